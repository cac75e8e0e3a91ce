using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Squad.Training;

/// <summary>Loads the training data when the screen first starts; its pages then repaint from the controller.</summary>
public sealed class TrainingStarter : Component
{
    public TrainingController? Controller;

    protected override void Start() => Controller?.OnGetData(true);
}

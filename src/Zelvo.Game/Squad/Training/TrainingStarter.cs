using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Squad.Training;

/// <summary>
/// Loads the training data when the screen first starts and nobody has asked for it yet; a screen opened by its menu
/// entry was already asked, under the page cover, and is not asked twice.
/// </summary>
public sealed class TrainingStarter : Component
{
    public TrainingController? Controller;

    protected override void Start()
    {
        if (Controller is { promise: null })
            Controller.OnGetData(true);
    }
}

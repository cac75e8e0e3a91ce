using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Shell.Popups;

/// <summary>Holds the page-mark labels of the scene for the toolkit's page markers.</summary>
public sealed class LabelsController : Component
{
    private static LabelsController? instance;

    public List<Node> allLabels = [];

    public static LabelsController? Instance => instance != null && instance.IsAlive ? instance : null;

    protected override void Awake() => instance = this;
}

using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Shell.Startup;

/// <summary>Shows the splash and the start-up panel as the scene starts.</summary>
public sealed class StartupUIBootstrap : Component
{
    public Node? loadingPanel;
    public Node? splashPanel;

    protected override void Awake()
    {
        splashPanel?.SetActive(true);
        loadingPanel?.SetActive(true);
    }
}

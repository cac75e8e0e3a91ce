using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Shell.Startup;

/// <summary>The splash logo's motion: when it ends, the splash goes.</summary>
public sealed class LogoMotion : Component
{
    public SplashController? splashController;

    /// <summary>Called by the logo's animation as it ends.</summary>
    public void EndLogoMotion() => splashController?.Hide();
}

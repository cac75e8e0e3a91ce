using Zelvo.Core.State;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Shell.Platform;

namespace Zelvo.Game.Shell.Startup;

/// <summary>Writes the app's version and build code on the start-up screen.</summary>
public sealed class VersionLabel : Component
{
    public Label? CurrentVersion;

    protected override void Start()
    {
        if (CurrentVersion != null)
            CurrentVersion.Text = Text;
    }

    public static string Text => "Version : " + (ClientCore.IsStarted ? ClientCore.Config.AppVersion : "1.0.0") + "(" + AndroidVersionCode.GetVersionCode() + ")";
}

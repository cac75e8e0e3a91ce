using Zelvo.Core.Localization;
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

    public const string Key = "VersionLabel";

    /// <summary>The version and build code, "1.0.0(1)", in the words of the game's language.</summary>
    public static string Text => string.Format(System.Globalization.CultureInfo.InvariantCulture, Texts.Get(Key) ?? "{0}",
        (ClientCore.IsStarted ? ClientCore.Config.AppVersion : "1.0.0") + "(" + AndroidVersionCode.GetVersionCode() + ")");
}

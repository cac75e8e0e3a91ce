using Zelvo.Core.Localization;
using Zelvo.Engine.Input;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Toolkit.Dialogs;

namespace Zelvo.Game.Shell.Startup;

/// <summary>The back key (Escape on a desktop) asks whether to leave; OK quits, and the back key again closes the
/// question as Cancel does.</summary>
public sealed class ExitAgent : Component
{
    /// <summary>Whether the message box shown is this agent's question.</summary>
    private bool asking;

    protected override void Update()
    {
        if (!Engine.Keyboard.WasPressed(Key.Escape))
            return;
        if (DialogBoxUI.IsShown)
        {
            if (asking)
                DialogBoxUI.Instance?.CancelButtonClick();
            return;
        }

        asking = true;
        DialogBoxUI.Show(Texts.Get("Exit") ?? "Exit", Texts.Get("ExitPrompt") ?? "ExitPrompt", DialogBoxButton.OkCancel, ok =>
        {
            asking = false;
            if (ok)
                Engine.Quit();
        });
    }
}

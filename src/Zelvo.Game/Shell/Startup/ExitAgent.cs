using Zelvo.Core.Localization;
using Zelvo.Engine.Input;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Toolkit.Dialogs;

namespace Zelvo.Game.Shell.Startup;

/// <summary>The back key (Escape on a desktop) asks whether to leave; OK quits.</summary>
public sealed class ExitAgent : Component
{
    protected override void Update()
    {
        if (!Engine.Keyboard.WasPressed(Key.Escape) || DialogBoxUI.IsShown)
            return;
        DialogBoxUI.Show(Texts.Get("Exit") ?? "Exit", Texts.Get("ExitPrompt") ?? "ExitPrompt", DialogBoxButton.OkCancel, ok =>
        {
            if (ok)
                Engine.Quit();
        });
    }
}

using Zelvo.Game.Shell.Navigation;

namespace Zelvo.Game.Shell.Popups;

/// <summary>The banner that asks a guest to register; its button opens the sign-in panel.</summary>
public sealed class LoginDialogContent : PopUpContent
{
    public override void SetData(object? data) { }

    public void ShowLogin()
    {
        UiPanelNavigator.Instance?.Open(PanelId.SignIn, null);
        Hide();
    }
}

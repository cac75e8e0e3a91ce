/*
 * Presses the activator's button for a guest while the manager toggle is on, and otherwise hides
 * its node.
 */
using Zelvo.Core.Storage;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Shell.Navigation;

namespace Zelvo.Game.Shell.Popups;

/// <summary>The prompt on the home page that asks a guest to register.</summary>
public sealed class LoginPromptUI : Component
{
    public Toggle? ManagerToggle;
    public Node? Activator;
    public Node? CancelButton;
    public bool AutoHide = true;

    public void Init()
    {
        // A missing toggle counts as off.
        if (UserInfo.Instance.FirstLoginMethod == LoginMethod.Annonimous && ManagerToggle?.IsOn == true)
            Activator?.Get<Button>()?.OnClick.Invoke();
        else
            Node.SetActive(false);
        if (AutoHide)
            Invoke(HidePanel, 5);
    }

    public void LoginPage()
    {
        if (UserInfo.Instance.FirstLoginMethod == LoginMethod.Annonimous)
            UiPanelNavigator.Instance?.Open(PanelId.SignIn, null);
    }

    /// <summary>
    /// Closes by pressing the cancel button, so a timed close runs the same handlers as a click.
    /// </summary>
    public void HidePanel() => CancelButton?.Get<Button>()?.OnClick.Invoke();
}

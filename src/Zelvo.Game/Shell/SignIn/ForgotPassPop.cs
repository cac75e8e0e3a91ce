using Zelvo.Core.Api.Account;
using Zelvo.Core.Helpers;
using Zelvo.Core.Localization;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Toolkit.Dialogs;

using Zelvo.Game.Toolkit.Loading;

namespace Zelvo.Game.Shell.SignIn;

/// <summary>
/// The forgotten-password popup: it checks that the e-mail belongs to an account before asking the server to send a
/// new password.
/// </summary>
public sealed class ForgotPassPop : Component
{
    public LoadingButtonView? OkBtn;
    public TextInput? Email;
    public Node? EmailError;
    public Label? ErrorEmailText;
    public Action<string, LoadingButtonView?>? CallBack;

    protected override void OnShown() => EmailError?.SetActive(false);

    public void Show(Action<string, LoadingButtonView?> cb)
    {
        CallBack = cb;
        Node.SetActive(true);
    }

    /// <summary>Asks for a new password for the address; the reply's message is shown in the shared dialog.</summary>
    public static void RequestNewPassword(string email, LoadingButtonView? busy) =>
        new ForgotPassRequest(email).SendRequest().Done(reply =>
        {
            busy?.InternalHide();
            DialogBoxUI.Show(TranslateHelper.Attention, reply.message ?? "", TranslateHelper.OK, DialogBoxButton.Ok, null);
        });

    public void OnEmailInput()
    {
        var email = Email?.Text ?? "";
        if (!ValidatorHelper.IsValidEmail(email))
        {
            ShowError("EmailNotCorrect");
            OkBtn?.HideLoading();
            return;
        }

        new EmailIsAvailableRequest(email).SendRequest().Done(reply =>
        {
            if (!IsAlive)
                return;
            // A free address has no account; a failed check counts as taken, so the server's own reply decides.
            if (reply.Successful)
            {
                ShowError("AccountNotRegister");
                OkBtn?.HideLoading();
                return;
            }

            EmailError?.SetActive(false);
            CallBack?.Invoke(email, OkBtn);
            ResetPanel();
        });
    }

    public void DisableLoading() => OkBtn?.InternalHide();

    public void ResetPanel()
    {
        if (Email != null)
            Email.Text = "";
        Node.SetActive(false);
    }

    private void ShowError(string key)
    {
        if (ErrorEmailText != null)
            ErrorEmailText.Text = Texts.Get(key) ?? key;
        EmailError?.SetActive(true);
    }
}

/*
 * Checks the e-mail and password forms and sends their changes. CheckEmail and CheckPassword
 * answer each edit by showing or hiding an error line, while ChangeEmail and ChangePassword run on
 * submit, stop on a local error or send a request, and update UserInfo only after a successful
 * reply. Each form has one error line, which its live check and its submit step share.
 */
using Zelvo.Core.Api.Account;
using Zelvo.Core.Helpers;
using Zelvo.Core.Localization;
using Zelvo.Core.Storage;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Shell.SignIn;

using Zelvo.Game.Toolkit.Loading;

namespace Zelvo.Game.Shell.Settings;

/// <summary>
/// The e-mail and password forms of a registered account. An accepted change is also written into the stored account,
/// so that the next start signs in with the new values.
/// </summary>
public sealed class SettingsSecurityView : Component
{
    public const int MinPasswordLength = 3;

    public TextInput? OldPass;
    public TextInput? Password;
    public TextInput? PasswordRepeat;
    public TextInput? Email;
    public TextInput? EmailNew;
    public LoadingButtonView? okPass;
    public LoadingButtonView? okEmail;
    public Node? EmailError;
    public Node? PasswordError;
    public Label? ErrorEmailText;
    public Label? ErrorPasswordText;

    public void ChangeEmail()
    {
        var current = Email?.Text ?? "";
        var fresh = EmailNew?.Text ?? "";
        // A bad address in either field stops the change before any request, with the same message
        // for both. No reply will come, so the busy sign must be taken down here.
        if (!ValidatorHelper.IsValidEmail(current) || !ValidatorHelper.IsValidEmail(fresh))
        {
            Show(EmailError, ErrorEmailText, "EmailNotCorrect");
            okEmail?.HideLoading();
            return;
        }

        new EmailChangeRequest(current, fresh).SendRequest().Done(reply =>
        {
            okEmail?.InternalHide();
            if (!reply.Successful)
                return;
            var info = UserInfo.Instance;
            // The value was captured at the press, so edits made while waiting do not alter what
            // is stored.
            info.Username = fresh;
            info.Save();
        });
    }

    public void ChangePassword()
    {
        var old = OldPass?.Text ?? "";
        var fresh = Password?.Text ?? "";
        // The comparison is exact, so a difference in case alone counts as a mismatch.
        if (fresh != (PasswordRepeat?.Text ?? ""))
        {
            Show(PasswordError, ErrorPasswordText, "PasswordNotMatch");
            okPass?.HideLoading();
            return;
        }

        new PasswordChangeRequest(old, fresh).SendRequest().Done(reply =>
        {
            okPass?.InternalHide();
            if (!reply.Successful)
                return;
            var info = UserInfo.Instance;
            info.Password = fresh;
            info.Save();
        });
    }

    public void CheckPassword(string text)
    {
        // Two characters show the error and three clear it. Clearing also removes a mismatch
        // message left by ChangePassword.
        if (text.Length >= MinPasswordLength)
            PasswordError?.SetActive(false);
        else
            Show(PasswordError, ErrorPasswordText, "PassMinLength");
    }

    public void CheckEmail(string text)
    {
        if (ValidatorHelper.IsValidEmail(text))
            EmailError?.SetActive(false);
        else
            Show(EmailError, ErrorEmailText, "EmailNotCorrect");
    }

    public void DisableErrors()
    {
        EmailError?.SetActive(false);
        PasswordError?.SetActive(false);
    }

    private static void Show(Node? error, Label? text, string key)
    {
        // A key with no text is shown as it stands, so the error line is not left blank.
        if (text != null)
            text.Text = Texts.Get(key) ?? key;
        error?.SetActive(true);
    }
}

using System.Collections;
using Zelvo.Core.Api.Account;
using Zelvo.Core.Api.Common;
using Zelvo.Core.Helpers;
using Zelvo.Core.Localization;
using Zelvo.Core.State;
using Zelvo.Core.Storage;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Shell.Account;
using Zelvo.Game.Shell.Framework;
using Zelvo.Game.Shell.Startup;

using Zelvo.Game.Toolkit.Loading;

namespace Zelvo.Game.Shell.SignIn;

/// <summary>
/// The sign-in panel: a login form and a registration form, and the language. Shown while nobody is signed in it
/// first signs the device in as a guest, so a player who only wants to play fills in nothing; a guest can then
/// register, and a registered manager can log in on another device.
/// </summary>
public sealed class SignInController : Component
{
    public const int MinPasswordLength = 4;
    public const int MinTeamName = 3;
    public const int MaxTeamName = 25;
    private const string Excluded = "русский";

    public Group? _signinCanvas;
    public TextInput? usernameLogin;
    public TextInput? EmailLogin;
    public TextInput? passLogin;
    public Label? label;
    public TextInput? usernameRegister;
    public TextInput? passRegister;
    public TextInput? nameRegister;
    public Toggle? acceptedRules;
    public Label? registerLabel;
    public LoadingInitialDataHandler? InitLoader;
    public Toggle? manager;
    public Node? managerPanel;
    public Node? guestLoginBtn;
    public Node? signInButton;
    public Node? UserNameError;
    public Label? ErrorUsernameText;
    public Node? EmailError;
    public Label? ErrorEmailText;
    public Node? PasswordError;
    public Label? ErrorPasswordText;
    public Node? EmptyFieldsError;
    public Label? EmptyFieldsText;
    public Node? loading;
    public Node? BackButton;
    public Node? signInTab;
    public Node? RegPanel;
    public Node? LoginPanel;
    public Action? Callback;
    public LoadingButtonView? SignInloading;
    public Dropdown? LanguageDropDown;
    public Node? panelMain;

    /// <summary>The tutorial driver, started afresh after a sign-in from the panel so it reads the new account.</summary>
    public ITutorialAgent? Tutorial;

    /// <summary>Runs when a sign-in replaced the account the game started with.</summary>
    public Action? SignedIn;

    /// <summary>The two tabs over the forms, login first; they follow whichever form shows.</summary>
    public Toggle[]? FormTabs;

    /// <summary>The product's web site, in front of the rules and policy pages.</summary>
    public static string WebSite { get; set; } = "https://zelvo.example/";

    /// <summary>One availability check at a time: an answer to an earlier check is dropped.</summary>
    private int availabilityTicket;

    // Set while ShowLogin opens the panel; a panel opened without it acts as opened for registration.
    private bool routed;

    private bool guestPending;

    protected override void OnShown()
    {
        reopenOnRegister = null;
        if (!routed)
            Arrange(null);
        routed = false;
        StartRoutine(FadeIn());
        SelectCurrentLanguage();
        panelMain?.SetActive(false);

        // Only while nobody is signed in: a registered manager who opens the panel keeps the account.
        if (InstanceManager.Instance?.me == null)
            GuestLogin();
    }

    /// <summary>Signs the device in as a guest; a refusal leaves the panel open so its guest button can try again.</summary>
    public void GuestLogin()
    {
        // A guest login that the transport still retries answers for a click on the guest button too; a second one
        // would take the initial-data answer away from the start-up.
        if (guestPending)
            return;
        guestPending = true;
        UserInfo.Instance.SetLoginMethod(LoginMethod.Annonimous);
        new LoginRequest(UserGameAppInfo.Instance.UserUniqueID).SendRequest().Done(reply =>
        {
            guestPending = false;
            if (!IsAlive || !Node.ActiveSelf)
                return;
            PostLogin(reply.Successful);
        });
    }

    public IEnumerator FadeIn()
    {
        if (_signinCanvas == null)
            yield break;
        var alpha = 0f;
        _signinCanvas.Alpha = 0;
        while (alpha < 1)
        {
            alpha += 0.02f;
            _signinCanvas.Alpha = alpha;
            yield return null;
        }

        _signinCanvas.Alpha = 1;
    }

    public void FadeOut()
    {
        if (Node.ActiveInHierarchy)
            StartRoutine(DeactivateNextFrame());
    }

    private IEnumerator DeactivateNextFrame()
    {
        yield return null;
        Node.SetActive(false);
    }

    public void ShowLogin1() => ShowLogin(null);

    public void ShowLogin(Action? cb)
    {
        Callback = cb;
        routed = !Node.ActiveSelf;
        Node.SetActive(true);
        routed = false;
        Arrange(cb);
    }

    private void Arrange(Action? cb)
    {
        FillLanguages();
        if (cb != null)
        {
            guestLoginBtn?.SetActive(true);
            BackButton?.SetActive(false);
            signInTab?.SetActive(true);
            OnLoginButton();
        }
        else
        {
            Callback = null;
            guestLoginBtn?.SetActive(false);
            BackButton?.SetActive(true);
            signInTab?.SetActive(false);
            OnRegisterButton();
        }
    }

    /// <summary>The table's own names of the languages, without the one the game does not offer.</summary>
    public static List<string> LanguageNames()
    {
        var table = Texts.Table;
        if (table == null)
            return [];
        // A list may write the name capitalised.
        return table.Languages.Select(l => table.Cell(Texts.LanguageKey, l) ?? l)
            .Where(n => !string.Equals(n, Excluded, StringComparison.OrdinalIgnoreCase)).ToList();
    }

    private void FillLanguages()
    {
        if (LanguageDropDown == null)
            return;
        var names = LanguageNames();
        LanguageDropDown.SetOptions(names);
        var current = names.IndexOf(Texts.Get(Texts.LanguageKey) ?? "");
        if (current >= 0)
            LanguageDropDown.SetValueWithoutNotify(current);
        LanguageDropDown.OnValueChanged.ClearRuntime();
        LanguageDropDown.OnValueChanged.Listen(OnLangChange);
    }

    private int SettingsLanguageIndex => Texts.Table?.Languages.ToList().IndexOf(UserSettings.Instance.Language) ?? -1;

    private void SelectCurrentLanguage()
    {
        if (LanguageDropDown != null && SettingsLanguageIndex >= 0)
            LanguageDropDown.SetValueWithoutNotify(SettingsLanguageIndex);
    }

    public void OnRegisterButton() => ShowForm(register: true);

    public void OnLoginButton() => ShowForm(register: false);

    private void ShowForm(bool register)
    {
        LoginPanel?.SetActive(!register);
        RegPanel?.SetActive(register);
        if (FormTabs is [var login, var registerTab])
        {
            login.SetIsOnWithoutNotify(!register);
            registerTab.SetIsOnWithoutNotify(register);
        }
    }

    public void Login()
    {
        EmptyFieldsError?.SetActive(false);
        var user = usernameLogin?.Text ?? "";
        var password = passLogin?.Text ?? "";
        if (user.Length == 0 || password.Length == 0)
        {
            ShowError(EmptyFieldsError, EmptyFieldsText, "EmptyFields");
            SignInloading?.HideLoading();
            return;
        }

        new LoginRequest(user, password).SendRequest().Done(reply =>
        {
            if (!IsAlive)
                return;
            SignInloading?.InternalHide();
            if (reply.Successful)
                StoreAccount(user, password);
            else if (label != null)
                label.Text = reply.message ?? "";
            PostLogin(reply.Successful);
        });
    }

    public void SignUp(LoadingButtonView? busy)
    {
        foreach (var error in new[] { UserNameError, EmailError, PasswordError, EmptyFieldsError })
            error?.SetActive(false);
        if (label != null)
            label.Text = "";
        if (registerLabel != null)
            registerLabel.Text = "";
        var team = nameRegister?.Text ?? "";
        var email = usernameRegister?.Text ?? "";
        var password = passRegister?.Text ?? "";
        if (team.Trim().Length == 0 || email.Length == 0 || password.Length == 0)
        {
            ShowError(EmptyFieldsError, EmptyFieldsText, "EmptyFields");
            busy?.HideLoading();
            return;
        }

        if (acceptedRules?.IsOn != true)
        {
            ShowError(EmptyFieldsError, EmptyFieldsText, "AcceptRulesError");
            busy?.HideLoading();
            return;
        }

        if (UserInfo.Instance.FirstLoginMethod == LoginMethod.Annonimous)
        {
            new RegisterRequest(UserGameAppInfo.Instance.UserUniqueID, email, password, team.Trim()).SendRequest()
                .Done(reply => OnRegistered(reply, email, password, busy));
            return;
        }

        if (!ValidatorHelper.IsValidEmail(email))
        {
            ShowError(EmailError, ErrorEmailText, "EmailNotCorrect");
            busy?.HideLoading();
            return;
        }

        new EmailIsAvailableRequest(email).SendRequest().Done(free =>
        {
            if (!IsAlive)
                return;
            if (!free.Successful)
            {
                busy?.HideLoading();
                ShowError(EmailError, ErrorEmailText, "EmailIsNotAviable");
                return;
            }

            new RegisterRequest(team, email, password).SendRequest().Done(reply => OnRegistered(reply, email, password, busy));
        });
    }

    private void OnRegistered(ServerResponse reply, string email, string password, LoadingButtonView? busy)
    {
        if (!IsAlive)
            return;
        busy?.InternalHide();
        if (reply.Successful)
            StoreAccount(email, password);
        else if (registerLabel != null)
            registerLabel.Text = reply.message ?? "";
        PostLogin(reply.Successful);
    }

    private static void StoreAccount(string user, string password)
    {
        var info = UserInfo.Instance;
        info.Username = user;
        info.Password = password;
        info.SetLoginMethod(LoginMethod.NormalLogin);
    }

    private void PostLogin(bool success)
    {
        if (!success)
        {
            Log.Error("some error during login scenario.", nameof(SignInController));
            return;
        }

        // Another account's tutorial progress must not be posted for this one: start again in place.
        var info = UserInfo.Instance;
        var userId = InstanceManager.Instance?.me?.id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (userId != null && info.UserId != null && info.UserId != userId)
        {
            info.UserId = userId;
            info.Save();
            new TutorialData().ResetData();
            Tutorial?.Forget();
            StoredRecords.SaveAll();
            LoadingPanel.restartApp();
            return;
        }

        info.UserId = userId ?? info.UserId;
        info.Save();
        var callback = Callback;
        if (callback != null)
        {
            // Run once: a later registration must not run the start-up again.
            Callback = null;
            Node.SetActive(false);
            callback();
            return;
        }

        ReloadAfterSignIn();
    }

    /// <summary>
    /// Reads the account afresh after a sign-in that did not restart the game: the tutorial looks again (a
    /// registration names the club its first dialog was waiting on), the initial data is fetched and the home comes back.
    /// Initial data that does not arrive is asked for again as the start-up asks, and then the no-internet dialog
    /// offers a fresh start, so the club's pages never go on without their records.
    /// </summary>
    public void ReloadAfterSignIn()
    {
        SignedIn?.Invoke();
        Tutorial?.Init();
        FetchInitialData(1);
    }

    private void FetchInitialData(int attempt)
    {
        InitLoader?.StartGettingData(ok =>
        {
            if (!IsAlive)
                return;
            if (!ok)
            {
                Log.Error("unable to Get Data.", nameof(SignInController));
                if (attempt < LoadingPanel.MaxTries)
                    FetchInitialData(attempt + 1);
                else
                    InternetConnectionDialogUI.Instance?.Show();
                return;
            }

            if (Node.ActiveInHierarchy)
                StartRoutine(ReloadHome());
            else
                RaiseHome();
        });
    }

    // The home tab is raised again even when it is already on, so the page always comes back.
    private IEnumerator ReloadHome()
    {
        RaiseHome();
        managerPanel?.SetActive(false);
        yield return null;
        yield return null;
        Node.SetActive(false);
    }

    private void RaiseHome()
    {
        if (manager == null)
            return;
        if (!manager.IsOn)
            manager.IsOn = true;
        else
            manager.Notify();
    }

    public void OpenRulesAndPolicy()
    {
        Engine.Host.Urls.Open(WebSite + "pages/rules");
        Engine.Host.Urls.Open(WebSite + "pages/policy");
    }

    public void CheckUserName()
    {
        var length = nameRegister?.Text.Length ?? 0;
        if (length is >= MinTeamName and <= MaxTeamName)
            UserNameError?.SetActive(false);
        else
            ShowError(UserNameError, ErrorUsernameText, "TeamNameLength");
    }

    public void CheckPasswordLogin() => CheckPassword(passLogin);

    public void CheckPasswordSignUp() => CheckPassword(passRegister);

    private void CheckPassword(TextInput? field)
    {
        if ((field?.Text.Length ?? 0) >= MinPasswordLength)
            PasswordError?.SetActive(false);
        else
            ShowError(PasswordError, ErrorPasswordText, "PassMinLength");
    }

    public void CheckEmail() => CheckAvailability(usernameRegister?.Text, freeIsGood: true);

    public void CheckEmailValidate() => CheckAvailability((EmailLogin ?? usernameLogin)?.Text, freeIsGood: false);

    private void CheckAvailability(string? email, bool freeIsGood)
    {
        if (!ValidatorHelper.IsValidEmail(email))
        {
            ShowError(EmailError, ErrorEmailText, "EmailNotCorrect");
            return;
        }

        var ticket = ++availabilityTicket;
        new EmailIsAvailableRequest(email!).SendRequest().Done(reply =>
        {
            if (!IsAlive || ticket != availabilityTicket)
                return;
            if (reply.Successful == freeIsGood)
            {
                Log.Info("ok.");
                EmailError?.SetActive(false);
            }
            else
            {
                Log.Info("error.");
                ShowError(EmailError, ErrorEmailText, freeIsGood ? "EmailIsNotAviable" : "AccountNotRegister");
            }
        });
    }

    /// <summary>
    /// A language picked here restarts the game as the settings' choice does, so that no page keeps the old one; the
    /// player comes back to this panel on the form that showed, as the restart may sign the device's guest in.
    /// </summary>
    public void OnLangChange(int index)
    {
        if (index == SettingsLanguageIndex || LanguageDropDown == null || index < 0 || index >= LanguageDropDown.Options.Count)
            return;
        loading?.SetActive(true);
        reopenOnRegister = RegPanel?.ActiveSelf == true;
        LanguageChange.To(UserSettings.LanguageOf(LanguageDropDown.Options[index]));
    }

    // Which form to show again once the restart for a language picked here has passed the start-up; none when the
    // panel was shown some other way meanwhile.
    private static bool? reopenOnRegister;

    /// <summary>Called as the start-up ends: shows the panel again after a restart for a language picked on it.</summary>
    public void ReopenAfterLanguageChange()
    {
        if (reopenOnRegister is not { } register)
            return;
        reopenOnRegister = null;
        ShowLogin(null);
        if (!register)
            OnLoginButton();
    }

    public void OnLocalize() => loading?.SetActive(false);

    private static void ShowError(Node? error, Label? text, string key)
    {
        if (text != null)
            text.Text = Texts.Get(key) ?? key;
        error?.SetActive(true);
    }
}

using System.Collections;
using Zelvo.Core.Api.Account;
using Zelvo.Core.Api.Startup;
using Zelvo.Core.Helpers;
using Zelvo.Core.Localization;
using Zelvo.Core.State;
using Zelvo.Core.Storage;
using Zelvo.Core.Transport;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Routines;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Shell.Account;
using Zelvo.Game.Shell.Framework;
using Zelvo.Game.Shell.Navigation;
using Zelvo.Game.Shell.Popups;

namespace Zelvo.Game.Shell.Startup;

/// <summary>
/// The start-up loading screen and the chain it owns, from the scene's start to the home page: settings, network,
/// version gate, login, initial data, hand-over to the home tab. The splash joins the chain before the login. Every
/// in-place restart runs the chain again from the top.
/// </summary>
public sealed class LoadingPanel : Component
{
    public const string TAG = "LOADIN-PANEL";

    /// <summary>Immediate retries in a row of the settings and of the initial data before the player is asked.</summary>
    public const int MaxTries = 3;

    private static LoadingPanel? instance;
    private static int lockLoad;
    private int settingsTries;
    private int dataTries;

    public Group? _LoadingCanvas;
    public Node? SidePanel;
    public Node? Manager;
    public VersionCheck? VersionAgent;
    public LoginHandler? LoginAgent;
    public LoadingInitialDataHandler? LoaderAgent;
    public LoginPostProcess? PostProcessAgent;
    public LoginDialogContent? loginNotifier;
    public Action OnLoadingEnd = () => { };
    public Action? OnLoadingAnimationEnd;
    public Image? filler;

    /// <summary>The logo, progress and version: unseen while the splash fades out over the panel, so that the two
    /// logos and their lines of text are never drawn over each other.</summary>
    public Group? content;
    public static bool IsReadNotification;
    public Node[] defaultBackground = [];
    public Node? googlePlayBackground;
    public bool gonext;

    /// <summary>The tutorial driver, which starts its own request beside the initial data.</summary>
    public ITutorialAgent? TutorialManagerAgent;

    public static readonly IReadOnlyList<KeyValuePair<string, string>> langs =
    [
        new("en", "English"), new("fa", "Farsi"), new("ar", "Arabic"),
        new("English", "English"), new("Farsi", "Farsi"), new("Arabic", "Arabic"),
    ];

    public static LoadingPanel? Instance => instance != null && instance.IsAlive ? instance : null;

    public static int LockLoad
    {
        get => lockLoad;
        set
        {
            lockLoad = value;
            Log.Info("Changed Lock to: " + value);
        }
    }

    public float SliderValue
    {
        get => filler?.FillAmount ?? 0;
        set
        {
            if (filler != null)
                filler.FillAmount = value;
        }
    }

    /// <summary>The language code the login and register calls send for the settings' language.</summary>
    public static string LanguageCode(string languageName) =>
        langs.FirstOrDefault(p => p.Value == languageName).Key ?? "en";

    protected override void Awake()
    {
        instance = this;
        Log.Info("am i first?");
    }

    protected override void OnShown()
    {
        _LoadingCanvas ??= Node.Get<Group>();
        foreach (var background in defaultBackground)
            background.SetActive(true);
        googlePlayBackground?.SetActive(false);
    }

    protected override void OnDestroyed()
    {
        if (instance == this)
            instance = null;
    }

    protected override void Start()
    {
        Platform.Analytics.AnalyticsManager.AutoCreate();
        SliderValue = 0;
        Node.SetActive(true);
        LoadSettings();
    }

    private void LoadSettings()
    {
        try
        {
            var settings = UserSettings.Instance;
            GameSetup.ApplyLanguage(settings.Language);
            Settings.AudioLevels.Normalise(settings);
            settings.InitializeSettings();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Warning("not possible to load usersettings wait.", TAG);
            if (++settingsTries < MaxTries)
            {
                LoadSettings();
                return;
            }

            InternetConnectionDialogUI.Instance?.Show();
            return;
        }

        SliderValue += 0.1f;
        if (InternetConnectionDialogUI.EnsureAvailable())
            CheckVersion(OnVersionChecked);
    }

    public void CheckVersion(Action callBack) => VersionAgent?.MakeRequest(callBack);

    public void Login(Action<LoginStatus> callBack) => LoginAgent?.StartLoginProcess(callBack);

    public void LoadingData(Action<bool> callBack) => LoaderAgent?.StartGettingData(callBack);

    private void OnVersionChecked()
    {
        Log.Info("versionChecked", TAG);
        Join();
    }

    /// <summary>Called by the splash as it starts fading out: the panel's own logo and progress wait until it has gone.</summary>
    public void OnSplashFading()
    {
        if (content != null)
            content.Alpha = 0;
    }

    /// <summary>Called by the splash once it has gone, however it went.</summary>
    public void OnSplashGone()
    {
        if (content != null)
            content.Alpha = 1;
    }

    /// <summary>Called by the splash when its animation has ended.</summary>
    public void OnSplashFinish()
    {
        OnSplashGone();
        Join();
    }

    // Whichever of the version check and the splash ends second starts the login.
    private void Join()
    {
        if (!gonext)
        {
            gonext = true;
            return;
        }

        SliderValue += 0.2f;
        Login(OnLogin);
    }

    private void OnLogin(LoginStatus status)
    {
        switch (status)
        {
            case LoginStatus.Success:
                GetInitialData(signedInByPanel: false);
                break;
            case LoginStatus.ShowLoginPanel:
            case LoginStatus.ShowGuestPanel:
                UiPanelNavigator.Instance?.Open(PanelId.SignIn, new Action(() => GetInitialData(signedInByPanel: true)));
                break;
            default:
                Log.Error("cant login", TAG);
                break;
        }
    }

    private void GetInitialData(bool signedInByPanel)
    {
        if (!IsAlive)
            return;
        // The signed-in manager's language holds; the pages were built in the stored one, so another starts afresh.
        if (!signedInByPanel && ManagersLanguage() is var language && language != UserSettings.Instance.GetEnumLang())
        {
            LanguageChange.StoreAndRestart(language);
            return;
        }

        new SubmitAppAndDeviceInfoRequest().SendRequest();
        ChannelIdManager.GetServerChannels();
        TutorialManagerAgent?.Init();
        SliderValue = 0.5f;
        LoadingData(ok =>
        {
            if (!IsAlive)
                return;
            if (ok)
            {
                Finish();
                return;
            }

            Log.Error("unable to Get Data.", TAG);
            // A retry after the panel's own login still keeps the language chosen there.
            if (++dataTries < MaxTries)
                GetInitialData(signedInByPanel);
            else
                InternetConnectionDialogUI.Instance?.Show();
        });
    }

    private static GameLanguage ManagersLanguage()
    {
        var named = InstanceManager.Instance?.me?.language;
        return UserSettings.LanguageOf(string.IsNullOrEmpty(named) ? "fa" : named);
    }

    private void Finish()
    {
        SliderValue = 0.8f;
        PostProcessAgent?.OnLoginSuccess();
        StartRoutine(Closing());
    }

    private IEnumerator Closing()
    {
        yield return new WaitSeconds(5);
        while (lockLoad > 0)
            yield return null;
        OnLoadingEnd();
        IsReadNotification = true;
        var toggle = SidePanel?.Find("Manager")?.Get<Toggle>();
        if (toggle != null)
        {
            toggle.IsOn = true;
            Manager?.SetActive(false);
            toggle.IsOn = true;
        }
        else
        {
            Manager?.SetActive(true);
        }

        if (LoadingController.Instance is { } overlay)
            overlay.ExecuteAfterLoadingFinish(() => OnLoadingAnimationEnd?.Invoke());
        else
            OnLoadingAnimationEnd?.Invoke();
        Node.SetActive(false);
    }

    /// <summary>Waits two seconds, then asks the banner queue for the guest's register prompt.</summary>
    public IEnumerator PromptLogin()
    {
        yield return new WaitSeconds(2);
        if (loginNotifier != null)
            InfoPopUp.Instance?.Init("loginPrompt", loginNotifier, null, 5);
    }

    public void FadePanels() => StartRoutine(FadeOut());

    public void ForceHide() => StartRoutine(FadeOut());

    private IEnumerator FadeOut()
    {
        var group = _LoadingCanvas;
        if (group == null)
            yield break;
        group.Alpha = 1;
        for (var counter = 1f; counter >= 0.1f; counter -= 0.05f)
        {
            group.Alpha -= 0.05f;
            yield return null;
        }

        group.Alpha = 0;
    }

    /// <summary>Restarts in place: cookies are dropped and the scene is built afresh, so the chain runs again.</summary>
    public static void restartApp()
    {
        // The new scene is built in the stored language, whatever the old one showed (a logout forgets the choice).
        GameSetup.ApplyLanguage(UserSettings.Instance.Language);
        HttpWebRequestSender.Instance.ResetCookie();
        ClientCore.Engine.Restart();
    }
}

using System.Globalization;
using Zelvo.Core.Helpers;
using Zelvo.Core.State;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Shell.Framework;
using Zelvo.Game.Shell.Platform.Analytics;
using Zelvo.Game.Toolkit.Tweens;

namespace Zelvo.Game.Engagement.Rate;

/// <summary>
/// Asks a manager past the first-time tutorial to rate the game, at most once a local day, on the first gain of coins
/// or diamonds; never again once he went to the store or chose to write to support. Two variants are tried side by
/// side: a single store button, and a five-stars question whose lower answer turns into an e-mail.
/// </summary>
public sealed class RateUsManager : Component
{
    public const string LastRateUsDayKey = "LastRateUsDay";
    public const string IsRateUsKey = "IsRateUs";
    public const string Event = "RateUsPage";
    public const string StoreAddress = "myket://comment/#Intent;scheme=comment;package={0};end";

    public Node? QuessaPanel;
    public Node? PelkoPanel;
    public UIPlayTween? OpenTween;
    public string OpenConfig = "AbTest";
    public double loginTime;

    private InstanceManager? subscribed;

    protected override void Awake() => Subscribe();

    protected override void Start() => Subscribe();

    private void Subscribe()
    {
        if (subscribed != null)
            return;
        subscribed = InstanceManager.Instance;
        if (subscribed == null)
            return;
        subscribed.LoginComplete += OnLoginCompleted;
        subscribed.OnCurrencyChange += CurrencyChange;
    }

    protected override void OnDestroyed()
    {
        if (subscribed == null)
            return;
        subscribed.LoginComplete -= OnLoginCompleted;
        subscribed.OnCurrencyChange -= CurrencyChange;
    }

    public void OnLoginCompleted() => loginTime = Engine.Host.Clock.RealtimeSinceStartup;

    public void CurrencyChange(int diamond, int coin, int rnd)
    {
        if (diamond > 0 || coin > 0)
            Show();
    }

    public void Show()
    {
        var prefs = Engine.Preferences;
        if (prefs.GetInt(IsRateUsKey) == 1)
            return;
        var today = Today();
        if (prefs.GetInt(LastRateUsDayKey, -1) == today)
            return;
        if (!TutorialStage.IsFirstTimeOver)
            return;
        prefs.SetInt(LastRateUsDayKey, today);
        prefs.Save();
        if (Variant(OpenConfig, InstanceManager.Instance?.me?.id ?? 0) == RateVariant.Quessa)
            OpenQuessa();
        else
            OpenPelko();
        OpenTween?.Play(true);
    }

    /// <summary>Which panel a manager sees: named in the setting, or by the parity of his id.</summary>
    public static RateVariant Variant(string config, long userId) => config.ToLowerInvariant() switch
    {
        "quessa" => RateVariant.Quessa,
        "pelko" => RateVariant.Pelko,
        _ => userId % 2 != 0 ? RateVariant.Pelko : RateVariant.Quessa,
    };

    public void OpenQuessa() => Open(QuessaPanel, PelkoPanel, "Quessa");

    public void OpenPelko() => Open(PelkoPanel, QuessaPanel, "Pelko");

    /// <summary>The store's comment page; the prompt is done even when the store cannot be opened.</summary>
    public void OpenRateApp()
    {
        MarkDone();
        var address = string.Format(CultureInfo.InvariantCulture, StoreAddress, Core.State.ClientCore.Config.PackageId);
        if (!Engine.Host.Urls.Open(address))
            Log.Warning("The store cannot be opened here: " + address, nameof(RateUsManager));
    }

    /// <summary>The feedback dialog's OK: write to support; the prompt never comes back.</summary>
    public void SendEmail()
    {
        MarkDone();
        Send("SendEmailButton", "Quessa");
        var address = "mailto:" + Core.State.ClientCore.Config.SupportEmail + "?subject=feedback";
        if (!Engine.Host.Urls.Open(address))
            Log.Warning("No mail program for " + address, nameof(RateUsManager));
    }

    public static void Send(string name, string value) => AnalyticsManager.SendEvent(Event, [new(name, value)]);

    public void Close()
    {
        QuessaPanel?.SetActive(false);
        PelkoPanel?.SetActive(false);
    }

    private void MarkDone()
    {
        Engine.Preferences.SetInt(IsRateUsKey, 1);
        Engine.Preferences.Save();
    }

    private int Today()
    {
        var clock = Engine.Host.Clock;
        return TimeZoneInfo.ConvertTime(clock.UtcNow, clock.TimeZone).DayOfYear;
    }

    private static void Open(Node? shown, Node? hidden, string mode)
    {
        shown?.SetActive(true);
        hidden?.SetActive(false);
        Send("OpenMode", mode);
    }
}

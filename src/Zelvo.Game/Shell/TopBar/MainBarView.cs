using System.Collections;
using Zelvo.Core.Api.Common;
using Zelvo.Core.Helpers;
using Zelvo.Core.State;
using Zelvo.Core.Storage;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Emblems;
using Zelvo.Game.Shell.Framework;
using Zelvo.Game.Shell.Navigation;
using Zelvo.Game.Toolkit;

namespace Zelvo.Game.Shell.TopBar;

/// <summary>
/// The top bar over every page: the three counters, level and experience, the bell's badge, the quick search and the
/// shortcuts to the bank and the sign-in panel. It repaints after every reply that carries the user's record.
/// </summary>
public sealed class MainBarView : Component
{
    /// <summary>From this tutorial stage on the bank, search and bell work.</summary>
    public const int TopBarOpens = 9;

    public Label? Coin;
    public Label? Diamond;
    public Label? RnD;
    public TextInput? SearchField;
    public TextInput? SearchField2;
    public Label? Level;
    public FillBar? CurrentXP;
    public Label? XP;
    public Label? TeamName;
    public ClubLogo? Logo;
    public Label? Notifications;
    public Node? NotificationList;

    /// <summary>The register button, shown to guests only.</summary>
    public Node? Register;
    public bool isOpenNotification;

    public int coin;
    public int diamond;
    public int rnd;
    public float coinSteps;
    public float diamondSteps;
    public float rndSteps;

    private InstanceManager? subscribed;
    private Zelvo.Engine.Routines.Routine? coinCount;
    private Zelvo.Engine.Routines.Routine? diamondCount;
    private Zelvo.Engine.Routines.Routine? rndCount;

    /// <summary>The lighter spinner handed to the search panel.</summary>
    public object? Loading;

    /// <summary>Hands the notification list to the drop-down.</summary>
    public Action<ClubNotification[]>? ShowNotifications { get; set; }

    /// <summary>
    /// The tutorial stage the bar's gates read: the tutorial's own while one runs, otherwise the stage the account
    /// has recorded, so that a manager past the tutorial finds the search, the bell and the bank open.
    /// </summary>
    public static int Stage => TutorialStage.Source != null ? TutorialStage.Current : InstanceManager.Instance?.me?.tutorial_step ?? 0;

    /// <summary>The text typed in the top bar's search field.</summary>
    public string Search => SearchField?.Text ?? "";

    /// <summary>The text of the search field on the results panel.</summary>
    public string Search2 => SearchField2?.Text ?? "";

    protected override void Start()
    {
        coin = diamond = rnd = 0;
        subscribed = InstanceManager.Instance;
        if (subscribed != null)
            subscribed.LoginComplete += Repaint;
        Repaint();
    }

    protected override void OnDestroyed()
    {
        if (subscribed != null)
            subscribed.LoginComplete -= Repaint;
    }

    public void Repaint()
    {
        StopRoutine(coinCount);
        StopRoutine(diamondCount);
        StopRoutine(rndCount);
        coinCount = StartRoutine(JumpCount(Currency.Coin));
        diamondCount = StartRoutine(JumpCount(Currency.Diamond));
        rndCount = StartRoutine(RunningCount());

        var me = InstanceManager.Instance?.me;
        Register?.SetActive(me != null && UserInfo.Instance.FirstLoginMethod == LoginMethod.Annonimous);
        if (me == null)
            return;
        var level = PlayerLevel.FromScore(me.score);
        Set(Level, level.Level.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (CurrentXP != null)
            CurrentXP.FillAmount = level.Share(me.score);
        Set(XP, level.Gained(me.score).ToString(System.Globalization.CultureInfo.InvariantCulture));
        Set(TeamName, me.teamname ?? "");
        if (Logo != null && Logo.ShownId != me.id)
            Logo.Show(me.id);

        var unread = InstanceManager.Instance?.notificaitons?.Count(n => n.state < 2) ?? 0;
        Set(Notifications, unread.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Notifications?.Node.Parent?.SetActive(unread > 0);
    }

    /// <summary>Opens the field for typing once it has grown to its full size.</summary>
    public void SearchButtonTMP(TextInput field)
    {
        if (field.Node.LocalScale.X == 1)
            field.Focus();
    }

    public void SubmitSearchField()
    {
        if (Stage < TopBarOpens || Search.Length == 0)
            return;
        SearchField2?.SetTextWithoutNotify(Search);
        OpenPanel(PanelId.SearchResult, new SearchResultRouteRequest(SearchText.Clean(Search), Loading, SearchResultRouteMode.Quick));
    }

    public void ShowMore()
    {
        OpenPanel(PanelId.SearchResult, new SearchResultRouteRequest(SearchText.Clean(Search), Loading, SearchResultRouteMode.All));
        SearchField2?.SetTextWithoutNotify(Search);
    }

    public void ShowMoreOnpanel()
    {
        OpenPanel(PanelId.SearchResult, new SearchResultRouteRequest(SearchText.Clean(Search2), Loading, SearchResultRouteMode.All));
        SearchField?.SetTextWithoutNotify(Search2);
    }

    public void OpenUserProfile(long userId) => OpenPanel(PanelId.UserProfile, userId);

    public void OpenNotification()
    {
        if (Stage < TopBarOpens || NotificationList == null)
            return;
        if (isOpenNotification)
        {
            NotificationList.SetActive(false);
            isOpenNotification = false;
            return;
        }

        if (InstanceManager.Instance?.notificaitons is not { } list)
            return;
        NotificationList.SetActive(true);
        ShowNotifications?.Invoke(list);
        isOpenNotification = true;
    }

    public void CloseNotification() => isOpenNotification = false;

    public void OpenRegisteration()
    {
        if (UiPanelNavigator.Instance is { } navigator && navigator.panelMap.ContainsKey(PanelId.SignIn))
            navigator.Open(PanelId.SignIn);
    }

    public void OpenCoinBank() => OpenBank(BankPage.Coin);

    public void OpenDiamondBank() => OpenBank(BankPage.Diamond);

    public void OpenRNDBank() => OpenBank(BankPage.RND);

    /// <summary>Opens a panel that is in the scene; panels of screens not built yet are skipped.</summary>
    private static void OpenPanel(PanelId id, object? parameter)
    {
        if (UiPanelNavigator.Instance is { } navigator && navigator.panelMap.ContainsKey(id))
            navigator.Open(id, parameter);
    }

    private static void OpenBank(BankPage page)
    {
        if (Stage < TopBarOpens)
            return;
        ClientCore.Shell.OpenBank(new BankRouteRequest { Page = page, NeededAmount = 0 });
    }

    private enum Currency
    {
        Coin,
        Diamond,
    }

    /// <summary>Coins and diamonds: one step on the first frame, the new value on the next.</summary>
    private IEnumerator JumpCount(Currency which)
    {
        var me = InstanceManager.Instance?.me;
        if (me == null)
            yield break;
        var isCoin = which == Currency.Coin;
        var label = isCoin ? Coin : Diamond;
        var shown = isCoin ? coin : diamond;
        var target = isCoin ? me.coin : me.diamond;
        if (shown == target)
        {
            // The coin label keeps what it shows; the diamond label is written again.
            if (!isCoin)
                Set(label, NumberFormatter.getHumanReadableInt(target));
            yield break;
        }

        var step = CountStep.Of(shown, target);
        if (isCoin)
            coinSteps = step;
        else
            diamondSteps = step;
        Show(which, shown + step);
        yield return null;
        Show(which, target);
    }

    /// <summary>Research points: one step a frame until the new value.</summary>
    private IEnumerator RunningCount()
    {
        var me = InstanceManager.Instance?.me;
        if (me == null)
            yield break;
        var target = me.rndpoints;
        var step = CountStep.Of(rnd, target);
        rndSteps = step;
        if (step == 0)
        {
            Set(RnD, NumberFormatter.getHumanReadableInt(target));
            yield break;
        }

        while (rnd != target)
        {
            rnd = CountStep.Towards(rnd, target, step);
            Set(RnD, NumberFormatter.getHumanReadableInt(rnd));
            if (rnd != target)
                yield return null;
        }
    }

    private void Show(Currency which, int value)
    {
        if (which == Currency.Coin)
        {
            coin = value;
            Set(Coin, NumberFormatter.getHumanReadableInt(value));
        }
        else
        {
            diamond = value;
            Set(Diamond, NumberFormatter.getHumanReadableInt(value));
        }
    }

    private static void Set(Label? label, string text)
    {
        if (label != null)
            label.Text = text;
    }
}

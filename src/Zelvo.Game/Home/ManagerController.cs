using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Competitions;
using Zelvo.Core.Api.Matches;
using Zelvo.Core.Api.Messages;
using Zelvo.Core.Api.Startup;
using Zelvo.Core.Helpers;
using Zelvo.Core.State;
using Zelvo.Core.State.Routines;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Shell;
using Zelvo.Game.Shell.Framework;
using Zelvo.Game.Shell.Popups;

namespace Zelvo.Game.Home;

/// <summary>
/// The manager's office: asks for everything the home page shows in one call and hands each part of the reply to
/// the views bound to it; reloads today's matches for another league day and refreshes one match when it ends.
/// </summary>
public sealed class ManagerController : BaseController, ILeagueDayPicking
{
    public const string NoSponsorId = "NoSponsor";
    public const int NoSponsorSeconds = 5;

    public ManagerResponse? m_Response;
    public PopUpContent? NoSponsor;
    public ScreenSleepTimeoutController? timeOutController;
    public int NoSponsorAlertCount = 1;

    private static ManagerController? instance;

    public static ManagerController? Instance => instance != null && instance.IsAlive ? instance : null;

    /// <summary>Runs the start callback once the tutorial data is loaded; without a tutorial driver, at once.</summary>
    public static Action<Action>? WhenTutorialLoaded { get; set; }

    /// <summary>Shows the first-time tutorial once per driver; nothing without a driver.</summary>
    public static Action? ShowTutorialOnce { get; set; }

    /// <summary>Starts the check for the timed offer; nothing until the offer screen exists.</summary>
    public static Action? StartOfferCheck { get; set; }

    public override ServerResponse? Response
    {
        get => m_Response;
        set => m_Response = value as ManagerResponse;
    }

    public ManagerData? Data => m_Response?.data;

    protected override void Awake() => instance = this;

    protected override void OnDestroyed()
    {
        if (instance == this)
            instance = null;
    }

    public override void OnGetData(bool val)
    {
        if (!val)
            return;
        addType<MatchItem[]>("data.teamTodayMatch");
        addType<LeagueTableTime>("data.leagueTableTime");
        addType<Team>("data.teamInfo.Team");
        addType<LeagueTableRow[]>("data.leagueTable");
        addType<TeamStatics>("data.userProfile.Team.info");
        addType<User>("data.userProfile.User");
        addType<RankingChartItem[]>("data.userProfile.Userranking");
        addType<ManagerData>("data");

        Load(withLoading: true);
        if (WhenTutorialLoaded is { } wait)
            wait(OnStart);
        else
            OnStart();
    }

    private void Load(bool withLoading)
    {
        var current = promise = new ManagerRequest().SendRequest();
        // The overlay takes the promise's listeners, so it is shown before the page listens.
        if (withLoading)
            ShowLoading(false);
        current.Done(reply => OnReply(current, reply));
    }

    /// <summary>Asks again for what the page shows, quietly, after something it shows changed elsewhere (the club's name).</summary>
    public void Reload()
    {
        if (IsAlive && m_Response != null)
            Load(withLoading: false);
    }

    private void OnReply(Core.Transport.ResponsePromise from, ServerResponse reply)
    {
        // A later load replaced this one: its reply alone is shown.
        if (from != promise || !IsAlive)
            return;
        Response = reply as ManagerResponse;
        InformAll<MatchItem[]>();
        InformAll<LeagueTableTime>();
        InformAll<Team>();
        InformAll<LeagueTableRow[]>();
        InformAll<TeamStatics>();
        InformAll<User>();
        InformAll<RankingChartItem[]>();
        InformAll<ManagerData>();
        timeOutController?.initial();
    }

    private void OnStart()
    {
        ShowTutorialOnce?.Invoke();
        var state = InstanceManager.Instance;
        if (NoSponsor != null && state != null && !SponsorCheck.HasValidSponsor(state.mySponsors, state.now))
        {
            NoSponsorActive();
            return;
        }

        StartOfferCheck?.Invoke();
    }

    public void NoSponsorActive()
    {
        if (NoSponsorAlertCount <= 0)
            return;
        NoSponsorAlertCount--;
        if (NoSponsor != null)
            InfoPopUp.Instance?.Init(NoSponsorId, NoSponsor, null, NoSponsorSeconds);
        StartOfferCheck?.Invoke();
    }

    private readonly LeagueDayLoader dayLoader = new();

    /// <summary>Loads today's matches of another day of the league calendar.</summary>
    public void SetSelectedDayOfLeague(int index, ISpinner? loading)
    {
        if (Data is not { } data)
            return;
        Log.Info("selected league day " + index, nameof(ManagerController));
        // Before a league starts its table is empty; the game state still knows the league.
        var leagueId = LeagueDayLoader.LeagueOf(data.leagueTable, InstanceManager.Instance?.leagueId ?? 0);
        dayLoader.Pick(data.leagueTableTime, leagueId, index, loading, () => IsAlive, day =>
        {
            data.teamTodayMatch = day.teamTodayMatch;
            InformAll<MatchItem[]>();
            InformAll<LeagueTableTime>();
        }, InformAll<LeagueTableTime>);
    }

    /// <summary>Refreshes one of today's matches after it ended, with the ranks it changed.</summary>
    public void RefreshManager(long matchId)
    {
        var data = Data;
        if (data == null)
            return;
        new RefreshManagerRequest(InstanceManager.Instance?.leagueId ?? 0, matchId).SendRequest().Done(reply =>
        {
            if (!IsAlive || (reply as RefreshManagerResponse)?.data is not { matchInfo: { } match } refreshed)
                return;
            if (!Replace(data, match))
                return;
            data.leagueRank = refreshed.leagueRank;
            data.knockoutRank = refreshed.knockoutRank;
            InformAll<MatchItem[]>();
            InformAll<ManagerData>();
        });
    }

    /// <summary>Puts a refreshed match in the place of the same match of today's list; false when it is not there.</summary>
    public static bool Replace(ManagerData data, MatchItem match)
    {
        var list = data.teamTodayMatch;
        if (list == null)
            return false;
        var index = Array.FindIndex(list, m => m.id == match.id);
        if (index < 0)
            return false;
        list[index] = match;
        return true;
    }
}

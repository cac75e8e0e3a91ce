/*
 * Checks the today cards of the home page: the values on a card, the face it shows before, during
 * and after a match, where a click leads, which match holds the large card, and the countdown to a
 * new season. The cards come from HomeLayout.TodayCard on a ToolkitStage, so the layout's real
 * nodes are tested. After the stage is built the server clock is set to a fixed Now, and match
 * times are given relative to it. Data enters through SetData, OnObjectChange or a controller's
 * Response.
 */
using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Matches;
using Zelvo.Core.Api.Startup;
using Zelvo.Core.State;
using Zelvo.Core.Transport;
using Zelvo.Engine.Building;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Home;
using Zelvo.Game.MatchDay.Details;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Tests.Game.Home;

[Collection(ToolkitStatics.Name)]
public class TodayCardTests
{
    private const int Now = 1_774_000_000;

    /// <summary>
    /// The away side's possession is whatever the home share leaves of 100. Stats may be null for
    /// either side, to stand for a reply that lacks them.
    /// </summary>
    private static MatchItem Item(int kickOff, int? applied, TeamStats? home, TeamStats? away, int homeShare = 50) => new()
    {
        Home = new Team { name = "Home", teamStats = home, revenue = "WWDLW" },
        Away = new Team { name = "Away", teamStats = away, revenue = "LDW" },
        Match = new Match
        {
            id = 7,
            matchtime = kickOff,
            applytime = applied,
            matchtype = "league",
            goalshome = 2,
            goalsaway = 1,
            homekeepball = homeShare,
            awaykeepball = 100 - homeShare,
        },
    };

    /// <summary>
    /// The node is caught inside the builder, which runs while the stage is constructed, so it is
    /// set by the time it is read. The caller owns the stage and has to dispose it.
    /// </summary>
    private static (ToolkitStage Stage, TeamTodayMatchItem Card, Node Node) Card()
    {
        Node? node = null;
        var stage = new ToolkitStage(engine => node = HomeLayout.TodayCard(engine.Assets, new TeamTodayMatchList()).Width(HomeLayout.LeftWidth));
        ServerTimeHelper.UpdateTime(Now);
        return (stage, node!.GetInChildren<TeamTodayMatchItem>(true)!, node);
    }

    [Fact]
    public void A_card_shows_strength_condition_form_and_possession_and_keeps_them_when_a_side_has_no_stats()
    {
        var (stage, card, _) = Card();
        using var _stage = stage;
        card.SetData(Item(Now - 7200, Now - 3600, new TeamStats { teamPower = 640, teamCond = 87, teamForm = 5 }, new TeamStats { teamPower = 712, teamCond = 91, teamForm = 2 }, 58));

        Assert.Equal(["640", "712", "87", "91", "58%", "42%", "2 : 1"],
            new[] { card.HomePower, card.AwayPower, card.HomeTeamCondLabel, card.AwayTeamCondLabel, card.HomeKeepBallLabel, card.AwayKeepBallLabel, card.Scores[0] }.Select(l => l!.Text));
        // Bars and stars work on a scale from 0 to 1: power is divided by 1,000, condition and
        // possession by 100.
        Assert.Equal(0.64f, card.HomeStars!.Value, 3);
        Assert.Equal(0.712f, card.AwayStars!.Value, 3);
        Assert.Equal(0.87f, card.HomeTeamCondProgress!.Value, 3);
        Assert.Equal(0.91f, card.AwayTeamCondProgress!.Value, 3);
        Assert.Equal(0.58f, card.HomeKeepBallProgress!.Value, 3);
        var assets = stage.Driver.Engine.Assets;
        // The picture numbers run against the form value: form 5 shows Form1 and form 2 shows
        // Form4.
        Assert.Same(assets.Picture("art/match/Form1"), card.HomeTeamForm!.Picture);
        Assert.Same(assets.Picture("art/match/Form4"), card.AwayTeamForm!.Picture);
        Assert.Same(assets.Picture("art/match/League2BW"), card.MatchType[0].Picture);
        Assert.False(card.AnimationDebugButton!.Parent!.ActiveSelf);

        // Three whole stars, the fourth part-lit, the fifth dark.
        Assert.Equal([true, true, true, true, false], card.HomeStars.sprites.Select(s => s.Node.Parent!.ActiveSelf));
        // 0.64 of five stars is 3.2, hence three full stars and a fourth filled to 0.2.
        Assert.Equal(0.2f, card.HomeStars.sprites[3].FillAmount, 3);

        // The missing away stats are reported as an error, which would otherwise count against the
        // test.
        stage.Driver.AllowErrors = true;
        card.SetData(Item(Now - 7200, Now - 3600, new TeamStats { teamPower = 100, teamCond = 10, teamForm = 1 }, null, 30));
        // One missing side holds back the stats of both: home keeps 640 and 87 although 100 and 10
        // were sent. Possession belongs to the match and not to the stats, so it still moves to
        // 30%.
        Assert.Equal(["640", "87", "30%"], new[] { card.HomePower, card.HomeTeamCondLabel, card.HomeKeepBallLabel }.Select(l => l!.Text));
        Assert.Equal(0.64f, card.HomeStars.Value, 3);
        Assert.Contains(stage.Driver.Errors, e => e.Contains("match 7 has no teamStats", StringComparison.Ordinal));
    }

    /// <summary>
    /// A match already counts as live shortly before kick-off: 20 seconds ahead shows the live
    /// face, 600 seconds ahead does not.
    /// </summary>
    [Theory]
    [InlineData(600, null, TeamTodayMatchItem.CardState.BeforeMatch, "HomeStats", "Possession")]
    [InlineData(20, 300, TeamTodayMatchItem.CardState.LiveMatch, "Watch", "HomeStats")]
    [InlineData(-3600, -600, TeamTodayMatchItem.CardState.AfterMatch, "Possession", "Watch")]
    public void Each_phase_shows_its_own_face(int kickOffIn, int? appliedIn, TeamTodayMatchItem.CardState face, string shown, string hidden)
    {
        var (stage, card, node) = Card();
        using var _stage = stage;
        var stats = new TeamStats { teamPower = 500, teamCond = 80, teamForm = 3 };
        // Adding a null appliedIn to Now gives null, so the match still to come has no end time.
        card.SetData(Item(Now + kickOffIn, Now + appliedIn, stats, stats));
        stage.Driver.Frames();

        Assert.Equal((int)face, card.currntState);
        Assert.True(node.FindDeep(shown)!.ActiveInHierarchy);
        Assert.False(node.FindDeep(hidden)!.ActiveInHierarchy);
    }

    [Fact]
    public void A_click_opens_a_live_match_on_its_page_and_any_other_in_the_details_popup_once_at_a_time()
    {
        var details = new MatchIndexController();
        var asked = new List<long>();
        // Replaces the request with one that notes the match id and returns a promise nobody
        // answers, so the first request stays open during the second click.
        details.Send = request =>
        {
            asked.Add(request.matchId);
            return new ResponsePromise();
        };
        var tab = new Toggle();
        var opened = 0;
        var list = new TeamTodayMatchList { matchIndexController = details, OnlineGameButton = tab };
        Node? node = null;
        using var stage = new ToolkitStage(engine => Ui.Node("Main",
            node = HomeLayout.TodayCard(engine.Assets, list).Width(HomeLayout.LeftWidth),
            Ui.Node("Details", details).Hidden(), Ui.Node("Tab", tab)).Fill());
        ServerTimeHelper.UpdateTime(Now);
        tab.OnValueChanged.Listen(_ => opened++);
        var card = list.Featured!;
        var stats = new TeamStats { teamPower = 500, teamCond = 80, teamForm = 3 };

        card.SetData(Item(Now - 7200, Now - 3600, stats, stats));
        stage.Driver.Click(node!);
        stage.Driver.Click(node!.FindDeep("Details")!);
        // Two clicks, on the card and on its Details button, made a single request, and neither
        // touched the live page's tab.
        Assert.Equal([7L], asked);
        Assert.Equal(0, opened);

        // Live: the page's tab is switched on, and told again when it already is.
        card.SetData(Item(Now - 60, Now + 600, stats, stats));
        stage.Driver.Click(node.FindDeep("Watch")!);
        stage.Driver.Click(node);
        Assert.True(tab.IsOn);
        // The first click switches the tab on. The second finds it on already, yet the listener
        // must hear of it again so that the page can still be opened.
        Assert.Equal(2, opened);
        Assert.Equal([7L], asked);
    }

    // The clock, not only a reply, moves the large card: as the live match ends, the coming match takes it.
    [Fact]
    public void A_match_that_ends_gives_the_large_card_to_the_coming_one_without_a_new_reply()
    {
        var list = new TeamTodayMatchList();
        using var stage = new ToolkitStage(engine => Ui.Node("Main", new InstanceManager(), list,
            HomeLayout.TodayCard(engine.Assets, list).Width(HomeLayout.LeftWidth)).Fill());
        ServerTimeHelper.UpdateTime(Now);
        InstanceManager.Instance!.me = new User { id = 3 };
        // No server stands behind this stage: the cards' logos fail to load, and only they may.
        stage.Driver.AllowErrors = true;
        MatchItem Mine(long id, int kickOff, int applied) => new()
        {
            Home = new Team { user = new User { id = 3 }, teamStats = new TeamStats() },
            Away = new Team { user = new User { id = 4 }, teamStats = new TeamStats() },
            Match = new Match { id = id, matchtime = kickOff, applytime = applied, matchtype = "friendly" },
        };

        // The first match is live with 30 seconds left and the second starts in an hour, so
        // running for 40 seconds carries the clock past the first one's end.
        list.OnObjectChange(new[] { Mine(1, Now - 3600, Now + 30), Mine(2, Now + 3600, Now + 7200) });
        Assert.Equal(1, list.Featured!.matchData!.id);
        stage.Driver.Seconds(40);
        Assert.Equal(2, list.Featured!.matchData!.id);
        Assert.All(stage.Driver.Errors, e => Assert.Contains("Teamlogos", e, StringComparison.Ordinal));
    }

    [Fact]
    public void The_new_season_countdown_starts_over_when_the_list_is_shown_again_and_goes_at_the_start()
    {
        var controller = new ManagerController();
        var list = new TeamTodayMatchList { controller = controller };
        Node? holder = null;
        // The list starts hidden, so the response set below is already there when it is first
        // shown.
        using var stage = new ToolkitStage(engine => Ui.Node("Main", controller,
            holder = Ui.Node("List", list, HomeLayout.TodayCard(engine.Assets, list).Width(HomeLayout.LeftWidth)).Hidden()).Fill());
        ServerTimeHelper.UpdateTime(Now);
        controller.addType<MatchItem[]>("data.teamTodayMatch");
        controller.Response = new ManagerResponse { status = "success", data = new ManagerData { newSeasonStartTime = Now + 90, teamTodayMatch = [] } };
        var message = list.NoLeague!;
        // Builds the expected message with the same text and time format as the game, so only the
        // number of seconds left is being tested.
        string Expected(int left) => string.Format(Zelvo.Core.Localization.Texts.Get("NewSeasonStartMessage")!, Zelvo.Core.Time.DateTimeUtility.BeautifulDiff(left, true).Trim());

        holder!.SetActive(true);
        stage.Driver.Frames();
        Assert.Equal(Expected(90), message.Text);
        Assert.True(message.Node.Parent!.ActiveInHierarchy);

        holder.SetActive(false);
        stage.Driver.Seconds(30);
        holder.SetActive(true);
        stage.Driver.Seconds(0.5);
        // The time spent hidden counts as well: 30 of the 90 seconds are gone, so 60 are left. A
        // countdown that paused while hidden would still read close to 90.
        Assert.Equal(Expected(60), message.Text);

        // Brings the time since Now to over 91 seconds, past the season's start at 90, and the
        // message's parent is switched off.
        stage.Driver.Seconds(61);
        Assert.False(message.Node.Parent!.ActiveSelf);
    }
}

/*
 * Plays whole matches in a driven game against a local server and checks that the page tells them
 * as their reports do. Told turns a report into rows of minute, icon and side, and Shown reads
 * rows of the same form off the page, so the two lists compare directly. PlayOut steps a match to
 * its end under that comparison, while Details checks a played match's popup and hands it back for
 * starting the replay. The same reporter can pass from one match to the next, so the tests wait
 * for a new report or match id before comparing.
 */
using Zelvo.Core.Api.LiveReport;
using Zelvo.Core.Api.Matches;
using Zelvo.Core.State;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Home;
using Zelvo.Game.MatchDay;
using Zelvo.Game.MatchDay.Details;
using Zelvo.Game.MatchDay.Playback;
using Zelvo.Game.MatchDay.Widgets;
using Zelvo.Game.Shell.Menu;
using Zelvo.LocalServer.Hosting;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Tests.Game.MatchDay;

/// <summary>
/// A match is told as its report has it: live and replayed from its details, every event once, at its minute, in
/// order, and the report's score at the end; the details agree with the report.
/// </summary>
[Collection(ToolkitStatics.Name)]
public class MatchToldOnceJourneyTests
{
    private const string Pages = LiveMatchJourney.Pages;

    /// <summary>
    /// Shown can only recognise these sprites, so the list has to hold every icon name that Told
    /// can produce. A name missing here would be read off the page as "?" and fail the comparison.
    /// </summary>
    private static readonly string[] Icons = ["Goal", "Out", "Offside", "Foul", "Treatment", "Injury", "YellowCard", "RedCard", "Substitution", "Corner", "GoalKick"];

    /// <summary>The rows a report's events make, minute and icon, in playing order; the end marker is never played.</summary>
    public static List<string> Told(GameReportData report)
    {
        var series = report.liveReportData!.events!;
        // The end marker is known by its half: the last series is dropped when its first event
        // lies in another half than the first event of the series before. Halves 0, 1, 2 lose the
        // last series, halves 0, 1, 1 keep it. A lone series is kept whole, and each of the last
        // two needs at least one event.
        var played = series.Length > 1 && series[^1].events![0].half != series[^2].events![0].half ? series[..^1] : series;
        var rows = new List<string>();
        foreach (var e in played.SelectMany(s => s.events!))
        {
            // Types not named here make no row. A substitution counts only when its otherData
            // gives a non-empty text; otherwise it falls through to null like the unlisted types.
            string? icon = (ReportEvents)e.type switch
            {
                ReportEvents.Goal => "Goal",
                ReportEvents.Out => "Out",
                ReportEvents.Offside => "Offside",
                ReportEvents.Foul => "Foul",
                ReportEvents.Treatment => "Treatment",
                ReportEvents.Injury => "Injury",
                ReportEvents.Yellowcard => "YellowCard",
                ReportEvents.Redcard => "RedCard",
                ReportEvents.Substitution when e.otherData?.ToString() is { Length: > 0 } => "Substitution",
                ReportEvents.Corner => "Corner",
                ReportEvents.Goalkick => "GoalKick",
                _ => null,
            };
            // The cast cuts off any fraction of the minute, and a team other than Home is written
            // as A.
            if (icon != null)
                rows.Add(MatchDetailUI.Minute((int)e.time, e.half) + " " + icon + " " + (e.team == TeamSide.Home ? "H" : "A"));
        }

        return rows;
    }

    /// <summary>The team rows of the page's event list, minute and icon, top to bottom.</summary>
    public static List<string> Shown(GameDriver game, MatchReporter reporter) =>
        reporter.matchDetailUI!.EventGride!.Children.Where(r => r.Name is "HomeEvent" or "AwayEvent").Select(r =>
        {
            var item = r.Get<EventItem>()!;
            // The icon's name is found by identity: the item's picture has to be the very object
            // the assets return for that name. Names without a sprite are passed over by the
            // pattern, since a null sprite would otherwise match an item that has no picture.
            var icon = Icons.FirstOrDefault(n => MatchArt.Sprite(game.Scene.Engine.Assets, n) is { } p && ReferenceEquals(p, item.Icon?.Picture)) ?? "?";
            return item.Time!.Text + " " + icon + " " + (r.Name == "HomeEvent" ? "H" : "A");
        }).ToList();

    /// <summary>
    /// Reads the texts on the scoreboard rather than the reporter's statistics, in the "2 : 0" form
    /// that the expected scores use.
    /// </summary>
    private static string Score(MatchReporter reporter) =>
        reporter.reportView!.scoreBoardUIElemets!.HomeScore!.Text + " : " + reporter.reportView.scoreBoardUIElemets.AwayScore!.Text;

    /// <summary>
    /// Checks the list after every five seconds of play, so a repeated or misplaced row fails at
    /// the step where it appears and not only at the end. With a, b, c to tell, a page showing a, b
    /// passes, while a, a or b alone fails.
    /// </summary>
    private static void PlayOut(GameDriver game, MatchReporter reporter, GameReportData report, string score, string what)
    {
        var told = Told(report);
        // The bound of 120 steps, 600 seconds of play, keeps a match that never ends from hanging
        // the test; the assertion after the loop then reports it.
        for (var i = 0; i < 120 && !reporter.Ended; i++)
        {
            LiveMatchJourney.Play(game, 5);
            var shown = Shown(game, reporter);
            Assert.True(shown.Count <= told.Count && shown.SequenceEqual(told.Take(shown.Count)),
                what + " lists the report's events in order:\n" + string.Join(", ", shown) + "\nagainst\n" + string.Join(", ", told));
        }

        Assert.True(reporter.Ended, what + " reached its final whistle");
        // A prefix was enough during play; after a short settling time the whole list has to be
        // there.
        game.Run(2);
        Assert.Equal(told, Shown(game, reporter));
        Assert.Equal(score, Score(reporter));
    }

    /// <summary>Opens a played match's details from its home card and checks what they say against its report.</summary>
    private static Node Details(GameDriver game, TeamTodayMatchItem card, GameReportData report)
    {
        game.Click(card.Node);
        var popup = game.Scene.Root.FindDeep(MatchDetailsPopup.Name)!;
        var details = popup.GetInChildren<MatchIndexController>(includeInactive: true)!;
        // The id is compared with the card's so that a response for another match, still held by
        // the controller, does not end the wait.
        game.Until(() => popup.ActiveInHierarchy && details.m_Response?.data?.Match?.id == card.m_id && popup.FindDeep("FullBar")!.ActiveInHierarchy, 30, "the details");
        var data = details.m_Response!.data!;

        // The timeline's goals lie at the minutes the report scores them.
        static IEnumerable<string> Goals(IEnumerable<(int Minute, bool Home)> goals) => goals.Select(g => g.Minute + (g.Home ? "H" : "A"));
        // Both sources are brought to the same form, a goal in minute 10 by the home team becoming
        // "10H". The report tells the side by its team value, the details by comparing the team's
        // id with that of the home team. The order of the goals counts too.
        var reportGoals = report.liveReportData!.events!.SelectMany(s => s.events!).Where(e => e.type == (int)ReportEvents.Goal).Select(e => ((int)e.time, e.team == TeamSide.Home));
        var detailGoals = data.Matchevent!.Where(e => e.type == "goal").Select(e => ((int)e.time, e.team_id == data.Home!.id));
        Assert.Equal(Goals(reportGoals), Goals(detailGoals));

        // The report page names the stadium's own seats, the stadium page the total with the stands' extra seats.
        game.Click(popup.FindDeep("Tab DetailsTab_Report")!);
        var reportCapacity = popup.GetInChildren<GameReportView>(includeInactive: true)!.StadiumCapacity!.Text;
        game.Click(popup.FindDeep("Tab DetailsTab_Stadium")!);
        var stadiumCapacity = popup.GetInChildren<StadiumStatusView>(includeInactive: true)!.StadiumCapacity!.Text;
        var own = data.Stadium!.Stadium!.capacity;
        // The space after the number makes the match exact: 500 seats would otherwise also pass
        // for a text that begins with 5000. This page writes the number without grouping, whereas
        // the stadium page groups it, as in 12,500.
        Assert.StartsWith(own.ToString(System.Globalization.CultureInfo.InvariantCulture) + " ", reportCapacity, StringComparison.Ordinal);
        Assert.Equal(MatchDetailsRules.Capacity(data.Stadium).ToString("N0", System.Globalization.CultureInfo.InvariantCulture), stadiumCapacity);
        // Leaves the popup on its report tab; both callers go on to click its OnlineButton.
        game.Click(popup.FindDeep("Tab DetailsTab_Report")!);
        return popup;
    }

    [Fact]
    public void The_tutorial_match_is_told_once_live_and_again_when_replayed_from_its_details()
    {
        var start = LiveMatchJourney.Start;
        // Server and game have separate clocks set to the same start, so a jump in time must be
        // made on both.
        var server = new LocalServerHost(new LocalServerSettings { ArrivalMatchMinutes = 600 }, new MovableClock(start));
        using var game = new GameDriver(server: server, host: new TestHost(new VirtualClock(start)), newPlayer: true);
        game.PassStartUp();
        TutorialPlayer.PlayUntil(game, "KestrelTown", () => TutorialPlayer.Stage == 2 && game.IsShown(TutorialPlayer.HintOk));
        var reporter = game.Scene.Root.GetAllInChildren<MatchReporter>(includeInactive: true).Single();
        // Kept for two uses: the rows expected of the live telling, and telling the replay's
        // report apart from this one later.
        var report = reporter.ReportData!;
        TutorialPlayer.PlayUntil(game, "KestrelTown", () => TutorialPlayer.Stage >= 3 || reporter.Ended, 180);
        // The wait above also ends when the tutorial reaches stage 3, so the final whistle has to
        // be asserted separately.
        Assert.True(reporter.Ended);
        game.Run(2);
        Assert.Equal(Told(report), Shown(game, reporter));
        Assert.Equal("2 : 0", Score(reporter));

        // Later, from the home page: the tutorial match's details and its replay.
        TutorialPlayer.PlayUntil(game, "KestrelTown", () => TutorialPlayer.Stage == 9, 600);

        // The club's league match of noon is over first: while it is live, any match opened shows it instead.
        var busy = game.State!.myTodayMatches.Where(m => m.IsMyMatch && m.Match?.state == Match.Live).Select(m => m.Match!.applytime ?? 0).DefaultIfEmpty(0).Max();
        // Skips to five seconds past the latest applytime among the user's live matches. With 300
        // seconds left the skip is 305; with no live match the maximum is 0, the difference is
        // clamped to 0 and the skip is 5.
        var skip = Math.Max(0, busy - ServerTimeHelper.ServerTimeStamp) + 5;
        game.Host.VirtualClock.Advance(skip);
        game.Server.Clock.Advance(TimeSpan.FromSeconds(skip));
        game.OpenMenu(MenuEntry.Manager);
        var home = game.Find(Pages + HomeLayout.PageName);
        TeamTodayMatchItem? card = null;
        game.Until(() => game.IsShown(Pages + HomeLayout.PageName) && (card = home.GetAllInChildren<TeamTodayMatchItem>(true)
            .FirstOrDefault(c => c.Node.ActiveInHierarchy && c.matchData?.Match is { matchtype: "tutorial", state: Match.Played })) != null, 60, "the tutorial match's card");
        // The card may be active and still not clickable, and Details clicks it at once, so the
        // tutorial is played on until it can be hit.
        TutorialPlayer.PlayUntil(game, "KestrelTown", () => game.Driver.IsHittable(card!.Node), 60);
        var popup = Details(game, card!, report);
        game.Click(popup.FindDeep("OnlineButton")!);
        // The reporter may still hold the first telling's report, which is of the same tutorial
        // match. Only a different report object proves that the replay has loaded.
        game.Until(() => game.IsShown(Pages + MenuEntry.OnlineGame) && reporter.ReportData is { } r && r != report && r.matchInfo?.Match?.matchtype == "tutorial", 30, "the replay");
        PlayOut(game, reporter, reporter.ReportData!, "2 : 0", "the replay");
    }

    [Fact]
    public void A_league_match_is_told_once_live_and_again_when_replayed_from_its_details()
    {
        var (game, _, reporter, id) = LiveMatchJourney.WatchTheComingMatch();
        // The underscore in the line above is a discard, so this declares a real local whose
        // purpose is to dispose the game when the test ends.
        using var _ = game;
        game.Until(() => reporter.ReportData != null, 30, "the live report");
        var report = reporter.ReportData!;
        // The expected score comes from the server's own match, which makes it a check independent
        // of the report being played.
        var (home, away) = game.Server.Inspect(w => (w.FindMatch(id)!.GoalsHome, w.FindMatch(id)!.GoalsAway));
        var score = $"{home} : {away}";
        PlayOut(game, reporter, report, score, "the live match");

        // Once the server has settled it, the match's details agree with its report, and its replay tells it again.
        var applyTime = game.State!.myTodayMatches.First(m => m.id == id).Match!.applytime ?? 0;
        // Plays on to five seconds past applytime, so that the server can settle the match; a time
        // already past or missing still gives five seconds.
        LiveMatchJourney.Play(game, Math.Max(0, applyTime - ServerTimeHelper.ServerTimeStamp) + 5);
        game.OpenMenu(MenuEntry.Manager);
        var homePage = game.Find(Pages + HomeLayout.PageName);
        TeamTodayMatchItem? card = null;
        game.Until(() => game.IsShown(Pages + HomeLayout.PageName) && (card = homePage.GetAllInChildren<TeamTodayMatchItem>(true)
            .FirstOrDefault(c => c.Node.ActiveInHierarchy && c.m_id == id && c.matchData?.Match?.state == Match.Played)) != null, 60, "the played match's card");
        var popup = Details(game, card!, report);
        game.Click(popup.FindDeep("OnlineButton")!);
        game.Until(() => game.IsShown(Pages + MenuEntry.OnlineGame) && reporter.ReportData is { } r && r != report && r.matchInfo?.Match?.id == id, 30, "the replay");
        // The replay has to begin at kick-off and not at the minute the live telling reached.
        Assert.InRange(reporter.CurrntGameTime, 0, 1);
        PlayOut(game, reporter, reporter.ReportData!, score, "the replay");
    }

    [Fact]
    public void A_replay_left_for_the_live_match_from_its_banner_never_comes_back_in_its_place_nor_tells_into_it()
    {
        // Three minutes before the demo manager's league match of noon.
        var start = LiveMatchJourney.Start.AddMinutes(-3);
        var server = new LocalServerHost(new LocalServerSettings { ArrivalMatchMinutes = 1 }, new MovableClock(start));
        using var game = new GameDriver(server: server, host: new TestHost(new VirtualClock(start)));
        game.PassStartUp();
        game.SignInAsDemo();
        game.Until(() => game.IsShown(Pages + HomeLayout.PageName) && game.State?.myTodayMatches.Any(m => m.IsMyMatch && m.Match?.state == Match.Coming) == true, 60, "the home page with a coming match");
        var coming = game.State!.myTodayMatches.Where(m => m.IsMyMatch && m.Match?.state == Match.Coming).MinBy(m => m.Match!.matchtime)!;

        // A tie of the cup is replayed from its details before the manager's match kicks off.
        var (popup, _, tieId) = LiveMatchJourney.PlayedTieDetails(game);
        game.Click(popup.FindDeep("OnlineButton")!);
        var page = game.Find(Pages + MenuEntry.OnlineGame);
        var reporter = page.FindDeep("Views")!.Get<MatchReporter>()!;
        game.Until(() => game.IsShown(Pages + MenuEntry.OnlineGame) && reporter.ReportData?.matchInfo?.Match?.id == tieId, 30, "the tie's replay");
        // Guards the scenario: had the match already kicked off, the page would have had a live
        // match to show in place of the tie.
        Assert.True(ServerTimeHelper.ServerTimeStamp < coming.Match!.matchtime, "the replay began before the kick-off");

        // The manager's match goes live while a clip of the tie is on the pitch with events still to tell; its
        // banner leads to it.
        var animation = page.FindDeep("Views")!.Get<Zelvo.Game.MatchDay.Clips.PlayGameEventAnimationView>()!;
        // True only while a clip is running and its special events are not all executed; a missing
        // animation or handler counts as not pending.
        bool Pending() => animation.myAnimation?.IsPlaying == true && animation.eventHandler?.events is { clip.HasSpecialEvents: true } && animation.eventHandler.ExecuetedPercent < 100;
        game.Until(() => ServerTimeHelper.ServerTimeStamp > coming.Match!.matchtime + 5 && Pending(), 400, "a clip of the tie with events to come, after kick-off");
        var banner = game.Scene.Root.FindDeep(Zelvo.Game.MatchDay.Live.LiveMatchBannerLayout.Name)!;
        // If the banner is not offering its button at this moment, it is raised by hand for the
        // same match, so the test does not depend on when it appears.
        if (!banner.FindDeep("Watch")!.ActiveInHierarchy)
            Zelvo.Game.Shell.Popups.InfoPopUp.Instance!.Init("LiveMatch" + coming.id, banner.Get<Zelvo.Game.Shell.Popups.LiveMatchDialogContent>()!, coming, 5);
        game.Until(() => game.Driver.IsHittable(banner.FindDeep("Watch")!), 5, "the live match's banner");
        // The first try at the live report fails: the tie's replay does not come back in its place.
        server.Switches.Fail("matches/liveReport", PathFault.ServerError);
        game.Driver.AllowErrors = true;
        // Taken just before leaving, so that any event the interrupted clip still told would show
        // up as an extra row below.
        var left = Shown(game, reporter);
        game.Click(banner.FindDeep("Watch")!);
        LiveMatchJourney.Play(game, 6);
        Assert.True(game.IsShown(Pages + MenuEntry.OnlineGame));
        // With the live report refused, the reporter must hold no report at all, neither the live
        // match's nor the tie's.
        Assert.Null(reporter.ReportData);
        Assert.Equal(left, Shown(game, reporter));

        // The next try shows the live match, with its own events only.
        server.Switches.Clear();
        game.OpenMenu(MenuEntry.Manager);
        game.Until(() => game.IsShown(Pages + HomeLayout.PageName), 10, "the home page");
        game.OpenMenu(MenuEntry.OnlineGame);
        game.Until(() => reporter.ReportData?.matchInfo?.Match?.id == coming.id, 30, "the live match");
        var live = reporter.ReportData!;
        var told = Told(live);
        for (var i = 0; i < 6; i++)
        {
            LiveMatchJourney.Play(game, 5);
            var shown = Shown(game, reporter);
            Assert.True(shown.SequenceEqual(told.Take(shown.Count)), "the live match lists its own events only:\n" + string.Join(", ", shown) + "\nagainst\n" + string.Join(", ", told));
            // The match is still running, so there is no final score to expect; the scoreboard is
            // held against the goals the reporter has counted so far.
            Assert.Equal(reporter.HomeStatistics.Goal + " : " + reporter.AwayStatistics.Goal, Score(reporter));
        }
    }

    [Fact]
    public void After_a_restart_in_the_middle_of_a_clip_the_live_match_is_told_once_and_in_order()
    {
        var (game, page, reporter, id) = LiveMatchJourney.WatchTheComingMatch(secondsAfterKickOff: 20);
        using var _ = game;
        game.Until(() => reporter.ReportData != null, 30, "the live report");
        var animation = page.FindDeep("Views")!.Get<Zelvo.Game.MatchDay.Clips.PlayGameEventAnimationView>()!;
        game.Until(() => animation.myAnimation?.IsPlaying == true, 240, "a clip on the pitch");

        game.Restarting(Zelvo.Game.Shell.Startup.LoadingPanel.restartApp);
        game.PassStartUp();
        game.Until(() => game.IsShown(Pages + HomeLayout.PageName), 60, "the home page again");
        game.OpenMenu(MenuEntry.OnlineGame);
        // Looked up again after the restart instead of using the reporter from before it.
        var again = game.Find(Pages + MenuEntry.OnlineGame).FindDeep("Views")!.Get<MatchReporter>()!;
        game.Until(() => again.ReportData?.matchInfo?.Match?.id == id, 30, "the live match after the restart");
        var told = Told(again.ReportData!);
        for (var i = 0; i < 6; i++)
        {
            LiveMatchJourney.Play(game, 5);
            var shown = Shown(game, again);
            // An empty list would pass as a prefix, so at least one row is required: the events
            // told before the restart must be listed again.
            Assert.True(shown.Count > 0 && shown.SequenceEqual(told.Take(shown.Count)), "after the restart the match lists its events once, in order:\n" + string.Join(", ", shown));
            Assert.Equal(again.HomeStatistics.Goal + " : " + again.AwayStatistics.Goal, Score(again));
        }
    }
}

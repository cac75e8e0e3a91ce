/*
 * Plays two long journeys through the running game with a GameDriver: league, results and cup in
 * one, rankings and awards in the other. SignedIn brings the game to the demo manager's home page,
 * and Open then goes through the menu to a page and hands back its node and its controller. The
 * steps of a journey depend on each other, since data read early, such as the league table, is
 * compared with what later pages show. Checks set the controllers' reply data against the text and
 * state of the nodes on screen. The first journey also makes two server calls fail and checks that
 * the page falls back to what it showed before.
 */
using Zelvo.Core.Api.Competitions;
using Zelvo.Engine.Input;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Competitions.Awards;
using Zelvo.Game.Competitions.Calendar;
using Zelvo.Game.Competitions.Common;
using Zelvo.Game.Competitions.Cup;
using Zelvo.Game.Competitions.League;
using Zelvo.Game.Competitions.Rankings;
using Zelvo.Game.Competitions.Results;
using Zelvo.Game.Home;
using Zelvo.Game.Shell;
using Zelvo.Game.Shell.Framework;
using Zelvo.Game.Shell.Menu;
using Zelvo.LocalServer.Hosting;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Tests.Game.Competitions;

[Collection(ToolkitStatics.Name)]
public class CompetitionJourneyTests
{
    private const string Pages = ShellLayers.ContentPath + "/" + ShellLayers.Pages + "/";

    /// <summary>
    /// Throws when the path or its Label is absent, so a renamed node breaks the test here instead
    /// of comparing an empty text.
    /// </summary>
    private static string Text(Node node, string path) => node.Find(path)!.Get<Label>()!.Text;

    /// <summary>Signs the demo manager in and opens a menu entry's page once its controller holds a reply.</summary>
    private static (Node Page, T Controller) Open<T>(GameDriver game, string entry) where T : BaseController
    {
        game.OpenMenu(entry);
        var page = game.Find(Pages + entry);
        var controller = page.GetInChildren<T>(includeInactive: true)!;
        // Being shown is not enough: the page can be open while its controller still has no data,
        // and callers read controller.Data straight away.
        game.Until(() => !controller.isNull && game.IsShown(Pages + entry), 30, entry + "'s reply");
        game.Run(1);
        return (page, controller);
    }

    /// <summary>
    /// A caller that needs to make calls fail passes its own server and keeps hold of its Switches;
    /// with none given, null goes to the GameDriver.
    /// </summary>
    private static GameDriver SignedIn(LocalServerHost? server = null)
    {
        var game = new GameDriver(server: server);
        game.PassStartUp();
        game.SignInAsDemo();
        // The pattern rejects a missing id, and the comparison makes sure the loaded profile is
        // that of the signed-in manager. Without it, two nulls would count as equal and the wait
        // would end too early.
        game.Until(() => ManagerController.Instance?.Data?.userProfile?.User?.id is { } id && id == game.State?.me?.id, 30, "the demo manager's home page");
        return game;
    }

    [Fact]
    public void League_results_and_cup_show_the_same_season_and_its_matches()
    {
        var server = QuietClock.Server();
        // Using variables are disposed in reverse order, so the game declared below stops before
        // the server it talks to.
        using var stop = server;
        using var game = SignedIn(server);
        var me = game.State!.me!;
        var (match, league) = Open<LeagueController>(game, MenuEntry.Match);
        var leaguePage = match.FindDeep(LeaguePage.Name)!;
        var table = league.Data!.leagueTable!;
        // FindIndex gives -1 when the manager's team is not in the table, hence the check before
        // the index is used to build a row name.
        var mine = Array.FindIndex(table, r => r.Leaguetable!.team_id == me.team_id);
        Assert.True(mine >= 0);

        // The own row, then another: the club panel follows the click, with the form as coloured letters.
        const string rows = "Column/Body/LeagueTable/Table/Rows/Row";
        // Row nodes are numbered from 1 and the array from 0, so table[0] is drawn in Row1.
        game.Click(leaguePage.Find(rows + (mine + 1))!);
        var club = leaguePage.FindDeep("Club")!;
        Assert.Equal(me.teamname, Text(club, "Row/Column/TeamName"));
        // The revenue string holds the form letters. Joining the labels of Form's children in
        // order must give the same string, which proves both the letters and their order.
        Assert.Equal(table[mine].Leaguetable!.revenue, string.Concat(club.Find("Form")!.Children.Select(c => c.GetInChildren<Label>()!.Text)));
        // Picks a row that is sure to differ from the manager's: the second when he leads the
        // table, otherwise the first.
        var other = mine == 0 ? 1 : 0;
        game.Click(leaguePage.Find(rows + (other + 1))!);
        Assert.Equal(table[other].Leaguetable!.play.ToString(), Text(club, "Played/Value"));
        Assert.Equal(table[other].Team!.user!.teamname, Text(club, "Row/Column/TeamName"));

        // Another day: its league matches fill the two rounds.
        var days = leaguePage.GetAllInChildren<LeagueDayCalenderItem>(includeInactive: true).ToList();
        Assert.Equal(LeagueCalendarStrip.SeasonDays, days.Count);
        Assert.All(days, d => Assert.True(d.Node.ActiveInHierarchy));
        var today = league.Data.leagueTableTime!.calendarInfo!.today;
        // Clicking the day already chosen would prove nothing, so today is left out.
        var day = days.First(c => c.index != today && c.index < 13);
        // The old array is kept so that the wait can see a new one take its place. A comparison by
        // content could miss a reply that happens to hold equal matches.
        var before = league.Data.teamTodayMatch;
        game.Click(day.Node);
        game.Until(() => !ReferenceEquals(before, league.Data.teamTodayMatch), 30, "the day's matches");
        game.Run(0.5);
        // After the click calendarInfo.today holds the chosen day, which is why the former value
        // was copied into a local above.
        Assert.Equal(day.index, league.Data.leagueTableTime.calendarInfo.today);
        Assert.Equal(day.index, Assert.Single(days, d => d.IsSelected).index);
        var dayLeague = league.Data.teamTodayMatch!.Where(MatchListUI.IsLeague).ToList();
        Assert.Equal(14, dayLeague.Count);
        // Each round holds seven matches, so index 7 of the fourteen is the first match of the
        // second round, drawn in Bargasht1.
        Assert.Equal(MatchItemUI.ClubName(dayLeague[7].Home), Text(leaguePage, "Column/Body/Matches/List/Rounds/Bargasht/Bargasht1/HomeTeamName"));

        // A day that fails to load leaves the former day chosen and its matches shown.
        server.Switches.Fail("leaguetables/getLeagueTable", PathFault.ServerError);
        // The failed call is logged; the test then checks that nothing else was.
        game.Driver.AllowErrors = true;
        // Taken before the click, so that Assert.Same below can show that the failed call did not
        // replace the array, not even with an equal one.
        var kept = league.Data.teamTodayMatch;
        game.Click(days.First(c => c.index != day.index).Node);
        // A failed call leaves the data as it was, so there is no new array to wait for; the
        // loading sign going away marks the end instead.
        game.Until(() => !game.IsShown(Pages + MenuEntry.Match + "/Column/Sections/League/Column/Days/Loading"), 60, "the failed day");
        // The fault is lifted here because the pages opened later need the server to answer again.
        server.Switches.Clear();
        Assert.Equal(day.index, league.Data.leagueTableTime.calendarInfo.today);
        Assert.Same(kept, league.Data.teamTodayMatch);
        Assert.Equal(day.index, Assert.Single(days, c => c.IsSelected).index);
        // The failure was told in the shared dialog; the player closes it.
        var dialog = game.Scene.Root.GetInChildren<Zelvo.Game.Toolkit.Dialogs.DialogBoxUI>(includeInactive: true);
        // The pattern covers a dialog that is absent, one that is hidden and one without a visible
        // Ok button; in those cases nothing is clicked.
        if (dialog is { Node.ActiveInHierarchy: true } && dialog.Node.FindDeep("Ok") is { ActiveInHierarchy: true } ok)
            game.Click(ok);

        // The results hold the same table; "mine" lists only the manager's own matches.
        var (results, result) = Open<ResultController>(game, MenuEntry.Calendar);
        // Pairs of team and points are compared in sequence, so the two tables must agree in order
        // as well as in content.
        Assert.Equal(table.Select(r => (r.Leaguetable!.team_id, r.Leaguetable.points)), result.Data!.leagueTable!.Select(r => (r.Leaguetable!.team_id, r.Leaguetable.points)));
        var list = results.Get<ResultAllMatchListView>()!;
        // The count is copied now because Listed shrinks once the filter is switched on.
        var all = list.Listed.Count;
        game.Click(results.Find("Column/Head/Mine")!);
        Assert.NotEmpty(list.Listed);
        Assert.True(list.Listed.Count < all);
        Assert.All(list.Listed, m => Assert.True(m.IsMyMatch));
        // Comparing with the reply's own count shows that the filter dropped none of the manager's
        // matches; the check above only shows that it let no others in.
        Assert.Equal(result.Data.teamTodayMatch!.Count(m => m.IsMyMatch), list.Listed.Count);

        // An older season: drag the picker one entry down the list and confirm.
        var seasons = results.Get<ResultSelectSeasonView>()!;
        var listed = seasons.Seasons.Select(s => s.Text).ToList();
        // Seasons are listed newest first and numbered down to 1: three seasons read Season 3,
        // Season 2, Season 1.
        Assert.Equal(Enumerable.Range(1, listed.Count).Reverse().Select(n => Zelvo.Core.Localization.Texts.Get("Season") + " " + n), listed);
        game.Click(results.Find("Column/Head/SeasonButton")!);
        game.Run(0.5);
        var popup = results.Find("SeasonSelectorPopup")!;
        Assert.True(popup.ActiveSelf);
        // The drag is exactly one entry high, which takes the picker from entry 0 to entry 1, the
        // index checked after the reply.
        game.Driver.Drag(popup.FindDeep("Picker")!, new System.Numerics.Vector2(0, ResultsPage.EntryHeight), steps: 12);
        game.Run(1.5);
        game.Click(popup.FindDeep("Confirm")!);
        var current = result.Data.leagueTable;
        game.Until(() => !ReferenceEquals(current, result.Data.leagueTable), 30, "the older season");
        game.Run(0.5);
        Assert.Equal(1, seasons.curIndex);
        // Loading an older season must leave the season list itself alone: the same texts in the
        // same order and, by the child count below, no entries drawn twice in the grid.
        Assert.Equal(listed, seasons.Seasons.Select(s => s.Text));
        Assert.Equal(listed.Count, seasons.Grid!.ChildCount);
        Assert.Equal(seasons.Seasons[1].Text, Text(results, "Column/Head/SeasonButton/Row/Text"));
        // Ties the loaded table to the picked season by id, since the button's text alone could
        // change without the right data arriving.
        Assert.Equal(seasons.Seasons[1].Id, result.Data.leagueTable![0].Leaguetable!.league_id);
        Assert.Equal(result.Data.leagueTable.Select(r => r.Team!.name), results.FindDeep("LeagueTable")!.Get<LeagueTableListUIInResult>()!.Shown.Select(r => r.Team!.name));

        // A season that fails to load leaves the season shown named on the button, and its table in place.
        server.Switches.Fail("leaguetables/resultSeasonInfo", PathFault.ServerError);
        var older = result.Data.leagueTable;
        game.Click(results.Find("Column/Head/SeasonButton")!);
        game.Run(0.5);
        // The opposite direction brings the picker back from entry 1 to entry 0, the season whose
        // load is set to fail.
        game.Driver.Drag(popup.FindDeep("Picker")!, new System.Numerics.Vector2(0, -ResultsPage.EntryHeight), steps: 12);
        game.Run(1.5);
        game.Click(popup.FindDeep("Confirm")!);
        // The button names the picked season at once, before the reply is in. The failure then has
        // to put back both the name and curIndex, which the next wait looks for.
        Assert.Equal(seasons.Seasons[0].Text, Text(results, "Column/Head/SeasonButton/Row/Text"));
        game.Until(() => seasons.curIndex == 1 && Text(results, "Column/Head/SeasonButton/Row/Text") == seasons.Seasons[1].Text, 60, "the failed season");
        server.Switches.Clear();
        Assert.Same(older, result.Data.leagueTable);
        if (dialog is { Node.ActiveInHierarchy: true } && dialog.Node.FindDeep("Ok") is { ActiveInHierarchy: true } closeSeason)
            game.Click(closeSeason);

        // The cup: a played tie shows its match beside the bracket; its clubs are clubs of the league.
        game.OpenMenu(MenuEntry.Match);
        game.Click(match.FindDeep("Tab Comp_Cup")!);
        var cup = match.GetInChildren<KnockoutTableController>(includeInactive: true)!;
        // The cup is a tab of the match page with a controller of its own, so its data has to be
        // awaited separately from the league's.
        game.Until(() => !cup.isNull, 30, "the bracket");
        game.Run(1);
        var ties = match.FindDeep(CupPage.Name)!.GetAllInChildren<KnockoutTableNode>(includeInactive: true);
        // Goals are null until a match is played, and a tie may have no match yet; First throws if
        // the bracket holds no played tie.
        var played = ties.First(t => KnockoutTableNode.MatchOf(t.knockoutData)?.goalshome != null);
        var tieMatch = KnockoutTableNode.MatchOf(played.knockoutData)!;
        game.Click(played.Node);
        var details = match.FindDeep("TieDetails")!;
        Assert.Equal($"{tieMatch.goalshome} : {tieMatch.goalsaway}", Text(details, "Content/Row/Score"));
        // The local table still refers to the rows read at the start, so loading an older season
        // in between does not change which clubs count as the league's.
        var clubs = table.Select(r => r.Team!.user_id).ToHashSet();
        // OfType drops the nulls that MatchOf gives for ties without a match, leaving real matches
        // for the check.
        Assert.All(ties.Select(t => KnockoutTableNode.MatchOf(t.knockoutData)).OfType<Core.Api.Matches.Match>(),
            m => Assert.True(clubs.Contains(m.Home!.user_id) && clubs.Contains(m.Away!.user_id)));
        // Since AllowErrors was switched on, logged errors no longer speak for themselves: each
        // one must name a call made to fail above, and the text of any other is shown as the
        // message.
        Assert.All(game.Driver.Errors, e => Assert.True(e.Contains("leaguetables/getLeagueTable", StringComparison.Ordinal) || e.Contains("leaguetables/resultSeasonInfo", StringComparison.Ordinal), e));
    }

    [Fact]
    public void Rankings_open_on_the_managers_page_and_page_on_and_awards_show_their_winners()
    {
        using var game = SignedIn();
        var me = game.State!.me!;
        var (page, ranking) = Open<RankingController>(game, MenuEntry.Ranking);
        var total = page.Find("Column/Rankings/Total")!.Get<RankingView>()!;
        var weekly = page.Find("Column/Rankings/Weekly")!.Get<RankingView>()!;
        var self = total.Shown!.countSelf;
        // Pages hold four managers, and integer division rounds down to the start of a page. With
        // countSelf 9 the page starts at 9 / 4 * 4 = 8 and is number 9 / 4 + 1 = 3.
        Assert.Equal(self / 4 * 4, total.Shown.countFirst);
        Assert.Equal((self / 4) + 1, total.Paginator!.currentPage);
        var own = Assert.Single(total.Shown.result!, r => r.id == me.id);
        Assert.Equal(me.score, own.User!.score);

        game.Click(page.Find("Column/Rankings/Total/Pager/Next")!);
        game.Until(() => total.Shown!.countFirst == (self / 4 * 4) + 4, 30, "the next page");
        Assert.Equal((self / 4) + 2, total.Paginator.currentPage);
        // Hidden rows are skipped, so a page with fewer managers than the list has rows still
        // compares name by name.
        var shownNames = total.TotalList!.Rows.Where(r => r.Node.ActiveSelf).Select(r => r.TeamName!.Text);
        Assert.Equal(total.Shown.result!.Select(r => r.User!.teamname), shownNames);

        game.Type(Pages + MenuEntry.Ranking + "/Column/Rankings/Total/Pager/Page", "3");
        game.Driver.Press(Key.Enter);
        // The typed number counts from 1, so page 3 starts at (3 - 1) * 4 = 8.
        game.Until(() => total.Shown!.countFirst == 8, 30, "the typed page");
        var scores = total.Shown!.result!.Select(r => r.User!.score).ToList();
        // Equal scores may stand side by side; a score higher than the one before it makes the
        // sequences differ.
        Assert.Equal(scores.OrderDescending(), scores);

        // The weekly ranking, never shown before the total one was paged, still has its page.
        game.Click(page.FindDeep("Tab Comp_Weekly")!);
        game.Run(0.5);
        Assert.NotNull(weekly.Shown);
        Assert.True(weekly.TotalList!.Rows[0].Node.ActiveInHierarchy);
        var row = weekly.TotalList!.Rows[0];
        game.Click(row.Node);
        // The profile opens in the popups layer, outside the ranking page, so it is looked up from
        // the scene's root.
        var profile = game.Find("/" + ShellLayers.Root + "/" + ShellLayers.Canvas + "/" + ShellLayers.Popups + "/Panel UserProfile");
        // The panel is drawn again once the manager's data is in: its close button is the one of that drawing.
        game.Until(() => profile.ActiveInHierarchy && profile.FindDeep("Empty") == null && profile.FindDeep("Close") is { ActiveInHierarchy: true }, 30, "the ranked manager's profile");
        game.Run(0.5);
        game.Click(profile.FindDeep("Close")!);
        game.Until(() => !profile.ActiveInHierarchy, 10, "the profile to close");

        // The ended tournament, chosen from the list: its winners under their title.
        var (awards, controller) = Open<AwardsController>(game, "Awards");
        Assert.True(awards.FindDeep("UserList")!.ActiveSelf, "a running tournament shows its ranking");
        // The ranking shows the manager's own row: from the list's top while it is in view there, else centred on it.
        var awardRanking = awards.FindDeep("UserList")!.Get<AwardRankingListView>()!;
        // MyRow is negative until the manager's row is known, and the scroll position means
        // nothing before that.
        game.Until(() => awardRanking.MyRow >= 0, 30, "the manager in the awardRanking");
        game.Run(1);
        var mine = awards.FindDeep("UserList")!.GetAllInChildren<AwardRankingTableRow>().Single(r => r.TeamName!.Text == game.State!.me!.teamname).Node;
        var viewport = awardRanking.Scroll!.Node.WorldRect;
        // Allows one unit of slack at each edge so that rounding in the layout does not fail the
        // check.
        Assert.True(mine.WorldRect.YMin >= viewport.YMin - 1 && mine.WorldRect.YMax <= viewport.YMax + 1, $"the manager's row {mine.WorldRect} in view {viewport}");
        // Distance from the top of the content down to the lower edge of the manager's row. In a
        // viewport 300 high, a row ending at 240 fits with the list unscrolled, so the position
        // must be 1, the top; for one ending at 360 only the visibility check above applies.
        var fromTop = awardRanking.Scroll.Content!.WorldRect.YMax - mine.WorldRect.YMin;
        if (fromTop <= viewport.Height)
            Assert.Equal(1, awardRanking.Scroll.VerticalNormalizedPosition, 0.01);
        game.Click(awards.FindDeep("ChooseAward")!);
        var chooser = awards.FindDeep("AwardSelectPop")!;
        var ended = Array.FindIndex(controller.Data!.allAwards!, a => a.state == Award.AwardState.Ended);
        game.Run(0.5);
        // Entries in the chooser are named from 1 by their place in allAwards, so index 2 is
        // Award3.
        game.Click(chooser.FindDeep("Award" + (ended + 1))!);
        game.Run(0.5);
        game.Click(chooser.FindDeep("Confirm")!);
        game.Until(() => awards.FindDeep("WinnerList") is { ActiveSelf: true }, 30, "the winners");
        var gifts = controller.Data.awardInfo!.Awardgift!;
        Assert.NotEmpty(gifts);
        Assert.Equal(Zelvo.Core.Localization.Texts.Get("Winners"), Text(awards, "Row/Standings/PageTitle"));
        Assert.Equal(controller.Data.allAwards![ended].name, awards.Get<AwardSelect>()!.SelecteTournament!.Text);
        // Winners must be drawn in the order of the gifts in the reply, one row for each gift.
        Assert.Equal(gifts.Select(g => g.User!.teamname), awards.FindDeep("WinnerList")!.GetAllInChildren<WinnerTableRow>().Select(r => r.TeamName!.Text));
    }
}

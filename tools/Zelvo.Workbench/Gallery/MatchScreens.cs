/*
 * Draws the live match page, the stadium and the match details from one league match that a
 * short-lived local server plays. Report starts that server, picks the match and returns its
 * report as plain data; Live and Details call it for each picture and feed the result to
 * controllers whose network calls are replaced by local answers. Live brings the page to a chosen
 * time and tab, then may run one of the moment methods, such as Clip, Goal or Card, on it. Stadium
 * goes through Live as well, adding its scene to the tree by way of the wrap callback.
 */
using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.LiveReport;
using Zelvo.Core.Api.Players;
using Zelvo.Engine.Building;
using Zelvo.Engine.Scenes;
using Zelvo.Game.MatchDay.Clips;
using Zelvo.Game.MatchDay.Live;
using Zelvo.Game.MatchDay.Playback;
using Zelvo.Game.MatchDay.Popups;
using Zelvo.Game.MatchDay.Stadium;
using Zelvo.LocalServer.Hosting;
using Zelvo.LocalServer.Matches;
using Zelvo.Testing;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Workbench.Gallery;

/// <summary>
/// The live match page on a report of the local server's world, caught at moments of the match: the event list,
/// a clip on the pitch, the goal and card popups, the half-time break, the statistics and the squad.
/// </summary>
public sealed class MatchScreens : IGallerySet
{
    /// <summary>
    /// The numbers given to Live are the time into the match and the index of the tab; the last
    /// one, where given, is how many seconds run after the moment. Details takes only a tab index,
    /// from 0 to 4.
    /// </summary>
    public IEnumerable<GalleryScreen> Screens()
    {
        yield return new GalleryScreen("match-events", language => Live(language, 130, 0, null));
        yield return new GalleryScreen("match-statistics", language => Live(language, 150, 1, null));
        yield return new GalleryScreen("match-squad", language => Live(language, 150, 2, null));
        yield return new GalleryScreen("match-clip", language => Live(language, 120, 0, Clip, 2.4));
        yield return new GalleryScreen("match-goal", language => Live(language, 120, 0, Goal));
        yield return new GalleryScreen("match-card", language => Live(language, 120, 0, Card));
        yield return new GalleryScreen("stadium-scene", Stadium);
        yield return new GalleryScreen("details-report", language => Details(language, 0));
        yield return new GalleryScreen("details-statistics", language => Details(language, 1));
        yield return new GalleryScreen("details-lineups", language => Details(language, 2));
        yield return new GalleryScreen("details-players", language => Details(language, 3));
        yield return new GalleryScreen("details-stadium", language => Details(language, 4));
        yield return new GalleryScreen("match-half-time", language => Live(language, 120, 0, page =>
        {
            // The report is stopped before the counter starts, so that it does not play on under
            // the break.
            page.Reporter.StopReportGame();
            page.Reporter.halfFieldCounter!.StartCounting(12);
        }, 2.2));
        // A goal in the last minute of the half: its popup and the break's counter show together.
        yield return new GalleryScreen("match-goal-at-half-time", language => Live(language, 120, 0, page =>
        {
            page.Reporter.StopReportGame();
            Goal(page);
            page.Reporter.halfFieldCounter!.StartCounting(12);
        }, 1.5));
    }

    /// <summary>A played league match of the local server's world, as its live report.</summary>
    private static GameReportResponse Report()
    {
        // A new GUID for each call keeps pictures, or galleries running side by side, from sharing
        // a world on disk.
        var dir = Path.Combine(Path.GetTempPath(), "zelvo-gallery-match-" + Guid.NewGuid().ToString("N"));
        // The fixed start time keeps the season's calendar, and with it the choice of match, from
        // depending on the day the gallery is run.
        using var server = new LocalServerHost(clock: new MovableClock(new DateTimeOffset(2026, 3, 20, 12, 0, 0, TimeSpan.Zero)));
        server.Start(dir);
        try
        {
            var text = "";
            server.Change(world =>
            {
                // The first league match with goals on both sides, decided now if the clock has not come to it.
                foreach (var match in world.Matches.Where(m => m.Type == "league").OrderBy(m => m.Id))
                {
                    // Matches are tried in order of id, and an undecided one is played out before
                    // it is tested. Those turned down stay decided, which does not matter in a
                    // world that is thrown away.
                    if (!match.Decided)
                        Zelvo.LocalServer.World.MatchPlay.Decide(world, match);
                    // Asks for three goals in all, whichever side scored them, and a yellow card:
                    // a 3-0 with a booking passes, a 1-1 does not. Clip depends on this, as it
                    // needs a goal to play.
                    if (match.Events.Count(e => e.Type == "goal") >= 3 && match.Events.Any(e => e.Type == "yellowcard"))
                    {
                        // Written to text while the world is at hand and read back after Change,
                        // so the report returned holds no objects of a server that is about to
                        // stop.
                        text = ReportJson.Report(world, match, "en", "http://127.0.0.1/").ToString();
                        return;
                    }
                }
            });
            return new GameReportResponse { status = "success", data = ServerJson.Read<GameReportData>(text) };
        }
        finally
        {
            // Runs on failure too. The server must stop before its directory is deleted, so that
            // nothing is still working on those files.
            server.Stop();
            Directory.Delete(dir, true);
        }
    }

    /// <summary>The stadium fed by the live replay of the same match, a home wave running after the notes of the last events.</summary>
    private static EngineDriver Stadium(GalleryLanguage language)
    {
        // Filled in by the wrap callback, which Live runs while it builds the driver; it is
        // therefore set by the time Live returns.
        StadiumScene.Built? stadium = null;
        var driver = Live(language, 130, 0, null, wrap: (engine, page) =>
        {
            // The fixed seed gives the same random sequence on each run, so two pictures of the
            // stadium can be compared.
            stadium = StadiumScene.Build(engine, page.Reporter, new Random(7));
            // The stadium fills the picture; the live page runs unseen behind it.
            stadium.Root.LocalScale = new System.Numerics.Vector3(4 / 3f, 4 / 3f, 1);
            // The order matters: the cover hides the page and the stadium lies over the cover. The
            // page has to stay in the tree, because its reporter is what drives the stadium.
            return Node("Root", page.Page, Node("Cover", new Zelvo.Engine.Drawing.Box { Color = Zelvo.Game.Toolkit.Theme.Colors.BackgroundBottom }).Fill(), stadium.Root);
        });
        stadium!.Stadium.SetHomeWave();
        // Short enough to catch the wave while it is still running.
        driver.Seconds(0.35);
        return driver;
    }

    /// <summary>
    /// Builds the page, hands it a report and lets it run to the wanted point. The moment callback
    /// acts on the settled page, and the after seconds pass only when there is one. The wrap
    /// callback may put the page under another root; without it the page itself is the root.
    /// </summary>
    private static EngineDriver Live(GalleryLanguage language, double minutesIn, int tab, Action<LiveMatchPage.Built>? moment, double after = 0.9,
        Func<Zelvo.Engine.EngineContext, LiveMatchPage.Built, Node>? wrap = null)
    {
        Languages.Apply(language);
        LiveMatchPage.Built? built = null;
        var driver = new EngineDriver(engine =>
        {
            built = LiveMatchPage.Build(engine);
            return wrap?.Invoke(engine, built) ?? built.Page;
        });
        var page = built!;
        var report = Report();
        var kickOff = report.data!.matchInfo!.Match!.matchtime;
        var started = driver.Engine.Time.Time;
        // The value of minutesIn is added without conversion, on the same scale as engine time.
        // With 120 and the 4.5 seconds run below, the page sees about kick-off plus 124.5. Taking
        // time from the engine and not from the machine makes the moment repeatable, and it must
        // be set before the report is handed over.
        page.Reporter.ServerNow = () => kickOff + minutesIn + (driver.Engine.Time.Time - started);
        page.Reporter.SendFinished = _ => { };
        var animation = page.Page.FindDeep("Views")!.Get<PlayGameEventAnimationView>()!;
        // Answers clip requests from the local scripts. The query is cut off the name first, so
        // "x_h.json?v=2" becomes "x_h.json"; a name ending in "_h.json" is made for side 0, any
        // other for side 1. An unknown file gives no bytes and a 404.
        animation.Download = (url, done) =>
        {
            var file = MatchReporter.GetClipName(url).Split('?')[0];
            var script = ClipScripts.ByFile(file);
            done(script == null ? null : System.Text.Encoding.UTF8.GetBytes(ClipMaker.Clip(script, file.EndsWith("_h.json", StringComparison.Ordinal) ? 0 : 1).ToString()), script == null ? 404 : 200);
        };
        // The response and the paths of the three types have to be in place before the first
        // InformAll, which passes each part of the report on to the views that listen for its
        // type.
        page.Controller.m_Response = report;
        page.Controller.addType<GameReportData>("data");
        page.Controller.addType<MatchPlayersCondition>("data.userplayerConditions");
        page.Controller.addType<UserPlayerFace[]>("data.userplayerFaces");
        page.Controller.InformAll<GameReportData>();
        page.Controller.InformAll<MatchPlayersCondition>();
        page.Controller.InformAll<UserPlayerFace[]>();
        driver.Frames(3);
        page.Tabs[tab].IsOn = true;
        // Past the popups of the goals caught up on joining.
        driver.Seconds(4.5);
        if (moment != null)
        {
            moment(page);
            driver.Seconds(after);
        }

        return driver;
    }

    /// <summary>The details popup of the same match, on one of its tabs.</summary>
    private static EngineDriver Details(GalleryLanguage language, int tab)
    {
        Languages.Apply(language);
        var report = Report().data!;
        var info = report.matchInfo!;
        var match = info.Match!;
        // The report's record is the one of kick-off; the result is what its goals make.
        match.applytime = match.matchtime;
        // Type 5 is a goal, as the mapping below shows. Counting these events for each side keeps
        // the score in step with the event list, while possession, income and spectators are fixed
        // sample figures.
        var goals = report.liveReportData!.events!.SelectMany(s => s.events!).Where(e => e.type == 5).ToList();
        (match.goalshome, match.goalsaway, match.homekeepball, match.awaykeepball) = (goals.Count(g => g.team == TeamSide.Home), goals.Count(g => g.team == TeamSide.Away), 56, 44);
        (match.ticket_income, match.transport_income, match.museum_income, match.parking_income, match.restaurant_income) = (48000, 6500, 3200, 2400, 5100);
        (match.homespectator, match.awayspectator) = (3400, 800);
        // Both squads share one dictionary, so a player id may occur only once across the two
        // teams; ToDictionary throws on a second.
        var players = info.homeUserPlayers!.Concat(info.awayUserPlayers!).ToDictionary(p => p.id);
        // Only five event types with a known player get through, which is why the lookup by player
        // cannot fail and why the last arm of the type switch can only mean 14, an injury. The
        // cast cuts the time down to whole numbers: 67.8 becomes 67.
        var events = report.liveReportData!.events!.SelectMany(s => s.events!)
            .Where(e => e.type is 5 or 16 or 17 or 13 or 14 && e.player is { } id && players.ContainsKey(id))
            .Select(e => new Zelvo.Core.Api.Matches.MatchEventItem
            {
                time = (int)e.time,
                team_id = e.team == TeamSide.Home ? 1 : 2,
                type = e.type switch { 5 => "goal", 16 => "yellowcard", 17 => "redcard", 13 => "treatment", _ => "injury" },
                Userplayer = players[e.player!.Value],
            }).ToArray();
        // The id must be 1 for home and 2 for away, the same numbers the events above carry in
        // team_id.
        Zelvo.Core.Api.Matches.MatchTeamData Side(Team team, UserPlayer[] squad, int id) => new()
        {
            id = id,
            user_id = (int)team.user_id,
            Userplayer = squad,
            User = new User { teamname = team.name, id = (int)team.user_id },
        };
        var data = new Zelvo.Core.Api.Matches.MatchIndexData
        {
            Home = Side(info.homeTeam!, info.homeUserPlayers!, 1),
            Away = Side(info.awayTeam!, info.awayUserPlayers!, 2),
            Match = match,
            Matchevent = events,
            Stadium = info.stadium,
        };
        var controller = new Zelvo.Game.MatchDay.Details.MatchIndexController();
        var driver = new EngineDriver(engine => Zelvo.Engine.Building.Ui.Node("Root", new Zelvo.Engine.Drawing.Box { Color = Zelvo.Game.Toolkit.Theme.Colors.BackgroundBottom },
            Zelvo.Game.MatchDay.Details.MatchDetailsPopup.Build(engine, controller, null)).Fill());
        driver.Frames(2);
        // Set before Show, so that the popup gets the report already at hand. The promise is
        // resolved before it is returned, and no server is needed: the one that made the report
        // has stopped by now.
        controller.SendReport = _ =>
        {
            var promise = new Zelvo.Core.Transport.ResponsePromise();
            promise.Resolve(new GameReportResponse { status = "success", data = report });
            return promise;
        };
        controller.Show(data);
        driver.Frames(2);
        // The toggles come in the order of the tree, so the tab index counts them from the start
        // of the bar, and a tab added in the middle shifts those after it.
        var toggles = controller.Node.FindDeep("FullBar")!.GetAllInChildren<Zelvo.Engine.Controls.Toggle>();
        toggles[tab].IsOn = true;
        driver.Frames(3);
        return driver;
    }

    /// <summary>Plays the first goal of the report with its own clip, from its start.</summary>
    private static void Clip(LiveMatchPage.Built page)
    {
        // Steps without a clip are passed over by the null checks; First throws if no goal has
        // one, which the choice of match in Report is there to prevent.
        var step = page.Controller.Report!.liveReportData!.events!.First(s => s.clip?.Event?.endevent == "goal");
        var animation = page.Page.FindDeep("Views")!.Get<PlayGameEventAnimationView>()!;
        // Stopped first, so that the running report does not start another event over this clip.
        page.Reporter.StopReportGame();
        animation.PlayAnimation(MatchReporter.GetClipName(step.clip!.Event!.path!), step.clip.selection!, step.clip.HorizontalSign, step);
    }

    /// <summary>
    /// Sets the score to 2-1 by hand before Show, whatever the report says, because the popup is
    /// given the two statistics objects. The scorer is the third player from the end of the home
    /// squad: index 15 of 18.
    /// </summary>
    private static void Goal(LiveMatchPage.Built page)
    {
        var info = page.Controller.Report!.matchInfo!;
        page.Reporter.HomeStatistics.Goal = 2;
        page.Reporter.AwayStatistics.Goal = 1;
        page.Reporter.goalPopup!.Show("67", info.homeUserPlayers![^3], TeamSide.Home, info.homeTeam, info.awayTeam, page.Reporter.HomeStatistics, page.Reporter.AwayStatistics);
    }

    /// <summary>
    /// Books the fifth player of the away squad. The face is matched by player id and not by
    /// position in the list, and First throws if that player has none.
    /// </summary>
    private static void Card(LiveMatchPage.Built page)
    {
        var info = page.Controller.Report!.matchInfo!;
        var player = info.awayUserPlayers![4];
        var face = page.Controller.Report.userplayerFaces!.First(f => f.userplayer_id == player.id);
        page.Reporter.cardPopup!.Show(info.awayTeam, player.name ?? "", player.shirtnumber.ToString(System.Globalization.CultureInfo.InvariantCulture), face, CardColor.Yellow);
    }
}

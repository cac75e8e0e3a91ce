/*
 * Replays small hand-built match reports on the live page and checks what the page then shows:
 * rows, score, statistics, sounds, popups and the finish notice. Report puts the steps a test
 * passes between an opening step and an end marker, Stage builds the page and ties the reporter's
 * server clock to engine time, and Start hands the report over. From there a test moves time with
 * the driver and reads the page, so a step appears once engine time has run past its place. Play
 * runs at two seconds a minute, so minute 3 falls 6 s after kick-off. Some tests leave out the
 * page and call MatchClock directly.
 */
using Newtonsoft.Json.Linq;
using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.LiveReport;
using Zelvo.Core.Api.Matches;
using Zelvo.Core.Api.Players;
using Zelvo.Core.Localization;
using Zelvo.Engine.Text;
using Zelvo.Game.MatchDay.Live;
using Zelvo.Game.MatchDay.Playback;
using Zelvo.Game.MatchDay.Widgets;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Tests.Game.MatchDay;

/// <summary>
/// xUnit runs the tests of one collection one after another. Tests here replace the static
/// TutorialStage.Source and use the static InstanceManager.Instance, so running beside another
/// class that touches the same statics would mix their values.
/// </summary>
[Collection(ToolkitStatics.Name)]
public class MatchReporterTests
{
    /// <summary>
    /// Kick-off in seconds on the server clock. The report's matchtime and the stage's ServerNow
    /// are both built on it, so how late a viewer is comes down to joinedAfter plus the engine time
    /// run since.
    /// </summary>
    private const int KickOff = 1_800_000_000;

    /// <summary>
    /// A null passed as other becomes an empty string in otherData, so a test that needs a real
    /// null value has to pass JValue.CreateNull(). The at argument matters for a step with a clip,
    /// where an "end" event can be held back until the clip's end marker.
    /// </summary>
    private static ReportEvent E(ReportEvents type, float minute, int half, TeamSide team, int? player = null, object? other = null, string at = "start") =>
        new() { type = (int)type, time = minute, half = half, team = team, player = player, otherData = other ?? "", startOrEnd = at };

    private static ReportEventSeries S(params ReportEvent[] events) => new() { events = events };

    /// <summary>A short match: kick-off, a home goal at 3, a home foul at 5, a second half and the end marker.</summary>
    private static GameReportData Report(params ReportEventSeries[] middle)
    {
        var home = new[] { new UserPlayer { id = 10, name = "Nouri", shirtnumber = 9 }, new UserPlayer { id = 11, name = "Varga", shirtnumber = 4 } };
        var away = new[] { new UserPlayer { id = 20, name = "Okoye", shirtnumber = 10 }, new UserPlayer { id = 21, name = "Brandt", shirtnumber = 5 } };
        // The opening substitution has a player but empty data, so it adds no row: right after the
        // start the list holds nothing but the Started text.
        var series = new List<ReportEventSeries> { S(E(ReportEvents.Substitution, 0, 0, TeamSide.Home, 10)) };
        series.AddRange(middle);
        // The end marker takes the minute of the last middle step's first event, so no playing
        // time lies between the two and the match ends as that step is told. A last step at minute
        // 47 gives a marker at 47. With no middle steps it falls at 0.
        series.Add(S(E(ReportEvents.Goalkick, middle.Length == 0 ? 0 : middle[^1].events![0].time, 2, TeamSide.Home)));
        return new GameReportData
        {
            liveReportData = new LiveReportData { home = new ReportTeam { user_id = 1 }, away = new ReportTeam { user_id = 2 }, events = series.ToArray() },
            matchInfo = new BasicLiveMatchData
            {
                Match = new Match { id = 77, matchtime = KickOff, matchtype = "league" },
                homeTeam = new Team { name = "Red Lions", user_id = 1 },
                awayTeam = new Team { name = "Harbour City", user_id = 2 },
                homeUserPlayers = home,
                awayUserPlayers = away,
            },
            userplayerConditions = new MatchPlayersCondition { Home = [], Away = [] },
            userplayerFaces = [new UserPlayerFace { userplayer_id = 21 }],
        };
    }

    /// <summary>
    /// Holds one live page together with its clock. Host owns the engine and the page, so disposing
    /// the stage disposes Host, and each test keeps its stage in a using.
    /// </summary>
    private sealed class Stage : IDisposable
    {
        public Stage(double joinedAfter)
        {
            // The callback given to ToolkitStage fills Page while Host is being built. Reporter
            // reads through Page, so ServerNow and SendFinished can be set only after Host exists.
            Page = null!;
            Host = new ToolkitStage(engine => (Page = LiveMatchPage.Build(engine)).Page);
            var start = Host.Driver.Engine.Time.Time;
            // The server clock moves with engine time and not with the machine's clock: with
            // joinedAfter 0, running 5.9 s puts it at KickOff + 5.9 however long the test really
            // takes. Subtracting start removes any engine time used up by building the page.
            Reporter.ServerNow = () => KickOff + joinedAfter + (Host.Driver.Engine.Time.Time - start);
            Reporter.SendFinished = id => Finished.Add(id);
        }

        public ToolkitStage Host { get; }
        public LiveMatchPage.Built Page { get; private set; }
        public MatchReporter Reporter => Page.Reporter;

        /// <summary>
        /// It may be called again on the same stage. The clock is not set back, so the second
        /// report is judged against the time already run.
        /// </summary>
        public void Start(GameReportData report) => Reporter.StartReportGame(Page.Page.FindDeep("Views")!.Get<MatchLiveReportView>(), report);
        public List<long> Finished { get; } = [];

        /// <summary>Each row's text, with a substitution's names after the arrow each is drawn beside.</summary>
        public List<string> Rows => Page.Page.FindDeep("Events")!.FindDeep("Rows")!.Children
            .Select(r => r.Get<EventItem>()!)
            .Select(r => r.Description!.Text + (r.Exchange is { ActiveSelf: true } ? $" {EventItem.InMark}{r.InLabel!.Text} {EventItem.OutMark}{r.OutLabel!.Text}" : "")).ToList();

        /// <summary>
        /// Read from the drawn labels and not from the statistics, so a goal that is counted but
        /// never drawn fails the test.
        /// </summary>
        public string Score => Page.Page.FindDeep("HomeScore")!.Get<Label>()!.Text + ":" + Page.Page.FindDeep("AwayScore")!.Get<Label>()!.Text;

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// Places after kick-off: the goal of 3 at 6 s, the foul of 5 at 10 s, the corner of 45 at 10 +
    /// 80 + 12 = 102 s and the card of 47 at 106 s. The waits add up to 6.1, 10.3, 102.8 and 107 s,
    /// so each check lands just behind its step.
    /// </summary>
    [Fact]
    public void A_match_opened_at_kick_off_runs_two_seconds_a_minute_and_ends_with_the_server_notice()
    {
        using var stage = new Stage(joinedAfter: 0);
        var report = Report(
            S(E(ReportEvents.Goal, 3, 0, TeamSide.Home, 10)),
            S(E(ReportEvents.Foul, 5, 0, TeamSide.Home)),
            S(E(ReportEvents.Corner, 45, 1, TeamSide.Away, other: ReportEvent.CornerFromLeft)),
            S(E(ReportEvents.Yellowcard, 47, 1, TeamSide.Away, 21)));
        stage.Start(report);
        Assert.True(stage.Reporter.Synced);
        Assert.Equal([Texts.Get("Started")!], stage.Rows);

        var sounds = stage.Page.Page.FindDeep("Views")!.Get<Zelvo.Game.MatchDay.Sound.OnlineMatchSoundManager>()!;
        Assert.True(sounds["stadiumCrowdAmbience"].IsPlaying);
        // Stops 0.1 s short of the goal's place, so the next two checks show that neither the
        // score nor the sound comes early.
        stage.Host.Driver.Seconds(5.9);
        Assert.Equal("0:0", stage.Score);
        Assert.False(sounds["goal"].IsPlaying);
        stage.Host.Driver.Seconds(0.2);
        Assert.Equal("1:0", stage.Score);
        Assert.True(sounds["goal"].IsPlaying);
        Assert.True(stage.Page.Page.FindDeep("GoalPopup")!.ActiveInHierarchy, "a goal watched live gets its popup");
        Assert.Equal(string.Format(Texts.Get("Match_event_1")!, "Nouri"), stage.Rows[^1]);

        // Minute 5 comes 4 s later; the foul of the home side counts for the away side.
        stage.Host.Driver.Seconds(4.2);
        Assert.Equal(1, stage.Reporter.AwayStatistics.Foul);
        Assert.Equal(0, stage.Reporter.HomeStatistics.Foul);

        // The half changes at once, then 80 s of play to minute 45 and the 12 s break.
        Assert.Equal(Texts.Get("SecondHalf"), stage.Rows[^1]);
        stage.Host.Driver.Seconds(80 + 12 + 0.5);
        Assert.Equal(1, stage.Reporter.AwayStatistics.Corner);
        Assert.Contains(Texts.Get("Left")!, stage.Rows[^1]);
        Assert.Empty(stage.Finished);

        // Minute 47 follows two minutes later.
        stage.Host.Driver.Seconds(4.2);
        // The end marker carries minute 47 as well, so the Ended row and the finish notice for
        // match 77 come within the same wait as the card.
        Assert.Equal(1, stage.Reporter.AwayStatistics.YellowCard);
        Assert.Equal(Texts.Get("Ended"), stage.Rows[^1]);
        Assert.Equal([77L], stage.Finished);

        // Leaving the page silences the match.
        stage.Page.Page.SetActive(false);
        Assert.DoesNotContain(Zelvo.Game.MatchDay.Sound.OnlineMatchSoundManager.Names, n => sounds[n].IsPlaying);
    }

    /// <summary>Only the tutorial's own match waits at kick-off, and only until the tutorial lets it go.</summary>
    [Theory]
    [InlineData("tutorial", 2, false, true)]
    [InlineData("tutorial", 1, false, true)]
    [InlineData("tutorial", 4, false, false)]
    [InlineData("tutorial", 2, true, false)]
    [InlineData("league", 2, false, false)]
    [InlineData("friendly", 0, false, false)]
    public void Kick_off_is_held_only_for_the_tutorial_match_before_its_release(string type, int tutorialStage, bool released, bool held)
    {
        using var stage = new Stage(joinedAfter: 0);
        var source = Zelvo.Game.Shell.Framework.TutorialStage.Source;
        // The source is static and outlives the test, so the finally block puts the old one back
        // even when an assertion fails.
        Zelvo.Game.Shell.Framework.TutorialStage.Source = () => tutorialStage;
        try
        {
            var report = Report(S(E(ReportEvents.Foul, 5, 0, TeamSide.Home)));
            report.matchInfo!.Match!.matchtype = type;
            // A hold left over from an earlier match must not carry over.
            stage.Reporter.ManualStart = true;
            stage.Reporter.TutorialKickOffReleased = released;
            stage.Start(report);
            stage.Host.Driver.Seconds(1);
            Assert.Equal(held, stage.Reporter.ManualStart);
            // While the kick-off is held, even the Started row is missing; a match that is not
            // held has listed it within the first second.
            Assert.Equal(held ? [] : [Texts.Get("Started")!], stage.Rows);
            if (!held)
                return;
            // Clearing the flag is all that lets a held match go. The opening step stands at
            // minute 0, so 0.1 s is enough for the first row.
            stage.Reporter.ManualStart = false;
            stage.Host.Driver.Seconds(0.1);
            Assert.Equal([Texts.Get("Started")!], stage.Rows);
        }
        finally
        {
            Zelvo.Game.Shell.Framework.TutorialStage.Source = source;
        }
    }

    [Fact]
    public void A_late_viewer_catches_up_at_once_and_then_runs_in_step()
    {
        // On joining, the server clock stands 7 s after kick-off: the goal of minute 3 (6 s) has
        // passed, those of 9 (18 s) and 15 (30 s) are still to come.
        using var stage = new Stage(joinedAfter: 7);
        stage.Start(Report(
            S(E(ReportEvents.Goal, 3, 0, TeamSide.Away, 20)),
            S(E(ReportEvents.Goal, 9, 0, TeamSide.Home, 11)),
            S(E(ReportEvents.Goal, 15, 0, TeamSide.Away, 21))));
        stage.Host.Driver.Frames(2);

        // The steps whose time has passed run at once and silently; minute 9 still waits for its place, 18 s after
        // kick-off (11 s after joining), and from then on the replay is in step.
        var sounds = stage.Page.Page.FindDeep("Views")!.Get<Zelvo.Game.MatchDay.Sound.OnlineMatchSoundManager>()!;
        Assert.Equal("0:1", stage.Score);
        Assert.False(stage.Reporter.Synced);
        Assert.False(sounds["goal"].IsPlaying);
        // The waits stop on either side of each place: about 10.8 and 11.2 s around the 11 s of
        // minute 9, then 22.8 and 23.2 s around the 23 s of minute 15. Synced turns true with the
        // step the replay had to wait for, not with those it raced through.
        stage.Host.Driver.Seconds(10.8);
        Assert.Equal("0:1", stage.Score);
        stage.Host.Driver.Seconds(0.4);
        Assert.Equal("1:1", stage.Score);
        Assert.True(stage.Reporter.Synced);

        // Minute 15 is due 30 s after kick-off, 23 s after joining.
        stage.Host.Driver.Seconds(11.6);
        Assert.Equal("1:1", stage.Score);
        stage.Host.Driver.Seconds(0.4);
        Assert.Equal("1:2", stage.Score);
        Assert.True(sounds["goal"].IsPlaying);
    }

    /// <summary>A replay that races to the present shows the minute it got to, never the minute of the replay before.</summary>
    [Fact]
    public void A_catch_up_shows_its_own_minute_on_the_scoreboard()
    {
        using var stage = new Stage(joinedAfter: 0);
        // Minute 4 falls at 8 s and minute 30 not before 60 s, so the second Start below
        // interrupts a replay that is still running.
        stage.Start(Report(S(E(ReportEvents.Foul, 4, 0, TeamSide.Home)), S(E(ReportEvents.Foul, 30, 0, TeamSide.Home))));
        stage.Host.Driver.Seconds(8.2);
        var minute = stage.Page.Page.FindDeep("ScoreBoard")!.FindDeep("Minute")!.Get<Label>()!;
        Assert.Equal("04", minute.Text);

        // Another match, long over: it races to its final whistle and shows the minute it got to.
        var late = Report(S(E(ReportEvents.Foul, 12, 0, TeamSide.Home)), S(E(ReportEvents.Foul, 40, 0, TeamSide.Away)));
        // With kick-off moved back 400 s, about 408 s have passed, while the last foul is due 80 s
        // after kick-off. All steps and the end marker therefore run within two frames.
        late.matchInfo!.Match!.matchtime = KickOff - 400;
        stage.Start(late);
        stage.Host.Driver.Frames(2);
        Assert.True(stage.Reporter.Ended);
        Assert.Equal("40", minute.Text);
    }

    /// <summary>The card's face wears the player's club's home kit as the club keeps it, whichever side he plays on.</summary>
    [Fact]
    public void A_card_of_the_away_side_shows_the_player_in_his_club_s_home_kit()
    {
        using var stage = new Stage(joinedAfter: 0);
        var report = Report(S(E(ReportEvents.Yellowcard, 3, 0, TeamSide.Away, 21)));
        // The away club plays in red at home; on the pitch its side is blue, and the card still shows the red kit.
        var kit = Zelvo.Game.Emblems.Document.PlayerLogoShirtRule.HomeKitFromShirtItem(
            new Zelvo.Game.Emblems.Document.DynamicLogoLayoutItem { ItemId = "Shirt1", ItemType = "Shirt", ColorIndex = 0, Color = "#E23B4E" });
        report.matchInfo!.awayTeam!.homekit = kit;
        // The face view gets the report's own list, whose first entry is player 21, the one
        // booked. The kit is checked on that entry once the card of minute 3 has been told at 6 s.
        stage.Reporter.liveReportUserPlayerFaceView!.Faces = report.userplayerFaces;
        stage.Start(report);
        stage.Host.Driver.Seconds(6.2);
        Assert.Equal(1, stage.Reporter.AwayStatistics.YellowCard);
        Assert.Equal(kit, report.userplayerFaces![0].shirtName);
    }

    /// <summary>
    /// The condition list shows the manager's own side; a condition for a player the squad lacks, or one that rises
    /// over the match, is logged as an error; a match of two other clubs leaves the list as it was.
    /// </summary>
    [Fact]
    public void The_condition_list_keeps_its_rows_when_the_manager_owns_neither_side()
    {
        using var stage = new Stage(joinedAfter: 0);
        stage.Host.Driver.AllowErrors = true;
        var report = Report();
        // These are the conditions at the start of the match. Below, player 10 falls from 80 to 60
        // and is fine, player 11 rises from 70 to 75 and is logged but keeps his row, and 99 is in
        // no squad, so he is logged and gets none.
        report.matchInfo!.homeUserPlayers![0].cond = 80;
        report.matchInfo.homeUserPlayers[1].cond = 70;
        var controller = stage.Page.Controller;
        controller.Response = new GameReportResponse { data = report };
        var view = stage.Page.Page.FindDeep("Conditions")!.Get<Zelvo.Game.MatchDay.Squad.UserPlayerConditionView>()!;
        var list = stage.Page.Page.FindDeep("Conditions")!.Get<Zelvo.Game.MatchDay.Squad.PlayerConditionUI>()!;
        static MatchPlayersConditionItem C(string id, string cond) => new() { userplayer_id = id, match_id = "77", cond = cond };

        // The InstanceManager has to be in the scene before Instance is read on the next line.
        // User 1 manages the home side in Report.
        stage.Host.Driver.Scene.Root.Add(Zelvo.Engine.Building.Ui.Node("State", new Zelvo.Core.State.InstanceManager()));
        Zelvo.Core.State.InstanceManager.Instance!.me = new User { id = 1 };
        view.OnObjectChange(new MatchPlayersCondition { Home = [C("10", "60"), C("99", "50"), C("11", "75")], Away = [] });
        Assert.Equal([10L, 11L], list.rows.Keys.Order());
        Assert.Contains(stage.Host.Driver.Errors, e => e.Contains("UserPlayer not find with id: 99 matchId: 77"));
        Assert.Contains(stage.Host.Driver.Errors, e => e.Contains("first cond < last cond    player_id:11"));

        // User 3 manages neither side. The new home list names player 10 alone, so a list built
        // again from it would have lost the row of 11.
        Zelvo.Core.State.InstanceManager.Instance.me = new User { id = 3 };
        view.OnObjectChange(new MatchPlayersCondition { Home = [C("10", "50")], Away = [C("20", "50")] });
        Assert.Equal([10L, 11L], list.rows.Keys.Order());
    }

    /// <summary>
    /// A replay restarted (another match, or the same one again) while a clip of the old one is on the pitch: the
    /// clip goes, and what its markers still held is never told into the new replay.
    /// </summary>
    [Fact]
    public void A_replay_restarted_in_the_middle_of_a_clip_tells_nothing_of_the_old_clip()
    {
        using var stage = new Stage(joinedAfter: 0);
        var script = Zelvo.LocalServer.Matches.ClipScripts.All.First(c => c.EndEvent == "goal");
        // The clip is imported under its bare file name before the start, so it can play without a
        // download. The report gives the same file with a folder in front.
        var file = Zelvo.LocalServer.Matches.ClipScripts.File(script, 0);
        var animation = stage.Page.Page.FindDeep("Views")!.Get<Zelvo.Game.MatchDay.Clips.PlayGameEventAnimationView>()!;
        animation.Animations[file] = Zelvo.Game.MatchDay.Clips.Murkel.MurkelImport.Import(Zelvo.LocalServer.Matches.ClipMaker.Clip(script, 0).ToString());
        // Marked "end", the goal is held while the clip plays. That is why the score is still 0:0
        // at 6.2 s, although the goal's minute has come.
        var goal = S(E(ReportEvents.Goal, 3, 0, TeamSide.Home, 10, at: "end"));
        goal.clip = new ReportClip
        {
            Event = new ReportClipEvent { path = "clips/" + file, startevent = script.StartEvent, endevent = script.EndEvent },
            selection = [new ReportClipSelection { CID = 10, GNAME = Zelvo.LocalServer.Matches.ClipMaker.Path(0, 9) }],
        };
        stage.Start(Report(goal, S(E(ReportEvents.Foul, 30, 0, TeamSide.Home))));
        stage.Host.Driver.Seconds(6.2);
        Assert.True(animation.myAnimation!.IsPlaying, "the goal's clip plays");
        Assert.Equal("0:0", stage.Score);

        // The new report's first foul, at minute 20, is due at 40 s, and the clock gets to about
        // 26 s here. Nothing of the new replay can have been told by then, so a goal in the list
        // or the counts could only come from the old clip.
        stage.Start(Report(S(E(ReportEvents.Foul, 20, 0, TeamSide.Away)), S(E(ReportEvents.Foul, 30, 0, TeamSide.Home))));
        Assert.False(animation.myAnimation.IsPlaying);
        stage.Host.Driver.Seconds(20);
        Assert.Equal("0:0", stage.Score);
        Assert.Equal(0, stage.Reporter.HomeStatistics.Goal);
        Assert.DoesNotContain(string.Format(Texts.Get("Match_event_1")!, "Nouri"), stage.Rows);
    }

    /// <summary>
    /// Joining 1000 s after kick-off puts each step in the past, so two frames reach the end. The
    /// last row is then Ended and the corner is the one before it. Empty data falls back to the
    /// right side.
    /// </summary>
    [Theory]
    [InlineData("LC", "Left")]
    [InlineData("RC", "Right")]
    [InlineData("", "Right")]
    public void A_corner_names_its_side_from_its_data(string data, string key)
    {
        using var stage = new Stage(joinedAfter: 1000);
        stage.Start(Report(S(E(ReportEvents.Corner, 3, 0, TeamSide.Home, other: data))));
        stage.Host.Driver.Frames(2);
        Assert.Equal(string.Format(Texts.Get("Match_event_8")!, Texts.Get(key), "Red Lions"), stage.Rows[^2]);
    }

    /// <summary>
    /// Four events share one step, and each is handled on its own, so a goal without a scorer or a
    /// corner without data does not stop the ones after it. The substitution's data comes as JSON
    /// text inside a JValue: 11 (Varga) comes on for 10 (Nouri).
    /// </summary>
    [Fact]
    public void Failing_events_are_isolated_and_still_refresh_the_statistics()
    {
        using var stage = new Stage(joinedAfter: 1000);
        stage.Start(Report(S(
            E(ReportEvents.Goal, 3, 0, TeamSide.Home),
            E(ReportEvents.Corner, 3, 0, TeamSide.Away, other: JValue.CreateNull()),
            E(ReportEvents.Substitution, 3, 0, TeamSide.Home, 11, new JValue("{\"out_player_id\":\"10\",\"reason\":\"injury\"}")),
            E(ReportEvents.Redcard, 3, 0, TeamSide.Home, 10))));
        stage.Host.Driver.Frames(2);

        // The goal without a scorer counts and lists nothing; the corner without data counts, then stops.
        Assert.Equal("1:0", stage.Score);
        Assert.Equal(1, stage.Reporter.AwayStatistics.Corner);
        Assert.Equal(1, stage.Reporter.HomeStatistics.RedCard);
        var lines = stage.Rows;
        Assert.Contains(lines, l => l.Contains("⬆Varga ⬇Nouri", StringComparison.Ordinal) && l.Contains(Texts.Get("injury")!, StringComparison.Ordinal));
        Assert.Contains(string.Format(Texts.Get("Match_event_3")!, "Nouri"), lines);
        Assert.DoesNotContain(lines, l => l.Contains("Nouri scores", StringComparison.Ordinal));
        // The drawn statistics page has to show the goal too, although events of the same step
        // failed after it was counted.
        Assert.Equal("1", stage.Page.Page.FindDeep("Statistics")!.FindDeep("GameResult")!.FindDeep("Left")!.Get<Label>()!.Text);
    }

    /// <summary>
    /// The two frames let the layout give the nodes their rectangles before these are read. A popup
    /// lies inside the pitch when both its opposite corners do, and the inner loop starts at i + 1,
    /// so each of the three pairs is compared once.
    /// </summary>
    [Fact]
    public void The_goal_card_and_half_time_popups_lie_apart_on_the_pitch()
    {
        using var stage = new Stage(joinedAfter: 0);
        stage.Host.Driver.Frames(2);
        var rects = new[] { "GoalPopup", "CardPopup", "HalfTime" }.Select(n => stage.Page.Page.FindDeep(n)!.WorldRect).ToArray();
        var pitch = stage.Page.Page.FindDeep("PitchCard")!.WorldRect;
        foreach (var rect in rects)
            Assert.True(pitch.Contains(new System.Numerics.Vector2(rect.X, rect.Y)) && pitch.Contains(new System.Numerics.Vector2(rect.XMax, rect.YMax)), rect + " lies inside " + pitch);
        for (var i = 0; i < rects.Length; i++)
        {
            for (var j = i + 1; j < rects.Length; j++)
                Assert.False(rects[i].Overlaps(rects[j]), rects[i] + " overlaps " + rects[j]);
        }
    }

    /// <summary>
    /// Minute 48 of the first half is drawn as 45 with +3 and a counter of 48 - 45 = 03. Minute 7
    /// gets a leading zero and no added time, as it lies below the cap. Minute 93 without added
    /// minutes shows a plain 90.
    /// </summary>
    [Theory]
    [InlineData(48, 0, 3, "45", "+3", "03")]
    [InlineData(7, 0, 3, "07", null, null)]
    [InlineData(93, 1, 0, "90", null, null)]
    public void The_scoreboard_caps_the_minute_and_counts_added_time(int minute, int half, int extra, string shown, string? added, string? counter)
    {
        var extras = new int[4];
        extras[half] = extra;
        Assert.Equal((shown, added, counter), MatchClock.Scoreboard(minute, half, extras));
        Assert.Equal(shown, MatchDetailUI.Minute(minute, half));
    }

    /// <summary>
    /// The starting minute is capped at the half's last regular minute, the target is not. From 46
    /// to 47 gives (47 - 45) x 2 = 4 s, and from 92.5 to 93 gives (93 - 90) x 2 = 6 s. Minute 104
    /// lies below its cap of 105, so it counts as it stands.
    /// </summary>
    [Theory]
    [InlineData(46, 47, 0, 4)]
    [InlineData(44, 47, 0, 6)]
    [InlineData(3, 5, 0, 4)]
    [InlineData(92.5f, 93, 1, 6)]
    [InlineData(104, 106, 2, 4)]
    public void Stoppage_time_waits_from_the_half_s_last_regular_minute(float from, float to, int half, float seconds) =>
        Assert.Equal(seconds, MatchClock.Interval(from, to, half));

    /// <summary>Steps as "minute,minute@half" (a step's LAST event counts); the added minutes of the four halves.</summary>
    [Theory]
    [InlineData("47.9@0 80@1", "2 0 0 0")]
    [InlineData("44@0 46@0 48.5@0 45@1 93.5@1", "3 3 0 0")]
    [InlineData("44,46.5@0 90@1", "1 0 0 0")]
    [InlineData("46.5,44@0", "0 0 0 0")]
    [InlineData("30@0 60@1 107@2 122.5@3", "0 0 2 2")]
    [InlineData("46@0 91@1", "1 1 0 0")]
    public void Each_half_s_added_minutes_are_its_latest_step_past_its_cap(string steps, string added)
    {
        // The text before "@" becomes the step's events and the number after it their half. The
        // caps are 45, 90, 105 and 120, and part minutes are dropped: 48.5 in the first half gives
        // 3. For "46.5,44" the last event, 44, decides, so nothing is added.
        var series = steps.Split(' ').Select(step =>
        {
            var half = int.Parse(step.Split('@')[1], System.Globalization.CultureInfo.InvariantCulture);
            return S(step.Split('@')[0].Split(',').Select(m => E(ReportEvents.Out, float.Parse(m, System.Globalization.CultureInfo.InvariantCulture), half, TeamSide.Home)).ToArray());
        }).ToArray();
        Assert.Equal(added.Split(' ').Select(int.Parse), MatchClock.CalcExtarTimes(series));
    }

    /// <summary>
    /// The added minutes are worked out from the whole report at the start: the step at 47 gives
    /// the first half 2 before a second has been played. The scoreboard shows them once the clock
    /// reaches 45, about 90 s in, well within the limit of 200.
    /// </summary>
    [Fact]
    public void A_replay_shows_its_half_s_added_minutes_on_the_scoreboard()
    {
        using var stage = new Stage(joinedAfter: 0);
        stage.Start(Report(S(E(ReportEvents.Goal, 3, 0, TeamSide.Home, 10)), S(E(ReportEvents.Out, 47, 0, TeamSide.Home, 10)), S(E(ReportEvents.Out, 45, 1, TeamSide.Home, 11))));
        Assert.Equal([2, 0, 0, 0], stage.Reporter.ExtarTimes);
        var board = stage.Reporter.reportView!.scoreBoardUIElemets!;
        stage.Host.Driver.Until(() => board.gameExtraTimeDurationLabel!.Text == "+2" && board.m_ExtraTimeRoot!.ActiveSelf, 200, "the added time");
        Assert.Equal("45", board.gameTimeLabel!.Text);
    }

    /// <summary>
    /// Fault returns null for a report that can be played and something else for one that cannot.
    /// Step 1 is the goal, behind the opening step; without events it is refused. So is half 5,
    /// since there are four halves, numbered 0 to 3.
    /// </summary>
    [Fact]
    public void Broken_reports_are_refused_before_playback()
    {
        Assert.NotNull(MatchClock.Fault(new GameReportData()));
        var report = Report(S(E(ReportEvents.Goal, 3, 0, TeamSide.Home, 10)));
        Assert.Null(MatchClock.Fault(report));
        report.liveReportData!.events![1].events = [];
        Assert.NotNull(MatchClock.Fault(report));
        report = Report(S(E(ReportEvents.Goal, 3, 5, TeamSide.Home, 10)));
        Assert.NotNull(MatchClock.Fault(report));
    }
}

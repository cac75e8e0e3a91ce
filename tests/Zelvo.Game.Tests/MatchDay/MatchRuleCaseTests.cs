/*
 * Plays a full league report, R1, and smaller ones made with Squads on the live page, and checks
 * when each step is listed, how it is counted and which notices go out. Pitch builds the page,
 * sets the reporter's server clock to kick-off plus an offset plus engine time, and collects the
 * notices. UntilRows runs the engine until the list is long enough and returns the moment, which
 * tests compare with a place worked out at two seconds a minute plus clip and break times. Later
 * tests go through the page's controller instead, with Send replaced so that replies come from the
 * test. Static tutorial hooks that a test replaces are put back afterwards.
 */
using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.LiveReport;
using Zelvo.Core.Api.Matches;
using Zelvo.Core.Api.Players;
using Zelvo.Core.Helpers;
using Zelvo.Core.Localization;
using Zelvo.Core.State;
using Zelvo.Engine.Animation;
using Zelvo.Engine.Text;
using Zelvo.Game.MatchDay.Clips;
using Zelvo.Game.MatchDay.Live;
using Zelvo.Game.MatchDay.Playback;
using Zelvo.Game.MatchDay.Widgets;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Tests.Game.MatchDay;

/// <summary>
/// A whole league report replayed on the live page from kick-off, late, early and without its end, and the events of
/// each kind as the page lists and counts them.
/// </summary>
[Collection(ToolkitStatics.Name)]
public class MatchRuleCaseTests
{
    /// <summary>
    /// Both matchtime and the pitch's server clock are counted from this value, so the offset given
    /// to Pitch is the number of seconds by which the viewer joins late, or early when it is
    /// negative.
    /// </summary>
    private const int KickOff = 1_800_000_000;
    /// <summary>
    /// The bare file name is the key in Animations. Clip puts a folder in front of it for the
    /// report, and the lookup goes by the name alone.
    /// </summary>
    private const string PassClip = "pass_short.json";

    private static ReportEvent E(ReportEvents type, float minute, int half, TeamSide team, int? player = null, object? other = null, string at = "start") =>
        new() { type = (int)type, time = minute, half = half, team = team, player = player, otherData = other ?? "", startOrEnd = at };

    /// <summary>
    /// The ball value feeds BallProgress. The tests expect 0.6111 for 100 and 1.1667 for 600, which
    /// is (ball + 450) / 900, so values above 450 lie past the end of the bar.
    /// </summary>
    private static ReportEventSeries S(float ball, params ReportEvent[] events) => new() { events = events, ballKeyFrames = ball };

    /// <summary>
    /// The two event names decide when the step's events are told. With the default "x" and "pass"
    /// they are listed as the clip starts; with "goal" as the end event they wait for the clip's
    /// markers or, failing those, for its end.
    /// </summary>
    private static ReportClip Clip(string file, string start = "x", string end = "pass") =>
        new() { Event = new ReportClipEvent { path = "clips/live/" + file, startevent = start, endevent = end }, selection = [] };

    /// <summary>
    /// Kestrel FC (home) against Rovers: an out at 0, an away foul at 3 shown by a 4.2 s clip, a home corner at 5, a
    /// goal at 46 of the first half, a goal kick at 45 of the second, a yellow card at 93 and the end marker at 95.
    /// </summary>
    private static GameReportData R1(bool endMarker = true, string type = "league")
    {
        // Places after kick-off, on which the times in the tests rest: out 0 s, foul 6 s, corner 6
        // + 5 (its clip, rounded up) + 4 = 15 s, goal 15 + 82 = 97 s, goal kick 97 + 12 (the
        // break) = 109 s, card 109 + 96 = 205 s. The end marker follows the card at once.
        var steps = new List<ReportEventSeries>
        {
            S(0, E(ReportEvents.Out, 0, 0, TeamSide.Home, 11)),
            S(100, E(ReportEvents.Foul, 3, 0, TeamSide.Away)),
            S(400, E(ReportEvents.Corner, 5, 0, TeamSide.Home, other: "LC")),
            S(450, E(ReportEvents.Goal, 46, 0, TeamSide.Home, 11)),
            S(-200, E(ReportEvents.Goalkick, 45, 1, TeamSide.Away)),
            S(0, E(ReportEvents.Yellowcard, 93, 1, TeamSide.Away, 21)),
        };
        steps[1].clip = Clip(PassClip);
        // The marker is recognised by being the last step and opening a later half than the step
        // before it. It is an out by Aram, so telling it by mistake would raise the home side's
        // count of outs from 1 to 2.
        if (endMarker)
            steps.Add(S(0, E(ReportEvents.Out, 95, 2, TeamSide.Home, 11)));
        return Squads(steps.ToArray(), type);
    }

    /// <summary>
    /// Home is managed by user 7 with players 11, 10 and 9, away by user 8 with player 21. The
    /// tests on scorers, substitutions and the user's side rely on these ids, so a change here has
    /// to be followed there.
    /// </summary>
    private static GameReportData Squads(ReportEventSeries[] steps, string type = "league") => new()
    {
        liveReportData = new LiveReportData { home = new ReportTeam { user_id = 7 }, away = new ReportTeam { user_id = 8 }, events = steps },
        matchInfo = new BasicLiveMatchData
        {
            Match = new Match { id = 555, matchtime = KickOff, matchtype = type },
            homeTeam = new Team { name = "Kestrel FC", user_id = 7 },
            awayTeam = new Team { name = "Rovers", user_id = 8 },
            homeUserPlayers = [new UserPlayer { id = 11, name = "Aram", shirtnumber = 9 }, new UserPlayer { id = 10, name = "Dara", shirtnumber = 7 }, new UserPlayer { id = 9, name = "Emil", shirtnumber = 5 }],
            awayUserPlayers = [new UserPlayer { id = 21, name = "Bex", shirtnumber = 4 }],
        },
        userplayerConditions = new MatchPlayersCondition { Home = [], Away = [] },
        userplayerFaces = [new UserPlayerFace { userplayer_id = 21 }],
    };

    /// <summary>The live page with a server clock that stands at kick-off plus the offset when the report arrives.</summary>
    private sealed class Pitch : IDisposable
    {
        private readonly double start;

        public Pitch(double joinedAfter)
        {
            // Page is filled by the callback while Host is being built, and Reporter and Animation
            // read through it. The clock, the notices and the clip are therefore set up after
            // Host.
            Page = null!;
            Host = new ToolkitStage(engine => (Page = LiveMatchPage.Build(engine)).Page);
            // Some tests play events that log errors on purpose and then look for them in the
            // driver's Errors.
            Host.Driver.AllowErrors = true;
            start = Host.Driver.Engine.Time.Time;
            // R is read anew on each call, so the clock runs on with engine time. It starts from
            // the moment the page was built, not from the call to Start.
            Reporter.ServerNow = () => KickOff + joinedAfter + R;
            Reporter.SendFinished = id => Finished.Add((id, R));
            Reporter.OnMatchEnd += () => Ends++;
            Reporter.OnSensetiveSituation += () => Tense.Add(R);
            Reporter.OnHalfStart += () => HalfStarts++;
            // With the clip already under its name, the foul's step can play without a download.
            // It has neither curves nor markers; just its length of 4.2 s counts, for which the
            // replay allows 5 s.
            Animation.Animations[PassClip] = new AnimationClip(PassClip, [], [], length: 4.2f);
        }

        public ToolkitStage Host { get; }
        public LiveMatchPage.Built Page { get; private set; }
        public MatchReporter Reporter => Page.Reporter;
        public PlayGameEventAnimationView Animation => Page.Page.FindDeep("Views")!.Get<PlayGameEventAnimationView>()!;

        /// <summary>Real seconds since the page was built.</summary>
        public double R => Host.Driver.Engine.Time.Time - start;
        public List<(long Id, double At)> Finished { get; } = [];
        public List<double> Tense { get; } = [];
        public int Ends { get; private set; }
        public int HalfStarts { get; private set; }

        public void Start(GameReportData report)
        {
            // The faces are handed over before the start, because a late viewer's cards may be
            // told within the first frames.
            Reporter.liveReportUserPlayerFaceView!.Faces = report.userplayerFaces;
            Reporter.StartReportGame(Page.Page.FindDeep("Views")!.Get<MatchLiveReportView>(), report);
        }

        /// <summary>
        /// Read from the drawn rows on each call, so a replay that starts again shows up as a
        /// shorter list.
        /// </summary>
        public List<EventItem> Items => Page.Page.FindDeep("Events")!.FindDeep("Rows")!.Children.Select(r => r.Get<EventItem>()!).ToList();

        public List<string> Rows => Items.Select(r => r.Description!.Text).ToList();

        /// <summary>The team rows as "minute text".</summary>
        public List<string> TeamRows => Items.Where(r => r.Time is { Text.Length: > 0 }).Select(r => r.Time!.Text + " " + r.Description!.Text).ToList();

        public string Score => Page.Page.FindDeep("HomeScore")!.Get<Label>()!.Text + ":" + Page.Page.FindDeep("AwayScore")!.Get<Label>()!.Text;

        /// <summary>Runs until the list holds that many rows and tells when it did.</summary>
        public double UntilRows(int count, double seconds = 300)
        {
            // Time moves in steps of 0.05 s, so the returned moment can lie slightly behind the
            // real one, and the ranges in the tests leave room for that. The limit is in engine
            // seconds, and a list that stays too short fails with its rows in the message.
            for (var waited = 0.0; waited < seconds && Items.Count < count; waited += 0.05)
                Host.Driver.Seconds(0.05);
            Assert.True(Items.Count >= count, $"{count} rows, found {Items.Count}: {string.Join(" | ", Rows)}");
            return R;
        }

        public void Dispose() => Host.Dispose();
    }

    private static string Text(string key, params object[] values) => string.Format(System.Globalization.CultureInfo.InvariantCulture, Texts.Get(key)!, values);

    /// <summary>
    /// The nine rows are Started, out, foul, corner, goal, SecondHalf, goal kick, card and Ended.
    /// TeamRows leaves out the three without a minute, so its last entry is the latest team event
    /// even when a half or the end has been listed after it.
    /// </summary>
    [Fact]
    public void A_report_followed_from_kick_off_lists_each_step_at_its_place_and_stops_at_the_end_marker()
    {
        using var pitch = new Pitch(joinedAfter: 0);
        pitch.Start(R1());
        pitch.Host.Driver.Frames(1);
        Assert.True(pitch.Reporter.Synced);
        Assert.Equal([Text("Started"), Text("Match_event_4", "Aram")], pitch.Rows);
        Assert.Equal("00 " + Text("Match_event_4", "Aram"), pitch.TeamRows[0]);
        Assert.Equal(1, pitch.Reporter.HomeStatistics.Out);

        // The foul of minute 3 is listed as its clip starts, the clip has no events of its own; it counts for the home side.
        Assert.InRange(pitch.UntilRows(3), 5.9, 6.2);
        Assert.Equal("03 " + Text("Match_event_9", "Rovers"), pitch.TeamRows[^1]);
        Assert.Equal((1, 0), (pitch.Reporter.HomeStatistics.Foul, pitch.Reporter.AwayStatistics.Foul));

        Assert.InRange(pitch.UntilRows(4), 14.9, 15.5);
        Assert.Equal("05 " + Text("Match_event_8", Texts.Get("Left")!, "Kestrel FC"), pitch.TeamRows[^1]);
        // The one tense moment so far is the corner's: the ball goes from 100 to 400.
        Assert.Single(pitch.Tense);

        // The goal of minute 46 is shown at 45, then the half ends and the 12 s break runs.
        Assert.InRange(pitch.UntilRows(6), 96.9, 97.5);
        Assert.Equal("45 " + Text("Match_event_1", "Aram"), pitch.TeamRows[^1]);
        Assert.Equal(Text("SecondHalf"), pitch.Rows[^1]);
        Assert.Equal("1:0", pitch.Score);
        // The SecondHalf row is listed as the first half ends, but OnHalfStart waits until the 12
        // s break is over, together with the goal kick.
        Assert.Equal(0, pitch.HalfStarts);

        Assert.InRange(pitch.UntilRows(7), 108.9, 109.5);
        Assert.Equal(1, pitch.HalfStarts);
        Assert.Equal("45 " + Text("Match_event_5", "Rovers"), pitch.TeamRows[^1]);

        // Minute 93 is capped at 90; the end marker itself is never listed.
        Assert.InRange(pitch.UntilRows(9), 204.9, 205.5);
        Assert.Equal("90 " + Text("Match_event_2", "Bex"), pitch.TeamRows[^1]);
        Assert.Equal(Text("Ended"), pitch.Rows[^1]);
        var finished = Assert.Single(pitch.Finished);
        Assert.Equal(555, finished.Id);
        Assert.Equal(1, pitch.Ends);
        // Half a minute more must change nothing: no tenth row, no second finish notice and no
        // second out, which the marker's own event would have added.
        pitch.Host.Driver.Seconds(30);
        Assert.Equal(9, pitch.Items.Count);
        Assert.Equal(1, pitch.Reporter.HomeStatistics.Out);
        Assert.Single(pitch.Finished);
    }

    // D-42: a figure whose name is too short to tell its side stays off the pitch; the report still plays.
    [Fact]
    public void A_clip_figure_without_a_side_letter_is_left_out_and_the_report_plays_on()
    {
        using var pitch = new Pitch(joinedAfter: 0);
        var report = R1();
        // The first name has an H where the side is read, the second ends before that point.
        // Aram's figure must still become the first home player.
        report.liveReportData!.events![1].clip!.selection = [new ReportClipSelection { CID = 11, GNAME = "Player_H01" }, new ReportClipSelection { CID = 21, GNAME = "PlayerH" }];
        var warnings = new List<string>();
        pitch.Host.Driver.Log.Written += (level, _, message) =>
        {
            if (level == Zelvo.Engine.Diagnostics.LogLevel.Warning)
                warnings.Add(message);
        };

        // Goes through the view's own entry for a new report instead of calling the reporter, so
        // the path from view to reporter is covered as well.
        pitch.Page.Page.FindDeep("Views")!.Get<MatchLiveReportView>()!.OnObjectChange(report);
        pitch.Host.Driver.Frames(1);
        Assert.Equal([Text("Started"), Text("Match_event_4", "Aram")], pitch.Rows);
        // Four rows means the corner has been listed, so the replay has got past the clip with the
        // odd figure.
        pitch.UntilRows(4);
        Assert.Contains(warnings, w => w.Contains("PlayerH of clip " + PassClip, StringComparison.Ordinal));
        Assert.Equal("Player_H01", pitch.Animation.HomePlayers[0].Name);
    }

    // A clip that starts while the window still shows the one before keeps the window up for its whole length.
    [Fact]
    public void A_clip_started_before_the_last_one_faded_keeps_the_window_up_to_its_end()
    {
        using var pitch = new Pitch(joinedAfter: 0);
        var window = pitch.Animation.AnimationPanel!;
        var series = new ReportEventSeries { events = [] };
        // The first clip runs from 0 to 4.2 s, the second from 3 to 7.2 s. At 5.5 s the window has
        // to be fully visible although the first clip is over, and at 8.5 s it has to be gone.
        Assert.NotNull(pitch.Animation.PlayAnimation(PassClip, [], 1, series));
        pitch.Host.Driver.Seconds(3);
        Assert.NotNull(pitch.Animation.PlayAnimation(PassClip, [], 1, series));
        // The first clip's fade would have taken the window away by now.
        pitch.Host.Driver.Seconds(2.5);
        Assert.Equal(1f, window.Alpha);
        pitch.Host.Driver.Seconds(3);
        Assert.Equal(0f, window.Alpha);
    }

    [Fact]
    public void A_report_opened_before_kick_off_waits_for_the_first_clip_until_its_minute_comes()
    {
        // The opening step is listed at once even before kick-off. The foul then waits 10 s until
        // kick-off and 6 s more for minute 3, which makes 16 s.
        using var pitch = new Pitch(joinedAfter: -10);
        pitch.Start(R1());
        pitch.Host.Driver.Frames(1);
        Assert.True(pitch.Reporter.Synced);
        Assert.Equal([Text("Started"), Text("Match_event_4", "Aram")], pitch.Rows);
        Assert.InRange(pitch.UntilRows(3), 15.9, 16.2);
    }

    [Fact]
    public void A_late_viewer_s_ball_bar_jumps_to_the_step_it_races_to()
    {
        // After half a second the replay is still in the foul's clip, whose ball value is 100, and
        // the bar already stands at (100 + 450) / 900 = 0.6111. When racing, the bar is put at its
        // target and does not glide there.
        using var pitch = new Pitch(joinedAfter: 100);
        pitch.Start(R1());
        pitch.Host.Driver.Seconds(0.5);
        Assert.Equal(0.6111f, pitch.Reporter.ballProg!.Value, 3);
        Assert.False(pitch.Reporter.Synced);
    }

    [Fact]
    public void A_late_viewer_ends_when_a_viewer_from_kick_off_does()
    {
        // At 100 s the goal's place, 97 s, has passed, so six rows are there as soon as the 4.2 s
        // clip is over. The end then comes at 205 - 100 = 105 s, the same moment on the server
        // clock as for a viewer from kick-off.
        using var pitch = new Pitch(joinedAfter: 100);
        pitch.Start(R1());
        // Every step whose place has passed is listed as soon as the one clip among them has played.
        Assert.InRange(pitch.UntilRows(6, 10), 4.1, 4.6);
        Assert.Equal(Text("SecondHalf"), pitch.Rows[5]);
        Assert.Equal("1:0", pitch.Score);
        Assert.InRange(pitch.UntilRows(9), 104.9, 105.6);
        Assert.Equal(Text("Ended"), pitch.Rows[^1]);
        Assert.True(pitch.Reporter.Synced);
        Assert.Single(pitch.Finished);
    }

    /// <summary>A late viewer races only through steps whose place has passed: a step still to come waits for its place.</summary>
    [Theory]
    [InlineData(150, 6, 55.2)]
    [InlineData(150, 9, 55.2)]
    [InlineData(100, 7, 9.2)]
    [InlineData(100, 9, 105.2)]
    public void A_late_viewer_sees_no_step_before_its_place(double joinedAfter, int rows, double at)
    {
        // The expected times are places less the offset: the goal kick at 109 - 100 = 9 s, the end
        // at 205 - 100 = 105 s or 205 - 150 = 55 s. The 0.2 s on top and the range of 0.4 s allow
        // for frames and for the steps of UntilRows.
        using var pitch = new Pitch(joinedAfter);
        pitch.Start(R1());
        if (rows == 6)
        {
            // At T + 150 the goal kick of the second half (place 109) has passed and is listed at once; the card of 93 (place 205) has not.
            pitch.UntilRows(7, 10);
            // One more second is run after the seventh row, so a card told too early would be seen
            // as an eighth.
            pitch.Host.Driver.Seconds(1);
            Assert.Equal(7, pitch.Items.Count);
            return;
        }

        Assert.InRange(pitch.UntilRows(rows), at - 0.4, at + 0.4);
        if (rows == 9)
        {
            Assert.Equal(Text("Ended"), pitch.Rows[^1]);
            Assert.InRange(Assert.Single(pitch.Finished).At, at - 0.4, at + 0.4);
        }
    }

    /// <summary>
    /// Without a marker the last step is an ordinary one: it is listed, and the replay then stops
    /// running with no Ended row, no OnMatchEnd and no finish notice. The 6 s leave time for the
    /// foul's clip, which plays for late viewers too.
    /// </summary>
    [Fact]
    public void A_report_without_its_end_marker_plays_its_last_step_and_ends_nothing()
    {
        using var pitch = new Pitch(joinedAfter: 1000);
        pitch.Start(R1(endMarker: false));
        pitch.Host.Driver.Seconds(6);
        Assert.Equal(Text("Match_event_2", "Bex"), pitch.Rows[^1]);
        Assert.DoesNotContain(Text("Ended"), pitch.Rows);
        Assert.Equal(0, pitch.Ends);
        Assert.Empty(pitch.Finished);
        Assert.False(pitch.Reporter.IsRunning);
    }

    /// <summary>
    /// Two things must hold: the ball ends beyond 300, and it has moved far enough to get there.
    /// From 0 to 350 and from -100 to 301 count. From 150 to 350 is a move of only 200, and from 0
    /// to 300 the ball stops right on the limit, which is not beyond it.
    /// </summary>
    [Theory]
    [InlineData(0, 350, true)]
    [InlineData(150, 350, false)]
    [InlineData(-100, 301, true)]
    [InlineData(0, 300, false)]
    public void A_tense_moment_is_a_long_ball_into_either_box(float before, float after, bool tense)
    {
        using var pitch = new Pitch(joinedAfter: 1000);
        pitch.Start(Squads([
            S(before, E(ReportEvents.Goalkick, 1, 0, TeamSide.Home)),
            S(after, E(ReportEvents.Goalkick, 2, 0, TeamSide.Home)),
            S(0, E(ReportEvents.Goalkick, 3, 0, TeamSide.Home)),
            S(0, E(ReportEvents.Goalkick, 4, 1, TeamSide.Home)),
        ]));
        pitch.Host.Driver.Seconds(1);
        Assert.Equal(tense ? 1 : 0, pitch.Tense.Count);
    }

    [Fact]
    public void The_first_step_is_never_a_tense_moment()
    {
        // The ball stands at 450, beyond the limit, but no step comes before this one from which a
        // move could be measured.
        using var pitch = new Pitch(joinedAfter: 1000);
        pitch.Start(Squads([S(450, E(ReportEvents.Goalkick, 1, 0, TeamSide.Home)), S(0, E(ReportEvents.Goalkick, 4, 1, TeamSide.Home))]));
        pitch.Host.Driver.Seconds(1);
        Assert.Empty(pitch.Tense);
    }

    /// <summary>
    /// One row for each rule. A null row text means nothing is listed, an empty count that no
    /// statistic changes, an empty notice that no handler is called. A foul counts for the other
    /// side, an injury's value may be text or a number, and a red card is listed and counted but
    /// raises no notice.
    /// </summary>
    public static TheoryData<ReportEvents, TeamSide, int?, object?, string?, string, string> Kinds => new()
    {
        // kind, side, player, data; row (key|arguments); counted (statistic home:away); notice
        { ReportEvents.Goal, TeamSide.Away, 21, null, "Match_event_1|Bex", "Goal 0:1", "goal Away Bex" },
        { ReportEvents.Out, TeamSide.Home, 11, null, "Match_event_4|Aram", "Out 1:0", "out Home Aram" },
        { ReportEvents.Offside, TeamSide.Away, null, null, "Match_event_7|Rovers", "Offside 0:1", "offside Away" },
        { ReportEvents.Foul, TeamSide.Home, null, null, "Match_event_9|Kestrel FC", "Foul 0:1", "foul Home" },
        { ReportEvents.Treatment, TeamSide.Home, 11, null, "Match_event_11|Aram", "", "treatment Home Aram" },
        { ReportEvents.Injury, TeamSide.Home, 11, "7", "Match_event_10|Aram", "", "injury Home Aram 7" },
        { ReportEvents.Injury, TeamSide.Home, 11, 7, "Match_event_10|Aram", "", "injury Home Aram 7" },
        { ReportEvents.Yellowcard, TeamSide.Away, 21, null, "Match_event_2|Bex", "YellowCard 0:1", "yellow Away Bex" },
        { ReportEvents.Redcard, TeamSide.Home, 11, null, "Match_event_3|Aram", "RedCard 1:0", "" },
        { ReportEvents.Corner, TeamSide.Away, null, "RC", "Match_event_8|@Right|Rovers", "Corner 0:1", "corner Away RC" },
        { ReportEvents.Goalkick, TeamSide.Home, null, null, "Match_event_5|Kestrel FC", "", "goalkick Home" },
        { ReportEvents.ReturnInjury, TeamSide.Home, null, null, null, "", "" },
        { ReportEvents.Penalty, TeamSide.Home, null, null, null, "", "" },
        { (ReportEvents)99, TeamSide.Home, null, null, null, "", "" },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_kind_of_event_is_counted_listed_and_announced_by_its_own_rule(ReportEvents kind, TeamSide side, int? player, object? data, string? row, string counted, string notice)
    {
        using var pitch = new Pitch(joinedAfter: 1000);
        var heard = new List<string>();
        var r = pitch.Reporter;
        // A handler listens for each kind that has a notice, the red card included, and all write
        // to one list. The comparison at the end thus also catches a notice of the wrong kind or
        // one raised twice.
        r.OnGoal += (s, p) => heard.Add("goal " + s + " " + p.name);
        r.OnOut += (s, p) => heard.Add("out " + s + " " + p.name);
        r.OnOffside += s => heard.Add("offside " + s);
        r.OnFoul += (s, _) => heard.Add("foul " + s);
        r.OnTreatment += (s, p) => heard.Add("treatment " + s + " " + p.name);
        r.OnInjury += (s, p, v) => heard.Add("injury " + s + " " + p.name + " " + v.ToString(System.Globalization.CultureInfo.InvariantCulture));
        r.OnYellowcard += (s, p) => heard.Add("yellow " + s + " " + p.name);
        r.OnRedcard += (s, p) => heard.Add("red " + s + " " + p.name);
        r.OnCorner += (s, c) => heard.Add("corner " + s + " " + c);
        r.OnGoalkick += s => heard.Add("goalkick " + s);
        var ticks = new List<int>();
        r.Tick += ticks.Add;
        // The offside opens a later half as the last step, so it serves as the end marker: it is
        // neither listed nor counted, and whatever the page shows comes from the event under test.
        var report = Squads([S(0, E(kind, 12, 0, side, player, data)), S(0, E(ReportEvents.Offside, 50, 1, TeamSide.Home))]);
        pitch.Start(report);
        pitch.Host.Driver.Frames(2);

        var rows = pitch.TeamRows;
        if (row == null)
        {
            Assert.Empty(rows);
        }
        else
        {
            var parts = row.Split('|');
            var values = parts.Skip(1).Select(v => v.StartsWith('@') ? Texts.Get(v[1..])! : v).ToArray<object>();
            Assert.Equal(["12 " + Text(parts[0], values)], rows);
        }

        var all = new (string Name, Func<TeamStatistics, int> Of)[]
        {
            ("Goal", s => s.Goal), ("Out", s => s.Out), ("Offside", s => s.Offside), ("Foul", s => s.Foul),
            ("YellowCard", s => s.YellowCard), ("RedCard", s => s.RedCard), ("Corner", s => s.Corner),
        };
        // Only the statistics that are above zero for either side go into the string, so one
        // comparison checks both the expected count and that no other count moved.
        var nonZero = string.Join(" ", all.Where(a => a.Of(r.HomeStatistics) + a.Of(r.AwayStatistics) > 0).Select(a => a.Name + " " + a.Of(r.HomeStatistics) + ":" + a.Of(r.AwayStatistics)));
        Assert.Equal(counted, nonZero);
        Assert.Equal(notice == "" ? [] : [notice], heard);
        // The first tick carries the minute of the first step, 12, and not the 0 of the kick-off.
        Assert.Equal(12, ticks[0]);
        if (kind == ReportEvents.Goal)
            Assert.Equal("0:1", pitch.Score);
        if (kind is ReportEvents.ReturnInjury or ReportEvents.Penalty)
            Assert.Contains(pitch.Host.Driver.Errors, e => e.Contains("On" + kind + " Not Implemented", StringComparison.Ordinal));
        if ((int)kind == 99)
            Assert.Contains(pitch.Host.Driver.Errors, e => e.Contains("Unknown event type: y", StringComparison.Ordinal));
    }

    /// <summary>
    /// The score and the row are separate: the goal counts before the scorer is looked up, and
    /// without a known scorer there is neither a row nor an OnGoal. A goal for Mid goes to the away
    /// side, where player 11, who belongs to the home squad, is not found.
    /// </summary>
    [Theory]
    [InlineData(TeamSide.Home, null, "1:0")]
    [InlineData(TeamSide.Home, 99, "1:0")]
    [InlineData(TeamSide.Mid, 11, "0:1")]
    public void A_goal_whose_scorer_is_not_in_the_squad_still_counts_and_lists_nothing(TeamSide side, int? player, string score)
    {
        using var pitch = new Pitch(joinedAfter: 1000);
        var goals = 0;
        pitch.Reporter.OnGoal += (_, _) => goals++;
        pitch.Start(Squads([S(0, E(ReportEvents.Goal, 12, 0, side, player)), S(0, E(ReportEvents.Offside, 50, 1, TeamSide.Home))]));
        pitch.Host.Driver.Frames(2);
        Assert.Equal(score, pitch.Score);
        Assert.Empty(pitch.TeamRows);
        Assert.Equal(0, goals);
    }

    /// <summary>
    /// The data may come as JSON text or as an object, and the player's id as text or as a number.
    /// The reason "tactic" is shown through the key PlayTacticOfTeam. Empty, null and unreadable
    /// data list no row, and the unreadable kind is logged as well.
    /// </summary>
    [Theory]
    [InlineData("{\"out_player_id\":\"9\",\"reason\":\"injury\"}", "injury")]
    [InlineData("object", "PlayTacticOfTeam")]
    [InlineData("", null)]
    [InlineData("not json", null)]
    [InlineData(null, null)]
    public void A_substitution_names_who_comes_on_who_goes_off_and_why(string? data, string? reason)
    {
        using var pitch = new Pitch(joinedAfter: 1000);
        object? other = data == "object" ? Newtonsoft.Json.Linq.JObject.Parse("{\"out_player_id\":9,\"reason\":\"tactic\"}") : data == null ? Newtonsoft.Json.Linq.JValue.CreateNull() : data;
        pitch.Start(Squads([S(0, new ReportEvent { type = (int)ReportEvents.Substitution, time = 60, half = 1, team = TeamSide.Home, player = 10, otherData = other, startOrEnd = "start" }), S(0, E(ReportEvents.Offside, 95, 2, TeamSide.Home))]));
        pitch.Host.Driver.Frames(2);
        var rows = pitch.Items.Where(i => i.Time is { Text.Length: > 0 }).ToList();
        if (reason == null)
        {
            Assert.Empty(rows);
            if (data == "not json")
                Assert.Contains(pitch.Host.Driver.Errors, e => e.Contains("Substitution parse failed: not json", StringComparison.Ordinal));
            return;
        }

        var item = Assert.Single(rows);
        Assert.Equal("60", item.Time!.Text);
        // The event's player, 10 (Dara), is the one who comes on; the one who goes off, 9 (Emil),
        // is found through out_player_id in the data.
        Assert.Equal((EventItem.InMark + "Dara", EventItem.OutMark + "Emil"), (EventItem.InMark + item.InLabel!.Text, EventItem.OutMark + item.OutLabel!.Text));
        Assert.Contains(Texts.Get(reason)!, item.Description!.Text, StringComparison.Ordinal);
        Assert.Equal(0, pitch.Reporter.HomeStatistics.Goal + pitch.Reporter.HomeStatistics.Out);
    }

    [Fact]
    public void A_ball_past_the_goal_line_lies_past_the_end_of_the_bar() =>
        Assert.Equal(1.1667f, S(600, E(ReportEvents.Out, 0, 0, TeamSide.Home)).BallProgress, 3);

    /// <summary>
    /// The user is 7 throughout. The home side is checked first, so a match in which he manages
    /// both sides gives 0, and one in which he manages neither gives 2.
    /// </summary>
    [Theory]
    [InlineData(7, 8, 0)]
    [InlineData(8, 7, 1)]
    [InlineData(8, 9, 2)]
    [InlineData(7, 7, 0)]
    public void The_user_s_side_is_the_side_whose_manager_he_is(int home, int away, int side)
    {
        using var pitch = new Pitch(joinedAfter: 1000);
        // An InstanceManager already in the scene, even an inactive one, is used before a new one
        // is added, so there are not two of them holding different users.
        var state = pitch.Page.Page.Scene!.Root.GetInChildren<InstanceManager>(includeInactive: true) ?? pitch.Page.Page.AddComponent<InstanceManager>();
        state.me = new User { id = 7 };
        var report = R1();
        report.liveReportData!.home!.user_id = home;
        report.liveReportData.away!.user_id = away;
        pitch.Page.Controller.m_Response = new GameReportResponse { data = report };
        Assert.Equal(side, pitch.Page.Controller.GetMyTeamSide());
    }
    [Theory]
    [InlineData(2, true, 1)]
    [InlineData(2, false, 1)]
    [InlineData(4, true, 0)]
    [InlineData(12, true, 0)]
    public void Only_the_tutorial_s_own_stage_hears_that_its_match_was_watched(int stage, bool endMarker, int reports)
    {
        // Both static hooks are saved before they are replaced and restored in the finally block,
        // so that a failed check does not leave this test's counter in place for the next one.
        var source = Zelvo.Game.Shell.Framework.TutorialStage.Source;
        var told = MatchReporter.TutorialMatchFinished;
        var heard = 0;
        Zelvo.Game.Shell.Framework.TutorialStage.Source = () => stage;
        MatchReporter.TutorialMatchFinished = () => heard++;
        try
        {
            using var pitch = new Pitch(joinedAfter: 1000);
            var steps = new List<ReportEventSeries> { S(0, E(ReportEvents.Out, 0, 0, TeamSide.Home, 11)), S(0, E(ReportEvents.Out, 2, 0, TeamSide.Home, 11)) };
            if (endMarker)
                steps.Add(S(0, E(ReportEvents.Out, 50, 1, TeamSide.Home, 11)));
            pitch.Start(Squads(steps.ToArray(), "tutorial"));
            pitch.Host.Driver.Seconds(1);
            // At stage 2 the tutorial match is held at kick-off, so the flag has to be cleared
            // before anything plays. At the other stages it is not held, and clearing it changes
            // nothing. In both cases the replay is over 10 s later.
            pitch.Reporter.ManualStart = false;
            pitch.Host.Driver.Seconds(10);
            Assert.False(pitch.Reporter.IsRunning);
            Assert.Equal(reports, heard);
        }
        finally
        {
            Zelvo.Game.Shell.Framework.TutorialStage.Source = source;
            MatchReporter.TutorialMatchFinished = told;
        }
    }

    /// <summary>A foul for the away side at the end, a home goal at the start and a home out at the end of one clip of 2 s, played at r = 2.</summary>
    private static GameReportData MarkedClip(string end, string start)
    {
        // The three events stand in the order foul, goal, out, but the goal is the one marked
        // "start". A marker that tells the start events first thus gives "goal foul out", while a
        // clip without markers gives the report's own order, "foul goal out".
        var step = S(0,
            E(ReportEvents.Foul, 10, 0, TeamSide.Away, at: "end"),
            E(ReportEvents.Goal, 10, 0, TeamSide.Home, 11, at: "start"),
            E(ReportEvents.Out, 10, 0, TeamSide.Home, 11, at: "end"));
        step.clip = Clip("marked.json", start, end);
        // The offside of minute 9 is told at once as the first step, so the clip of minute 10
        // starts 2 s into the replay.
        return Squads([S(0, E(ReportEvents.Offside, 9, 0, TeamSide.Home)), step, S(0, E(ReportEvents.Offside, 50, 1, TeamSide.Home))]);
    }

    /// <summary>The clip's markers, the first half a second in and the next one second later.</summary>
    private static void Marks(Pitch pitch, string calls) =>
        pitch.Animation.Animations["marked.json"] = new AnimationClip("marked.json", [], calls.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select((c, i) => new ClipEvent(0.5f + i, c, "")), length: 2f);

    /// <summary>The clip's rows so far, in order.</summary>
    private static string Listed(Pitch pitch) => string.Join(" ", pitch.TeamRows.Skip(1).Select(r =>
        r.Contains(Text("Match_event_1", "Aram"), StringComparison.Ordinal) ? "goal" : r.Contains(Text("Match_event_9", "Rovers"), StringComparison.Ordinal) ? "foul" : "out"));

    private static string[] Watch(string end, string start, string marks)
    {
        // The clip runs from 2 to 4 s, with its markers at 2.5 and 3.5 s. The samples are taken at
        // 3.0, 3.9 and 5.4 s: after the first marker, after the second and after the clip's end.
        using var pitch = new Pitch(joinedAfter: 0);
        Marks(pitch, marks);
        pitch.Start(MarkedClip(end, start));
        var seen = new List<string>();
        foreach (var wait in new[] { 3.0, 0.9, 1.5 })
        {
            pitch.Host.Driver.Seconds(wait);
            seen.Add(Listed(pitch));
        }

        Assert.Equal("1:0", pitch.Score);
        return seen.ToArray();
    }

    /// <summary>
    /// Each expected value holds the rows at the three samples. An end marker also tells start
    /// events not told yet, and tells them first. Whatever no marker has told is listed when the
    /// clip ends, so a clip without markers shows nothing in the first two samples.
    /// </summary>
    [Theory]
    [InlineData("goal", "x", "OnStartEvent OnEndEvent", "goal|goal foul out|goal foul out")]
    [InlineData("goal", "x", "OnEndEvent", "goal foul out|goal foul out|goal foul out")]
    [InlineData("pass", "foal", "OnStartEvent", "goal foul out|goal foul out|goal foul out")]
    [InlineData("goal", "x", "", "||foul goal out")]
    [InlineData("goal", "x", "OnStartEvent", "goal|goal|goal foul out")]
    public void A_clip_with_its_own_events_lists_each_at_its_marker_once(string end, string start, string marks, string expected) =>
        Assert.Equal(expected.Split('|'), Watch(end, start, marks));

    /// <summary>
    /// Playing time to the new half is counted from the old half's cap: from 46 to 45 gives 0 s and
    /// the 12 s break, from 90 to 91 gives 2 s, from 104 to 106 gives 4 s. Extra time has no break
    /// and raises no OnHalfStart, but each change of half raises OnHalfEnd.
    /// </summary>
    [Theory]
    [InlineData(46, 0, 45, 1, 12, "SecondHalf", 1)]
    [InlineData(90, 1, 91, 2, 2, "Overtime1", 0)]
    [InlineData(104, 2, 106, 3, 4, "Overtime2", 0)]
    public void A_new_half_breaks_for_twelve_seconds_only_before_the_second_half(float from, int half, float to, int nextHalf, double wait, string row, int halfStarts)
    {
        using var pitch = new Pitch(joinedAfter: 0);
        var ends = 0;
        pitch.Reporter.OnHalfEnd += () => ends++;
        // The last step is in yet another half and so acts as the end marker. This keeps the two
        // steps before it ordinary ones, and the fourth row is the first event of the new half.
        pitch.Start(Squads([
            S(0, E(ReportEvents.Offside, from, half, TeamSide.Home)),
            S(0, E(ReportEvents.Offside, to, nextHalf, TeamSide.Away)),
            S(0, E(ReportEvents.Offside, to + 1, nextHalf, TeamSide.Away)),
            S(0, E(ReportEvents.Offside, to + 2, nextHalf + 1, TeamSide.Away)),
        ]));
        pitch.Host.Driver.Frames(1);
        Assert.Equal(Text(row), pitch.Rows[^1]);
        Assert.Equal(1, ends);
        Assert.InRange(pitch.UntilRows(4, 30), wait - 0.1, wait + 0.3);
        Assert.Equal(halfStarts, pitch.HalfStarts);
    }

    [Fact]
    public void A_clip_without_events_of_its_own_that_passes_a_marker_lists_its_goal_once()
    {
        using var pitch = new Pitch(joinedAfter: 0);
        Marks(pitch, "OnStartEvent");
        pitch.Start(Squads([S(0, E(ReportEvents.Offside, 9, 0, TeamSide.Home)), StepWithClip(), S(0, E(ReportEvents.Offside, 50, 1, TeamSide.Home))]));
        // 2 s bring the replay to minute 10 and 3 s more run the whole 2 s clip past its marker.
        // The goal has been told as the clip started, so the marker finds nothing left to tell.
        pitch.Host.Driver.Seconds(2 + 3);
        Assert.Equal("1:0", pitch.Score);
        Assert.Single(pitch.TeamRows, r => r.Contains(Text("Match_event_1", "Aram"), StringComparison.Ordinal));

        static ReportEventSeries StepWithClip()
        {
            var step = S(0, E(ReportEvents.Goal, 10, 0, TeamSide.Home, 11));
            step.clip = Clip("marked.json", "x", "pass");
            return step;
        }
    }

    [Fact]
    public void A_new_reply_for_the_running_match_starts_its_replay_again_from_scratch()
    {
        // By 20 s the corner (15 s) has been listed. After the second start the foul's place has
        // long passed, so its clip plays at once, and two frames later the corner is still waiting
        // behind it. That is why there are three rows and no corner in the counts.
        using var pitch = new Pitch(joinedAfter: 0);
        pitch.Start(R1());
        pitch.Host.Driver.Seconds(20);
        Assert.Equal(4, pitch.Items.Count);
        pitch.Start(R1());
        pitch.Host.Driver.Frames(2);
        // Twenty seconds after kick-off the new replay races from its first step again: the list and the counts start over.
        Assert.Equal([Text("Started"), Text("Match_event_4", "Aram"), Text("Match_event_9", "Rovers")], pitch.Rows);
        Assert.Equal("0:0", pitch.Score);
        Assert.Equal((1, 1, 0), (pitch.Reporter.HomeStatistics.Out, pitch.Reporter.HomeStatistics.Foul, pitch.Reporter.HomeStatistics.Corner));
    }

    /// <summary>
    /// A head start of 30 moves kick-off to 60 s before now, two seconds for each minute, and one
    /// of 0 kicks off right now. Debug is off again after the first reply, so the second keeps the
    /// report's own kick-off.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(30)]
    public void A_finished_match_replayed_with_a_head_start_kicks_off_twice_that_many_seconds_ago_once(int headStart)
    {
        using var pitch = new Pitch(joinedAfter: 0);
        var controller = pitch.Page.Controller;
        const int now = KickOff + 5_000;
        controller.ServerNow = () => now;
        controller.debugtime = headStart;
        controller.Send = _ =>
        {
            var reply = new Zelvo.Core.Transport.ResponsePromise();
            // R1 is built anew for each call. One shared report would still carry the kick-off
            // moved for the first reply, and the check on the second would mean nothing.
            reply.Resolve(new GameReportResponse { status = ServerResponse.SuccessStatus, data = R1() });
            return reply;
        };
        controller.ShowMatch(777, true);
        controller.OnGetData(true);
        Assert.Equal(now - (2 * headStart), controller.Report!.matchInfo!.Match!.matchtime);
        Assert.False(controller.Debug);

        controller.OnGetData(true);
        Assert.Equal(KickOff, controller.Report!.matchInfo!.Match!.matchtime);
    }

    /// <summary>The page plays R1 from its own reply; then 556 is asked for and answered as given.</summary>
    [Theory]
    [InlineData("fail", false)]
    [InlineData("unread", false)]
    [InlineData("no conditions", false)]
    [InlineData("whole", true)]
    public void Only_a_playable_reply_for_another_match_replaces_the_replay_under_way(string reply, bool replaced)
    {
        using var pitch = new Pitch(joinedAfter: 0);
        var controller = pitch.Page.Controller;
        var sent = new List<long>();
        var answer = (ServerResponse)new GameReportResponse { status = ServerResponse.SuccessStatus, data = R1() };
        // The lambda reads answer when it is called, so giving that variable a new value further
        // down changes what the second request gets. The promise is already resolved when it is
        // returned, so no waiting is needed.
        controller.Send = r =>
        {
            sent.Add(r.matchId);
            var promise = new Zelvo.Core.Transport.ResponsePromise();
            promise.Resolve(answer);
            return promise;
        };
        controller.ShowMatch(555, false);
        controller.OnGetData(true);
        // Seven seconds take the running replay past the foul at 6 s, so a reply that is refused
        // has a replay under way to leave alone.
        pitch.Host.Driver.Seconds(7);
        Assert.Equal(3, pitch.Items.Count);

        var other = R1();
        other.matchInfo!.Match!.id = 556;
        other.matchInfo.homeTeam!.name = "Harbour";
        // The reply counts as a success but lacks a part the replay needs, so it has to be refused
        // just like a failed one.
        if (reply == "no conditions")
            other.userplayerConditions = null;
        answer = reply switch
        {
            "fail" => new GameReportResponse { status = "fail", message = "Gone" },
            "unread" => ServerResponse.ParseFailure(),
            _ => new GameReportResponse { status = ServerResponse.SuccessStatus, data = other },
        };
        controller.ShowMatch(556, true);
        controller.OnGetData(true);
        Assert.Equal([555L, 556L], sent);
        pitch.Host.Driver.Frames(2);
        // The loading sign has to be gone after a refused reply too; a controller without one
        // passes as well.
        Assert.NotEqual(true, controller.Loading?.IsLoading());
        var home = pitch.Page.Page.FindDeep("Views")!.Get<MatchLiveReportView>()!.scoreBoardUIElemets!.HomeTeamName!.Text;
        if (replaced)
        {
            Assert.Equal("Harbour", home);
            Assert.Equal(Text("Started"), pitch.Rows[0]);
            Assert.Equal(556, pitch.Reporter.ReportData!.matchInfo!.Match!.id);
            return;
        }

        Assert.Equal("Kestrel FC", home);
        Assert.Equal(555, pitch.Reporter.ReportData!.matchInfo!.Match!.id);
        // The clips of a report that came through the page are fetched anew, so the foul's clip may not play here.
        Assert.InRange(pitch.UntilRows(4), 9.9, 15.5);
        Assert.Equal(Text("Match_event_8", Texts.Get("Left")!, "Kestrel FC"), pitch.Rows[^1]);
    }

    /// <summary>Around the cap: the added-time group shows from the cap's own minute, and only when the half has added minutes.</summary>
    [Theory]
    [InlineData(44, 0, 2, "44", null, null)]
    [InlineData(45, 0, 2, "45", "+2", "00")]
    [InlineData(47, 0, 2, "45", "+2", "02")]
    [InlineData(45, 0, 0, "45", null, null)]
    [InlineData(91, 1, 3, "90", "+3", "01")]
    public void The_added_time_counter_starts_at_the_cap(int minute, int half, int extra, string shown, string? added, string? counter)
    {
        // The counter is the minute less the cap: 45 gives 00, 47 gives 02, and 91 in the second
        // half gives 01. At 45 without added minutes the whole group stays away.
        int[] extras = [0, 0, 0, 0];
        extras[half] = extra;
        Assert.Equal((shown, added, counter), MatchClock.Scoreboard(minute, half, extras));
    }

    /// <summary>Today's matches as "id:state" (0 coming, 1 live, 2 played), all the user's own.</summary>
    [Theory]
    [InlineData(9, "555:1", 555)]
    [InlineData(9, "554:0 555:1 556:1", 555)]
    [InlineData(9, "555:2", 777)]
    [InlineData(8, "555:1", 777)]
    [InlineData(9, "", 777)]
    public void From_the_office_on_the_page_asked_for_a_match_shows_the_user_s_live_match_first(int stage, string today, long asked)
    {
        // The stage is declared before the pitch and therefore disposed after it, so the tutorial
        // source stays in place as long as the page exists.
        using var _ = new AtStage(stage);
        using var pitch = new Pitch(joinedAfter: 0);
        Today(pitch, today);
        var sent = new List<long>();
        var controller = pitch.Page.Controller;
        controller.Send = r =>
        {
            sent.Add(r.matchId);
            // The promise is never resolved, so no replay starts; the test is about which match id
            // was asked for. From stage 9 on the first live match of today wins over 777, and
            // coming or played ones do not.
            return new Zelvo.Core.Transport.ResponsePromise();
        };
        controller.ShowMatch(777, false);
        controller.OnGetData(true);
        Assert.Equal([asked], sent);
    }

    /// <summary>The tutorial at a stage until disposed.</summary>
    private sealed class AtStage : IDisposable
    {
        /// <summary>
        /// A field initializer runs before the constructor's body, so this keeps the old source
        /// before the constructor replaces it.
        /// </summary>
        private readonly Func<int>? source = Zelvo.Game.Shell.Framework.TutorialStage.Source;

        public AtStage(int stage) => Zelvo.Game.Shell.Framework.TutorialStage.Source = () => stage;

        public void Dispose() => Zelvo.Game.Shell.Framework.TutorialStage.Source = source;
    }

    /// <summary>The signed-in user 7 and his matches of today as "id:state" (0 coming, 1 live for 10 s, 2 played).</summary>
    private static void Today(Pitch pitch, string today)
    {
        var state = pitch.Page.Page.Scene!.Root.GetInChildren<InstanceManager>(includeInactive: true) ?? pitch.Page.Page.AddComponent<InstanceManager>();
        state.me = new User { id = 7 };
        // The kick-off times are taken from ServerTimeHelper and not from the pitch's own clock,
        // so whether a match counts as live does not depend on the offset the pitch was built
        // with.
        var now = (int)ServerTimeHelper.ServerTimeStamp;
        state.myTodayMatches = today.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(m =>
        {
            var (id, phase) = (long.Parse(m.Split(':')[0], System.Globalization.CultureInfo.InvariantCulture), int.Parse(m.Split(':')[1], System.Globalization.CultureInfo.InvariantCulture));
            // A live match kicked off 10 s ago and ends in 1000 s, a coming one starts in 10,000
            // s, and a played one ended 100 s ago. The end is kept in applytime.
            var (kickOff, over) = phase switch { 0 => (now + 10_000, now + 20_000), 1 => (now - 10, now + 1_000), _ => (now - 10_000, now - 100) };
            return new MatchItem { Match = new Match { id = id, matchtime = kickOff, applytime = over, matchtype = "league" }, Home = new Team { user = new User { id = 7 } }, Away = new Team { user = new User { id = 8 } } };
        }).ToList();
    }

    /// <summary>M-09: a clip takes its whole seconds, rounded up; one not yet at hand takes none and lists its step at once.</summary>
    [Theory]
    [InlineData(true, 4.1)]
    [InlineData(false, 2.0)]
    public void A_clip_takes_its_whole_seconds_before_the_minutes_to_the_next_step(bool imported, double nextAfter)
    {
        // The clip of 1.1 s counts as 2 s, and the minute from 10 to 11 adds 2 s, so the next row
        // comes about 4 s after the foul. Without the clip just the 2 s of play remain. The foul
        // itself is listed at 2 s either way.
        using var pitch = new Pitch(joinedAfter: 0);
        if (imported)
            pitch.Animation.Animations["short.json"] = new AnimationClip("short.json", [], [], length: 1.1f);
        var clipped = S(0, E(ReportEvents.Foul, 10, 0, TeamSide.Away));
        clipped.clip = Clip("short.json");
        pitch.Start(Squads([S(0, E(ReportEvents.Offside, 9, 0, TeamSide.Home)), clipped, S(0, E(ReportEvents.Offside, 11, 0, TeamSide.Home)), S(0, E(ReportEvents.Offside, 50, 1, TeamSide.Home))]));
        var listed = pitch.UntilRows(3);
        Assert.InRange(listed, 1.9, 2.1);
        Assert.InRange(pitch.UntilRows(4) - listed, nextAfter - 0.1, nextAfter + 0.2);
    }

    /// <summary>M-19: the statistics page as drawn after the goal of minute 46, home on the left.</summary>
    [Fact]
    public void The_statistics_page_draws_home_s_counts_on_the_left()
    {
        // Six rows are reached at 97 s, with the goal told and the card of minute 93 still to
        // come, hence 0:0 for yellow cards. The 1:0 for fouls is the away side's foul, which
        // counts for home.
        using var pitch = new Pitch(joinedAfter: 0);
        pitch.Start(R1());
        pitch.UntilRows(6);
        var body = pitch.Reporter.StaticsPopup!.Body!;
        string Drawn(Zelvo.Game.MatchDay.Popups.StaticObject? row) => row!.LeftValue!.Text + ":" + row.RightValue!.Text;
        Assert.Equal(["1:0", "1:0", "1:0", "0:0", "0:0", "0:0", "1:0"],
            new[] { body.GameResult, body.Out, body.Foul, body.Offside, body.YellowCard, body.RedCard, body.Corner }.Select(Drawn));
        // The reports carry no possession figures, so that row has to be hidden instead of showing
        // an empty pair.
        Assert.False(body.Possession!.Node.ActiveSelf);
    }

    /// <summary>M-19: the ball bar's move starts where the ball is, and a ball past the goal line rests at the bar's end.</summary>
    [Fact]
    public void The_ball_bar_moves_on_from_where_it_is_and_stops_at_its_ends()
    {
        using var pitch = new Pitch(joinedAfter: 1000);
        var bar = pitch.Reporter.ballProg!;
        // From 0.5 towards 1 over 2 s, the bar is at about 0.75 after one second. The next target
        // is 0, and one frame later the value must still be close to 0.75: a move that began again
        // at 0.5 or at 1 would leave the range.
        bar.Put(0.5f);
        bar.SetTarget(1, 2, 0);
        pitch.Host.Driver.Seconds(1);
        var midway = bar.Value;
        Assert.InRange(midway, 0.7f, 0.8f);
        bar.SetTarget(0, 1, 0);
        pitch.Host.Driver.Frames(1);
        Assert.InRange(bar.Value, midway - 0.1f, midway);
        // A duration of 0 sets the value at once, without a frame in between. The progress for 600
        // is 1.1667, and the bar holds it at 1.
        bar.SetTarget(S(600, E(ReportEvents.Out, 0, 0, TeamSide.Home)).BallProgress, 0, 0);
        Assert.Equal(1f, bar.Value);
    }

    /// <summary>
    /// M-19: the names on the pitch stand at the ends each side defends as a clip starts, the home side on the left
    /// in the first half and on the right in the second, also for the first clip after the break and on the resting
    /// pitch when the second half opens without one.
    /// </summary>
    [Theory]
    [InlineData(1, "pass", "Kestrel FC")]
    [InlineData(1, "goal", "Kestrel FC")]
    [InlineData(4, "pass", "Rovers")]
    [InlineData(4, "goal", "Rovers")]
    [InlineData(4, "", "Rovers")]
    public void The_pitch_names_stand_at_the_ends_of_the_clip_s_half(int step, string end, string left)
    {
        using var pitch = new Pitch(joinedAfter: 1000);
        var report = R1();
        var events = report.liveReportData!.events!;
        // The foul's own clip is removed, so that the one clip in the report is the one put on the
        // step under test and PlayingSeries cannot refer to another. Step 1 lies in the first
        // half, step 4 is the goal kick that opens the second.
        events[1].clip = null;
        if (end != "")
            events[step].clip = Clip("long.json", end: end);
        pitch.Animation.Animations["long.json"] = new AnimationClip("long.json", [], [], length: 3f);
        pitch.Start(report);
        // Without a clip the resting pitch changes ends once the step's event is told.
        pitch.Host.Driver.Until(() => end == "" ? pitch.Items.Count >= 7 : pitch.Reporter.PlayingSeries != null, 10, "the step");
        pitch.Host.Driver.Frames(1);
        var names = pitch.Page.Page.FindDeep("FieldNames")!;
        Assert.Equal((left, left == "Rovers" ? "Kestrel FC" : "Rovers"), (names.FindDeep("LeftName")!.Get<Label>()!.Text, names.FindDeep("RightName")!.Get<Label>()!.Text));
    }

    /// <summary>
    /// M-22: a finished match replayed through the page with a head start of 0 or 30 minutes; the times at which the
    /// foul's clip starts, the goal of 46, the goal kick and the end are listed.
    /// </summary>
    [Theory]
    [InlineData(0, 6.0, 97.2, 109.2, 205.2)]
    [InlineData(30, 0.0, 37.2, 49.2, 145.2)]
    public void A_finished_match_replayed_with_a_head_start_races_through_its_first_minutes_then_runs_in_step(int headStart, double foul, double goal, double goalKick, double end)
    {
        // The match is long over on the page's clock. With a head start of 30 the replay kicks off
        // 60 s ago: the foul (6 s) is due at once, and the goal, goal kick and end come at 97, 109
        // and 205 less 60, which is 37, 49 and 145 s.
        using var pitch = new Pitch(joinedAfter: 5_000);
        var controller = Serve(pitch, headStart);
        controller.ShowMatch(777, true);
        controller.OnGetData(true);

        Assert.InRange(pitch.UntilRows(3), foul - 0.1, foul + 0.3);
        // With a head start, the corner comes as soon as the foul's clip has played; the goal waits for its place.
        Assert.InRange(pitch.UntilRows(4), headStart == 0 ? 14.9 : 4.1, headStart == 0 ? 15.3 : 4.5);
        Assert.InRange(pitch.UntilRows(6), goal - 0.1, goal + 0.3);
        Assert.InRange(pitch.UntilRows(7), goalKick - 0.1, goalKick + 0.3);
        Assert.InRange(pitch.UntilRows(9), end - 0.1, end + 0.3);
        Assert.Equal(Text("Ended"), pitch.Rows[^1]);

        // The head start was for that replay only: asked again, the match keeps its own kick-off and races to its end.
        controller.OnGetData(true);
        // The list keeps its nine rows until the new replay clears it, so the clock for the second
        // run is read only after it has become shorter. Its kick-off lies 5000 s back, so the
        // foul's clip of 4.2 s is all there is to wait for.
        pitch.Host.Driver.Until(() => pitch.Items.Count < 9, 5, "the replay to start again");
        var again = pitch.R;
        Assert.Equal(KickOff, controller.Report!.matchInfo!.Match!.matchtime);
        Assert.InRange(pitch.UntilRows(9, 10) - again, 4.1, 4.6);
        Assert.Equal(Text("Ended"), pitch.Rows[^1]);
    }

    /// <summary>The page's controller answering every call with R1 on the page's clock, its clips at hand at once.</summary>
    private static MatchesReportController Serve(Pitch pitch, int headStart, List<long>? sent = null)
    {
        var controller = pitch.Page.Controller;
        // The controller and the reporter have to share one clock. The controller works out a
        // shifted kick-off from its own, and the reporter measures lateness against that kick-off.
        controller.ServerNow = pitch.Reporter.ServerNow;
        controller.debugtime = headStart;
        controller.Send = r =>
        {
            sent?.Add(r.matchId);
            var reply = new Zelvo.Core.Transport.ResponsePromise();
            reply.Resolve(new GameReportResponse { status = ServerResponse.SuccessStatus, data = R1() });
            return reply;
        };
        var clip = pitch.Animation.Animations[PassClip];
        // A report that comes through the page has its clips fetched anew. This download puts the
        // known clip back at once under the name the reporter looks for, so the foul takes its
        // full time and the expected places hold. The clip is taken out first because its entry
        // may be gone by then.
        pitch.Animation.Download = (url, _) => pitch.Animation.Animations[MatchReporter.GetClipName(url)] = clip;
        return controller;
    }

    /// <summary>
    /// M-21, M-23: R1 is the manager's match of today, live for 20 s. Asked for as a replay of another match (after
    /// the first steps) or through the route as a live match, it keeps the server's kick-off whatever head start a
    /// replay would have: each step is listed when a device that followed from kick-off lists it.
    /// </summary>
    [Theory]
    [InlineData(9, 777, true)]
    [InlineData(8, 555, false)]
    public void The_manager_s_live_match_keeps_its_kick_off_however_it_is_opened(int stage, long asked, bool replay)
    {
        // At stage 9 the request for 777 is turned to the live match 555; at stage 8 match 555 is
        // asked for directly. The head start of 30 is set in both cases and must not move the
        // kick-off.
        using var _ = new AtStage(stage);
        using var pitch = new Pitch(joinedAfter: 20);
        Today(pitch, "555:1");
        var sent = new List<long>();
        var controller = Serve(pitch, headStart: 30, sent);
        controller.ShowMatch(asked, replay);
        controller.OnGetData(true);
        Assert.Equal([555L], sent);
        Assert.Equal(KickOff, controller.Report!.matchInfo!.Match!.matchtime);

        // The viewer is 20 s late, so the foul and the corner have passed and the corner is listed
        // once the 4.2 s clip is over. The goal comes at 97 - 20 = 77 s and the end at 205 - 20 =
        // 185 s.
        Assert.InRange(pitch.UntilRows(4), 4.1, 4.5);
        Assert.InRange(pitch.UntilRows(6), 77.1, 77.5);
        Assert.Equal(Text("SecondHalf"), pitch.Rows[^1]);
        Assert.InRange(pitch.UntilRows(9), 185.1, 185.5);
        Assert.Equal(Text("Ended"), pitch.Rows[^1]);
    }
}

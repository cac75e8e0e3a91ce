/*
 * Plays hand-written reports through the live page's MatchReporter and checks what it counts,
 * lists and tells. Report wraps the event series in a fixed match, while Stage builds the page,
 * sets the reporter's server clock and records its callbacks. A test picks how late the viewer
 * joins, calls Start, moves the engine on with Seconds and then reads score, rows and counters. In
 * step, a report minute takes two seconds; a viewer who joins late gets the steps at once. A
 * closing Goalkick in the next half serves as the end marker.
 */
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

namespace Zelvo.Tests.Game.Acceptance.MatchDay;

/// <summary>
/// The live match player as a viewer follows it: opened before kick-off, long after the end, across a change into
/// extra time, and with a report that has no end marker; and what each kind of event counts and tells.
/// </summary>
[Collection(ToolkitStatics.Name)]
public sealed class MatchPlaybackAcceptanceTests
{
    private const int KickOff = 1_800_000_000;

    /// <summary>
    /// The kind goes in as its bare number, so a value outside the enum, such as 99, can be sent
    /// too. Leaving player null makes an event that names nobody.
    /// </summary>
    private static ReportEvent E(ReportEvents type, float minute, int half, TeamSide team, int? player = null, string other = "") =>
        new() { type = (int)type, time = minute, half = half, team = team, player = player, otherData = other, startOrEnd = "start" };

    private static ReportEventSeries S(params ReportEvent[] events) => new() { events = events };

    /// <summary>
    /// Ids tie the report together: user_id 1 is home and 2 is away in both liveReportData and
    /// matchInfo. A player id given to E has to be 10 or 11 for home, 20 or 21 for away, to match a
    /// player listed here.
    /// </summary>
    private static GameReportData Report(params ReportEventSeries[] series) => new()
    {
        liveReportData = new LiveReportData { home = new ReportTeam { user_id = 1 }, away = new ReportTeam { user_id = 2 }, events = series },
        matchInfo = new BasicLiveMatchData
        {
            Match = new Match { id = 77, matchtime = KickOff, matchtype = "league" },
            homeTeam = new Team { name = "Red Lions", user_id = 1 },
            awayTeam = new Team { name = "Harbour City", user_id = 2 },
            homeUserPlayers = [new UserPlayer { id = 10, name = "Nouri", shirtnumber = 9 }, new UserPlayer { id = 11, name = "Varga", shirtnumber = 4 }],
            awayUserPlayers = [new UserPlayer { id = 20, name = "Okoye", shirtnumber = 10 }, new UserPlayer { id = 21, name = "Brandt", shirtnumber = 5 }],
        },
        userplayerConditions = new MatchPlayersCondition { Home = [], Away = [] },
        userplayerFaces = [new UserPlayerFace { userplayer_id = 21 }],
    };

    private sealed class Stage : IDisposable
    {
        public Stage(double joinedAfter)
        {
            Page = null!;
            Host = new ToolkitStage(engine => (Page = LiveMatchPage.Build(engine)).Page);
            var start = Host.Driver.Engine.Time.Time;
            // The server clock follows engine time from the moment the page is built, so Seconds
            // moves the match along as well. With joinedAfter -10 it reads KickOff - 10 now and
            // KickOff after ten engine seconds.
            Reporter.ServerNow = () => KickOff + joinedAfter + (Host.Driver.Engine.Time.Time - start);
            Reporter.SendFinished = id => Finished.Add(id);
            // Subscribed before Start is called, because Start already plays the first step: a
            // half's end can be told before any time has run.
            Reporter.OnHalfStart += () => HalfStarts++;
            Reporter.OnHalfEnd += () => HalfEnds++;
            Reporter.OnMatchEnd += () => Ends++;
            Reporter.Tick += m => Ticks.Add(m);
            Reporter.OnGoal += (side, p) => Goals.Add((side, p.id));
            Reporter.OnFoul += (side, _) => Fouls.Add(side);
        }

        public ToolkitStage Host { get; }
        public LiveMatchPage.Built Page { get; private set; }
        public MatchReporter Reporter => Page.Reporter;
        public List<long> Finished { get; } = [];
        public int HalfStarts { get; private set; }
        public int HalfEnds { get; private set; }
        public int Ends { get; private set; }
        public List<int> Ticks { get; } = [];
        public List<(TeamSide, long)> Goals { get; } = [];
        public List<TeamSide> Fouls { get; } = [];

        public void Start(GameReportData report) => Reporter.StartReportGame(Page.Page.FindDeep("Views")!.Get<MatchLiveReportView>(), report);

        /// <summary>
        /// Read from the nodes on the page and not from the reporter, in child order. A new line
        /// goes to the end, so Rows[^1] is the latest one.
        /// </summary>
        public List<string> Rows => Page.Page.FindDeep("Events")!.FindDeep("Rows")!.Children.Select(r => r.Get<EventItem>()!.Description!.Text).ToList();

        public string Score => Page.Page.FindDeep("HomeScore")!.Get<Label>()!.Text + ":" + Page.Page.FindDeep("AwayScore")!.Get<Label>()!.Text;

        public void Seconds(double s) => Host.Driver.Seconds(s);

        public void Dispose() => Host.Dispose();
    }

    private static Zelvo.Game.MatchDay.Popups.HalfFieldCounter Counter(Stage stage) =>
        stage.Page.Page.SelfAndDescendants().Select(n => n.Get<Zelvo.Game.MatchDay.Popups.HalfFieldCounter>()).First(c => c != null)!;

    // Opened ten seconds before kick-off: in step from the start, and the goal at minute 3 comes six seconds after kick-off.
    [Fact]
    public void A_match_opened_before_kick_off_is_in_step_and_waits_for_the_real_kick_off()
    {
        using var stage = new Stage(joinedAfter: -10);
        stage.Start(Report(S(E(ReportEvents.Goalkick, 0, 0, TeamSide.Home)), S(E(ReportEvents.Goal, 3, 0, TeamSide.Away, 20)), S(E(ReportEvents.Goalkick, 3, 1, TeamSide.Home))));
        Assert.True(stage.Reporter.Synced);

        // Kick-off is 10 s away and minute 3 comes 2 x 3 = 6 s later, so the goal is due at 16 s.
        // The first check stands at 15.7 s and the second at 16.3 s.
        stage.Seconds(15.7);
        Assert.Equal("0:0", stage.Score);
        stage.Seconds(0.6);
        Assert.Equal("0:1", stage.Score);
        Assert.Equal([(TeamSide.Away, 20L)], stage.Goals);
    }

    // Opened an hour after kick-off: every step is run at once, and the end is told to the server once.
    [Fact]
    public void A_match_opened_long_after_its_end_runs_through_and_ends_with_the_server_notice()
    {
        using var stage = new Stage(joinedAfter: 3600);
        // Played in step, 88 minutes would take 2 x 88 = 176 s and the half-time break 12 s more.
        // That is far below the 3600 s already gone, so no step is left to wait for.
        stage.Start(Report(
            S(E(ReportEvents.Goalkick, 0, 0, TeamSide.Home)),
            S(E(ReportEvents.Goal, 30, 0, TeamSide.Home, 10)),
            S(E(ReportEvents.Foul, 60, 1, TeamSide.Away)),
            S(E(ReportEvents.Goal, 88, 1, TeamSide.Away, 21)),
            S(E(ReportEvents.Goalkick, 88, 2, TeamSide.Home))));
        stage.Seconds(1);

        Assert.Equal("1:1", stage.Score);
        Assert.Equal(Texts.Get("Ended"), stage.Rows[^1]);
        Assert.Equal(1, stage.Ends);
        Assert.Equal([77L], stage.Finished);
        Assert.Equal(0, stage.HalfStarts);
        Assert.False(Counter(stage).Counting, "no half-time break while catching up");
    }

    // The change into extra time adds its line and has no break: the next step follows by its minutes alone.
    [Fact]
    public void The_change_into_extra_time_is_listed_without_a_break_or_a_half_start()
    {
        using var stage = new Stage(joinedAfter: 0);
        stage.Start(Report(
            S(E(ReportEvents.Goalkick, 90, 1, TeamSide.Home)),
            S(E(ReportEvents.Goal, 93, 2, TeamSide.Home, 11)),
            S(E(ReportEvents.Goalkick, 95, 3, TeamSide.Home))));

        // From minute 90 to minute 93: 2 x (93 - 90) = 6 s, and no 12 s break.
        Assert.Equal(Texts.Get("Overtime1"), stage.Rows[^1]);
        // Told within Start: the next step lies in another half, so this half ends without waiting
        // for that step's minute.
        Assert.Equal(1, stage.HalfEnds);
        stage.Seconds(5.8);
        Assert.Equal("0:0", stage.Score);
        // The goal is due at 6 s, between the checks at 5.8 s and 6.3 s. With a break it would
        // come only at 18 s.
        stage.Seconds(0.5);
        Assert.Equal("1:0", stage.Score);
        Assert.Equal(0, stage.HalfStarts);
    }

    // A report whose last step is no end marker plays that step and then stops without an end.
    [Fact]
    public void A_report_without_an_end_marker_plays_its_last_step_and_tells_no_end()
    {
        using var stage = new Stage(joinedAfter: 3600);
        // The last step is a goal in the same half as the one before, so nothing marks an end.
        // That goal must still count, hence 1:1.
        stage.Start(Report(
            S(E(ReportEvents.Goalkick, 0, 0, TeamSide.Home)),
            S(E(ReportEvents.Goal, 20, 0, TeamSide.Home, 10)),
            S(E(ReportEvents.Goal, 40, 0, TeamSide.Away, 20))));
        stage.Seconds(1);

        Assert.Equal("1:1", stage.Score);
        Assert.DoesNotContain(Texts.Get("Ended")!, stage.Rows);
        Assert.Equal(0, stage.Ends);
        Assert.Empty(stage.Finished);
    }

    // The first half ends into the second with its line at once, then the 12 s break, then the second half starts.
    [Fact]
    public void The_half_time_break_lasts_twelve_seconds_after_the_wait_to_the_next_step()
    {
        using var stage = new Stage(joinedAfter: 0);
        stage.Start(Report(
            S(E(ReportEvents.Goalkick, 44, 0, TeamSide.Home)),
            S(E(ReportEvents.Goal, 46, 1, TeamSide.Home, 10)),
            S(E(ReportEvents.Goalkick, 50, 2, TeamSide.Home))));
        Assert.Equal(Texts.Get("SecondHalf"), stage.Rows[^1]);
        Assert.Equal(1, stage.HalfEnds);

        // 2 x (46 - 44) = 4 s of play, then the break.
        stage.Seconds(4.3);
        Assert.True(Counter(stage).Counting, "the half-time counter runs");
        Assert.Equal(0, stage.HalfStarts);
        // The break runs from 4 s to 4 + 12 = 16 s. The checks around its end stand at 15.7 s and
        // 16.3 s, so a break that ends more than about 0.3 s early or late fails.
        stage.Seconds(11.4);
        Assert.Equal(0, stage.HalfStarts);
        Assert.Equal("0:0", stage.Score);
        stage.Seconds(0.6);
        Assert.Equal(1, stage.HalfStarts);
        Assert.Equal("1:0", stage.Score);
    }

    // What each kind of event counts, for which side, and what it tells.
    [Theory]
    [InlineData(ReportEvents.Foul, TeamSide.Home, null, "away Foul 1")]
    [InlineData(ReportEvents.Foul, TeamSide.Away, null, "home Foul 1")]
    [InlineData(ReportEvents.Goal, TeamSide.Away, 20, "away Goal 1")]
    [InlineData(ReportEvents.Offside, TeamSide.Away, null, "away Offside 1")]
    [InlineData(ReportEvents.Out, TeamSide.Home, 11, "home Out 1")]
    [InlineData(ReportEvents.Yellowcard, TeamSide.Away, 21, "away YellowCard 1")]
    [InlineData(ReportEvents.Corner, TeamSide.Home, null, "home Corner 1")]
    public void Each_event_counts_for_its_side_and_a_foul_for_the_other(ReportEvents type, TeamSide side, int? player, string counted)
    {
        using var stage = new Stage(joinedAfter: 3600);
        stage.Start(Report(S(E(ReportEvents.Goalkick, 0, 0, TeamSide.Home)), S(E(type, 3, 0, side, player, type == ReportEvents.Corner ? "LC" : "")), S(E(ReportEvents.Goalkick, 3, 1, TeamSide.Home))));
        stage.Seconds(1);

        // The expected text reads as side, statistic and count. A foul with team Home expects
        // "away Foul 1", because it is counted for the other side. Corner has no arm of its own
        // below and is read by the default one.
        var parts = counted.Split(' ');
        var stats = parts[0] == "home" ? stage.Reporter.HomeStatistics : stage.Reporter.AwayStatistics;
        var other = parts[0] == "home" ? stage.Reporter.AwayStatistics : stage.Reporter.HomeStatistics;
        int Of(TeamStatistics s) => parts[1] switch
        {
            "Foul" => s.Foul,
            "Goal" => s.Goal,
            "Offside" => s.Offside,
            "Out" => s.Out,
            "YellowCard" => s.YellowCard,
            _ => s.Corner,
        };
        Assert.Equal(int.Parse(parts[2], System.Globalization.CultureInfo.InvariantCulture), Of(stats));
        // Without this an event counted for both sides would pass.
        Assert.Equal(0, Of(other));
        if (type == ReportEvents.Foul)
        {
            // The callback and the listed line keep the event's own side; only the count moves
            // across. A home foul thus names Red Lions but adds to the away Foul.
            Assert.Equal([side], stage.Fouls);
            var club = side == TeamSide.Home ? "Red Lions" : "Harbour City";
            Assert.Contains(string.Format(Texts.Get("Match_event_9")!, club), stage.Rows);
        }

        if (type == ReportEvents.Goal)
            Assert.Equal("0:1", stage.Score);
    }

    // An event kind the game does not know is passed over; the minute still ticks.
    [Fact]
    public void An_unknown_event_kind_lists_nothing_and_still_ticks_its_minute()
    {
        using var stage = new Stage(joinedAfter: 3600);
        stage.Host.Driver.AllowErrors = true;
        stage.Start(Report(S(E(ReportEvents.Goalkick, 0, 0, TeamSide.Home)), S(E((ReportEvents)99, 7, 0, TeamSide.Home)), S(E(ReportEvents.Goalkick, 8, 1, TeamSide.Home))));
        stage.Seconds(1);

        // Minute 7 belongs to the unknown event alone, and the closing line checked next shows
        // that playback went on past it to the end.
        Assert.Contains(7, stage.Ticks);
        Assert.Equal(Texts.Get("Ended"), stage.Rows[^1]);
    }
}

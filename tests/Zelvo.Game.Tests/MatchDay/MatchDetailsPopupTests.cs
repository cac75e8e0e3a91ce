/*
 * Drives the match details popup on its own, without a server. Stage builds the popup around a
 * MatchIndexController and replaces both of its send functions with promises that the test holds.
 * A test queues a reply, calls Request, runs two frames and then reads the labels. Because
 * promises can be resolved late or out of order, time-outs, refusals and reports that arrive after
 * another match was opened can be played out exactly.
 */
using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Facilities;
using Zelvo.Core.Api.LiveReport;
using Zelvo.Core.Api.Matches;
using Zelvo.Core.Transport;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.MatchDay.Details;
using Zelvo.Tests.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Tests.Game.MatchDay;

/// <summary>
/// Keeps these tests from running alongside others that use the toolkit's static state.
/// </summary>
[Collection(ToolkitStatics.Name)]
public class MatchDetailsPopupTests
{
    // Played long ago, or due long after any test runs.
    private static MatchIndexData Data(long id, bool played, string home, string away) => new()
    {
        Match = new Match { id = id, matchtime = played ? 1_000 : 2_000_000_000, applytime = played ? 2_000 : 2_000_000_300, goalshome = 2, goalsaway = 2, endtype = "penalty", penaltieshome = 4, penaltiesaway = 3 },
        Home = new MatchTeamData { name = home, user_id = 1 },
        Away = new MatchTeamData { name = away, user_id = 2 },
    };

    /// <summary>
    /// Wraps the match in the reply the controller accepts; any refusal in these tests carries the
    /// status "fail" instead.
    /// </summary>
    private static MatchIndexResponse Success(MatchIndexData data) => new() { status = "success", data = data };

    /// <summary>
    /// Holds the popup, its controller and the replies to come. The initialisers of the properties
    /// run before the constructor's body, so the controller and the queues exist when the popup is
    /// built.
    /// </summary>
    private sealed class Stage : IDisposable
    {
        public Stage()
        {
            Host = new ToolkitStage(engine => Node("Holder", MatchDetailsPopup.Build(engine, Controller, null)).Fill());
            // Replies go out in the order they were queued. With an empty queue the request gets
            // Pending, which stays open until the test resolves it. The queue is looked at on each
            // request, so replies may be added after construction.
            Controller.Send = request => Replies.Count > 0 ? Replies.Dequeue() : Pending;
            // Reports are matched by id and not by order. A match without an entry gets a fresh
            // promise that nobody resolves, so its report simply never comes.
            Controller.SendReport = request => Reports.TryGetValue(request.matchId, out var p) ? p : new ResponsePromise();
        }

        public MatchIndexController Controller { get; } = new();
        public ToolkitStage Host { get; }
        public Queue<ResponsePromise> Replies { get; } = new();
        public Dictionary<long, ResponsePromise> Reports { get; } = [];
        public ResponsePromise Pending { get; } = new();
        public Node Popup => Host.Driver.FindNamed(MatchDetailsPopup.Name);

        public string Text(string name) => Popup.FindDeep(name)!.Get<Label>()!.Text;

        /// <summary>
        /// Must be called before the request it answers. The promise is already resolved when it is
        /// queued, so the reply is there as soon as the controller asks.
        /// </summary>
        public void Answer(ServerResponse reply)
        {
            var promise = new ResponsePromise();
            promise.Resolve(reply);
            Replies.Enqueue(promise);
        }

        /// <summary>Opens a match's details and its tab on whichever bar the match shows.</summary>
        public void Open(MatchIndexData data, string tab)
        {
            // Closes whatever match was open, so that Open can be called twice in one test.
            Controller.Close();
            Answer(Success(data));
            Controller.Request(data.Match!.id);
            // The reply has to be worked in before the bar is read, because the match's state
            // decides which of the two bars is active.
            Host.Driver.Frames(2);
            var bar = Popup.FindDeep("FullBar")!.ActiveSelf ? "FullBar" : "ShortBar";
            // Searches within the active bar, since a tab such as DetailsTab_Stadium exists on
            // both and a click on the hidden one would not do.
            Host.Driver.Click(Popup.FindDeep(bar)!.FindDeep("Tab " + tab)!);
            Host.Driver.Frames(2);
        }

        public void Dispose() => Host.Dispose();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_reply_that_fails_or_comes_after_the_time_out_leaves_the_popup_closed(bool late)
    {
        using var stage = new Stage();
        stage.Host.Driver.AllowErrors = true;
        // A refusal is queued for the early case only. In the late case the queue stays empty, so
        // the request waits on Pending.
        if (!late)
            stage.Answer(new MatchIndexResponse { status = "fail", message = "no such match" });
        stage.Controller.Request(5);
        stage.Host.Driver.Frames(2);
        if (late)
        {
            Assert.True(stage.Popup.ActiveInHierarchy);
            Assert.True(stage.Popup.FindDeep("Spinner")!.ActiveSelf);
            // One second beyond the limit, so the request has been given up before its reply is
            // resolved.
            stage.Host.Driver.Seconds(MatchIndexController.MatchIndexTimeoutSeconds + 1);
            // The reply itself is good and for the right match; only its lateness may keep the
            // popup closed.
            stage.Pending.Resolve(Success(Data(5, true, "Red Lions", "Harbour City")));
            stage.Host.Driver.Frames(2);
        }

        Assert.False(stage.Popup.ActiveInHierarchy);
        // The flag must be cleared after a refusal and after a time-out alike, or the next request
        // would find the controller still busy.
        Assert.False(stage.Controller.IsRequestingMatchIndex);

        // The next match asked for opens at once with its own names.
        stage.Answer(Success(Data(6, true, "North Rovers", "Stone Bay")));
        stage.Controller.Request(6);
        stage.Host.Driver.Frames(2);
        Assert.True(stage.Popup.ActiveInHierarchy);
        Assert.Equal(("North Rovers", "Stone Bay"), (stage.Text("HomeName"), stage.Text("AwayName")));
    }

    [Fact]
    public void The_popup_sounds_when_its_match_comes_and_stays_silent_on_a_refusal()
    {
        using var stage = new Stage();
        stage.Host.Driver.AllowErrors = true;
        stage.Answer(new MatchIndexResponse { status = "fail", message = "no such match" });
        stage.Controller.Request(5);
        stage.Host.Driver.Frames(2);
        // Checked before the good reply, so the sound found below can only come from the second
        // request.
        Assert.DoesNotContain("popupSFX", stage.Host.Playing);

        stage.Answer(Success(Data(6, true, "North Rovers", "Stone Bay")));
        stage.Controller.Request(6);
        stage.Host.Driver.Frames(2);
        Assert.Contains("popupSFX", stage.Host.Playing);
    }

    [Fact]
    public void The_report_page_names_the_stadiums_own_seats_and_the_stadium_page_the_total_with_the_stands()
    {
        using var stage = new Stage();
        var data = Data(7, true, "Red Lions", "Harbour City");
        // 1000 seats of the stadium's own and 200 in the stands: the report page names the 1000,
        // the stadium page the sum of 1200.
        data.Stadium = new UserStadium { Stadium = new StadiumBuilding { capacity = 1000, level = "G" }, Seat = new SeatBuilding { number = 200, level = "D" } };
        stage.Open(data, "DetailsTab_Report");
        // The space after the number matters: without it "10000" would pass too.
        Assert.StartsWith("1000 ", stage.Popup.GetInChildren<GameReportView>(includeInactive: true)!.StadiumCapacity!.Text, StringComparison.Ordinal);
        stage.Host.Driver.Click(stage.Popup.FindDeep("FullBar")!.FindDeep("Tab DetailsTab_Stadium")!);
        stage.Host.Driver.Frames(2);
        Assert.Equal("1,200", stage.Popup.GetInChildren<StadiumStatusView>(includeInactive: true)!.StadiumCapacity!.Text);
    }

    [Fact]
    public void A_coming_match_opened_after_a_shoot_out_shows_vs_and_the_short_bar_with_nothing_stale()
    {
        using var stage = new Stage();
        stage.Answer(Success(Data(7, true, "Red Lions", "Harbour City")));
        stage.Controller.Request(7);
        stage.Host.Driver.Frames(2);
        // The first match puts a score and a shoot-out on the labels, which gives the second
        // something stale to leave behind.
        Assert.Equal(("2 : 2", "4 : 3"), (stage.Text("Scores"), stage.Text("Penalty")));
        Assert.True(stage.Popup.FindDeep("FullBar")!.ActiveSelf);

        stage.Controller.Close();
        stage.Answer(Success(Data(8, false, "North Rovers", "Stone Bay")));
        stage.Controller.Request(8);
        stage.Host.Driver.Frames(2);
        // The coming match carries the same goals and penalties in its data, so "vs" and the empty
        // text must follow from its not having been played and not from missing numbers.
        Assert.Equal(("vs", ""), (stage.Text("Scores"), stage.Text("Penalty")));
        Assert.False(stage.Popup.FindDeep("FullBar")!.ActiveSelf);
        Assert.True(stage.Popup.FindDeep("ShortBar")!.ActiveSelf);
        Assert.Equal(("North Rovers", "Stone Bay"), (stage.Text("HomeName"), stage.Text("AwayName")));
    }

    [Fact]
    public void A_coming_match_after_a_played_one_shows_no_attendance_or_income_of_the_first_but_its_own_levels()
    {
        using var stage = new Stage();
        // The attendance above the capacity is logged.
        stage.Host.Driver.AllowErrors = true;
        var first = Data(7, true, "Red Lions", "Harbour City");
        (first.Match!.homespectator, first.Match.awayspectator, first.Match.ticket_income) = (700, 600, 48000);
        first.Stadium = new UserStadium { Stadium = new StadiumBuilding { capacity = 1000, level = "G" }, Seat = new SeatBuilding { number = 200, level = "D" } };
        stage.Open(first, "DetailsTab_Stadium");
        // 1300 tickets stand against 1000 + 200 = 1200 places. Of the 100 too many, 90 come off
        // home (700 to 610) and 10 off away (600 to 590). The number sold stays 1300 and the fill
        // stops at 100%.
        Assert.Equal(("610", "590", "1300", "100%", "48,000"), (stage.Text("HomeChairCount"), stage.Text("AwayChairCount"), stage.Text("SellTickets"), stage.Text("StadiumFillPercent"), stage.Text("IncomeFromTickets")));
        // This stadium has no museum, so its level is a dash and its badge takes the colour for a
        // missing part.
        Assert.Equal(("D", "-"), (stage.Text("PlatfromsLevel"), stage.Text("MuseumLevel")));
        Assert.Equal(StadiumStatusView.NoPartColor, stage.Popup.FindDeep("MuseumLevelBadge")!.Get<Zelvo.Engine.Drawing.Box>()!.Color);

        var next = Data(8, false, "North Rovers", "Stone Bay");
        // The parts are reversed on purpose: a museum but no seats. A level kept from the first
        // match would show in either place.
        next.Stadium = new UserStadium { Stadium = new StadiumBuilding { capacity = 3000, level = "E" }, Museum = new MuseumBuilding { level = "B" } };
        stage.Open(next, "DetailsTab_Stadium");
        Assert.Equal(("-", "-", "-"), (stage.Text("HomeChairCount"), stage.Text("SellTickets"), stage.Text("IncomeFromTickets")));
        Assert.Equal(("E", "-", "B"), (stage.Text("StadiumLevel"), stage.Text("PlatfromsLevel"), stage.Text("MuseumLevel")));
    }

    [Fact]
    public void Statistics_show_the_score_at_once_and_drop_a_report_that_comes_for_the_match_before()
    {
        using var stage = new Stage();
        // Held back so that the report for match 7 can arrive after match 9 has been opened.
        var late = new ResponsePromise();
        stage.Reports[7] = late;
        stage.Open(Data(7, true, "Red Lions", "Harbour City"), "MatchTab_Statistics");
        var score = stage.Popup.FindDeep("Score")!.Get<Zelvo.Game.MatchDay.Popups.StaticObject>()!;
        // Goals 2 and 2 with a shoot-out of 4 and 3.
        Assert.Equal(("6", "5"), (score.LeftValue!.Text, score.RightValue!.Text));
        Assert.Equal((0.5f, 0.5f), (score.LeftProgress!.FillAmount, score.RightProgress!.FillAmount));

        var corners = new ResponsePromise();
        stage.Reports[9] = corners;
        stage.Open(Data(9, true, "North Rovers", "Stone Bay"), "MatchTab_Statistics");
        // Builds a report with n corners, all for the home side, so the count on the row tells
        // which report was used.
        static GameReportResponse Corners(int n) => new()
        {
            status = "success",
            data = new GameReportData { liveReportData = new LiveReportData { events = [new ReportEventSeries { events = [.. Enumerable.Repeat(new ReportEvent { type = (int)ReportEvents.Corner, team = TeamSide.Home }, n)] }] } },
        };
        // The current match's report comes first and the old one last. If the old one were let
        // through, its 5 would overwrite the 2.
        corners.Resolve(Corners(2));
        late.Resolve(Corners(5));
        stage.Host.Driver.Frames(2);
        var row = stage.Popup.FindDeep("Corner")!.Get<Zelvo.Game.MatchDay.Popups.StaticObject>()!;
        Assert.Equal(("2", "0"), (row.LeftValue!.Text, row.RightValue!.Text));
    }

    [Theory]
    [InlineData("subleague", "League2BW")]
    [InlineData("knockout", "Tor2BW")]
    [InlineData("friendly", "Friendly")]
    public void The_report_page_names_its_type_icon_and_offers_a_replay_only_where_it_may(string type, string icon)
    {
        using var stage = new Stage();
        var data = Data(7, true, "Red Lions", "Harbour City");
        data.Match!.matchtype = type;
        stage.Answer(Success(data));
        stage.Controller.Request(7);
        stage.Host.Driver.Frames(2);
        // Single also checks that exactly one report view is active.
        var report = stage.Popup.GetAllInChildren<GameReportView>().Single();
        Assert.Equal(icon, report.MatchTypeIcon!.Node.Name);
        Assert.True(report.OnlineButton!.ActiveSelf);

        // Setting the flag alone changes nothing on the page; handing the match over again is what
        // applies it.
        report.HaveReplayIfAvailable = false;
        report.OnObjectChange(data);
        Assert.False(report.OnlineButton.ActiveSelf);
    }
}

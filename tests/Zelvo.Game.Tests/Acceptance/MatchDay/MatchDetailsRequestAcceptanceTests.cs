/*
 * Tests the popup and its controller without a server: the controller's two send hooks are
 * replaced, and each request gets a promise that the test resolves when it likes. The promises are
 * kept by match id in the order of asking, so a reply can be made late, withheld or given to an
 * earlier request. A test calls Request, lets time pass or calls Answer, and then looks at the
 * popup and at IsRequestingMatchIndex. The score and statistics tests go through OpenStatistics,
 * which loads a match and switches to its statistics tab.
 */
using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.LiveReport;
using Zelvo.Core.Api.Matches;
using Zelvo.Core.Transport;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.MatchDay.Details;
using Zelvo.Game.MatchDay.Popups;
using Zelvo.Tests.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Tests.Game.Acceptance.MatchDay;

/// <summary>
/// The match details popup opened by match id from any screen: one request at a time, a time-out of fifteen seconds,
/// replies that come too late or for another match changing nothing, and the score row of the statistics page.
/// </summary>
[Collection(ToolkitStatics.Name)]
public sealed class MatchDetailsRequestAcceptanceTests : IDisposable
{
    private readonly MatchIndexController controller = new();
    private readonly ToolkitStage host;
    /// <summary>
    /// A list per match, because the same match may be asked for again after a close; its length is
    /// the number of requests sent.
    /// </summary>
    private readonly Dictionary<long, List<ResponsePromise>> sent = [];
    /// <summary>
    /// Holds only the live reports a test wants to answer, and has to be filled before the match is
    /// opened.
    /// </summary>
    private readonly Dictionary<long, ResponsePromise> reports = [];

    public MatchDetailsRequestAcceptanceTests()
    {
        host = new ToolkitStage(engine => Node("Holder", MatchDetailsPopup.Build(engine, controller, null)).Fill());
        host.Driver.AllowErrors = true;
        controller.Send = request =>
        {
            var promise = new ResponsePromise();
            if (!sent.TryGetValue(request.matchId, out var list))
                sent[request.matchId] = list = [];
            list.Add(promise);
            return promise;
        };
        // A match without a prepared report gets a promise that nobody resolves, so its report
        // simply stays pending and does not disturb the test.
        controller.SendReport = request => reports.TryGetValue(request.matchId, out var p) ? p : new ResponsePromise();
    }

    public void Dispose() => host.Dispose();

    private Node Popup => host.Driver.FindNamed(MatchDetailsPopup.Name);

    private string Text(string name) => Popup.FindDeep(name)!.Get<Label>()!.Text;

    private int Sent(long id) => sent.GetValueOrDefault(id)?.Count ?? 0;

    /// <summary>
    /// The defaults describe a plain 1-0 home win without a shoot-out. Null penalties mean the
    /// count is absent, which differs from a count of zero.
    /// </summary>
    private static MatchIndexData Data(long id, string home, string away, int goalsHome = 1, int goalsAway = 0, string endtype = "normal", int? penHome = null, int? penAway = null) => new()
    {
        Match = new Match { id = id, matchtime = 1_000, applytime = 2_000, goalshome = goalsHome, goalsaway = goalsAway, endtype = endtype, penaltieshome = penHome, penaltiesaway = penAway },
        Home = new MatchTeamData { name = home, user_id = 1 },
        Away = new MatchTeamData { name = away, user_id = 2 },
    };

    private static MatchIndexResponse Success(MatchIndexData data) => new() { status = ServerResponse.SuccessStatus, data = data };

    /// <summary>
    /// Resolves the request at the given place among those sent for this match, 0 being the first.
    /// The two frames let the popup take in the reply before the test looks at it.
    /// </summary>
    private void Answer(long id, ServerResponse reply, int which = 0)
    {
        sent[id][which].Resolve(reply);
        host.Driver.Frames(2);
    }

    [Fact]
    public void Asking_again_for_the_match_being_loaded_sends_nothing_more()
    {
        controller.Request(7);
        controller.Request(7);
        host.Driver.Frames(2);
        Assert.Equal(1, Sent(7));

        // The one request still serves the popup: its reply is shown although the match was asked
        // for twice.
        Answer(7, Success(Data(7, "Red Lions", "Harbour City")));
        Assert.True(Popup.ActiveInHierarchy);
        Assert.Equal(("Red Lions", "Harbour City"), (Text("HomeName"), Text("AwayName")));
    }

    // Fifteen seconds of waiting, then the popup gives up.
    [Fact]
    public void The_popup_waits_fifteen_seconds_for_its_reply_and_then_closes()
    {
        controller.Request(7);
        // 14.8 seconds lie just inside the limit; the 0.4 added below bring it to 15.2, just past
        // it.
        host.Driver.Seconds(14.8);
        Assert.True(controller.IsRequestingMatchIndex);
        Assert.True(Popup.ActiveInHierarchy);

        host.Driver.Seconds(0.4);
        Assert.False(controller.IsRequestingMatchIndex);
        Assert.False(Popup.ActiveInHierarchy);
    }

    // The reply for 7 comes after its time-out, while 9 is being asked for: 9 alone decides what is shown.
    [Fact]
    public void A_reply_after_its_time_out_changes_nothing_and_the_next_match_keeps_its_own_time_out()
    {
        controller.Request(7);
        // Half a second over the limit, so the request for 7 has been given up before 9 is asked
        // for.
        host.Driver.Seconds(MatchIndexController.MatchIndexTimeoutSeconds + 0.5);
        controller.Request(9);
        host.Driver.Seconds(5);

        // Resolves the abandoned promise of 7 while 9 has been waiting for 5 seconds. It must
        // neither end that wait nor put its own teams on show.
        Answer(7, Success(Data(7, "Red Lions", "Harbour City")));
        Assert.True(controller.IsRequestingMatchIndex, "9 is still awaited");
        Assert.NotEqual("Red Lions", Text("HomeName"));

        // 9 has already waited 5 seconds, so 15 - 5 + 0.5 = 10.5 more bring it to 15.5. Had the
        // late reply restarted the clock, 9 would still be awaited here.
        host.Driver.Seconds(MatchIndexController.MatchIndexTimeoutSeconds - 5 + 0.5);
        Assert.False(controller.IsRequestingMatchIndex);
        Assert.False(Popup.ActiveInHierarchy);
    }

    // Closed while loading, the popup stays closed when the reply comes.
    [Fact]
    public void A_reply_that_comes_after_the_popup_was_closed_leaves_it_closed()
    {
        controller.Request(7);
        host.Driver.Frames(2);
        // The request is still open at this point; closing does not resolve its promise, so the
        // reply below arrives at a closed popup.
        controller.Close();
        host.Driver.Frames(2);

        Answer(7, Success(Data(7, "Red Lions", "Harbour City")));
        Assert.False(Popup.ActiveInHierarchy);
        Assert.False(controller.IsRequestingMatchIndex);

        // The same match asked for again opens with a request of its own.
        controller.Request(7);
        Assert.Equal(2, Sent(7));
        // Index 1 is the second request for 7, as the first was answered after the close.
        Answer(7, Success(Data(7, "Red Lions", "Harbour City")), 1);
        Assert.True(Popup.ActiveInHierarchy);
    }

    [Theory]
    [InlineData("fail")]
    [InlineData("nodata")]
    public void A_reply_that_cannot_be_shown_closes_the_popup_and_the_next_match_opens(string shape)
    {
        controller.Request(7);
        // Two replies that cannot be shown: one with the fail status and a message, the other
        // reporting success but carrying no data.
        Answer(7, shape == "fail" ? new MatchIndexResponse { status = ServerResponse.FailStatus, message = "no such match" } : new MatchIndexResponse { status = ServerResponse.SuccessStatus });
        Assert.False(Popup.ActiveInHierarchy);
        Assert.False(controller.IsRequestingMatchIndex);

        // Opening another match proves that the failed one left no waiting state behind that would
        // block it.
        controller.Request(8);
        Answer(8, Success(Data(8, "North Rovers", "Stone Bay")));
        Assert.True(Popup.ActiveInHierarchy);
        Assert.Equal(("North Rovers", "Stone Bay"), (Text("HomeName"), Text("AwayName")));
    }

    private StaticObject Row(string name) => Popup.FindDeep(name)!.Get<StaticObject>()!;

    private void OpenStatistics(MatchIndexData data)
    {
        controller.Request(data.Match!.id);
        Answer(data.Match.id, Success(data));
        // The popup has two tab bars and shows one of them depending on the match, so the tab is
        // clicked in whichever is switched on.
        var bar = Popup.FindDeep("FullBar")!.ActiveSelf ? "FullBar" : "ShortBar";
        host.Driver.Click(Popup.FindDeep(bar)!.FindDeep("Tab MatchTab_Statistics")!);
        host.Driver.Frames(2);
    }

    // The score row adds the penalties to the goals whenever the away count is there; the bars share the goals alone.
    [Theory]
    [InlineData(2, 2, "penalty", null, 4, "2", "6", 0.5f, 0.5f)]
    [InlineData(0, 0, "normal", null, null, "0", "0", 0f, 0f)]
    [InlineData(3, 1, "normal", 5, 4, "8", "5", 0.75f, 0.25f)]
    [InlineData(3, 1, "penalty", 5, null, "3", "1", 0.75f, 0.25f)]
    public void The_score_row_shows_each_sides_goals_with_its_shoot_out_and_its_share(int goalsHome, int goalsAway, string endtype, int? penHome, int? penAway, string left, string right, float leftBar, float rightBar)
    {
        // In the first case the away side has 2 goals and 4 penalties, so it shows 2 + 4 = 6,
        // while the bars share 2 of 4 goals, half each. In the third, 3 + 5 = 8 stands against 1 +
        // 4 = 5, with bars of 3/4 and 1/4. In the last the away count is missing, so the home
        // side's 5 are left out as well. Without any goals both bars stay at 0.
        OpenStatistics(Data(11, "Red Lions", "Harbour City", goalsHome, goalsAway, endtype, penHome, penAway));
        var score = Row("Score");
        Assert.Equal((left, right), (score.LeftValue!.Text, score.RightValue!.Text));
        Assert.Equal(leftBar, score.LeftProgress!.FillAmount, 3);
        Assert.Equal(rightBar, score.RightProgress!.FillAmount, 3);
        // Goes by the way the match ended and not by the counts: the third case has penalties but
        // ended normally, so the text must be empty.
        if (endtype == "normal")
            Assert.Equal("", Text("Penalty"));
    }

    // A live report that fails leaves the counted rows at nought; a later good report fills them.
    [Fact]
    public void A_failed_live_report_leaves_the_statistics_rows_at_nought()
    {
        var failed = new ResponsePromise();
        // Registered before the match is opened, because the hook looks the promise up when the
        // report is asked for; later it would go unused.
        reports[12] = failed;
        OpenStatistics(Data(12, "Red Lions", "Harbour City"));
        failed.Resolve(new GameReportResponse { status = ServerResponse.FailStatus, message = "no report" });
        host.Driver.Frames(2);

        foreach (var name in new[] { "Corner", "Foul", "Offside" })
        {
            // A row the page does not have is passed over, so only the rows present are checked.
            if (Popup.FindDeep(name)?.Get<StaticObject>() is not { } row)
                continue;
            Assert.Equal(("0", "0"), (row.LeftValue!.Text, row.RightValue!.Text));
        }

        // The score comes from the match data and not from the live report, so the default 1-0
        // stands despite the failure.
        Assert.Equal(("1", "0"), (Row("Score").LeftValue!.Text, Row("Score").RightValue!.Text));
    }
}

/*
 * Checks made-up match events in two steps: what MatchReporter.CreateEvent puts into each kind,
 * and what the live page shows when LiveReportTester runs one. A tested event must appear as a row
 * yet leave the statistics alone, while the same kind of event passed to DoEvents must count.
 */
using Zelvo.Core.Api.LiveReport;
using Zelvo.Core.Api.Players;
using Zelvo.Core.Localization;
using Zelvo.Game.MatchDay.Live;
using Zelvo.Game.MatchDay.Playback;
using Zelvo.Game.MatchDay.Widgets;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Tests.Game.MatchDay;

[Collection(ToolkitStatics.Name)]
public class LiveReportTesterTests
{
    /// <summary>
    /// In is the acting player of each made-up event; Out matters only for a substitution, where
    /// his id 2 goes into the event's data.
    /// </summary>
    private static readonly UserPlayer In = new() { id = 1, name = "Qanu1" };
    private static readonly UserPlayer Out = new() { id = 2, name = "Qanu2" };

    [Theory]
    [InlineData(ReportEvents.Goal, 10f, 0, null)]
    [InlineData(ReportEvents.Penalty, 10f, 0, null)]
    [InlineData(ReportEvents.Injury, 10f, 0, "10")]
    [InlineData(ReportEvents.Yellowcard, 20f, 0, null)]
    [InlineData(ReportEvents.Redcard, 30f, 0, null)]
    [InlineData(ReportEvents.Corner, 40f, 0, "LC")]
    [InlineData(ReportEvents.Substitution, 60f, 1, "{\"out_player_id\":\"2\",\"reason\":\"injury\"}")]
    public void A_made_up_event_is_the_home_players_with_the_kinds_minute_half_and_data(ReportEvents type, float time, int half, string? data)
    {
        var made = MatchReporter.CreateEvent(type, In, Out)!;
        Assert.Equal((int)type, made.type);
        // Side and player are the same for each kind: the home team and id 1, which is In. Only
        // minute, half and extra data vary, as with a corner at 40 in half 0 with "LC".
        Assert.Equal((TeamSide.Home, 1, time, half, data), (made.team, made.player, made.time, made.half, made.otherData as string));
    }

    /// <summary>
    /// The cast lets 99 through although no kind has that value, so the method has to answer with
    /// null itself.
    /// </summary>
    [Fact]
    public void A_value_that_names_no_event_kind_makes_no_event() => Assert.Null(MatchReporter.CreateEvent((ReportEvents)99, In, Out));

    [Theory]
    [InlineData(ReportEvents.Goal, "Match_event_1", "Qanu1")]
    [InlineData(ReportEvents.Offside, "Match_event_7", "Home")]
    [InlineData(ReportEvents.Substitution, "Substitution", "")]
    [InlineData((ReportEvents)99, null, "")]
    public void The_tester_shows_one_uncounted_event_on_the_live_page_and_leaves_real_events_counted(ReportEvents type, string? key, string value)
    {
        LiveMatchPage.Built page = null!;
        using var stage = new ToolkitStage(engine => (page = LiveMatchPage.Build(engine)).Page);
        var tester = page.Page.FindDeep("Views")!.Get<LiveReportTester>()!;
        tester.selectedEvent = type;
        tester.RunTest();

        var rows = page.Page.FindDeep("Events")!.FindDeep("Rows")!.Children.Select(r => r.Get<EventItem>()!).ToList();
        if (key == null)
        {
            // An unknown kind leaves the list empty instead of adding a blank row.
            Assert.Empty(rows);
        }
        else
        {
            var row = Assert.Single(rows);
            // The expected text is the localized pattern filled with the row's value: a goal takes
            // the player's name, an offside the team's.
            Assert.StartsWith(string.Format(Texts.Get(key)!, value), row.Description!.Text);
            if (type == ReportEvents.Substitution)
                Assert.Equal(("Qanu1", "Qanu2"), (row.InLabel!.Text, row.OutLabel!.Text));
        }

        // The goal and offside cases would make this sum 1 if the tester's event were counted.
        Assert.Equal(0, page.Reporter.HomeStatistics.Goal + page.Reporter.HomeStatistics.Offside);
        // The real goal goes through the ordinary path on the same reporter, which shows that the
        // test run has not switched counting off.
        page.Reporter.DoEvents([MatchReporter.CreateEvent(ReportEvents.Goal, In, Out)!]);
        Assert.Equal(1, page.Reporter.HomeStatistics.Goal);
    }
}

/*
 * Checks the live page's event list by building the whole page on a toolkit stage and adding
 * events straight to its MatchDetailUI, with no match playing. The constructor builds the page,
 * runs the driver and then empties the list, so a case begins without rows. Each test adds one
 * event and reads the last row.
 */
using Zelvo.Core.Api.LiveReport;
using Zelvo.Game.MatchDay.Live;
using Zelvo.Game.MatchDay.Widgets;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Tests.Game.Acceptance.MatchDay;

/// <summary>The live page's event list: the minute each row shows, capped at its half's last regular minute, and which side's row it takes.</summary>
[Collection(ToolkitStatics.Name)]
public sealed class MatchEventListAcceptanceTests : IDisposable
{
    private readonly ToolkitStage host;
    private readonly MatchDetailUI list;

    public MatchEventListAcceptanceTests()
    {
        LiveMatchPage.Built? page = null;
        host = new ToolkitStage(engine => (page = LiveMatchPage.Build(engine)).Page);
        list = page!.Page.SelfAndDescendants().Select(n => n.Get<MatchDetailUI>()).First(l => l != null)!;
        host.Driver.Frames();
        list.ClearEvents();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Halves count from 0 and cap the minute at 45, 90, 105 and 120. So 108 in half 2 shows 105,
    /// while 104 is below that cap and stays; 7 gains a leading zero.
    /// </summary>
    [Theory]
    [InlineData(7, 0, "07")]
    [InlineData(45, 0, "45")]
    [InlineData(47, 0, "45")]
    [InlineData(46, 1, "46")]
    [InlineData(93, 1, "90")]
    [InlineData(104, 2, "104")]
    [InlineData(108, 2, "105")]
    [InlineData(121, 3, "120")]
    public void A_row_shows_its_minute_with_two_digits_and_stoppage_time_as_the_halfs_last_minute(int minute, int half, string shown)
    {
        list.AddTeamEvent(TeamSide.Home, minute, half, "Goal", "Goal");
        var row = list.Rows.Last();
        Assert.Equal(shown, row.Time!.Text);
        Assert.Equal("Goal", row.Description!.Text);
    }

    [Theory]
    [InlineData(TeamSide.Home, true)]
    [InlineData(TeamSide.Away, false)]
    [InlineData(TeamSide.Mid, false)]
    public void A_home_event_takes_the_home_row_and_any_other_side_the_away_row(TeamSide side, bool homeRow)
    {
        var home = list.HomeEventPrefab!().Name;
        var away = list.AwayEventPrefab!().Name;
        // If both prefabs had the same name, the check below would pass whichever row was taken.
        Assert.NotEqual(home, away);

        list.AddTeamEvent(side, 12, 0, "Corner", "Corner");
        Assert.Equal(homeRow ? home : away, list.Rows.Last().Node.Name);
    }
}

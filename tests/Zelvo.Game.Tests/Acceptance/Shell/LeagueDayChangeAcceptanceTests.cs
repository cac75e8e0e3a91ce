/*
 * Clicks another day in the office's day strip while getLeagueTable is set to fail, then compares
 * the match data with what was there before. The fault is switched on after the office has loaded,
 * so it strikes the day change and not the first load.
 */
using Zelvo.Game.Home;
using Zelvo.LocalServer.Hosting;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Tests.Game.Acceptance.Shell;

/// <summary>
/// Choosing another day of the league on the office when the day's call goes wrong: today's matches stay as they
/// were, the strip's spinner goes, and the office is still usable.
/// </summary>
[Collection(ToolkitStatics.Name)]
public sealed class LeagueDayChangeAcceptanceTests
{
    private const string Strip = Played.Pages + "Manager/Columns/Left/DayStrip";

    [Theory]
    [InlineData(PathFault.NoData)]
    [InlineData(PathFault.Refused)]
    [InlineData(PathFault.ServerError)]
    [InlineData(PathFault.Rubbish)]
    public void A_day_whose_matches_do_not_come_leaves_todays_matches_and_hides_the_spinner(PathFault fault)
    {
        using var game = Played.AtHome();
        game.Until(() => ManagerController.Instance?.Data?.leagueTableTime?.calendarInfo != null, 30, "the office's data");
        var home = ManagerController.Instance!;
        var picker = game.Find(Strip).Get<LeagueDatePicker>()!;
        var today = home.Data!.leagueTableTime!.calendarInfo!.today;
        // The cell must be active to be clicked and must differ from today, or no other day would
        // be chosen.
        var cell = picker.Cells.First(c => c.Index != today && c.Node.ActiveSelf);
        var todays = home.Data!.teamTodayMatch;
        // The ids are copied into a list now, so a later change to the state cannot alter the
        // expected value.
        var myMatches = game.State!.myTodayMatches.Select(m => m.Match?.id).ToList();

        game.Server.Switches.Fail("leaguetables/getLeagueTable", fault);
        game.Server.Switches.RecordPaths();
        game.Driver.Click(cell.Node);
        game.Until(() => !game.IsShown(Strip + "/Loading"), 60, "the spinner to go");
        game.Dismiss();
        game.Run(1);

        // Without proof that the call was made, unchanged matches would say nothing about the
        // failure.
        Assert.Contains(game.Server.Switches.Asked, p => p.Contains("getLeagueTable", StringComparison.OrdinalIgnoreCase));
        // Same compares references, so even an equal replacement object would fail.
        Assert.Same(todays, home.Data!.teamTodayMatch);
        Assert.Equal(myMatches, game.State!.myTodayMatches.Select(m => m.Match?.id).ToList());
        Assert.False(game.IsShown(Strip + "/Loading"));
        Assert.Empty(game.StillWaiting());
        Assert.Empty(game.Thrown);
    }
}

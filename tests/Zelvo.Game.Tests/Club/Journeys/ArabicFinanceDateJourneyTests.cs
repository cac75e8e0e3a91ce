using Zelvo.Core.Localization;
using Zelvo.Core.Time;
using Zelvo.Engine.Text;
using Zelvo.Game.Shell.Menu;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Game.Tests.Club.Journeys;

/// <summary>An Arabic-speaking manager opens the finance report: its date reads in the calendar of its wheels.</summary>
[Collection(ToolkitStatics.Name)]
public class ArabicFinanceDateJourneyTests
{
    [Fact]
    public void The_report_names_today_in_the_calendar_of_its_wheels_before_and_after_a_request()
    {
        using var game = new GameDriver(language: "Arabic");
        game.PassStartUp();
        game.SignInAsDemo();
        game.PassStartUp();
        Assert.True(Texts.IsRightToLeft);

        game.OpenMenu(MenuEntry.Accounting);
        var finance = game.Find(ClubJourney.Pages + MenuEntry.Accounting);
        var date = finance.FindDeep("date1")!.Get<Label>()!;
        game.Until(() => date.Node.ActiveInHierarchy && date.Text.Length > 0, 30, "the report's date");
        var today = DateTimeUtility.UnixTimeStampToDateTime(GameClock.Provider.GetUtcNow().ToUnixTimeSeconds());
        var gregorian = $"{today.Year}/{today.Month}/{today.Day}";
        Assert.Equal(gregorian, date.Text);

        game.Click(finance.FindDeep("DateButton")!);
        game.Until(() => game.Scene.Root.FindDeep("RequestButton") is { ActiveInHierarchy: true }, 10, "the day picker");
        game.Click(game.Scene.Root.FindDeep("RequestButton")!);
        game.Run(1);
        Assert.Equal(gregorian, date.Text);
    }
}

/*
 * Runs the whole game in two languages and checks that the accounting page writes today in the
 * Persian calendar throughout. The test signs in, opens the page, and compares the heading and the
 * rows with a date it works out itself from GameClock. It then opens the day picker, reads the
 * chosen year and month, sends the request with the wheels untouched and checks the heading again.
 */
using System.Globalization;
using Zelvo.Core.Localization;
using Zelvo.Core.Time;
using Zelvo.Engine.Text;
using Zelvo.Game.Shell.Menu;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Game.Tests.Club.Journeys;

/// <summary>
/// The finance report keeps one calendar on its page in every language: its rows give Persian dates, and so do its
/// date and its wheels, before and after a request.
/// </summary>
[Collection(ToolkitStatics.Name)]
public class ArabicFinanceDateJourneyTests
{
    [Theory]
    [InlineData("Arabic")]
    [InlineData("English")]
    public void The_report_names_today_in_the_calendar_of_its_rows_and_wheels_before_and_after_a_request(string language)
    {
        using var game = new GameDriver(language: language);
        game.PassStartUp();
        game.SignInAsDemo();
        game.PassStartUp();

        game.OpenMenu(MenuEntry.Accounting);
        var finance = game.Find(ClubJourney.Pages + MenuEntry.Accounting);
        var date = finance.FindDeep("date1")!.Get<Label>()!;
        game.Until(() => date.Node.ActiveInHierarchy && date.Text.Length > 0, 30, "the report's date");
        var persian = new PersianCalendar();
        var today = DateTimeUtility.UnixTimeStampToDateTime(GameClock.Provider.GetUtcNow().ToUnixTimeSeconds());
        var shown = $"{persian.GetYear(today)}/{persian.GetMonth(today)}/{persian.GetDayOfMonth(today)}";
        Assert.Equal(shown, date.Text);
        // The rows are read anew on each call, so the wait below sees lines that arrive later.
        IEnumerable<string> Rows() => finance.FindDeep("Rows")!.Children.Where(r => r.ActiveSelf).Select(r => r.FindDeep("Date")!.Get<Label>()!.Text);
        game.Until(() => Rows().Any(), 30, "today's lines");
        // Assert.All passes on an empty list, so the wait for a first row has to come before it.
        Assert.All(Rows(), d => Assert.Equal(shown, d));

        game.Click(finance.FindDeep("DateButton")!);
        game.Until(() => game.Scene.Root.FindDeep("RequestButton") is { ActiveInHierarchy: true }, 10, "the day picker");
        var wheels = finance.FindDeep("DateSelection")!;
        string Chosen(string wheel) => wheels.FindDeep(wheel)!.FindDeep("Chosen")!.Get<Label>()!.Text;
        // The year is compared as plain digits, but the month as the text of its key, such as
        // PersianMonth1, so that it follows the language under test.
        Assert.Equal((persian.GetYear(today).ToString(CultureInfo.InvariantCulture), Texts.Get("PersianMonth" + persian.GetMonth(today))),
            (Chosen("Year"), Chosen("Month")));
        game.Click(game.Scene.Root.FindDeep("RequestButton")!);
        game.Run(1);
        // Nothing was turned on the wheels, so the request must leave the same day in the heading.
        Assert.Equal(shown, date.Text);
    }
}

/*
 * Sets the server's finance reply, opens the accounting page and reads the rows it shows. A test
 * must reshape or fail the reply before it calls Open. Rows then gives the visible movements,
 * which are compared with values worked out from the same local time that went into the reply.
 */
using System.Globalization;
using Newtonsoft.Json.Linq;
using Zelvo.Core.Localization;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Club.Finance;
using Zelvo.Game.Shell.Menu;
using Zelvo.LocalServer.Hosting;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Tests.Game.Acceptance.Club;

/// <summary>
/// The finance report as a player opens it: a day without movements, or a report the server cannot give, shows the
/// no-data face and no dialog; a movement reads its service, its Persian date and a two-digit clock time.
/// </summary>
[Collection(ToolkitStatics.Name)]
public sealed class FinanceReportAcceptanceTests : IDisposable
{
    private const string Report = "finances/getFinance";
    private readonly GameDriver game = Demo.AtHome();

    public void Dispose() => game.Dispose();

    private Node Screen => game.Find(Played.Pages + MenuEntry.Accounting);

    /// <summary>
    /// Hidden rows are left out, and so are children without a FinanceRowList, since OfType drops
    /// the nulls.
    /// </summary>
    private List<FinanceRowList> Rows() =>
        [.. Screen.FindDeep("Rows")!.Children.Where(c => c.ActiveInHierarchy).Select(c => c.Get<FinanceRowList>()).OfType<FinanceRowList>()];

    private void Open()
    {
        game.OpenMenu(MenuEntry.Accounting);
        game.Until(() => Screen.ActiveInHierarchy, 30, "the finance report");
        // Time for the report to be answered and drawn; the empty case has no row whose arrival
        // could be awaited.
        game.Run(3);
    }

    [Theory]
    [InlineData(PathFault.None)]
    [InlineData(PathFault.Refused)]
    [InlineData(PathFault.ServerError)]
    [InlineData(PathFault.NoData)]
    [InlineData(PathFault.Rubbish)]
    public void A_day_without_movements_or_without_a_report_shows_the_no_data_face_and_no_dialog(PathFault fault)
    {
        // None stands for a successful reply with an empty list, while the other cases make the
        // request itself fail. Both ways must end in the same face.
        if (fault == PathFault.None)
            game.Server.Switches.Reshape(Report, reply => reply["data"] = new JArray());
        else
            game.Server.Switches.Fail(Report, fault);
        Open();

        Assert.Empty(Rows());
        Assert.True(Screen.FindDeep("Nodata")!.ActiveInHierarchy);
        Assert.Empty(Played.DialogTexts(game));
        Assert.Empty(game.Thrown);
    }

    /// <summary>
    /// The service name is not always the text key: put_player_in_market is shown under SellPlayer
    /// and transfer_auction under auction, while weekly_winner keeps its own. Hours and minutes
    /// below ten check the leading zeros.
    /// </summary>
    [Theory]
    [InlineData(9, 5, "09:05", "weekly_winner", "weekly_winner")]
    [InlineData(21, 30, "21:30", "put_player_in_market", "SellPlayer")]
    [InlineData(0, 0, "00:00", "transfer_auction", "auction")]
    public void A_movement_reads_its_service_its_persian_date_and_a_two_digit_time(int hour, int minute, string clock, string service, string key)
    {
        var local = DateTime.Today.AddHours(hour).AddMinutes(minute);
        // DateTime.Today is local time, so the offset is the machine's own, and turning the
        // seconds back into local time gives the same hour and minute.
        var time = new DateTimeOffset(local).ToUnixTimeSeconds();
        game.Server.Switches.Reshape(Report, reply => reply["data"] = new JArray(new JObject
        {
            ["id"] = 77,
            ["user_id"] = game.State!.me!.id,
            ["amount"] = 1200,
            ["newamount"] = 5000,
            ["currency"] = "coin",
            ["description"] = "paid",
            ["type"] = "income",
            ["service"] = service,
            ["time"] = time,
        }));
        Open();
        game.Until(() => Rows().Count == 1, 10, "the movement");
        var row = Rows()[0];
        var persian = new PersianCalendar();

        Assert.Equal(clock, row.Time!.Text);
        // Month and day carry no leading zero: the fifth day of the first month of 1403 would read
        // 1403/1/5.
        Assert.Equal($"{persian.GetYear(local)}/{persian.GetMonth(local)}/{persian.GetDayOfMonth(local)}", row.Date!.Text);
        Assert.Equal(Texts.Get(key), row.Service!.Text);
        Assert.Equal(Texts.Get("income"), row.Type!.Text);
        Assert.Equal("paid", row.Description!.Text);
        Assert.False(Screen.FindDeep("Nodata")!.ActiveInHierarchy);
    }
}

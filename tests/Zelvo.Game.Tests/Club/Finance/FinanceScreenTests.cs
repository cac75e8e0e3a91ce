/*
 * Opens the finance page in a driven scene and checks its filters, row reuse, late replies, tints
 * and time formats. The constructor sets English texts and replaces the controller's Send, so that
 * each request leaves an open promise in a list, in the order asked. A page test calls Open,
 * resolves one of those promises, lets frames pass and reads the active rows. The two tests of
 * time formatting skip the page and build a single row.
 */
using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Facilities;
using Zelvo.Core.Localization;
using Zelvo.Core.Transport;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Club.Finance;
using Zelvo.Game.Shell.Framework;
using Zelvo.Testing;

namespace Zelvo.Game.Tests.Club.Finance;

[Collection(ClubTexts.Name)]
public sealed class FinanceScreenTests
{
    private readonly List<ResponsePromise> sent = [];
    private readonly FinancesController controller;

    public FinanceScreenTests()
    {
        ClubTexts.Use(GameLanguage.English);
        controller = new FinancesController { Send = _ => { var p = new ResponsePromise(); sent.Add(p); return p; } };
    }

    /// <summary>
    /// The time grows by a minute with each id, so lines with different ids never share a moment.
    /// </summary>
    private static FinancesData Line(long id, string type, string currency, int amount = 100, int balance = 500, string service = "buy_building") =>
        new() { id = id, type = type, currency = currency, amount = amount, newamount = balance, service = service, time = 1_700_000_000 + id * 60 };

    private EngineDriver Open()
    {
        var driver = new EngineDriver(_ => FinancePage.Build(controller, new FinancePage.State(() => false)), size: new System.Numerics.Vector2(1280, 720));
        // By the time Open returns the page has sent its first request, which is why tests answer
        // sent[0] without calling Request.
        driver.Scene.Root.Find(FinancePage.PageName)!.Get<PageData>()!.OnGetData(true);
        driver.Frames(2);
        return driver;
    }

    private static void Answer(EngineDriver d, ResponsePromise promise, ServerResponse reply)
    {
        // Rows appear one a frame, so twelve frames are enough for the few lines these tests send.
        promise.Resolve(reply);
        d.Frames(12);
    }

    private static FinancesResponse Reply(params FinancesData[] lines) => new() { status = ServerResponse.SuccessStatus, data = lines };

    /// <summary>
    /// Inactive children are skipped, so a row kept for reuse does not count as shown.
    /// </summary>
    private static List<FinanceRowList> Shown(EngineDriver d) =>
        [.. d.FindNamed("Rows").Children.Where(c => c.ActiveSelf).Select(c => c.Get<FinanceRowList>()!)];

    private static string Text(Node row, string name) => row.FindDeep(name)!.Get<Label>()!.Text;

    [Fact]
    public void Filter_buttons_narrow_the_rows_values_of_one_field_add_up_and_fields_hold_together()
    {
        var d = Open();
        // Pressed while the rows are still being drawn, one a frame: the filter holds once they are all there.
        sent[0].Resolve(Reply(Line(1, "income", "coin"), Line(2, "charge", "coin"), Line(3, "charge", "diamond"), Line(4, "income", "diamond")));
        d.Frames(1);
        d.Click(d.FindNamed("Filter charge"));
        d.Frames(12);
        Assert.Equal([2, 3], Shown(d).Select(r => r.MyID()));
        // Type and currency are different fields, so both must match: of the charges 2 and 3, only
        // 2 is in coins.
        d.Click(d.FindNamed("Filter FilterCoins"));
        Assert.Equal([2], Shown(d).Select(r => r.MyID()));
        // A second type widens the first: charge or income, still in coins, gives 1 and 2.
        d.Click(d.FindNamed("Filter income"));
        Assert.Equal([1, 2], Shown(d).Select(r => r.MyID()));
        d.Click(d.FindNamed("Filter charge"));
        // Pressing a button again releases it. With both types released the type no longer limits
        // the rows, and the coin filter alone keeps 1 and 2.
        d.Click(d.FindNamed("Filter income"));
        Assert.Equal([1, 2], Shown(d).Select(r => r.MyID()));
        Assert.False(d.FindNamed("Nodata").ActiveSelf);
    }

    [Fact]
    public void A_new_day_reuses_rows_by_id_and_a_failed_or_empty_reply_clears_them_behind_the_notice()
    {
        var d = Open();
        Answer(d, sent[0], Reply(Line(1, "income", "coin"), Line(2, "charge", "coin")));
        var first = Shown(d)[0];
        controller.Request(0, 86399);
        Answer(d, sent[1], Reply(Line(7, "charge", "diamond", balance: 0)));
        var row = Assert.Single(Shown(d));
        Assert.Same(first, row);
        Assert.Equal(7, row.MyID());
        // A balance of zero is written as "0" and not left blank.
        Assert.Equal(("0", "diamond"), (row.NewAmount!.Figure!.Text, row.NewAmount.Currency));
        Assert.False(d.FindNamed("Nodata").ActiveSelf);

        // A failure and a success without lines must look alike: no rows, and the notice shown.
        foreach (var reply in new ServerResponse[] { new() { status = ServerResponse.FailStatus }, Reply() })
        {
            // A late reply for the day asked before never paints over the newer day's.
            controller.Request(0, 86399);
            // The older promise has to be kept before the next Request, which appends its own to
            // the end of the list.
            var stale = sent[^1];
            controller.Request(86400, 172799);
            // The newer request is answered first, so the stale reply arrives when nothing is
            // loading any more and must still be ignored.
            Answer(d, sent[^1], reply);
            Assert.Empty(Shown(d));
            Assert.True(d.FindNamed("Nodata").ActiveSelf);
            Answer(d, stale, Reply(Line(1, "income", "coin")));
            Assert.Empty(Shown(d));
        }
    }

    /// <summary>
    /// The last case has an unknown type and currency and still expects a tint of its own.
    /// </summary>
    [Theory]
    [InlineData("income", "diamond", 115, 190, 71)]
    [InlineData("charge", "coin", 0, 43, 171)]
    [InlineData("income", "coin", 0, 180, 255)]
    [InlineData("other", "gem", 39, 101, 2)]
    public void A_row_is_tinted_by_type_and_currency_and_names_its_service(string type, string currency, int r, int g, int b)
    {
        var d = Open();
        Answer(d, sent[0], Reply(Line(1, type, currency, service: "weekly_winner"), Line(2, type, currency, service: "no_such_service")));
        var rows = Shown(d);
        // The cases give channels from 0 to 255, while the colour holds fractions from 0 to 1.
        Assert.Equal(new Zelvo.Engine.Drawing.Color(r / 255f, g / 255f, b / 255f, 1), rows[0].Sprite!.Color);
        // A service that has no text falls back to its raw key, so the row never goes without a
        // name.
        Assert.Equal([Texts.Get("weekly_winner") ?? "weekly_winner", "no_such_service"], rows.Select(x => Text(x.Node, "Service")));
    }

    [Theory]
    [InlineData(9, 5, "09:05")]
    [InlineData(0, 0, "00:00")]
    [InlineData(21, 30, "21:30")]
    public void A_row_writes_its_hour_and_minute_with_two_digits(int hour, int minute, string expected)
    {
        var line = Line(1, "charge", "coin", service: "salary_staff");
        // The stamp is made with the game's own conversion, so the row should turn it back into
        // the same hour and minute.
        line.time = Zelvo.Core.Time.DateTimeUtility.DateTimeToUnixTimeStamp(new DateTime(2025, 3, 21, hour, minute, 0));
        var row = new Zelvo.Engine.Scenes.Node("Row").AddComponent<FinanceRowList>();
        row.Time = new Zelvo.Engine.Text.Label();
        // Only the Time label has been assigned here, so SetData must work on a row whose other
        // labels were not set up by the test.
        row.SetData(line);
        Assert.Equal(expected, row.Time.Text);
    }

    [Fact]
    public void The_plain_row_writes_raw_texts_and_an_unpadded_minute()
    {
        var line = Line(1, "charge", "coin", amount: -40, service: "salary_staff");
        line.time = Zelvo.Core.Time.DateTimeUtility.DateTimeToUnixTimeStamp(new DateTime(2025, 3, 21, 9, 5, 0));
        var row = AccountingRowList.Build(3, line);
        // 21 March 2025 is the first day of Persian year 1404. Type and service stay as keys, and
        // 09:05 becomes "9:5".
        Assert.Equal(["3", "charge", "salary_staff", "-40", "1404/1/1", "9:5"],
            new[] { "RowIndex", "Type", "Service", "Amount", "Date", "Time" }.Select(n => Text(row, n)));
    }
}

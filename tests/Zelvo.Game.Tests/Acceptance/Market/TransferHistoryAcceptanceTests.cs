/*
 * Feeds made-up purchases to the bought tab and reads back the rows as drawn. OpenBought puts the
 * entries into the history reply, opens the transfer page, switches to the tab and returns the
 * filled rows from Bought. The reply must be reshaped before the page is opened, because the table
 * is filled from it. Entry keeps everything but id, name and fees the same, so each test varies
 * only what it checks.
 */
using System.Globalization;
using Newtonsoft.Json.Linq;
using Zelvo.Core.Helpers;
using Zelvo.Core.Localization;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Market;
using Zelvo.Game.Market.History;
using Zelvo.Game.Shell.Menu;
using Zelvo.Testing;
using Zelvo.Tests.Game.Acceptance.Club;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Tests.Game.Acceptance.Market;

/// <summary>
/// The bought players' history as a player reads it: one numbered row per purchase, the fee in the currency it was
/// paid in or the free text, and the Persian date of the transfer.
/// </summary>
[Collection(ToolkitStatics.Name)]
public sealed class TransferHistoryAcceptanceTests : IDisposable
{
    private readonly GameDriver game = Demo.AtHome();

    public void Dispose() => game.Dispose();

    private Node Page => game.Find(Played.Pages + TransferPage.PageName);

    /// <summary>
    /// Midday in UTC, so that for most time zones the local day is the same as the UTC day.
    /// </summary>
    private static readonly long When = new DateTimeOffset(2026, 3, 25, 12, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds();

    /// <summary>
    /// The two fees decide how the price is shown: coins alone, diamonds alone, or both zero for a
    /// free transfer. The seller's name carries the id, so a row can be matched to its entry.
    /// </summary>
    private static JObject Entry(long id, string name, int coin, int diamond) => new()
    {
        ["id"] = id,
        ["name"] = name,
        ["position"] = "ATT",
        ["buyerTeam"] = "Us",
        ["buyer_team_id"] = 1,
        ["sellerTeam"] = "Them " + id,
        ["seller_team_id"] = 2,
        ["fee_coin"] = coin,
        ["fee_diamond"] = diamond,
        ["time"] = When,
        ["age"] = 24,
        ["overall_power"] = 900,
        ["userplayer_id"] = 500 + id,
    };

    /// <summary>
    /// A row counts only when it is active and has a name, so rows the table keeps without filling
    /// them are left out.
    /// </summary>
    private List<PlayerTransferBuyTableRow> Bought() =>
        Page.FindDeep(HistoryPage.BoughtName)!.SelfAndDescendants().Select(n => n.Get<PlayerTransferBuyTableRow>())
            .OfType<PlayerTransferBuyTableRow>().Where(r => r.Node.ActiveInHierarchy && r.PlayerName!.Text.Length > 0).ToList();

    private List<PlayerTransferBuyTableRow> OpenBought(params JObject[] entries)
    {
        // Replaces the whole purchase list, so the demo manager's own purchases never mix with the
        // entries; with no entries the list is empty.
        game.Server.Switches.Reshape("userplayertransfers/sell", reply => ((JObject)reply["data"]!)["userplayerTransferListBuy"] = new JArray(entries));
        game.OpenMenu(MenuEntry.Manager);
        game.OpenMenu(MenuEntry.Transfer);
        game.Until(() => Page.FindDeep("Tab TabBought") is { ActiveInHierarchy: true }, 30, "the transfer page");
        game.Run(1);
        game.Click(Page.FindDeep("Tab TabBought")!);
        game.Run(1.5);
        return Bought();
    }

    [Fact]
    public void Each_purchase_shows_its_fee_in_the_currency_paid_or_free()
    {
        var rows = OpenBought(Entry(1, "Coin Man", 25_000, 0), Entry(2, "Gem Man", 0, 7), Entry(3, "Free Man", 0, 0));
        // The names are sorted before they are compared, because this test is about which rows
        // exist and not about their order on screen.
        Assert.Equal(["Coin Man", "Free Man", "Gem Man"], rows.Select(r => r.PlayerName!.Text).Order());
        PlayerTransferBuyTableRow Row(string name) => rows.Single(r => r.PlayerName!.Text == name);

        Assert.Equal(NumberFormatter.getHumanReadableInt(25_000), Row("Coin Man").Price!.priceLable!.Text);
        Assert.Equal(NumberFormatter.getHumanReadableInt(7), Row("Gem Man").Price!.priceLable!.Text);
        // The label shows only the number, so the currency has to be read from the sprite. A
        // missing sprite name counts as empty text and fails the check.
        Assert.Contains("iamond", Row("Gem Man").Price!.SpriteName ?? "", StringComparison.OrdinalIgnoreCase);
        Assert.Equal(Texts.Get("Free"), Row("Free Man").Price!.priceLable!.Text);
        Assert.Equal("Them 1", Row("Coin Man").FromTeam!.Text);
        Assert.Equal("Us", Row("Coin Man").ToTeam!.Text);
    }

    [Fact]
    public void A_purchase_is_dated_by_the_persian_calendar_in_local_time()
    {
        var rows = OpenBought(Entry(1, "Coin Man", 25_000, 0));
        // The expected date is worked out in the time zone of the machine running the test, so it
        // holds wherever the test runs.
        var local = DateTimeOffset.FromUnixTimeSeconds(When).LocalDateTime;
        var persian = new PersianCalendar();

        // Month and day are written without a leading zero, so the first month appears as 1 and
        // not as 01.
        Assert.Equal($"{persian.GetYear(local)}/{persian.GetMonth(local)}/{persian.GetDayOfMonth(local)}", Assert.Single(rows).DateOfTransfer!.Text);
    }

    [Fact]
    public void Each_row_is_numbered_by_its_place_from_one()
    {
        var rows = OpenBought(Entry(1, "A", 10, 0), Entry(2, "B", 20, 0), Entry(3, "C", 30, 0));
        // Sorted by height with the greatest Y first, so the numbers are checked against the
        // places seen on screen and not against the order of the nodes.
        var ordered = rows.OrderByDescending(r => r.Node.WorldRect.Center.Y).ToList();

        // The number is the row's first text, before the player's position and name.
        var numbers = ordered.Select(r => r.Node.SelfAndDescendants().Select(n => n.Get<Label>()).OfType<Label>().First().Text).ToList();
        Assert.Equal(["1", "2", "3"], numbers);
    }

    [Fact]
    public void An_empty_purchase_list_empties_the_bought_table()
    {
        Assert.Empty(OpenBought());
    }
}

/*
 * Opens a building's level list, buys from it and compares the client's state, the dialogs and the
 * analytics events with what was there before. Tests go through OpenLevels to get a row, Prompt to
 * press its buy button and, if they buy, Ok to confirm. A row's node name is its level, which ties
 * the row on screen to the entry in the building list and to the level owned afterwards. Prices
 * are changed in the client's list after the row is found and before the prompt is opened.
 */
using Zelvo.Core.Api.Facilities;
using Zelvo.Core.Helpers;
using Zelvo.Core.Localization;
using Zelvo.Core.State;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Shell.Menu;
using Zelvo.Game.Shell.Platform.Analytics;
using Zelvo.LocalServer.Hosting;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Tests.Game.Acceptance.Club;

/// <summary>
/// Buying a building level from its list as a player does: the prompt names the level, the building and one price;
/// a refused or unaffordable purchase changes nothing; a new stadium level starts without parts and with its upkeep a
/// week away.
/// </summary>
[Collection(ToolkitStatics.Name)]
public sealed class BuildingUpgradeAcceptanceTests : IDisposable
{
    /// <summary>
    /// Runs before sign-in, so the client loads the raised balance. A manager with less than
    /// 50,000,000 coins is lifted to that sum and a richer one keeps his own, so lack of coins does
    /// not disturb the tests that buy.
    /// </summary>
    private readonly GameDriver game = Demo.AtHome(g => g.Server.Change(w => w.Managers.ForEach(m => m.Coin = Math.Max(m.Coin, 50_000_000))));

    public void Dispose() => game.Dispose();

    private Node Screen => game.Find(Played.Pages + MenuEntry.Buildings);

    /// <summary>Opens a building's levels and gives the first row that can be bought.</summary>
    private Node OpenLevels(string kind, string grid)
    {
        game.OpenMenu(MenuEntry.Buildings);
        game.Until(() => Screen.FindDeep(kind) is { ActiveInHierarchy: true }, 30, "the building cards");
        game.Click(Screen.FindDeep(kind)!);
        game.Until(() => Buyable(grid) != null, 30, "the levels of " + kind);
        return Buyable(grid)!;
    }

    /// <summary>
    /// Gives null while the grid is missing or hidden, which lets callers use it as a waiting
    /// condition. Only direct children of the grid count as rows, and both the row and its buy
    /// button must be active.
    /// </summary>
    private Node? Buyable(string grid) => Screen.FindDeep(grid) is { ActiveInHierarchy: true } g
        ? g.Children.FirstOrDefault(r => r.ActiveSelf && r.FindDeep("BuyButton") is { ActiveSelf: true })
        : null;

    /// <summary>
    /// Returns as soon as there is any dialog text, so no earlier dialog may still be open when
    /// this is called.
    /// </summary>
    private List<string> Prompt(Node row)
    {
        game.Click(row.FindDeep("BuyButton")!);
        game.Until(() => Played.DialogTexts(game).Count > 0, 10, "the price prompt");
        return Played.DialogTexts(game);
    }

    /// <summary>
    /// Gives an empty list as well when there is no analytics manager or its second sink is of
    /// another type.
    /// </summary>
    private static List<string> Events() =>
        (AnalyticsManager.Instance?.Second as LogAnalyticsSink)?.Sent.Where(s => s.StartsWith("building_", StringComparison.Ordinal)).ToList() ?? [];

    /// <summary>
    /// Runs on after the click but does not check the outcome; callers wait for the result they
    /// expect.
    /// </summary>
    private void Ok()
    {
        game.Click(game.Find(Played.Dialogs).FindDeep("Ok")!);
        game.Run(2);
    }

    // The price of a level is one amount: its coins, else its diamonds, else nothing at all.
    [Theory]
    [InlineData(0, 0, "")]
    [InlineData(1500, 7, "1500 COIN")]
    [InlineData(0, 7, "7 DIAMOND")]
    public void The_prompt_names_the_level_the_building_and_one_price(int coins, int diamonds, string shown)
    {
        var row = OpenLevels(nameof(UserBuilding.Type.Hospital), "HospitalGrid");
        var level = game.State!.buildingList!.Hospital!.First(l => l.level == row.Name);
        (level.fee_coin, level.fee_diamond) = (coins, diamonds);
        // "1500 COIN" splits into the amount and the key of its currency word. An empty string
        // splits into one empty part, which is not parsed because the empty case is taken first.
        var parts = shown.Split(' ');
        // The amount and its currency word, with or without a blank between them.
        string[] prices = shown.Length == 0
            ? [Texts.Get("Nothing")!]
            : [NumberFormatter.BeautifullPrice(int.Parse(parts[0])) + Texts.Get(parts[1]), NumberFormatter.BeautifullPrice(int.Parse(parts[0])) + " " + Texts.Get(parts[1])];

        var said = Prompt(row);

        Assert.Contains(Texts.Get("Buy")!, said);
        // The whole sentence must match one of the two spellings, so a prompt naming both coins
        // and diamonds fails.
        Assert.Contains(said, t => prices.Any(price => t == string.Format(Texts.Get("UpgradePrompt")!, row.Name, Texts.Get("Hospital"), price)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_refused_or_unaffordable_upgrade_changes_no_level_and_no_upkeep_time(bool poor)
    {
        // Both balances must go, since the set-up gave the manager plenty of coins. In the other
        // case he can pay and it is the server that refuses.
        if (poor)
            game.Server.Change(w => { var m = Demo.Manager(game, w); m.Coin = 0; m.Diamond = 0; });
        else
            game.Server.Switches.Fail("Userbuildings/upgradeBuilding", PathFault.Refused);
        var row = OpenLevels(nameof(UserBuilding.Type.Hospital), "HospitalGrid");
        var level = game.State!.buildingList!.Hospital!.First(l => l.level == row.Name);
        (level.fee_coin, level.fee_diamond) = (900, 0);
        // Either value may be null if the club has no such building; the comparison then demands
        // that it is still null.
        var before = game.State.myBuildings!.Hospital?.id;
        var due = game.State.myBuildings.Userbuilding?.hospital_maintenance_time;

        Prompt(row);
        Ok();
        game.Until(() => Played.DialogTexts(game).Count > 0, 10, "the reason");

        var said = Played.DialogTexts(game);
        if (poor)
            Assert.Contains(Texts.Get("Attention")!, said);
        else
            Assert.Contains("refused", said);
        Assert.Equal(before, game.State!.myBuildings!.Hospital?.id);
        Assert.Equal(due, game.State.myBuildings.Userbuilding?.hospital_maintenance_time);
        // The opening is told on OK, whatever the server then answers.
        Assert.Contains("building_opened building_name=Hospital", Events());
        // Closes the reason before the row's button is checked.
        game.Dismiss();
        Assert.True(row.FindDeep("BuyButton")!.ActiveInHierarchy, "the level can still be bought");
        Assert.Empty(game.Thrown);
    }

    [Fact]
    public void A_new_stadium_level_starts_without_parts_and_its_upkeep_is_due_in_seven_days()
    {
        var row = OpenLevels(nameof(UserBuilding.Type.Userstadium), "StadiumGrid");
        var bought = row.Name;
        Prompt(row);
        Ok();
        game.Until(() => game.State!.myBuildings!.Userstadium?.Stadium?.level == bought, 15, "the new stadium level");
        // Read after the purchase is seen, so the stored time can lie slightly behind now +
        // 604800, which is seven days of 86400 seconds. The range allows three seconds for that.
        var now = ServerTimeHelper.ServerTimeStamp;

        var stadium = game.State!.myBuildings!.Userstadium!;
        Assert.All(new BaseStadiumBuilding?[] { stadium.Dressing, stadium.Museum, stadium.Parking, stadium.Pitchgrass, stadium.Restaurant, stadium.Scoreboard, stadium.Seat }, Assert.Null);
        Assert.InRange(game.State.myBuildings.Userbuilding!.userstadium_maintenance_time, now + 604800 - 3, now + 604800);
        Assert.True(row.FindDeep("BuyOK")!.ActiveSelf, "the bought level is marked as the club's");
        Assert.False(row.FindDeep("BuyButton")!.ActiveSelf);
    }

    [Fact]
    public void A_cancelled_part_prompt_leaves_no_busy_button_and_a_bought_part_is_not_told_as_a_building()
    {
        OpenLevels(nameof(UserBuilding.Type.Userstadium), "StadiumGrid");
        game.Click(Screen.FindDeep("Tab " + nameof(StadiumSegment.Seat))!);
        game.Until(() => Buyable("SeatGrid") != null, 30, "the seats' levels");
        var row = Buyable("SeatGrid")!;
        var maintenance = game.State!.myBuildings!.Userbuilding!.userstadium_maintenance_time;
        // Switched on before the prompt, so an upgrade request sent despite Cancel would show up
        // in Asked.
        game.Server.Switches.RecordPaths();

        Prompt(row);
        game.Click(game.Find(Played.Dialogs).FindDeep("Cancel")!);
        game.Run(1);
        Assert.False(Played.Busy(row.FindDeep("BuyButton")!), "Cancel ends the busy state");
        Assert.DoesNotContain(game.Server.Switches.Asked, p => p.Contains("upgrade", StringComparison.OrdinalIgnoreCase));

        var bought = row.Name;
        // Uses the same row again, which also shows that the cancelled prompt did not block a
        // later purchase.
        Prompt(row);
        Ok();
        game.Until(() => game.State!.myBuildings!.Userstadium!.Seat?.level == bought, 15, "the seats");
        // Covers the whole test: neither opening the stadium's levels nor buying the seats may log
        // an event starting with "building_".
        Assert.Empty(Events());
        // Buying a part leaves the upkeep time of the stadium itself where it was.
        Assert.Equal(maintenance, game.State!.myBuildings!.Userbuilding!.userstadium_maintenance_time);
        Assert.False(Played.Busy(row.FindDeep("BuyButton")!));
    }
}

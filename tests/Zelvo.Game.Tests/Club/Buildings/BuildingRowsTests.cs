/*
 * Checks the rows that list building levels and stadium parts: their texts, whether the owned
 * mark, the buy button or the grey cover shows, and what a click on buy asks. Controller hands out
 * the fixture data it shows, so a test can change the club and then paint a row against it. Its
 * Confirm stub notes the prompt and does not call back, so a click ends there and buys nothing.
 * The language is static state, so the class sits in the ClubTexts collection and its constructor
 * sets English before each test.
 */
using Zelvo.Core.Api.Facilities;
using Zelvo.Core.Localization;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Text;
using Zelvo.Game.Club.Buildings;

namespace Zelvo.Game.Tests.Club.Buildings;

[Collection(ClubTexts.Name)]
public class BuildingRowsTests
{
    public BuildingRowsTests() => ClubTexts.Use(Zelvo.Core.Localization.GameLanguage.English);

    private static BuildingsController Controller(out UserBuildingData data, out List<string> asked)
    {
        var shown = BuildingFixture.Data();
        // Plain locals are needed here because a lambda cannot capture an out parameter; they are
        // copied to data and asked once the controller is ready.
        var prompts = new List<string>();
        var controller = new BuildingsController { Confirm = (_, text, _) => prompts.Add(text) };
        controller.Show(new UserBuildingResponse { data = shown });
        (data, asked) = (shown, prompts);
        return controller;
    }

    private static string Text(Label? label) => label!.Text;

    /// <summary>
    /// The club owns the level at index 0, so that row shows BuyOK and the rows at 1 and 2 show the
    /// buy button instead.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    public void A_level_row_takes_its_kind_from_the_record_and_only_the_clubs_level_is_current(int level, bool current)
    {
        ClubTexts.Use(GameLanguage.English);
        var controller = Controller(out var data, out var asked);
        var node = BuildingRowLayout.LevelRow(controller, null);
        var row = node.Get<BuildingTableRow>()!;
        // A wrong kind is set first, to show that SetData replaces it with the one read from the
        // record's class.
        row.Building = UserBuilding.Type.Rnd;
        var record = data.building!.Hospital![level];
        row.SetData(record);
        Assert.Equal(UserBuilding.Type.Hospital, row.Building);
        Assert.Equal(record.id, row.MyID());
        // The node takes the level as its name, so a row can be looked up by its letter.
        Assert.Equal(record.level, node.Name);
        Assert.Equal(current, row.isCenter);
        Assert.Equal(current, row.BuyOK!.ActiveSelf);
        Assert.Equal(!current, row.BuyButton!.ActiveSelf);
        // Both hospital pairs are filled, label first in a left-to-right language.
        Assert.Equal(["Treatment :", "12 % ", "Preparation :", "8 % "], new[] { Text(row.Ability1), Text(row.AbilityText1), Text(row.Ability2), Text(row.AbilityText2) });
        row.BuyButton.Get<Button>()!.OnClick.Invoke();
        Assert.Contains(record.level!, Assert.Single(asked), StringComparison.Ordinal);
    }

    /// <summary>
    /// With the club at index 1, index 0 is the lower level C for 100 and index 2 the higher level
    /// A for 20.
    /// </summary>
    [Theory]
    [InlineData(0, "Move down", "Move Hospital down to level C for 100 ")]
    [InlineData(2, "Upgrade", "Upgrade Hospital to level A for 20 ")]
    public void Once_the_club_is_at_a_middle_level_a_lower_row_offers_a_move_down_and_a_higher_one_an_upgrade(int level, string caption, string prompt)
    {
        var controller = Controller(out var data, out var asked);
        // Must come before SetData, since the row compares its record with the club's level while
        // it paints.
        data.userBuilding!.Hospital = data.building!.Hospital![1];
        var node = BuildingRowLayout.LevelRow(controller, null);
        var row = node.Get<BuildingTableRow>()!;
        row.SetData(data.building.Hospital[level]);
        Assert.True(row.BuyButton!.ActiveSelf);
        Assert.Equal(caption, row.BuyButton.GetInChildren<Label>(includeInactive: true)!.Text);
        row.BuyButton.Get<Button>()!.OnClick.Invoke();
        Assert.StartsWith(prompt, Assert.Single(asked), StringComparison.Ordinal);

        // In the map's strips the higher level is simply bought; the lower one still reads as a move down.
        var cell = BuildingRowLayout.MapCell(controller, null);
        // The same record in a map cell: index 2 reads Buy instead of Upgrade, while index 0 keeps
        // Move down.
        cell.Get<BuildingTableRow>()!.SetData(data.building.Hospital[level]);
        Assert.Equal(level == 0 ? caption : "Buy", cell.FindDeep("BuyButton")!.GetInChildren<Label>(includeInactive: true)!.Text);
    }

    [Fact]
    public void A_reused_row_repaints_for_its_new_level_and_right_to_left_puts_the_label_into_the_text_element()
    {
        // In Farsi the pair swaps places: the value 12 % goes into Ability1 and the label into
        // AbilityText1.
        ClubTexts.Use(GameLanguage.Farsi);
        // The finally block matters because the language outlives this test; a failed check would
        // otherwise leave Farsi set.
        try
        {
            var controller = Controller(out var data, out _);
            var node = BuildingRowLayout.LevelRow(controller, null);
            var row = node.Get<BuildingTableRow>()!;
            row.SetData(data.building!.Hospital![0]);
            // The first record is the club's own level and this one is not, so a BuyOK mark or a
            // name left over from the first painting would show up.
            row.SetData(data.building.Hospital[2]);
            Assert.Equal("A", node.Name);
            Assert.True(row.BuyButton!.ActiveSelf);
            Assert.False(row.BuyOK!.ActiveSelf);
            Assert.Equal("12 % ", Text(row.Ability1));
            Assert.StartsWith(Texts.Get("Cure")!, Text(row.AbilityText1), StringComparison.Ordinal);
        }
        finally
        {
            ClubTexts.Use(GameLanguage.English);
        }
    }

    [Fact]
    public void Part_rows_below_the_clubs_level_are_covered_and_offer_nothing_and_none_are_without_one()
    {
        ClubTexts.Use(GameLanguage.English);
        var controller = Controller(out var data, out _);
        var seats = data.building!.Stadium![0].Seat!;
        // Builds a new row for each record and paints it against the club as it is at that moment.
        StadiumTableRow Paint(BaseStadiumBuilding s)
        {
            var row = BuildingRowLayout.PartRow(controller, null).Get<StadiumTableRow>()!;
            row.SetData(s);
            return row;
        }

        var rows = seats.Select(Paint).ToArray();
        Assert.All(rows, r => Assert.Equal(StadiumSegment.Seat, r.Segment));
        // The club owns the seat at index 1: index 0 lies below it and is covered, 1 carries the
        // owned mark, and 2 and 3 can be bought.
        Assert.Equal([true, false, false, false], rows.Select(r => r.GraySprite!.ActiveSelf));
        Assert.Equal([false, true, false, false], rows.Select(r => r.BuyOK!.ActiveSelf));
        Assert.Equal([false, false, true, true], rows.Select(r => r.BuyButton!.ActiveSelf));

        // Without an owned seat there is no level to be below, so the covers go and all rows offer
        // a purchase. The rows are built anew because the old ones were painted with the seat in
        // place.
        data.userBuilding!.Userstadium!.Seat = null;
        rows = seats.Select(Paint).ToArray();
        Assert.All(rows, r => Assert.False(r.GraySprite!.ActiveSelf));
        Assert.All(rows, r => Assert.True(r.BuyButton!.ActiveSelf));
    }
}

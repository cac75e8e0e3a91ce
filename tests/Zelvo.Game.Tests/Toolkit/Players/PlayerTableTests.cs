/*
 * Drives a FilteredTable of Footballer records on a ToolkitStage and checks what its rows paint
 * and which clicks it reports. Each table test hands records to OnObjectChange, runs some frames,
 * then finds rows by player id in rowsDict to read or click them. The records are plain mutable
 * objects, so a test can change one and hand it in again. The class sits in the ToolkitStatics
 * collection because the table keeps static state, lastId for one, that tests running side by side
 * would disturb.
 */
using Zelvo.Engine.Scenes;
using Zelvo.Game.Toolkit.Players;
using Zelvo.Game.Toolkit.Tables;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Tests.Game.Toolkit.Players;

[Collection(ToolkitStatics.Name)]
public class PlayerTableTests
{
    /// <summary>
    /// The table is held in the local t as well, because a lambda cannot capture an out parameter.
    /// </summary>
    private static ToolkitStage Stage(out FilteredTable<Footballer> table, bool checkBoxes = false)
    {
        var t = new FilteredTable<Footballer>();
        table = t;
        return new ToolkitStage(e => Node("Page", PlayerTableLayout.Table(t, checkBoxes).Fill(16)).Fill());
    }

    private static Node RowOf(FilteredTable<Footballer> table, long id) => table.rowsDict[id]!.Node;

    [Fact]
    public void ARowPaintsPositionBarsFormPriceCardsAndInjury()
    {
        using var stage = Stage(out var table);
        // The three bars are given 20, 50 and 75 so that each lands in a different colour band:
        // red, yellow-green and green. Shirt number, age and talent are left at the record's
        // defaults, which is where the expected "7", "24" and "3" come from.
        var ali = new Footballer { id = 1, name = "Ali", position = "GK", form = 2, cond = 20, power = 50, confidence = 75, coin_price = 26000, YellowCardNum = 2, RedCardNum = 0, injury = 3 };
        table.OnObjectChange([ali]);
        stage.Driver.Frames(3);
        var row = (FilteredTableRow<Footballer>)table.rowsDict[1]!;
        Assert.Equal(("GK", "Ali", "7", "24", "3"), (row.Position!.Text, row.PlayerName!.Text, row.ShirtNumber!.Text, row.Age!.Text, row.Talent!.Text));
        Assert.Equal("Form4", row.FormSprite);
        Assert.NotNull(row.Form!.Picture);
        Assert.Equal(ali.PositionColor, row.Background!.Color);
        Assert.Equal((FilteredTableRow<Footballer>.BarRed, FilteredTableRow<Footballer>.BarYellowGreen, FilteredTableRow<Footballer>.BarGreen),
            (row.Energy!.Color, row.powerBar!.Color, row.ConfidenceBar!.Color));
        Assert.Equal(("26 K", "coin"), (row.Price!.priceLable!.Text, row.Price.SpriteName));
        // Cards and the injury mark are shown or hidden by alpha: two yellow cards show both the
        // card and its count, no red card leaves the red one transparent.
        Assert.Equal((1f, 1f, 0f, 1f), (row.Yellow1!.Color.A, row.YellowNum!.Color.A, row.Red!.Color.A, row.injured!.Color.A));

        // The same object is changed and handed in again, and the row fetched earlier is read with
        // no frame in between, so the repaint must happen inside OnObjectChange and on that same
        // row. One yellow card keeps the card but hides the count.
        ali.YellowCardNum = 1;
        ali.injury = 0;
        table.OnObjectChange([ali]);
        Assert.Equal((1f, 0f, 0f), (row.Yellow1.Color.A, row.YellowNum.Color.A, row.injured.Color.A));
    }

    [Theory]
    [InlineData(20, "red")]
    [InlineData(50, "yellow-green")]
    [InlineData(74.9f, "yellow-green")]
    [InlineData(75, "green")]
    [InlineData(30, "orange")]
    public void BarsAreTintedByQuarters(float cond, string tint)
    {
        var expected = tint switch
        {
            "red" => FilteredTableRow<Footballer>.BarRed,
            "orange" => FilteredTableRow<Footballer>.BarOrange,
            "yellow-green" => FilteredTableRow<Footballer>.BarYellowGreen,
            _ => FilteredTableRow<Footballer>.BarGreen,
        };
        // BarColor takes a fraction, so 75 is passed as 0.75. The cases at 74.9 and 75 fix the
        // lower bound of green as inclusive, and the one at 50 does the same for yellow-green.
        Assert.Equal(expected, FilteredTableRow<Footballer>.BarColor(cond / 100));
    }

    [Fact]
    public void EveryRepaintClicksTheCurrentPlayerAgainAndTheNoticeStandsInForNoPlayers()
    {
        using var stage = Stage(out var table);
        var d = stage.Driver;
        var heard = new List<string>();
        table.OnClick.Listen(p => heard.Add(p.name));
        table.OnObjectChange(Footballer.Squad("Ali", "Babak", "Cyrus"));
        d.Frames(5);
        Assert.Equal(["Ali"], heard);
        // The first player is chosen without a tap, so listeners hear him but the row's click
        // sound must not play.
        Assert.DoesNotContain("RowClick", stage.Playing);
        d.Click(RowOf(table, 2));
        Assert.Equal("Babak", heard[^1]);
        // These are new objects with the same ids. If the table fell back to its first player
        // here, Ali would become the last name heard.
        table.OnObjectChange(Footballer.Squad("Ali", "Babak", "Cyrus"));
        Assert.Equal("Babak", heard[^1]);

        // With the first player filtered away, the auto-click goes to a shown player.
        table.SetFilter("name", "Cyrus", p => p.name == "Cyrus", true);
        Assert.Equal("Cyrus", heard[^1]);
        // The row under id 1 is still in rowsDict although its player is filtered out, and it must
        // stay unselected after this call.
        table.SelectRow(1, false);
        Assert.False(table.rowsDict[1]!.Selected);

        table.OnObjectChange([]);
        Assert.True(table.Nodata!.ActiveSelf);
        // The notice is up at once, but the three old rows are still children of the grid until
        // later frames remove them.
        Assert.Equal(3, table.mGrid.ChildCount);
        d.Frames(4);
        Assert.Equal(0, table.mGrid.ChildCount);
        Assert.True(table.Nodata.ActiveInHierarchy);
    }

    [Fact]
    public void InDoubleClickModeOnlyASecondClickOnTheSamePlayerIsHeard()
    {
        using var stage = Stage(out var table);
        var d = stage.Driver;
        table.IsDoubleClick = true;
        // lastId is static and outlives a table, so it is cleared to a value no player here has;
        // otherwise an earlier test's click could count as the first of a pair.
        FilteredTable<Footballer>.lastId = 0;
        var heard = new List<string>();
        table.OnClick.Listen(p => heard.Add(p.name));
        table.OnObjectChange(Footballer.Squad("Ali", "Babak"));
        d.Frames(4);
        // In this mode the automatic choice of the first player is not reported either.
        Assert.Empty(heard);
        d.Click(RowOf(table, 1));
        d.Click(RowOf(table, 2));
        d.Click(RowOf(table, 2));
        // Ali's single click is dropped when the next one lands on Babak; just Babak's second
        // click completes a pair, so one name is heard.
        Assert.Equal(["Babak"], heard);
    }

    /// <summary>
    /// Stands in for the training screen and counts how often a row reports a change of its tick.
    /// </summary>
    private sealed class QuickTraining : IQuickTrainTable<Footballer>
    {
        public int Changes;
        public void ChangeNumber(CheckBoxFilterTableRow<Footballer> row) => Changes++;
    }

    [Fact]
    public void CheckBoxRowsMarkWhoCannotTrainAndTellTheTrainingTableOfTicks()
    {
        using var stage = Stage(out var table, checkBoxes: true);
        var d = stage.Driver;
        var old = new Footballer { id = 1, name = "Old", age = 35, istrained = 1 };
        var hurt = new Footballer { id = 2, name = "Hurt", injury = 2 };
        var fit = new Footballer { id = 3, name = "Fit", istrained = 1 };
        table.OnObjectChange([old, hurt, fit]);
        d.Frames(5);
        var rows = new[] { 1L, 2, 3 }.Select(id => (CheckBoxFilterTableRow<Footballer>)table.rowsDict[id]!).ToArray();
        // Old is both 35 and trained, yet just IsOlder is set: age takes precedence over having
        // trained. Fit has the same istrained value at the default age and so shows as trained.
        Assert.Equal((true, false, false), (rows[0].IsOlder, rows[0].IsTrained, rows[0].IsInjured));
        Assert.Equal((false, false, true), (rows[1].IsOlder, rows[1].IsTrained, rows[1].IsInjured));
        Assert.Equal((false, true, false), (rows[2].IsOlder, rows[2].IsTrained, rows[2].IsInjured));
        Assert.True(rows[1].TrainedBefore!.ActiveSelf);

        var reasons = 0;
        rows[1].OnMarkClick = _ => reasons++;
        d.Click(rows[1].TrainedBefore!);
        Assert.Equal(1, reasons);

        // The injured player's row is reused for a fit, untrained player of 20: the mark goes.
        table.OnObjectChange([old, new Footballer { id = 9, name = "New", age = 20 }, fit]);
        // No frame has run since the change, so the row that served id 2 must already be filed
        // under id 9 with its mark cleared.
        Assert.Same(rows[1], table.rowsDict[9]);
        Assert.False(rows[1].TrainedBefore!.ActiveSelf);

        var training = new QuickTraining();
        // The row reports ticks to the object in quicktrain, so it has to be set before the click.
        rows[1].quicktrain = training;
        d.Click(rows[1].toggle!.Node);
        Assert.True(rows[1].ToggleState);
        Assert.Equal(1, training.Changes);
    }
}

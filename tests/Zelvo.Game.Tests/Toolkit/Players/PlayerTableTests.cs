using Zelvo.Core.Api.Players;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Toolkit.Players;
using Zelvo.Game.Toolkit.Tables;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Tests.Game.Toolkit.Players;

[Collection(ToolkitStatics.Name)]
public class PlayerTableTests
{
    private static ToolkitStage Stage(out FilteredTable table, bool checkBoxes = false)
    {
        var t = new FilteredTable();
        table = t;
        return new ToolkitStage(e => Node("Page", PlayerTableLayout.Table(t, checkBoxes).Fill(16)).Fill());
    }

    private static Node RowOf(FilteredTable table, long id) => table.rowsDict[id]!.Node;

    [Fact]
    public void ARowPaintsPositionBarsFormPriceCardsAndInjury()
    {
        using var stage = Stage(out var table);
        var ali = Footballer.Make(1, "Ali", "GK", yellow: 2);
        (ali.form, ali.cond, ali.power, ali.confidence, ali.coin_price, ali.injury) = (2, 20, 50, 75, 26000, 3);
        table.OnObjectChange([ali]);
        stage.Driver.Frames(3);
        var row = (FilteredTableRow)table.rowsDict[1]!;
        Assert.Equal(("GK", "Ali", "7", "24", "3"), (row.Position!.Text, row.PlayerName!.Text, row.ShirtNumber!.Text, row.Age!.Text, row.Talent!.Text));
        Assert.Equal("Form4", row.FormSprite);
        Assert.NotNull(row.Form!.Picture);
        Assert.Equal(ali.PositionColor, row.Background!.Color);
        Assert.Equal((FilteredTableRow.BarRed, FilteredTableRow.BarYellowGreen, FilteredTableRow.BarGreen),
            (row.Energy!.Color, row.powerBar!.Color, row.ConfidenceBar!.Color));
        Assert.Equal(("26 K", "coin"), (row.Price!.priceLable!.Text, row.Price.SpriteName));
        Assert.Equal((1f, 1f, 0f, 1f), (row.Yellow1!.Color.A, row.YellowNum!.Color.A, row.Red!.Color.A, row.injured!.Color.A));

        ali.Userplayercard = [new UserPlayerCard { card = "yellowcard" }];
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
            "red" => FilteredTableRow.BarRed,
            "orange" => FilteredTableRow.BarOrange,
            "yellow-green" => FilteredTableRow.BarYellowGreen,
            _ => FilteredTableRow.BarGreen,
        };
        Assert.Equal(expected, FilteredTableRow.BarColor(cond / 100));
    }

    [Fact]
    public void EveryRepaintClicksTheCurrentPlayerAgainAndTheNoticeStandsInForNoPlayers()
    {
        using var stage = Stage(out var table);
        var d = stage.Driver;
        var heard = new List<string>();
        table.OnClick.Listen(p => heard.Add(p.name!));
        table.OnObjectChange(Footballer.Squad("Ali", "Babak", "Cyrus"));
        d.Frames(5);
        Assert.Equal(["Ali"], heard);
        Assert.DoesNotContain("RowClick", stage.Playing);
        d.Click(RowOf(table, 2));
        Assert.Equal("Babak", heard[^1]);
        table.OnObjectChange(Footballer.Squad("Ali", "Babak", "Cyrus"));
        Assert.Equal("Babak", heard[^1]);

        // With the first player filtered away, the auto-click goes to a shown player.
        table.SetFilter("name", "Cyrus", p => p.name == "Cyrus", true);
        Assert.Equal("Cyrus", heard[^1]);
        table.SelectRow(1, false);
        Assert.False(table.rowsDict[1]!.Selected);

        table.OnObjectChange([]);
        Assert.True(table.Nodata!.ActiveSelf);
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
        FilteredTable.lastId = 0;
        var heard = new List<string>();
        table.OnClick.Listen(p => heard.Add(p.name!));
        table.OnObjectChange(Footballer.Squad("Ali", "Babak"));
        d.Frames(4);
        Assert.Empty(heard);
        d.Click(RowOf(table, 1));
        d.Click(RowOf(table, 2));
        d.Click(RowOf(table, 2));
        Assert.Equal(["Babak"], heard);
    }

    private sealed class QuickTraining : IQuickTrainTable
    {
        public int Changes;
        public void ChangeNumber(CheckBoxFilterTableRow row) => Changes++;
    }

    [Fact]
    public void CheckBoxRowsMarkWhoCannotTrainAndTellTheTrainingTableOfTicks()
    {
        using var stage = Stage(out var table, checkBoxes: true);
        var d = stage.Driver;
        var old = Footballer.Make(1, "Old", age: 35);
        old.istrained = 1;
        var hurt = Footballer.Make(2, "Hurt");
        hurt.injury = 2;
        var fit = Footballer.Make(3, "Fit");
        fit.istrained = 1;
        table.OnObjectChange([old, hurt, fit]);
        d.Frames(5);
        var rows = new[] { 1L, 2, 3 }.Select(id => (CheckBoxFilterTableRow)table.rowsDict[id]!).ToArray();
        Assert.Equal((true, false, false), (rows[0].IsOlder, rows[0].IsTrained, rows[0].IsInjured));
        Assert.Equal((false, false, true), (rows[1].IsOlder, rows[1].IsTrained, rows[1].IsInjured));
        Assert.Equal((false, true, false), (rows[2].IsOlder, rows[2].IsTrained, rows[2].IsInjured));
        Assert.True(rows[1].TrainedBefore!.ActiveSelf);

        var reasons = 0;
        rows[1].OnMarkClick = _ => reasons++;
        d.Click(rows[1].TrainedBefore!);
        Assert.Equal(1, reasons);

        // The injured player's row is reused for a fit, untrained player of 20: the mark goes.
        table.OnObjectChange([old, Footballer.Make(9, "New", age: 20), fit]);
        Assert.Same(rows[1], table.rowsDict[9]);
        Assert.False(rows[1].TrainedBefore!.ActiveSelf);

        var training = new QuickTraining();
        rows[1].quicktrain = training;
        d.Click(rows[1].toggle!.Node);
        Assert.True(rows[1].ToggleState);
        Assert.Equal(1, training.Changes);
    }
}

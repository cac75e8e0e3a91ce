/*
 * Drives the filtered table through its filters, sorting, selection and redraws, on a page built
 * by TableFixture inside a ToolkitStage. Data enters through OnObjectChange, and rows are then
 * drawn or removed over the following frames, which is why the tests count frames before they look
 * at the container. Filters and sort orders act on the rows already drawn. A CountingController
 * and OnDrawComplete tell when a draw starts and ends.
 */
using Zelvo.Core.State;
using Zelvo.Engine.Building;
using Zelvo.Game.Toolkit.Tables;
using static Zelvo.Tests.Game.Toolkit.Tables.TableFixture;

namespace Zelvo.Tests.Game.Toolkit.Tables;

[Collection(ToolkitStatics.Name)]
public class FilteredTableTests
{
    /// <summary>
    /// The founding years run against the order of the ids, so a sort by year visibly moves rows.
    /// The array is shared by the tests of this class, so its clubs must not be changed.
    /// </summary>
    private static readonly Club[] League = Clubs((1, "Alba", 1900, "North"), (2, "Borea", 1920, "South"), (3, "Cetus", 1910, "North"), (4, "Dorne", 1890, "South"));

    [Fact]
    public void ChipsFilterHeadersSortAndClicksSelectWithTheSameRowsReused()
    {
        using var stage = new ToolkitStage(e => Page(out _));
        var d = stage.Driver;
        var table = d.FindNamed("Table").Require<BaseFilteredTable<Club>>();
        var clicked = new List<string>();
        table.OnClick.Listen(c => clicked.Add(c.name));
        table.OnObjectChange(League);
        d.Frames(6);
        var grid = table.mGrid;
        // This list is taken before any filter or sort, for the comparison of row nodes at the
        // end.
        var rows = grid.Children.ToList();
        Assert.Equal("Alba,Borea,Cetus,Dorne", Shown(grid));

        d.Click(d.FindNamed("North"));
        Assert.Equal("Alba,Cetus", Shown(grid));
        Assert.Contains("DragPlayerRelease", stage.Playing);
        Assert.Equal(BaseFilterButton<Club>.OnColor, d.FindNamed("North").Require<Zelvo.Engine.Controls.Button>().Colors!.Value.Normal);
        // Both chips filter on the league address, so their keys join by or: a club in North or
        // South passes, which is all four.
        d.Click(d.FindNamed("South"));
        Assert.Equal("Alba,Borea,Cetus,Dorne", Shown(grid));

        // Ascending shows the largest year on top; descending turns the arrow over.
        var arrow = d.FindNamed("Arrow");
        d.Click(d.FindNamed("Sort"));
        Assert.Equal("Borea,Cetus,Alba,Dorne", Shown(grid));
        Assert.True(arrow.ActiveSelf);
        d.Click(d.FindNamed("Sort"));
        Assert.Equal("Dorne,Alba,Cetus,Borea", Shown(grid));
        Assert.Equal(new System.Numerics.Vector3(0, 180, 180), arrow.LocalEuler);
        // The third click ends the sort and hides the arrow, but the rows stay in the order the
        // second click gave them.
        d.Click(d.FindNamed("Sort"));
        Assert.False(arrow.ActiveSelf);
        Assert.Equal("Dorne,Alba,Cetus,Borea", Shown(grid));

        d.Frames(2);
        d.Click(d.FindNamed("Row Cetus"));
        Assert.Equal("Cetus", clicked[^1]);
        Assert.True(d.FindNamed("Row Cetus").Require<ClubRow>().Selected);
        Assert.Same(d.FindNamed("Row Cetus").Require<ClubRow>(), BaseTableRow<Club>.LastSelected);
        Assert.Contains("RowClick", stage.Playing);
        // Sorting changed the order of the children, so both sides are ordered by name before they
        // are compared. One paint per row shows that filtering, sorting and selecting never called
        // SetData again.
        Assert.Equal(rows.OrderBy(r => r.Name), grid.Children.OrderBy(r => r.Name));
        Assert.All(grid.Children, r => Assert.Equal(1, r.Require<ClubRow>().paints));
    }

    [Fact]
    public void AReplyThatOutlivesItsPageFillsNothing()
    {
        var controller = new CountingController();
        using var stage = new ToolkitStage(e => Page(out _));
        var d = stage.Driver;
        var table = d.FindNamed("Table").Require<BaseFilteredTable<Club>>();
        table.m_Controller = controller;
        table.OnObjectChange(League);
        d.Frames(4);

        // A restart takes the page down while a reply for it is still on its way.
        d.Scene.DestroyNow(table.Node);
        table.OnObjectChange(League);
        table.SetFilter("league", "North", c => c.league == "North", repaint: true);
        // Started stays at the one draw from before the page went down: neither the late data nor
        // the repainting filter began another.
        Assert.Equal(1, controller.Started);
    }

    [Fact]
    public void NewDataReusesVanishedRowsAtOnceAndDrawsAndRemovesOneRowAFrame()
    {
        var controller = new CountingController();
        using var stage = new ToolkitStage(e => Page(out _));
        var d = stage.Driver;
        var table = d.FindNamed("Table").Require<BaseFilteredTable<Club>>();
        table.m_Controller = controller;
        var done = 0;
        table.OnDrawComplete = () => done++;
        table.OnObjectChange(League);
        // The call itself only starts the draw; the four rows then take four frames, one each.
        Assert.Equal((1, 0), (controller.Started, controller.Finished));
        d.Frames(4);
        Assert.Equal((1, 1, 1), (controller.Started, controller.Finished, done));
        var grid = table.mGrid;
        var rowOf1 = d.FindNamed("Row Alba");

        // The same ids with changed fields repaint in place, completing inside the call.
        table.OnObjectChange(Clubs((1, "Alba", 1900, "North"), (2, "Borea", 1920, "South"), (3, "Cetus", 1910, "North"), (4, "Dorne FC", 1890, "South")));
        Assert.Equal(2, done);
        Assert.Equal("Alba,Borea,Cetus,Dorne FC", Shown(grid));

        // Clubs 1 and 2 are gone, so their rows become Gale and Hale inside the call and keep
        // their places at the top. Only Iona lacks a row, and it is drawn in the next frame.
        table.OnObjectChange(Clubs((3, "Cetus", 1910, "North"), (4, "Dorne", 1890, "South"), (7, "Gale", 1950, "North"), (8, "Hale", 1960, "North"), (9, "Iona", 1970, "South")));
        Assert.Same(rowOf1, d.FindNamed("Row Gale"));
        Assert.Equal(4, grid.ChildCount);
        d.Frames();
        Assert.Equal(5, grid.ChildCount);
        Assert.Equal(3, done);
        Assert.Equal("Gale,Hale,Cetus,Dorne,Iona", Shown(grid));

        // An empty array is data, unlike null: the five rows go one a frame, so one is left after
        // four frames, and completion is reported with the last.
        table.OnObjectChange([]);
        d.Frames(4);
        Assert.Equal((3, 1), (done, grid.ChildCount));
        d.Frames();
        Assert.Equal((4, 0), (done, grid.ChildCount));
        Assert.Null(BaseTableRow<Club>.LastSelected);

        // Data that becomes none leaves the rows, unless the table clears; a clearing ends without completion.
        table.OnObjectChange(League);
        d.Frames(5);
        table.OnObjectChange(null);
        d.Frames(5);
        Assert.Equal((5, 4), (done, grid.ChildCount));
        table.clearIfNull = true;
        table.OnObjectChange(null);
        d.Frames(5);
        Assert.Equal((5, 0), (done, grid.ChildCount));
        // Both counts equal the five completions, so every draw that started also finished, and
        // the clearing added to neither.
        Assert.Equal((5, 5), (controller.Started, controller.Finished));
    }

    [Fact]
    public void AFilterThatHidesTheSelectedRowSelectsTheFirstShownRowOfTheMap()
    {
        using var stage = new ToolkitStage(e => Page(out _));
        var d = stage.Driver;
        var table = d.FindNamed("Table").Require<BaseFilteredTable<Club>>();
        table.SetRowIndex = true;
        table.OnObjectChange(League);
        d.Frames(6);
        // Nothing was clicked: the table selected its first row by itself.
        Assert.True(d.FindNamed("Row Alba").Require<ClubRow>().Selected);
        table.SetFilter("league", "South", c => c.league == "South", true);
        Assert.True(d.FindNamed("Row Borea").Require<ClubRow>().Selected);
        Assert.False(d.FindNamed("Row Alba").Require<ClubRow>().Selected);

        // A null predicate takes the filter out. With repaint false the rows wait for the sort on
        // the next line, which applies both changes at once.
        table.SetFilter("league", "South", null, false);
        table.SetSortByField("founded", c => c.founded, SortType.Asc, true);
        Assert.Equal("Borea,Cetus,Alba,Dorne", Shown(table.mGrid));
        // The index labels follow the order shown, not the ids: Borea has id 2 but is numbered 1.
        Assert.Equal("1,2,3,4", string.Join(",", table.mGrid.Children.Select(r => r.Find("Index")!.Require<Zelvo.Engine.Text.Label>().Text)));
    }

    [Fact]
    public void FiltersOfOneKeyJoinByOrAndKeysByAndWithAPresetForTheSignedInUser()
    {
        using var stage = new ToolkitStage(e => Page(out _, Zelvo.Engine.Building.Ui.Node("State", new InstanceManager())));
        var d = stage.Driver;
        InstanceManager.Instance!.me = new Zelvo.Core.Api.Common.User { id = 3 };
        var table = d.FindNamed("Table").Require<BaseFilteredTable<Club>>();
        table.FilterList = [new FilterKeyAddress("${myID}", "rival.id")];
        // Switching the node off and on makes the table install the presets of FilterList, which
        // end up under the MyLocation key.
        table.Node.SetActive(false);
        table.Node.SetActive(true);
        Assert.True(table.filters["MyLocation"].ContainsKey("rival.id"));
        // The preset has to go first, because no club in League has a rival and the filter would
        // let none through.
        table.SetFilter("MyLocation", "rival.id", null, false);

        table.SetFilter("league", "North", c => c.league == "North", false);
        table.SetFilter("league", "South", c => c.league == "South", false);
        // The league must be North or South, and the year below 1915. Borea, founded in 1920,
        // passes the first condition and fails the second.
        table.SetFilter("old", "yes", c => c.founded < 1915, false);
        table.OnObjectChange(League);
        d.Frames(6);
        Assert.Equal("Alba,Cetus,Dorne", Shown(table.mGrid));

        // These clubs are built anew because one is given a rival, and a change to League would
        // reach the other tests.
        var rivals = Clubs((1, "Alba", 1900, "North"), (2, "Borea", 1920, "South"));
        rivals[0].rival = new Club { id = 3 };
        table.SetFilter("old", "yes", null, false);
        table.SetFilter("league", "North", null, false);
        table.SetFilter("league", "South", null, false);
        // Reactivating the table brings the preset back. Alba's rival has the id 3 of the
        // signed-in user, while Borea has no rival and is hidden.
        table.Node.SetActive(false);
        table.Node.SetActive(true);
        table.OnObjectChange(rivals);
        d.Frames(4);
        Assert.Equal("Alba", Shown(table.mGrid));
    }
}

/// <summary>
/// Covers one table that serves two containers in turn by having its Grid switched between data
/// calls.
/// </summary>
[Collection(ToolkitStatics.Name)]
public class TableManyGridsTests
{
    [Fact]
    public void OneTableFillsTwoGridsInOneFrameTwiceInARowWithoutDoublesOrCrossedValues()
    {
        using var stage = new ToolkitStage(e => Page(out _, Ui.Row(Ui.Size(Ui.Node("Home"), 240, 300), Ui.Size(Ui.Node("Away"), 240, 300)).Height(300)));
        var d = stage.Driver;
        var table = d.FindNamed("Table").Require<BaseFilteredTable<Club>>();
        var home = d.FindNamed("Home");
        var away = d.FindNamed("Away");
        home.AddComponent(new Zelvo.Engine.Layout.StackGroup { Axis = 1 });
        away.AddComponent(new Zelvo.Engine.Layout.StackGroup { Axis = 1 });

        // Each call fills the container set just before it. Club 2 is in both, with a different
        // suffix, so a row or value that strayed into the wrong grid would show in the names.
        void Fill(string homeSuffix, string awaySuffix)
        {
            table.Grid = home;
            table.OnObjectChange(Clubs((1, "Alba" + homeSuffix, 1900, "North"), (2, "Borea" + homeSuffix, 1920, "South"), (3, "Cetus" + homeSuffix, 1910, "North")));
            table.Grid = away;
            table.OnObjectChange(Clubs((2, "Borea" + awaySuffix, 1920, "South"), (5, "Eos" + awaySuffix, 1930, "South")));
        }

        Fill(" H1", " A1");
        d.Frames();
        // Only one frame has passed, too few to draw three rows at one a frame, so this fill meets
        // a draw still under way and must replace it without leaving doubles.
        Fill(" H2", " A2");
        d.Frames(6);
        Assert.Equal("Alba H2,Borea H2,Cetus H2", Shown(home));
        Assert.Equal("Borea A2,Eos A2", Shown(away));
        Assert.Equal(3, home.ChildCount);
        Assert.Equal(2, away.ChildCount);
        Assert.All(home.Children.Concat(away.Children), r => Assert.Same(table, r.Require<ClubRow>().myTable));
    }
}

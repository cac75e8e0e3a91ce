/*
 * Tests a pager that steps through a table of clubs by buttons or by a typed page number. The
 * pager does not load anything itself: it passes the start index of the wanted page to a callback,
 * which the tests record in a list, and moves on when SetData hands it the rows with their start
 * index. The shared stage has 45 clubs in pages of ten, which makes five pages, the last starting
 * at 40 with five rows.
 */
using Zelvo.Engine.Input;
using Zelvo.Game.Toolkit.Dialogs;
using Zelvo.Game.Toolkit.Paging;
using Zelvo.Game.Toolkit.Tables;
using Zelvo.Tests.Game.Toolkit.Tables;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Tests.Game.Toolkit.Paging;

[Collection(ToolkitStatics.Name)]
public class PaginatorTests
{
    private static ToolkitStage Stage(out PaginatorComponent<Club> pager, out List<int> asked)
    {
        // Locals stand in for the out parameters because a lambda may not capture those.
        var p = new PaginatorComponent<Club>();
        pager = p;
        var requests = new List<int>();
        asked = requests;
        var stage = new ToolkitStage(e =>
        {
            var page = TableFixture.Page(out _);
            var table = page.FindDeep("Table")!;
            return page.Add(PaginatorLayout.Pager(p, table));
        });
        // The pager must be told the total, the page size and the callback before it gets rows.
        // The first page is set directly, so the list of requests starts empty.
        p.initialize(45, 10, requests.Add);
        p.SetData(Page(0), 0);
        stage.Driver.Frames(6);
        return stage;
    }

    /// <summary>
    /// Ids and names count from one while the start index counts from zero: Page(6, 4) gives Club 7
    /// to Club 10.
    /// </summary>
    private static Club[] Page(int start, int count = 10) =>
        Enumerable.Range(start, count).Select(i => new Club { id = i + 1, name = "Club " + (i + 1), founded = 1900 + i }).ToArray();

    private static void TypePage(ToolkitStage stage, PaginatorComponent<Club> pager, string text)
    {
        var d = stage.Driver;
        d.Click(pager.inputLable!.Node);
        // Selecting the old number first makes the typed text replace it; Enter then submits the
        // field.
        pager.inputLable.SelectAll();
        d.Type(text);
        d.Press(Key.Enter);
    }

    [Fact]
    public void TheButtonsStepThroughPagesAndStopAtTheEnds()
    {
        using var stage = Stage(out var pager, out var asked);
        var d = stage.Driver;
        Assert.Equal("5", pager.MaxPage!.Text);
        Assert.Equal("1", pager.CurrentPage!.Text);
        d.Click(d.FindNamed("Previous"));
        d.Click(d.FindNamed("First"));
        Assert.Empty(asked);
        d.Click(d.FindNamed("Last"));
        Assert.Equal([40], asked);
        // No rows came for the request at 40, so the pager still counts from page one, and Next
        // asks for 10, not for a page after the last.
        d.Click(d.FindNamed("Next"));
        Assert.Equal([40, 10], asked);
        Assert.Equal("2", pager.CurrentPage.Text);

        // Only now does the pager stand on the last page, where Next and Last must ask for
        // nothing.
        pager.SetData(Page(40, 5), 40);
        Assert.Equal("5", pager.CurrentPage.Text);
        d.Click(d.FindNamed("Next"));
        d.Click(d.FindNamed("Last"));
        Assert.Equal([40, 10], asked);
        d.Click(d.FindNamed("Previous"));
        Assert.Equal([40, 10, 30], asked);
        pager.SetData(Page(30), 30);
        Assert.Equal("4", pager.CurrentPage.Text);
    }

    /// <summary>
    /// Page 3 starts at (3 - 1) * 10 = 20. A 7 is pulled down to page 5, start 40, and a 0 up to
    /// page 1, start 0; both are still requested, with a message as well.
    /// </summary>
    [Theory]
    [InlineData("3", false, 20, "3")]
    [InlineData("7", true, 40, "5")]
    [InlineData("0", true, 0, "1")]
    public void ATypedPageLoadsOrIsCorrectedToTheNearestPage(string typed, bool complains, int start, string shown)
    {
        using var stage = Stage(out var pager, out var asked);
        TypePage(stage, pager, typed);
        Assert.Equal([start], asked);
        Assert.Equal(shown, pager.CurrentPage!.Text);
        Assert.Equal(complains, DialogBoxUI.IsShown);
        if (complains)
            Assert.Equal("There is no page with that number.", DialogBoxUI.Instance!.Text!.Text);
    }

    [Fact]
    public void LettersOnlyComplainAndAskForNothingAndAnEmptyTotalIsNoStart()
    {
        using var stage = Stage(out var pager, out var asked);
        TypePage(stage, pager, "abc");
        Assert.Empty(asked);
        Assert.True(DialogBoxUI.IsShown);
        Assert.False(DialogBoxUI.Instance!.CancelButtonObject!.ActiveSelf);
        // A total of zero leaves the pager uninitialised, with zero as its highest page.
        pager.initialize(0, 10, asked.Add);
        Assert.False(pager.isInited());
        Assert.Equal("0", pager.MaxPage!.Text);
    }

    [Fact]
    public void APageSharingIdsWithTheOneBeforeStandsInPageOrder()
    {
        using var stage = Stage(out var pager, out _);
        var grid = pager.m_table!.mGrid;
        pager.SetData(Page(6, 4), 0);
        stage.Driver.Frames(12);
        Assert.Equal("Club 7,Club 8,Club 9,Club 10", TableFixture.Shown(grid));
        // Clubs 9 and 10 are in both sets of rows. Rows kept for known ids must not stay where
        // they stood before: they now come first, ahead of 11 and 12.
        pager.SetData(Page(8, 4), 10);
        stage.Driver.Frames(4);
        Assert.Equal("Club 9,Club 10,Club 11,Club 12", TableFixture.Shown(grid));
    }
}

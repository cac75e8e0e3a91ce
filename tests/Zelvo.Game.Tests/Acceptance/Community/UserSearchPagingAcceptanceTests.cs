/*
 * Searches for clubs from the top bar and checks both result lists: the short quick list and the
 * paged list of all results. OpenAll types a search, follows the quick list's ShowMore, waits for
 * four numbered rows and returns the total found, from which the paging tests work out the numbers
 * they expect. Press clicks a paging button and lets time pass. Searches counts the search calls
 * in the server's record, so a button that should do nothing is shown to send nothing.
 */
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Community.UserSearch;
using Zelvo.Game.Shell;
using Zelvo.Testing;
using Zelvo.Tests.Game.Acceptance.Club;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Tests.Game.Acceptance.Community;

/// <summary>
/// Paging through all the clubs a search found, as a player does: four to a page, numbered in the whole list; the
/// last page holds the last four, and at either end the buttons that would leave the list ask for nothing.
/// </summary>
[Collection(ToolkitStatics.Name)]
public sealed class UserSearchPagingAcceptanceTests : IDisposable
{
    private const string Bar = ShellLayers.ContentPath + "/" + ShellLayers.TopBar + "/TopBar";
    private const string Popups = ShellLayers.Root + "/" + ShellLayers.Canvas + "/" + ShellLayers.Popups + "/";
    private readonly GameDriver game = Demo.AtHome();

    public void Dispose() => game.Dispose();

    private Node All => game.Find(Popups + "SearchResult").FindDeep(SearchPanels.AllName)!;

    /// <summary>
    /// Reads the position numbers of the active rows in order, skipping rows that have no index
    /// node.
    /// </summary>
    private List<string> Numbers() =>
        All.FindDeep("Rows")!.Children.Where(r => r.ActiveSelf && r.FindDeep("index") != null).Select(r => r.FindDeep("index")!.Get<Label>()!.Text).ToList();

    /// <summary>
    /// The page number may be an editable input or plain text; the input is preferred when there is
    /// one.
    /// </summary>
    private string PageLabel() => All.FindDeep("PageNumber")!.GetInChildren<Zelvo.Engine.Controls.TextInput>()?.Text ?? Played.Text(All.FindDeep("PageNumber")!);

    private int Searches() => game.Server.Switches.Asked.Count(p => p.Trim('/').Equals("users/searchUser", StringComparison.OrdinalIgnoreCase));

    /// <summary>Searches for a letter most clubs have, opens all the results and gives how many were found.</summary>
    private int OpenAll()
    {
        game.Type(Bar + "/Search", "a");
        game.Driver.Press(Zelvo.Engine.Input.Key.Enter);
        var quick = game.Find(Popups + "SearchResult").FindDeep(SearchPanels.QuickName)!;
        game.Until(() => quick.FindDeep("ShowMore") is { ActiveInHierarchy: true }, 10, "more results than the quick list holds");
        game.Click(quick.FindDeep("ShowMore")!);
        game.Until(() => All.ActiveInHierarchy && Numbers().Count == 4, 10, "the first page of all results");
        // Recording begins after the first page has arrived, so that a count of zero searches can
        // be expected until a paging button sends one.
        game.Server.Switches.RecordPaths();
        // ShowAllResult tells the full list from the quick one. The count is the total the search
        // found and not the four rows on the page.
        var list = All.SelfAndDescendants().Select(n => n.Get<SearchUserList>()).OfType<SearchUserList>().First(l => l.ShowAllResult);
        return list.Controller!.Data!.count;
    }

    /// <summary>
    /// Runs the game for a while after the click, so that a search wrongly sent would be recorded
    /// before the caller counts.
    /// </summary>
    private void Press(string button)
    {
        game.Click(All.FindDeep(button)!);
        game.Run(1.5);
    }

    [Fact]
    public void The_first_page_numbers_its_rows_from_one_and_prev_and_first_ask_for_nothing()
    {
        OpenAll();
        Assert.Equal(["1", "2", "3", "4"], Numbers());

        Press("PrevPage");
        Press("FirstPage");

        Assert.Equal(0, Searches());
        Assert.Equal(["1", "2", "3", "4"], Numbers());
    }

    [Fact]
    public void The_last_page_shows_the_last_four_results_and_next_asks_for_nothing_there()
    {
        var count = OpenAll();
        // With nine or more results the last four start at number 6 or later, so the last page
        // can't share a row with the first.
        Assert.True(count > 8, "the search finds more than two pages");

        Press("LastPage");
        // The last page is always full and so may overlap the one before it. With 10 results it
        // shows 7 to 10, and this waits for the 7.
        game.Until(() => Numbers().FirstOrDefault() == (count - 3).ToString(System.Globalization.CultureInfo.InvariantCulture), 10, "the last page");
        Assert.Equal(Enumerable.Range(count - 3, 4).Select(n => n.ToString(System.Globalization.CultureInfo.InvariantCulture)), Numbers());
        // The label follows from the offset of the last page's first row, in whole-number
        // division: 10 results give 6 / 4 + 1 = 2, and 12 give 8 / 4 + 1 = 3.
        Assert.Equal(((count - 4) / 4 + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), PageLabel());
        // Counted once the last page is showing, so the search that fetched it is already included
        // and only the two presses below could add more.
        var asked = Searches();

        Press("NetxPage");
        Press("LastPage");

        Assert.Equal(asked, Searches());
        Assert.Equal(Enumerable.Range(count - 3, 4).Select(n => n.ToString(System.Globalization.CultureInfo.InvariantCulture)), Numbers());
    }

    // The quick list holds ten clubs and offers more only when the search found more than it shows.
    [Theory]
    [InlineData("a")]
    [InlineData("Yarrow")]
    [InlineData("zzqxj")]
    public void The_quick_list_offers_more_only_beyond_what_it_shows_and_says_when_nothing_was_found(string text)
    {
        game.Type(Bar + "/Search", text);
        game.Driver.Press(Zelvo.Engine.Input.Key.Enter);
        var quick = game.Find(Popups + "SearchResult").FindDeep(SearchPanels.QuickName)!;
        var list = quick.SelfAndDescendants().Select(n => n.Get<SearchUserList>()).OfType<SearchUserList>().First(l => !l.ShowAllResult);
        // Waits for the reply and not for rows, because a search that finds nothing is a valid
        // case and never shows any.
        game.Until(() => list.Controller?.Data != null, 10, "the quick results");
        game.Run(1);
        var count = list.Controller!.Data!.count;
        var rows = quick.FindDeep("Grid")!.Children.Count(r => r.ActiveSelf);

        if (count == 0)
        {
            Assert.True(quick.FindDeep("SmallList")!.ActiveInHierarchy, "the no-result card");
            Assert.False(quick.FindDeep("Grid")!.ActiveInHierarchy);
        }
        else
        {
            // 7 results give 7 rows and no ShowMore, 10 give 10 rows and still none, and 11 give
            // 10 rows with ShowMore.
            Assert.Equal(Math.Min(count, 10), rows);
            Assert.Equal(count > 10, quick.FindDeep("ShowMore")!.ActiveInHierarchy);
            Assert.False(quick.FindDeep("SmallList")!.ActiveInHierarchy);
        }
    }
}

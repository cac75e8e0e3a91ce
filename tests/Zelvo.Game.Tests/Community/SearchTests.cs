/*
 * Checks club search: a quick list of up to ten results and a full list paged by four, both driven
 * by SearchUserController. Requests go through CommunityFixture, and Page builds the replies.
 * SearchAllUserView works out its pages from the controller's last reply and asks the controller
 * for another start position. The list, row and panel tests then check what is visible for a given
 * reply and that opening a club hides the list.
 */
using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Competitions;
using Zelvo.Core.Api.Messages;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Community.UserSearch;
using static Zelvo.Engine.Building.Ui;
using static Zelvo.Game.Tests.Community.CommunityFixture;

namespace Zelvo.Game.Tests.Community;

public class SearchTests
{
    private readonly CommunityFixture fx = new();
    private readonly SearchUserController controller;

    public SearchTests() => controller = new SearchUserController(fx.Calls);

    /// <summary>
    /// Mimics one page of a server list: count is the total, first the zero-based start. Rows stop
    /// at the end of the list, so Page(10, 8, 4) holds two, and Math.Max keeps a start beyond the
    /// end from giving Enumerable.Range a negative count.
    /// </summary>
    private static SearchUserResponse Page(int count, int first, int length) => Ok(new SearchUserResponse
    {
        data = new SearchUserData
        {
            count = count,
            countFirst = first,
            list = Enumerable.Range(first, Math.Max(0, Math.Min(length, count - first))).Select(i => new UserResult { User = new User { id = i + 1, teamname = "Club " + i } }).ToArray(),
        },
    });

    /// <summary>
    /// Exactly ten results fit the quick list, so more is offered for 25 but not for 10. An empty
    /// result still counts as shown, because the not-found notice needs the list open.
    /// </summary>
    [Theory]
    [InlineData(25, true, false)]
    [InlineData(10, false, false)]
    [InlineData(0, false, true)]
    public void The_quick_list_offers_more_only_beyond_ten(int count, bool more, bool notFound)
    {
        controller.Request("club", null, 10, 0);
        fx.Reply<SearchUserRequest>(Page(count, 0, 10));
        Assert.Equal((more, notFound, true), (controller.ShowMore, controller.NotFound, controller.IsShown));
    }

    [Fact]
    public void Rows_are_numbered_in_the_whole_list_and_an_empty_text_searches_again_for_the_last_one()
    {
        controller.ShowMoreRequest("a&b=c", null);
        fx.Reply<SearchUserRequest>(Page(10, 0, 4));
        // Passes only a start position; the search text is the one remembered from
        // ShowMoreRequest.
        controller.ReloadData(4);
        Assert.Equal(("a&b=c", 4, 4), (fx.Last<SearchUserRequest>().userIdentifier, fx.Last<SearchUserRequest>().start, fx.Last<SearchUserRequest>().length));
        fx.Reply<SearchUserRequest>(Page(10, 4, 4));
        // The row number is the start plus the place on the page, counted from one: 4 + 1 = 5 for
        // the first row here.
        Assert.Equal([5, 6, 7, 8], controller.Data!.list!.Select(r => r.RowIndex!.Value));
        var pager = new SearchAllUserView(controller);
        // curPage counts from zero, so start 4 with four rows a page is page 1. Ten results need
        // three pages, the last one partly filled.
        Assert.Equal((1, 3), (pager.curPage, pager.totalPage));
    }

    [Fact]
    public void The_reply_of_an_earlier_search_is_dropped()
    {
        controller.Request("old", null, 10, 0);
        var first = fx.Sent.Last().Promise;
        controller.Request("new", null, 10, 0);
        fx.Reply<SearchUserRequest>(Page(2, 0, 10));
        // The older search answers last; its 30 results must not replace the 2 of the newer one.
        first.Resolve(Page(30, 0, 10));
        Assert.Equal(2, controller.Data!.count);
    }

    /// <summary>count, countFirst, button (typed page for "go") -> the start asked for, or -1 for no request.</summary>
    [Theory]
    [InlineData(10, 0, "prev", -1)]
    [InlineData(10, 0, "first", -1)]
    [InlineData(10, 0, "next", 4)]
    [InlineData(10, 8, "next", -1)]
    [InlineData(10, 4, "prev", 0)]
    [InlineData(10, 0, "last", 6)]
    [InlineData(10, 8, "last", 6)]
    [InlineData(10, 6, "last", -1)]
    [InlineData(3, 0, "last", -1)]
    [InlineData(10, 4, "go 3", 8)]
    [InlineData(10, 4, "go 0", -1)]
    [InlineData(10, 4, "go 4", -1)]
    [InlineData(10, 4, "go x", -1)]
    public void Page_buttons_ask_for_pages_within_the_list_and_the_last_for_its_last_four(int count, int first, string button, int expectedStart)
    {
        // The full search always asks from the start; it is countFirst in the reply that puts the
        // pager at the position under test.
        controller.ShowMoreRequest("club", null);
        fx.Reply<SearchUserRequest>(Page(count, first, 4));
        var pager = new SearchAllUserView(controller);
        // The count is taken after the opening search, so a button that sends nothing is told
        // apart from one that asks for start 0.
        var before = fx.Sent.Count;
        switch (button.Split(' '))
        {
            case ["prev"]: pager.PrevPage(); break;
            case ["next"]: pager.NetxPage(); break;
            case ["first"]: pager.FirstPage(); break;
            // The last page is the last four rows, not a multiple of four: 10 - 4 = 6. From 8 it
            // therefore steps back to 6, from 6 it sends nothing, and three results never need it.
            case ["last"]: pager.LastPage(); break;
            // Typed pages count from one, so "3" asks for start (3 - 1) * 4 = 8. Zero, a page past
            // the third and text that is no number are ignored.
            case ["go", var typed]: pager.GoToPage(typed); break;
        }

        Assert.Equal(expectedStart, fx.Sent.Count == before ? -1 : fx.Last<SearchUserRequest>().start);
    }

    [Fact]
    public void A_result_row_shows_place_score_and_trophies_and_its_click_opens_the_club_and_closes_the_list()
    {
        long? opened = null;
        fx.Calls.OpenProfile = id => opened = id;
        controller.ShowMoreRequest("owl", null);
        fx.Reply<SearchUserRequest>(Page(6, 0, 4));
        var result = new UserResult { User = new User { id = 42, teamname = "Owls", score = 1330 }, RowIndex = 3, Usertrophy = new UserTrophy { knockout = 2, league_friendly = 5 } };
        var node = SearchUserTableRow.Full(controller, result);
        string Text(string name) => node.FindDeep(name)!.Get<Zelvo.Engine.Text.Label>()!.Text;
        string Count(string name) => node.FindDeep(name)!.FindDeep("Count")!.Get<Zelvo.Engine.Text.Label>()!.Text;
        // The place is RowIndex as given, with nothing added. LeagueFirstPlace was not set and
        // reads "0" rather than being left blank.
        Assert.Equal(("3", "Owls", "1330", "2", "5", "0"), (Text("index"), Text("TeamName"), Text("TotalScore"), Count("Knockout"), Count("LeagueFriendly"), Count("LeagueFirstPlace")));
        // Cups are present for all trophy names, including those with a count of zero.
        Assert.All(Zelvo.Game.Competitions.Common.TrophyCounts.Names, name => Assert.NotNull(node.FindDeep(name)!.FindDeep("Cup")));
        node.Get<SearchUserTableRow>()!.OnClickRow();
        Assert.Equal((42L, false), (opened, controller.IsShown));
    }

    [Theory]
    [InlineData(0, 0, "SmallList")]
    [InlineData(3, 3, "BigList Grid")]
    [InlineData(10, 25, "BigList Grid ShowMore")]
    public void The_quick_list_swaps_its_card_for_no_results_and_offers_more_only_while_more_were_found(int shown, int found, string visible)
    {
        var quick = new SearchUserController(fx.Calls);
        var list = new SearchUserList { Controller = quick, Grid = Node("Grid"), ShowMore = Node("ShowMore").Hidden(), BigList = Node("BigList"), SmallList = Node("SmallList") };
        quick.Request("owl", null, SearchUserController.QuickLength, 0);
        fx.Reply<SearchUserRequest>(Page(found, 0, shown));
        // The list is handed over directly, while the show-more mark depends on the controller's
        // total: 10 shown of 25 found offers more, 3 of 3 does not.
        list.OnObjectChange(quick.Data?.list);
        Node[] parts = [list.Grid, list.ShowMore, list.BigList, list.SmallList];
        Assert.Equal(visible.Split(' ').Order(), parts.Where(p => p.ActiveSelf).Select(p => p.Name).Order());
        Assert.Equal(shown, list.Grid.ChildCount);
    }

    [Fact]
    public void The_result_panel_is_on_show_only_while_a_list_is()
    {
        // The panel serves two controllers and must follow both: the quick one, which hides while
        // searching, and the full one.
        var quick = new SearchUserController(fx.Calls) { HideWhileSearching = true };
        var panel = SearchPanels.Panel(quick, controller, () => { });
        Assert.False(panel.ActiveSelf);

        quick.Request("owl", null, SearchUserController.QuickLength, 0);
        fx.Reply<SearchUserRequest>(Page(3, 0, 10));
        Assert.True(panel.ActiveSelf);
        quick.Hide();
        Assert.False(panel.ActiveSelf);

        controller.ShowMoreRequest("owl", null);
        // The full list shows its panel as soon as the search is sent, before any reply.
        Assert.True(panel.ActiveSelf);
        fx.Reply<SearchUserRequest>(Page(3, 0, 4));
        controller.Hide();
        Assert.False(panel.ActiveSelf);
    }
}

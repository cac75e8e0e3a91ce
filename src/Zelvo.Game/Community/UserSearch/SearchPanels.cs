/*
 * Builds the quick list and the page of all results, each driven by its own SearchUserController.
 * Both follow the same pattern: a lasting host node subscribes to Changed, and each Paint destroys
 * the old card, sets visibility and builds a new one from the controller's current data. Panel
 * joins the two, adds a layer that closes the quick list, and hides the whole when neither has
 * anything to show. The page of all results has priority: while it is shown, the quick list is
 * hidden.
 */
using Material.Icons;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Resources;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Community.Common;
using Zelvo.Game.Competitions.Common;
using Zelvo.Game.Home;
using Zelvo.Game.Shell.TopBar;
using Zelvo.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;
using static Zelvo.Game.Community.Common.CommunityParts;

namespace Zelvo.Game.Community.UserSearch;

/// <summary>
/// The two result lists of the top bar's search: the quick list under the field (ten rows and "show more"), and the
/// page of all results, four a page with trophies, score and place, and its page buttons and page field.
/// </summary>
public static class SearchPanels
{
    public const string QuickName = "SearchResult Quick";
    public const string AllName = "Panel SearchResult";

    /// <summary>Under the top bar's search field, which stands left of the bell and the menu's page button.</summary>
    public const float QuickRightInset = TopBarLayout.PageButtonWidth + 16 + 36 + 12;

    /// <summary>
    /// Both lists in one panel, on show only while one of them is: an opened panel with nothing in it would still
    /// stand over the whole screen and count as open.
    /// </summary>
    public static Node Panel(SearchUserController quick, SearchUserController all, Action showMore, AssetStore? assets = null)
    {
        // A press anywhere beside the quick list closes it, as it does a drop-down.
        var away = Node("Away", new Zelvo.Engine.Drawing.Box { Color = Zelvo.Engine.Drawing.Color.Clear }, Buttons.ClickOn(quick.Hide)).Fill();
        // The away layer fills the panel and stands before the quick list in the child order, so
        // that the list comes after it and can take its own presses.
        var panel = Node("SearchResult", All(all, assets), away, Quick(quick, all, showMore)).Fill();
        // Off while the page of all results is shown, so that presses there do not go to the quick
        // list's Hide.
        void Away() => away.SetActive(quick.IsShown && !all.IsShown);
        quick.Changed += Away;
        all.Changed += Away;
        Away();
        // Loading counts as well: the page's loading card needs the panel before its first results
        // have arrived.
        void Follow() => panel.SetActive((quick.IsShown && !all.IsShown) || all.IsShown || all.IsLoading);
        quick.Changed += Follow;
        all.Changed += Follow;
        Follow();
        return panel;
    }

    public static Node Quick(SearchUserController quick, SearchUserController all, Action showMore)
    {
        // Pinned to the top right corner, moved left by the inset and down to 4 below the top bar.
        // Width is fixed at 320 and the height follows the content.
        var host = Column().Named(QuickName).Free().Pin(1, 1, -QuickRightInset, -Theme.Space.TopBar - 4).Size(320, 0).FitContent();
        // With the pivot in the same corner, a longer list grows downwards and the top edge stays
        // put.
        host.Pivot = new(1, 1);
        void Paint()
        {
            // Copied with ToList because destroying a child changes the collection being walked.
            // On the first paint there are no children yet, so a missing scene does no harm.
            foreach (var child in host.Children.ToList())
                host.Scene?.DestroyNow(child);
            host.SetActive(quick.IsShown && !all.IsShown);
            host.Add(QuickCard(quick, showMore));
        }

        // Both controllers repaint the list, because its visibility depends on both.
        quick.Changed += Paint;
        all.Changed += Paint;
        Paint();
        return host;
    }

    private static Node QuickCard(SearchUserController quick, Action showMore)
    {
        // A function, not a shared value: each of the two cards gets a Box of its own.
        Zelvo.Engine.Drawing.Box Back() =>
            new() { Color = Theme.Colors.Card, CornerRadius = Theme.Corner.Card, Shadow = 12, BorderColor = Theme.Colors.Line, BorderWidth = 1 };
        var grid = Column().Named("Grid").Spacing(2).FitContent();
        // Starts hidden, as does the small card below; both are handed to SearchUserList, which
        // receives the results.
        var more = Buttons.LinkButton("Search_ShowMore", showMore).Named("ShowMore").Height(32).Hidden();
        var big = Column(grid, more).Named("BigList").Padding(10).Spacing(4).Add(Back()).FitContent();
        var small = Column(Styled.EmptyNotice(CommunityCalls.Text("Search_NoResult")).Named("NoResult").Height(40))
            .Named("SmallList").Padding(10).Add(Back()).FitContent().Hidden();
        var list = new SearchUserList { Controller = quick, Grid = grid, ShowMore = more, BigList = big, SmallList = small };
        // Comes after the initialiser, since the list needs its grid and cards in place before it
        // receives results.
        list.OnObjectChange(quick.Data?.list);
        return Column(big, small).Named("Lists").FitContent().Add(list);
    }

    public static Node All(SearchUserController all, AssetStore? assets = null)
    {
        // One pager serves every repaint: it stores no page of its own but works it out from the
        // controller's data each time.
        var pager = new SearchAllUserView(all);
        var host = Node(AllName).Fill();
        void Paint()
        {
            foreach (var child in host.Children.ToList())
                host.Scene?.DestroyNow(child);
            // Visible during loading too, when the card built below shows the loading text and
            // spinner instead of waiting for results.
            host.SetActive(all.IsShown || all.IsLoading);
            host.Add(AllCard(all, pager, assets));
        }

        all.Changed += Paint;
        Paint();
        return host;
    }

    private static Node AllCard(SearchUserController all, SearchAllUserView pager, AssetStore? assets)
    {
        var heading = Styled.TableHeading(Caption("Search_Place").Width(40), Caption("Search_Club").Grow(),
            Caption("Profile_TotalScore").Width(80), Caption("Home_Trophies").Width(TrophyCounts.Width(SearchUserTableRow.TrophyCell)));
        // One notice has two uses: it reads as loading while a request runs and as no result
        // otherwise.
        var empty = Styled.EmptyNotice(CommunityCalls.Text(all.IsLoading ? "Profile_Loading" : "Search_NoResult")).Named("NoResultPromp").Grow();
        var rows = Column().Named("Rows").Spacing(6).Grow();
        var cover = SearchLoading.Cover(out var spinner);
        // Each repaint makes a new spinner, so the controller must be pointed at it again; the
        // previous one was destroyed with its card.
        all.loadingObj = spinner;
        if (all.IsLoading)
            spinner.Show();
        var field = Fields.NumberField("Search_Page", out var typed).Named("PageNumber").FixedWidth(70);
        // curPage counts from zero and the field from one: a start of 8 with four a page gives 8 /
        // 4 = 2, shown as 3. Setting it without notifying keeps the repaint from acting as input.
        typed.SetTextWithoutNotify((pager.curPage + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
        // Jumps on submit, not on each keystroke, so typing 12 does not first ask for page 1.
        typed.OnSubmit.Listen(pager.GoToPage);
        var pages = Row(
                Buttons.IconButton(MaterialIconKind.PageFirst, pager.FirstPage).Named("FirstPage"),
                Buttons.IconButton(MaterialIconKind.ChevronLeft, pager.PrevPage).Named("PrevPage"),
                field,
                Styled.Figure("/ " + pager.totalPage.ToString(System.Globalization.CultureInfo.InvariantCulture)).Named("TotalPageNumber").Width(50),
                Buttons.IconButton(MaterialIconKind.ChevronRight, pager.NetxPage).Named("NetxPage"),
                Buttons.IconButton(MaterialIconKind.PageLast, pager.LastPage).Named("LastPage"))
            .Named("PaginatorPanel").Spacing(8).Align(Align.Center, Align.Center).Height(Theme.Space.ButtonHeight);
        // The pager row and the empty notice are passed along with the grid, and must be set
        // before OnObjectChange is called on the next line.
        var list = new SearchUserList { Controller = all, Assets = assets, ShowAllResult = true, Grid = rows, NoResultPromp = empty, PaginatorPanel = pages };
        list.OnObjectChange(all.Data?.list);
        // The frame's close action hides the controller, whose search text also fills the line
        // above the results.
        return Popups.PopupFrame("Frame", "Search_AllResults", 860, 460, all.Hide,
            Styled.Muted(string.Format(CommunityCalls.Text("Search_For"), all.SearchText)).Named("SearchedFor"),
            heading, Column(empty, rows, cover).Named("Results").Grow().Add(list), pages);
    }
}

using Material.Icons;
using Zelvo.Core.Api.Competitions;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Community.Common;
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

    public static Node Quick(SearchUserController quick, SearchUserController all, Action showMore)
    {
        var host = Node(QuickName).Free().Pin(1, 1, -QuickRightInset, -Theme.Space.TopBar - 4).Size(320, 0).FitContent();
        host.Pivot = new(1, 1);
        void Paint()
        {
            foreach (var child in host.Children.ToList())
                host.Scene?.DestroyNow(child);
            host.SetActive(quick.IsShown && !all.IsShown);
            host.Add(QuickCard(quick, showMore));
        }

        quick.Changed += Paint;
        all.Changed += Paint;
        Paint();
        return host;
    }

    private static Node QuickCard(SearchUserController quick, Action showMore)
    {
        var rows = quick.Data?.list ?? [];
        var card = Column().Named("BigList").Padding(10).Spacing(4)
            .Add(new Zelvo.Engine.Drawing.Box { Color = Theme.Colors.Card, CornerRadius = Theme.Corner.Card, Shadow = 12, BorderColor = Theme.Colors.Line, BorderWidth = 1 })
            .FitContent();
        if (quick.NotFound)
        {
            card.Name = "SmallList";
            card.Add(Styled.EmptyNotice(CommunityCalls.Text("Search_NoResult")).Named("NoResult").Height(40));
            return card;
        }

        card.Add(Column(rows.Select(r => SearchUserTableRow.Quick(quick, r))).Named("Grid").Spacing(2).FitContent());
        if (quick.ShowMore)
            card.Add(Buttons.LinkButton("Search_ShowMore", showMore).Named("ShowMore").Height(32));
        return card;
    }

    public static Node All(SearchUserController all)
    {
        var pager = new SearchAllUserView(all);
        var host = Node(AllName).Fill();
        void Paint()
        {
            foreach (var child in host.Children.ToList())
                host.Scene?.DestroyNow(child);
            host.SetActive(all.IsShown || all.IsLoading);
            host.Add(AllCard(all, pager));
        }

        all.Changed += Paint;
        Paint();
        return host;
    }

    private static Node AllCard(SearchUserController all, SearchAllUserView pager)
    {
        var rows = all.Data?.list ?? [];
        var heading = Styled.TableHeading(Caption("Search_Place").Width(40), Caption("Search_Club").Grow(),
            Caption("Profile_TotalScore").Width(80), Caption("Home_Trophies").Width(6 * 40));
        Node list = rows.Length == 0
            ? Styled.EmptyNotice(CommunityCalls.Text(all.IsLoading ? "Profile_Loading" : "Search_NoResult")).Named("NoResultPromp").Grow()
            : Column(rows.Select(r => SearchUserTableRow.Full(all, r))).Named("Rows").Spacing(6).Grow();
        var field = Fields.Field("Search_Page", out var typed).Named("PageNumber").FixedWidth(70);
        typed.SetTextWithoutNotify((pager.curPage + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
        typed.OnSubmit.Listen(pager.GoToPage);
        var pages = Row(
                Buttons.IconButton(MaterialIconKind.PageFirst, pager.FirstPage).Named("FirstPage"),
                Buttons.IconButton(MaterialIconKind.ChevronLeft, pager.PrevPage).Named("PrevPage"),
                field,
                Styled.Figure("/ " + pager.totalPage.ToString(System.Globalization.CultureInfo.InvariantCulture)).Named("TotalPageNumber").Width(50),
                Buttons.IconButton(MaterialIconKind.ChevronRight, pager.NetxPage).Named("NetxPage"),
                Buttons.IconButton(MaterialIconKind.PageLast, pager.LastPage).Named("LastPage"))
            .Named("PaginatorPanel").Spacing(8).Align(Align.Center, Align.Center).Height(Theme.Space.ButtonHeight);
        pages.SetActive(rows.Length > 0);
        return Popups.PopupFrame("Frame", "Search_AllResults", 860, 460, all.Hide,
            Styled.Muted(string.Format(CommunityCalls.Text("Search_For"), all.SearchText)).Named("SearchedFor"),
            heading, list, pages);
    }
}

/*
 * Builds the news page as a node tree and ties it to its controller: each change hands the
 * controller's items to the list view, which makes one card per item, and a failure goes to a
 * handler whose callback calls OnGetData with true.
 */
using Zelvo.Core.Localization;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Community.Common;
using Zelvo.Game.Shell.Framework;
using Zelvo.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Game.Community.News;

/// <summary>The news page: one card per item with its title, its bullet text and, for an item with a link, More.</summary>
public static class NewsPage
{
    public const string PageName = "News";

    public static Node Build(NewsController controller)
    {
        var list = CommunityParts.ScrollColumn("NewsList", out var grid, out _, 12);
        // The notice starts hidden because NewsListView shows it only for a list that arrived and
        // is empty; until the first change the page claims nothing about missing news.
        var empty = Styled.EmptyNotice(Texts.Get("News_Empty") ?? "").Add(new UILocalize { key = "News_Empty" }).Named("NoDataToShow").Height(80).Hidden();
        var view = new NewsListView { NoDataToShow = empty, Grid = grid, TableRowObject = () => NewsTableRow.Build(controller) };
        controller.Changed += () => view.OnObjectChange(controller.Items);
        var page = Node(PageName, Styled.PageBackground(), view,
                Column(Styled.Title(Texts.Get("Menu_News") ?? "").Add(new UILocalize { key = "Menu_News" }), empty, list).Spacing(12).Padding(16).Fill())
            .Add(new PageData(controller.OnGetData)).Fill();
        controller.Failed += LoadingController.TellsFailureOf(page, () => controller.OnGetData(true));
        return page;
    }
}

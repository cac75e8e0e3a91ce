using Material.Icons;
using Zelvo.Core.Api.Messages;
using Zelvo.Core.Localization;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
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
        var empty = Styled.EmptyNotice(Texts.Get("News_Empty") ?? "").Add(new UILocalize { key = "News_Empty" }).Named("NoDataToShow").Height(80).Hidden();
        void Paint()
        {
            var items = controller.Items;
            empty.SetActive(items is { Length: 0 });
            // Rows of an older list never stay under the empty notice.
            CommunityParts.Clear(grid);
            foreach (var item in items ?? [])
                grid.Add(NewsTableRow(controller, item));
        }

        controller.Changed += Paint;
        return Node(PageName, Styled.PageBackground(),
                Column(Styled.Title(Texts.Get("Menu_News") ?? "").Add(new UILocalize { key = "Menu_News" }), empty, list).Spacing(12).Padding(16).Fill())
            .Add(new PageData(controller.OnGetData)).Fill();
    }

    public static Node NewsTableRow(NewsController controller, NewsData item)
    {
        var more = NewsController.HasLink(item)
            ? Row(Spacer(), Buttons.QuietButton("News_More", () => controller.OnMoreButton(item), MaterialIconKind.OpenInNew).Named("Button")).Height(Theme.Space.ButtonHeight)
            : null;
        return Styled.Card(
                Row(Node("Icon", new Icon { Kind = MaterialIconKind.NewspaperVariantOutline, Color = Theme.Colors.Action }).Size(22, 22),
                    Styled.Heading(item.title ?? "").Named("TitleLabel").Grow()).Spacing(10).Height(28),
                CommunityParts.Wrapped("content", NewsController.Bullets(item.content)),
                more)
            .Named("News " + item.id).FitContent();
    }
}

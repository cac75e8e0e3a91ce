using Material.Icons;
using Zelvo.Core.Api.Messages;
using Zelvo.Core.Localization;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Community.Common;
using Zelvo.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Game.Community.News;

/// <summary>
/// One news card: title, the text with "#" as bullet lines and, for an item with a link, More. The labels and the
/// button follow the reading direction of the language.
/// </summary>
public sealed class NewsTableRow : Component
{
    public NewsController? newsController;
    public Label? content;
    public Label? TitleLabel;
    public Node? Button;

    /// <summary>Where More stands across its bar (0 the left end, 1 the right end) in right-to-left languages.</summary>
    public float OKRTLPos;

    /// <summary>Where More stands across its bar in left-to-right languages.</summary>
    public float OKLTRPos = 1;

    public NewsData? data { get; private set; }

    public long id { get; private set; }

    public void SetData(NewsData item)
    {
        data = item;
        id = item.id;
        Button?.Parent?.SetActive(NewsController.HasLink(item));
        if (content != null)
            content.Text = NewsController.Bullets(item.content);
        if (TitleLabel != null)
            TitleLabel.Text = item.title ?? "";
        var ltr = Texts.Get(Texts.DirectionKey) == "LTR";
        foreach (var label in new[] { content, TitleLabel })
        {
            if (label == null)
                continue;
            label.Align = ltr ? TextAlign.Left : TextAlign.Right;
            label.VerticalAlign = VerticalAlign.Middle;
        }

        if (Button != null)
            Button.Pin(ltr ? OKLTRPos : OKRTLPos, 0.5f);
    }

    public bool OnMoreButton() => newsController != null && newsController.OnMoreButton(data);

    /// <summary>A card that <see cref="SetData"/> fills.</summary>
    public static Node Build(NewsController controller)
    {
        var row = new NewsTableRow { newsController = controller };
        var more = Buttons.QuietButton("News_More", () => row.OnMoreButton(), MaterialIconKind.OpenInNew).Named("Button").Width(140).Height(Theme.Space.ButtonHeight).Free();
        row.Button = more;
        return Styled.Card(
                Row(Node("Icon", new Icon { Kind = MaterialIconKind.NewspaperVariantOutline, Color = Theme.Colors.Action }).Size(22, 22),
                    Styled.Heading("").Out<Label>(out row.TitleLabel).Named("TitleLabel").Grow()).Spacing(10).Height(28),
                CommunityParts.Wrapped("content", "").Out<Label>(out row.content),
                Node("More", more).Height(Theme.Space.ButtonHeight))
            .Add(row).FitContent();
    }
}

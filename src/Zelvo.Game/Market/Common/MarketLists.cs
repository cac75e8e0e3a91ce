using Zelvo.Core.Localization;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Toolkit;
using Zelvo.Game.Toolkit.Widgets;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Game.Market.Common;

/// <summary>What the market's lists share: a scrolling row column with its empty notice, and column captions.</summary>
public static class MarketLists
{
    /// <summary>A scrolling column of rows; <paramref name="grid"/> is where a table puts them.</summary>
    public static Node Scroller(out Node grid, Node? empty = null)
    {
        grid = Column().Named("Grid").Spacing(6).Top(0).FitContent();
        var view = new ScrollView { Content = grid, Horizontal = false };
        return Stack(Node("Viewport", new Box { Color = Color.Clear }, view, grid), empty?.Fill()).Named("List");
    }

    /// <summary>A muted column caption; width 0 takes the spare room.</summary>
    public static Node Caption(string key, float width, TextAlign align = TextAlign.Center)
    {
        var label = Styled.Words(Texts.Get(key) ?? key, Theme.Type.Caption, FontWeight.Medium, Theme.Colors.Muted)
            .Add(new UILocalize { key = key }).Setup<Label>(l => { l.Align = align; l.MinFontSize = Theme.Type.Smallest; });
        return width > 0 ? label.Width(width) : label.GrowX();
    }

    /// <summary>A notice that says why a list is empty, localised.</summary>
    public static Node Notice(string key) => Styled.EmptyNotice(Texts.Get(key) ?? key).Add(new UILocalize { key = key });

    /// <summary>Changes what an empty notice says.</summary>
    public static void SetNotice(Node? notice, string key)
    {
        if (notice?.Get<Label>() is { } label)
            label.Text = Texts.Get(key) ?? key;
        if (notice?.Get<UILocalize>() is { } localize)
            localize.key = key;
    }

    /// <summary>A cell label of a row, handed out for painting.</summary>
    public static Node Cell(out Label label, float width, TextAlign align = TextAlign.Center, FontWeight weight = FontWeight.Regular, Color? color = null)
    {
        var node = Styled.Words("", Theme.Type.Body, weight, color ?? Theme.Colors.Text).Setup<Label>(l => { l.Align = align; l.MinFontSize = Theme.Type.Smallest; });
        label = node.Require<Label>();
        return width > 0 ? node.Width(width) : node.GrowX();
    }

    /// <summary>A fee or price: the currency icon and the amount, painted by the returned widget.</summary>
    public static Node PriceCell(out PriceUI price, float width)
    {
        var made = new PriceUI();
        price = made;
        return Row(Node("Icon", made.priceSprite = new Image { PreserveAspect = true, HitTarget = false }).Size(16, 16),
                Cell(out made.priceLable, width - 20, TextAlign.Start, FontWeight.Bold, Theme.Colors.Coin))
            .Spacing(4).Align(Zelvo.Engine.Layout.Align.Start, Zelvo.Engine.Layout.Align.Center).Named("Price").Add(made).Width(width);
    }

    /// <summary>The position tag of a row, coloured by the position.</summary>
    public static Node PositionTag(out Label label, out Box tag, float width)
    {
        tag = new Box { Color = Theme.Colors.Quiet, CornerRadius = Theme.Corner.Tag };
        return Node("Position", tag, Cell(out label, 0, TextAlign.Center, FontWeight.Bold, Theme.Colors.OnAction).Fill()).Size(width, 24).Width(width);
    }
}

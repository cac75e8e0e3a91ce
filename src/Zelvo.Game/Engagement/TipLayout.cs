using Material.Icons;
using Zelvo.Core.Localization;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Game.Engagement;

/// <summary>A tip page: its text and where its card stands (x from 0 to 1 in the reading direction, y from 0 at the bottom).</summary>
public sealed record TipPage(string TextKey, float X, float Y);

/// <summary>The tip overlay, its "?" button and the holders that keep a screen's place while an element is lifted.</summary>
public static class TipLayout
{
    public const string OverlayName = "Tips";
    public const string ButtonName = "TipButton";

    /// <summary>The overlay over a page; hidden until its "?" is pressed.</summary>
    public static Node Overlay(out TipSeriesMenu menu, params TipPage[] pages)
    {
        var press = Node("Press", new Box { Color = Color.Clear }, new Button()).Fill();
        var cards = pages.Select((p, i) => Card(p).Named("Tip" + (i + 1)).Hidden()).ToArray();
        menu = new TipSeriesMenu { stages = cards, button = press.Require<Button>() };
        return Node(OverlayName, new Box { Color = Theme.Colors.Scrim }, menu, cards, press).Fill().Free().Hidden();
    }

    /// <summary>The "?" button that opens the overlay on these elements.</summary>
    public static Node Button(TipSeriesMenu menu, params Node[] elements) =>
        Buttons.IconButton(MaterialIconKind.HelpCircleOutline, null, 44).Named(ButtonName)
            .Add(new TipSeriesOpen { tipMenu = menu, objs = elements });

    /// <summary>
    /// Wraps an element in a holder that keeps its size in the screen's layout, so lifting it for a tip moves nothing
    /// else. The holder takes the sizing; the element fills it.
    /// </summary>
    public static Node Holder(Node element) => Node(element.Name + "Holder", element.Fill());

    private static Node Card(TipPage page)
    {
        var text = Styled.Words(Texts.Get(page.TextKey) ?? page.TextKey, Theme.Type.Body, FontWeight.Regular, Theme.Colors.Text)
            .Add(new UILocalize { key = page.TextKey }).Setup<Label>(l => l.Wrap = true)
            .Setup<LayoutElement>(e => e.PreferredHeight = null);
        var next = Styled.Words(Texts.Get("TipsNext") ?? "", Theme.Type.Caption, FontWeight.Regular, Theme.Colors.Muted)
            .Add(new UILocalize { key = "TipsNext" });
        return Styled.Card(
                Row(Node("Icon", new Icon { Kind = MaterialIconKind.LightbulbOnOutline, Color = Theme.Colors.Diamond }).Size(28, 28).Width(28),
                        text.Grow())
                    .Spacing(12).Align(Align.Start, Align.Start),
                next)
            .Padding(18).Spacing(10).Size(380, 0).FitContent().PinInReading(page.X, page.Y);
    }
}

/*
 * Builds the pager row and wires it to the given component, which is itself added to the row's
 * node. The step buttons call the pager's methods directly. The page and count labels made here
 * are handed to the pager, which writes its numbers into them and also parses them back when it
 * moves between pages.
 */
using Material.Icons;
using Zelvo.Core.Api.Common;
using Zelvo.Core.Localization;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Game.Toolkit.Paging;

/// <summary>The pager's look: first, previous, the typed page, "of" the count, next and last.</summary>
public static class PaginatorLayout
{
    public static Node Pager<T>(PaginatorComponent<T> pager, Node table) where T : ServerObject
    {
        // Must be set before the pager's initialize, which searches this node and its children for
        // the table component and keeps what it finds.
        pager.Table = table;
        var text = new Label { FontSize = Theme.Type.Body, Weight = FontWeight.Bold, Color = Theme.Colors.Text, Align = TextAlign.Center, VerticalAlign = VerticalAlign.Middle, Direction = TextDirection.LeftToRight };
        var box = new Box { Color = Theme.Colors.Row, CornerRadius = Theme.Corner.Row, BorderColor = Theme.Colors.Line, BorderWidth = 1 };
        pager.inputLable = new TextInput { TextLabel = text, Target = box, CharacterLimit = 6, CharFilter = Digits.Keep };
        // This must be the label the text input edits: SetPage parses it, so with a separate label
        // a typed page would go unread.
        pager.CurrentPage = text;
        // The pager reads its last page from this text. Until initialize writes the real count,
        // Next and Last do nothing, as page 0 is not below 0.
        var count = Styled.Figure("0").Setup<Label>(l => l.Align = TextAlign.Center);
        pager.MaxPage = count.Require<Label>();
        return Row(
                Step("First", MaterialIconKind.PageFirst, pager.FirstPage),
                Step("Previous", MaterialIconKind.ChevronLeft, pager.PreviousPage),
                Styled.Muted(Texts.Get("PagerPage") ?? "").Add(new UILocalize { key = "PagerPage" }).Setup<Label>(l => l.Align = TextAlign.Center).Width(52),
                Node("Page", box, pager.inputLable, Node("Text", text).Fill(Padding.Symmetric(6, 0))).Size(64, 36).Width(64),
                Styled.Muted(Texts.Get("PagerOf") ?? "").Add(new UILocalize { key = "PagerOf" }).Setup<Label>(l => l.Align = TextAlign.Center).Width(28),
                count.Width(44),
                Step("Next", MaterialIconKind.ChevronRight, pager.NextPage),
                Step("Last", MaterialIconKind.PageLast, pager.LastPage))
            .Named("Pager").Spacing(Theme.Space.InRow).Align(Align.Center, Align.Center).Add(pager).Height(Theme.Space.ButtonHeight);
    }

    /// <summary>
    /// The action is bound to one pager instance, so each button drives only its own row's pager.
    /// </summary>
    private static Node Step(string name, MaterialIconKind icon, Action onClick)
    {
        var button = new Button();
        button.OnClick.Wire(onClick);
        return Node(name, new Box { Color = Theme.Colors.Quiet, CornerRadius = Theme.Corner.Button }, button,
                Node("Icon", new Icon { Kind = icon, Color = Theme.Colors.Text, MirrorInRightToLeft = true }).Fill(8))
            .Size(36, 36).Width(36);
    }
}

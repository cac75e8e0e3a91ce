/*
 * Builds the node tree of a player row and connects its widgets to the row component that will
 * fill them. PlayerRow and CheckBoxRow each create a component and hand it to Build, the second
 * with a leading check cell. Build and its helpers Cell, Bar and Card give their widgets back
 * through out parameters straight into the component's fields. The widgets start without player
 * data, which arrives later through the row's SetData.
 */
using Material.Icons;
using Zelvo.Core.Api.Common;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Toolkit.Widgets;
using static Zelvo.Engine.Building.Ui;
using C = Zelvo.Game.Toolkit.Players.PlayerColumns;

namespace Zelvo.Game.Toolkit.Players;

/// <summary>
/// The look of a player row: position tag, number, name, power, the condition, power and confidence bars, form, age,
/// talent, price, date, cards and injury. The check-box variant starts with a tick box and a "cannot train" mark.
/// </summary>
public static class PlayerRowLayout
{
    public static Node PlayerRow<TPlayer>() where TPlayer : ServerObject, IPlayerRecord => Build(new FilteredTableRow<TPlayer>(), null);

    public static Node CheckBoxRow<TPlayer>() where TPlayer : ServerObject, IPlayerRecord
    {
        var row = new CheckBoxFilterTableRow<TPlayer>();
        var tick = Node("Tick", new Box { Color = Theme.Colors.Action, CornerRadius = 4 },
            Node("Mark", new Icon { Kind = MaterialIconKind.Check, Color = Theme.Colors.OnAction }).Fill(2)).Fill(3);
        var box = new Box { Color = Theme.Colors.Card, CornerRadius = 6, BorderColor = Theme.Colors.Muted, BorderWidth = 1.5f };
        // The toggle and the mark below must be stored on the row, because its Awake wires their
        // click handlers through null checks: a field left empty would raise no error and simply
        // not respond.
        row.toggle = new Toggle { Checkmark = tick, Target = box };
        var check = Node("Check", box, row.toggle, tick).Size(22, 22);
        // Starts hidden; SetData shows it when the player is too old, already trained or injured.
        row.TrainedBefore = Node("CannotTrain", new Box { Color = Theme.Colors.Danger.WithAlpha(0.18f), CornerRadius = 11 }, new Button(),
            Node("Icon", new Icon { Kind = MaterialIconKind.Cancel, Color = Theme.Colors.Danger }).Fill(3)).Size(22, 22).Hidden();
        // The mark lies over the tick box: a player who cannot train cannot be ticked.
        return Build(row, Node("Checks", check.Pin(0.5f, 0.5f), row.TrainedBefore.Pin(0.5f, 0.5f)).Width(C.Check));
    }

    private static Node Build<TPlayer>(FilteredTableRow<TPlayer> row, Node? lead) where TPlayer : ServerObject, IPlayerRecord
    {
        var tag = new Box { Color = Theme.Colors.Quiet, CornerRadius = Theme.Corner.Tag };
        // The tag's own box serves as Background, so SetData paints the position colour on the tag
        // and not on the whole row.
        row.Background = tag;
        // Created ahead of the tree because the price cell fills its fields and then carries it as
        // a component.
        var price = new PriceUI();
        // The out arguments set the row's fields while the tree is being built. Order and widths
        // must agree with the heading in PlayerTableLayout.Table, so a column moved here has to
        // move there too. The name has no fixed width and takes the spare room. A null lead means
        // there is no check cell.
        var node = Styled.ListRow(
                lead,
                Node("Position", tag, Cell(Theme.Colors.OnAction, FontWeight.Bold, TextAlign.Center, out row.Position).Fill()).Size(C.Position, 24).Width(C.Position),
                Column(Cell(Theme.Colors.Muted, FontWeight.Medium, TextAlign.Center, out row.ShirtNumber)).Width(C.Number),
                Cell(Theme.Colors.Text, FontWeight.Medium, TextAlign.Start, out row.PlayerName).GrowX(),
                Column(Cell(Theme.Colors.Text, FontWeight.Bold, TextAlign.Center, out row.Power)).Width(C.Power),
                Column(Bar("Condition", out row.Energy), Bar("PowerBar", out row.powerBar), Bar("Confidence", out row.ConfidenceBar))
                    .Spacing(3).Align(Align.Center).Width(C.Bars),
                Node("Form", Node("Mark", row.Form = new Image { PreserveAspect = true, HitTarget = false }).Size(22, 22).Pin(0.5f, 0.5f)).Width(C.Form),
                Column(Cell(Theme.Colors.Text, FontWeight.Regular, TextAlign.Center, out row.Age)).Width(C.Age),
                Column(Cell(Theme.Colors.Text, FontWeight.Regular, TextAlign.Center, out row.Talent)).Width(C.Talent),
                Row(Node("Icon", price.priceSprite = new Image { PreserveAspect = true, HitTarget = false }).Size(16, 16),
                        Cell(Theme.Colors.Coin, FontWeight.Bold, TextAlign.Start, out price.priceLable).GrowX())
                    .Named("Price").Spacing(4).Align(Align.Start, Align.Center).Add(price).Width(C.Price),
                Column(Cell(Theme.Colors.Muted, FontWeight.Regular, TextAlign.Center, out row.Date)).Width(C.Date),
                Row(Card("Yellow", Theme.Colors.Coin, out row.Yellow1),
                        Cell(Theme.Colors.Coin, FontWeight.Bold, TextAlign.Start, out row.YellowNum).Width(14),
                        Card("Red", Theme.Colors.Danger, out row.Red))
                    .Named("Cards").Spacing(3).Align(Align.Center, Align.Center).Width(C.Cards),
                Node("Injury", row.injured = new Icon { Kind = MaterialIconKind.MedicalBag, Color = Theme.Colors.Danger }).Size(C.Injury, C.Injury).Width(C.Injury))
            .Named("PlayerRow").Add(row);
        row.Price = price;
        // Fixed text: SetData only fades this label in or out, showing it from the second yellow
        // card on.
        row.YellowNum.Text = "2";
        // SetSelected tints this box, and Awake reads the unselected colour from it.
        row.RowBackground = node.Get<Box>();
        return node;
    }

    /// <summary>
    /// Returns the node for the layout and the label for the row; the text stays empty until
    /// SetData runs.
    /// </summary>
    private static Node Cell(Color color, FontWeight weight, TextAlign align, out Label label)
    {
        var cell = Styled.Words("", Theme.Type.Body, weight, color).Setup<Label>(l => { l.Align = align; l.MinFontSize = Theme.Type.Smallest; });
        label = cell.Require<Label>();
        return cell;
    }

    /// <summary>
    /// The outer box is the track and the inner image the fill, whose amount and colour SetBar
    /// changes. Neither is a hit target.
    /// </summary>
    private static Node Bar(string name, out Image fill)
    {
        fill = new Image { Mode = ImageMode.Filled, FillMethod = FillMethod.Horizontal, FillWhenEmpty = true, HitTarget = false };
        return Node(name, new Box { Color = Theme.Colors.Quiet, CornerRadius = 2, HitTarget = false }, Node("Fill", fill).Fill()).Height(5);
    }

    /// <summary>
    /// The out parameter is a Graphic because an out argument must match the type of the row's
    /// field exactly, so the box is first held in a local.
    /// </summary>
    private static Node Card(string name, Color color, out Graphic mark)
    {
        var box = new Box { Color = color, CornerRadius = 2, HitTarget = false };
        mark = box;
        return Node(name, box).Size(10, 14);
    }
}

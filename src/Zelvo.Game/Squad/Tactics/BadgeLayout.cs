/*
 * Builds the node trees of the slots and wires their parts into the TacticFieldPlayer that sits on
 * the slot node. Slot and OutRow each create that component first, let Badge or Star add to it,
 * and return the tree with marker and badge hidden. Parts are reached through out parameters or by
 * node name with Find, so names and nesting must match the lookups. The badge has to stay a direct
 * child of the slot, because DragablePlayer reads its slot from the parent node.
 */
using Material.Icons;
using Zelvo.Core.Localization;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Game.Squad.Tactics;

/// <summary>The board's slots: a pitch or bench badge, a set-piece slot with its caption, and an out-list row.</summary>
public static class BadgeLayout
{
    /// <summary>
    /// Badge and slot share this size and the inner parts derive from it: 88 gives a marker of 84,
    /// a name plate of 80 and an energy bar of 64.
    /// </summary>
    public const float SlotWidth = 88;
    public const float SlotHeight = 62;

    /// <summary>A pitch, bench or set-piece slot. Child 0 is the drop marker, child 1 the badge.</summary>
    public static Node Slot(string name, out TacticFieldPlayer slot)
    {
        slot = new TacticFieldPlayer();
        var marker = Node("Marker", new Box { Color = Theme.Colors.Action.WithAlpha(0.12f), BorderColor = Theme.Colors.Action.WithAlpha(0.7f), BorderWidth = 1.5f, CornerRadius = 10, HitTarget = false })
            .Size(SlotWidth - 4, SlotHeight - 2).Pin(0.5f, 0.5f).Hidden();
        // Hidden on its own inside the hidden marker, so showing the marker does not yet show the
        // outline.
        var outline = new Image { PreserveAspect = true, HitTarget = false, Color = Color.White.WithAlpha(0.7f) };
        marker.Add(Node("Outline", outline).Size(34, 34).Pin(0.5f, 0.5f).Hidden());
        marker.AddComponent(new EmptyPlayerPosition { Target = outline });
        var badge = Badge(slot);
        // The clear box gives the slot ground that can be hit, with or without a badge.
        // SlotUnderBadge looks at a hit node and its parent alone, and the shirt lies two levels
        // down, so a drop on a filled slot is found through this box.
        return Node(name, new Box { Color = Color.Clear }, slot, marker, badge).Size(SlotWidth, SlotHeight);
    }

    private static Node Badge(TacticFieldPlayer slot)
    {
        // This badge has no box of its own, so the shirt is what takes the press.
        var shirt = new Image { PreserveAspect = true, HitTarget = true };
        var number = Label(out var numberLabel, Theme.Type.Caption, FontWeight.Bold, Color.White, TextAlign.Center);
        var name = Label(out var nameLabel, Theme.Type.Smallest, FontWeight.Medium, Theme.Colors.Text, TextAlign.Center);
        var energy = new Image { FillWhenEmpty = true, Mode = ImageMode.Filled, FillMethod = FillMethod.Horizontal, HitTarget = false };
        var captain = new Icon { Kind = MaterialIconKind.AlphaCCircle, Color = Theme.Colors.Coin };
        var injured = new Icon { Kind = MaterialIconKind.MedicalBag, Color = Theme.Colors.Danger };
        var suspended = new Icon { Kind = MaterialIconKind.Cancel, Color = Theme.Colors.Danger };
        var overall = Label(out var overallLabel, Theme.Type.Smallest, FontWeight.Bold, Theme.Colors.Coin, TextAlign.Center);
        var position = Label(out var positionLabel, Theme.Type.Smallest, FontWeight.Bold, Color.White, TextAlign.Center);
        var drag = new DragablePlayer();
        // Kept in a local because the slot needs the node itself. Of the 58 units, 8 go to
        // padding, 22 to the position and 2 to the gap, which leaves 26 for the strength.
        var overallBg = Node("OverallBG", new Box { Color = Theme.Colors.Bar.WithAlpha(0.85f), CornerRadius = 6, HitTarget = false },
                Row(position.Width(22), overall.Grow()).Spacing(2).Fill(Padding.Symmetric(4, 0)).KeepDirection())
            .Size(58, 16).Pin(0.5f, 1, 0, -2).Hidden();
        var badge = Node("Badge", new Group(), drag,
            Node("Shirt", shirt, number.Fill(new Padding(0, 10, 0, 6))).Size(40, 38).Pin(0.5f, 1),
            Node("Form", new Image { PreserveAspect = true, HitTarget = false }).Out(out var form).Size(14, 14).Pin(0, 1, 12, -2),
            Node("Captain", captain).Size(16, 16).Pin(1, 1, -14, -2).Hidden(),
            Node("Injured", injured).Size(14, 14).Pin(0, 1, 12, -18).Hidden(),
            Node("Suspended", suspended).Size(14, 14).Pin(0, 1, 12, -18).Hidden(),
            Node("PositionWarning", new Icon { Kind = MaterialIconKind.Alert, Color = Theme.Colors.Coin }).Size(14, 14).Pin(1, 1, -14, -20).Hidden(),
            overallBg,
            Node("Plate", new Box { Color = Theme.Colors.Bar.WithAlpha(0.85f), CornerRadius = 5, HitTarget = false }, name.Fill(Padding.Symmetric(3, 0)))
                .Size(SlotWidth - 8, 18).Pin(0.5f, 0, 0, 4),
            Node("EnergyHolder", new Box { Color = Theme.Colors.Line, HitTarget = false },
                Node("Energy", energy).Fill()).Size(SlotWidth - 24, 3).Pin(0.5f, 0, 0, 1));
        badge.Size(SlotWidth, SlotHeight).Pin(0.5f, 0.5f).KeepDirection();
        // Set after Pin and equal to the place where a drag ends, so the badge does not shift
        // after its first drop.
        badge.AnchoredPosition = DragablePlayer.RestPosition;
        slot.Badge = badge;
        // No board is set on the drag here, and until uiController is set a press does not lift
        // the badge.
        slot.DragablePlayer = drag;
        slot.PlayerPrefs = shirt;
        slot.FormSprite = form.Get<Image>();
        slot.ShirtNumberLabel = numberLabel;
        slot.PlayerName = nameLabel;
        slot.Energy = energy;
        slot.CaptainSprite = badge.Find("Captain");
        slot.injured = badge.Find("Injured");
        slot.suspended = badge.Find("Suspended");
        slot.PositionWarning = badge.Find("PositionWarning");
        slot.PlayerPlayPosition = positionLabel;
        slot.OveralPowerLabel = overallLabel;
        slot.OverallBG = overallBg;
        return badge.Hidden();
    }

    /// <summary>A row of the out list: the slot is the whole row, its badge the shirt, name, stars and position.</summary>
    public static Node OutRow()
    {
        // Energy, form, captain, position warning and overall strength stay unset on a row, so
        // code shared with pitch badges has to allow for null.
        var slot = new TacticFieldPlayer();
        var shirt = new Image { PreserveAspect = true };
        var number = Label(out var numberLabel, Theme.Type.Caption, FontWeight.Bold, Color.White, TextAlign.Center);
        var name = Label(out var nameLabel, Theme.Type.Body, FontWeight.Medium, Theme.Colors.Text, TextAlign.Start);
        var tag = Label(out var positionLabel, Theme.Type.Caption, FontWeight.Bold, Theme.Colors.OnAction, TextAlign.Center);
        // ToArray runs the query once. Star also adds to slot.Stars, so a second pass would add
        // seven more; Star0 to Star6 go in by index, as the fills of BadgeLook.Stars do.
        var stars = Enumerable.Range(0, BadgeLook.StarCount).Select(i => Star("Star" + i, slot)).ToArray();
        var drag = new DragablePlayer();
        // The whole row lifts the player, so the badge has a clear hit area of its own.
        var badge = Node("Badge", new Box { Color = Color.Clear }, new Group(), drag,
            Row(
                Node("Shirt", shirt, number.Fill(new Padding(0, 9, 0, 5))).Size(36, 36),
                Column(name, Row(stars).Spacing(1).Height(12).KeepDirection().Named("Stars")).Spacing(2).Align(Align.Center).Grow(),
                Node("Injured", new Icon { Kind = MaterialIconKind.MedicalBag, Color = Theme.Colors.Danger }).Size(16, 16).Hidden(),
                Node("Suspended", new Icon { Kind = MaterialIconKind.Cancel, Color = Theme.Colors.Danger }).Size(16, 16).Hidden(),
                Node("Position", new Box { Color = Theme.Colors.Action, CornerRadius = Theme.Corner.Tag }, tag.Fill()).Size(30, 22))
            .Spacing(10).Align(Align.Start, Align.Center).Fill(Padding.Symmetric(12, 0)));
        badge.Fill();
        slot.Badge = badge;
        slot.DragablePlayer = drag;
        slot.PlayerPrefs = shirt;
        slot.ShirtNumberLabel = numberLabel;
        slot.PlayerName = nameLabel;
        // Paths follow the containers above: one more Row or Column around a part breaks them, and
        // the tag is then null.
        slot.PositionTag = badge.Find("Row/Position")?.Get<Box>();
        slot.PlayerPlayPosition = positionLabel;
        slot.StarsParent = badge.Find("Row/Column/Stars");
        slot.injured = badge.Find("Row/Injured");
        slot.suspended = badge.Find("Row/Suspended");
        // Draws nothing, but keeps the marker at child 0 and the badge at child 1, as in Slot.
        var marker = Node("Marker", new Box { Color = Color.Clear, HitTarget = false }).Fill().Hidden();
        return Node("OutRow", new Box { Color = Theme.Colors.Row, CornerRadius = Theme.Corner.Row }, slot, marker, badge.Hidden()).Height(62);
    }

    private static Node Star(string name, TacticFieldPlayer slot)
    {
        var fill = new StarFill();
        var icon = new Icon { Kind = MaterialIconKind.Star, Color = Theme.Colors.Coin };
        fill.FillIcon = icon;
        // The coloured star keeps its 12 units and is pinned to the left, so a narrower clip cuts
        // it instead of shrinking it, and the quiet star shows beside it.
        var clip = Node("Fill", new Clip(), Node("Icon", icon).Size(12, 12).Pin(0, 0.5f)).Fill();
        fill.FillNode = clip;
        slot.Stars.Add(fill);
        return Node(name, new Icon { Kind = MaterialIconKind.Star, Color = Theme.Colors.Quiet }, fill, clip).Size(12, 12);
    }

    /// <summary>
    /// A key without a text is shown as it stands.
    /// </summary>
    public static Node Caption(string key, float size, FontWeight weight, Color color, TextAlign align = TextAlign.Start) =>
        Styled.Words(Texts.Get(key) ?? key, size, weight, color).Add(new UILocalize { key = key })
            .Setup<Label>(l => { l.Align = align; l.MinFontSize = Theme.Type.Smallest; });

    /// <summary>
    /// The height is 1.4 times the font size, rounded up: size 12 gives 16.8, so 17.
    /// </summary>
    private static Node Label(out Label label, float size, FontWeight weight, Color color, TextAlign align)
    {
        label = new Label { FontSize = size, Weight = weight, Color = color, Align = align, MinFontSize = Theme.Type.Smallest };
        return Node("Text", label).Height(MathF.Ceiling(size * 1.4f));
    }
}

/*
 * Builds the two kinds of row that EventItem fills: one for a team's event and one for a
 * match-wide line. Each method creates an EventItem, lays out the labels and images, and stores
 * them in the item's fields before adding it to the row. The rows come back without text; the
 * caller fills them through the item's SetData.
 */
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;
using static Zelvo.Game.Toolkit.Styled;

namespace Zelvo.Game.MatchDay.Widgets;

/// <summary>The event list's rows: a team row with minute, icon, text and side mark; a match-wide line.</summary>
public static class EventRows
{
    public static Node Team(bool home)
    {
        var item = new EventItem();
        var time = Figure("", Theme.Type.Body).Named("Time").Out(out Label timeLabel).Width(34);
        var image = new Image { PreserveAspect = true, HitTarget = false };
        var icon = Node("Icon", image).Size(22, 22);
        // The row keeps its direction in every language, so its text leans on the icon's side, not the reading start.
        var align = home ? TextAlign.Left : TextAlign.Right;
        // The text may wrap to three lines; the fixed row height below suits two, and
        // EventItem.SetData raises it when there are more.
        var description = Words("", Theme.Type.Caption, FontWeight.Medium, Theme.Colors.Text).Setup<Label>(l => { l.Wrap = true; l.MaxLines = 3; l.Align = align; }).Named("Description").Out(out Label descriptionLabel).Grow();
        var exchange = Exchange(item, align);
        // The exchange line sits under the description and starts hidden, until SetData finds an
        // arrow in the text.
        var text = Column(description, exchange).Named("Text").Spacing(2).Align(Align.Center, home ? Align.Start : Align.End).Grow();
        var mark = Node("Side", new Box { Color = home ? PitchColors.Home : PitchColors.Away, CornerRadius = 3, HitTarget = false }).Size(6, 26);
        (item.Time, item.Icon, item.Description) = (timeLabel, image, descriptionLabel);
        // The away row is the home row mirrored, which puts each side's colour mark at its own
        // outer edge. KeepDirection below stops a right-to-left language from flipping this order,
        // which would swap the sides' look.
        var row = home ? Row(mark, time, icon, text) : Row(text, icon, time, mark);
        return row.Named(home ? "HomeEvent" : "AwayEvent").Add(item, new Box { Color = Theme.Colors.Row, CornerRadius = Theme.Corner.Row })
            .Padding(Padding.Symmetric(10, 6)).Spacing(8).Align(Align.Start, Align.Center).KeepDirection().Height(50);
    }

    public static Node Game()
    {
        // Only the description is assigned here, so a time or icon passed to SetData has no effect
        // on this row.
        var item = new EventItem();
        var text = Words("", Theme.Type.Caption, FontWeight.Bold, Theme.Colors.Action).Setup<Label>(l => l.Align = TextAlign.Center).Named("Description").Out(out Label description).Fill();
        item.Description = description;
        return Node("GameEvent", item, new Box { Color = Theme.Colors.Bar, CornerRadius = Theme.Corner.Row }, text).Height(28);
    }

    /// <summary>A substitution's line: an up arrow before the player coming on, a down arrow before the one going off.</summary>
    private static Node Exchange(EventItem item, TextAlign align)
    {
        // The arrows are made without a picture; EventItem looks them up when it first shows an
        // exchange.
        Node Arrow(string name, out Image image) => Node(name, image = new Image { PreserveAspect = true, HitTarget = false }).Size(14, 14);
        Node Name(string name, out Label label) => Words("", Theme.Type.Caption, FontWeight.Medium, Theme.Colors.Text)
            .Setup<Label>(l => { l.MaxLines = 1; l.Align = align; }).Named(name).Out(out label).Height(18);
        // The arguments run in order and their out variables are used just below, so the row has
        // to be built before the item's fields are set.
        var row = Row(Arrow("InArrow", out var inArrow), Name("In", out var inLabel), Spacer().Width(6), Arrow("OutArrow", out var outArrow), Name("Out", out var outLabel))
            .Named("Exchange").Spacing(4).Align(Align.Start, Align.Center).Height(18).Hidden();
        (item.Exchange, item.InArrow, item.InLabel, item.OutArrow, item.OutLabel) = (row, inArrow, inLabel, outArrow, outLabel);
        return row;
    }
}

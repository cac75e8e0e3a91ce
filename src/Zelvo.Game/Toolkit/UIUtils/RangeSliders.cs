/*
 * Builds the node tree of one range slider and wires its parts into a Slider component. The
 * caption and the two value labels sit in a row above the track, which holds the fill and both
 * handles. After that the Slider does the work: it places the handles, sizes the fill and writes
 * the labels.
 */
using System.Numerics;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Game.Toolkit.UIUtils;

/// <summary>The look of a labelled range slider; the slider node bears the name of the record field it edits.</summary>
public static class RangeSliders
{
    /// <summary>
    /// The value labels have no text until the slider paints, either through its setters or a frame
    /// after its Start.
    /// </summary>
    public static Node Build(string field, string caption, int min, int max, int gap, out Slider slider, out Label title)
    {
        var track = Node("Track", new Image { FillWhenEmpty = true, Color = Theme.Colors.Quiet }).Height(6);
        track.Place(new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(-28, 6));
        // The width starts at 0 because UpdateFill sets it from the distance between the handles.
        var fill = Node("Fill", new Image { FillWhenEmpty = true, Color = Theme.Colors.Action }).Size(0, 6);
        Node Handle(string name) => Node(name, new Box { Color = Theme.Colors.Text, CornerRadius = 10 }, new SliderBall()).Size(20, 20);
        var left = Handle("Low");
        var right = Handle("High");
        track.Add(fill, left, right);
        var low = new Label { FontSize = Theme.Type.Caption, Color = Theme.Colors.Text, Weight = FontWeight.Bold, Align = TextAlign.End, Direction = TextDirection.LeftToRight };
        var high = new Label { FontSize = Theme.Type.Caption, Color = Theme.Colors.Text, Weight = FontWeight.Bold, Direction = TextDirection.LeftToRight };
        // The parts are set before the slider joins a node: its Awake takes backRect from
        // backLine, and the handles ignore drags without that node.
        slider = new Slider
        {
            backLine = track.Get<Image>(),
            fillLine = fill.Get<Image>(),
            leftBall = left.Get<SliderBall>(),
            rightBall = right.Get<SliderBall>(),
            MinLabel = low,
            MaxLabel = high,
            Min = min,
            Max = max,
            MinimumValueGap = gap,
        };
        var head = Styled.Words(caption, Theme.Type.Caption, FontWeight.Medium, Theme.Colors.Muted).Named("Caption");
        title = head.Require<Label>();
        // A range reads low to high from the left in every language, its ends held apart by a dash.
        var dash = new Label { Text = "\u2013", FontSize = Theme.Type.Caption, Color = Theme.Colors.Muted, Align = TextAlign.Center };
        // WriteSearchRecord looks up a public field by the slider node's name, so field must match
        // it exactly; an unmatched name writes nothing.
        return Column(
                Row(head.Grow(), Node("Low", low).Width(40), Node("Dash", dash).Width(12), Node("High", high).Width(40)).KeepDirection().Height(18),
                Node(field, slider, track).Height(26))
            .Spacing(2).KeepDirection().Named("Range " + field);
    }
}

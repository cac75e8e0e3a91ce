/*
 * Measure adds up the children's requests for the parent, and Arrange later divides the size the
 * node really got: ArrangeAlong when the pass's axis is the line, ArrangeAcross otherwise.
 * Children's requests come from LayoutPass.Measure, which remembers them within a pass, so asking
 * again in a second loop is cheap. Every position ends in Place, shared with GridGroup, which also
 * records the given size so that later passes don't mistake it for the child's own.
 */
using Zelvo.Engine.Scenes;

namespace Zelvo.Engine.Layout;

/// <summary>
/// Places children one after another in a row (left to right, mirrored in right-to-left languages unless
/// <see cref="KeepDirection"/>) or a column (top to bottom). Spare room along the line goes to flexible children;
/// across it, children stretch or align.
/// </summary>
public sealed class StackGroup : Component, ILayoutGroup
{
    private Padding padding;
    private float spacing;
    private Align along = Align.Start, across = Align.Stretch;

    /// <summary>0 for a row, 1 for a column.</summary>
    public int Axis { get; set; }
    public Padding Padding { get => padding; set { padding = value; Dirty(); } }
    public float Spacing { get => spacing; set { spacing = value; Dirty(); } }
    public Align Along { get => along; set { along = value; Dirty(); } }
    public Align Across { get => across; set { across = value; Dirty(); } }
    public bool KeepDirection { get; set; }
    public bool Reverse { get; set; }

    /// <summary>
    /// A property can be set before the component has a node; then there is nothing to mark.
    /// </summary>
    private void Dirty() => Node?.MarkLayoutDirty();

    public LayoutSize Measure(int axis)
    {
        var pass = Scene.Layouts;
        float min = 0, preferred = 0, flexible = 0;
        var count = 0;
        foreach (var child in Node.Children)
        {
            if (!LayoutPass.Takes(child))
                continue;
            var s = pass.Measure(child, axis);
            count++;
            if (axis == Axis)
            {
                min += s.Min;
                preferred += s.Preferred;
                flexible += s.Flexible;
            }
            else
            {
                // Children that stretch across the line do not make the group itself grow that way.
                min = Math.Max(min, s.Min);
                preferred = Math.Max(preferred, s.Preferred);
            }
        }

        // Gaps lie only between children, so three children count two; the Max keeps an empty
        // group at its padding.
        var gaps = axis == Axis ? Math.Max(0, count - 1) * spacing : 0;
        var pad = padding.Sum(axis);
        return new LayoutSize(min + gaps + pad, preferred + gaps + pad, flexible);
    }

    public void Arrange(int axis, LayoutPass pass)
    {
        var inner = Node.Size[axis] - padding.Sum(axis);
        var mirrored = axis == 0 && LayoutPass.RightToLeft && !KeepDirection;
        if (axis == Axis)
            ArrangeAlong(axis, pass, inner, mirrored);
        else
            ArrangeAcross(axis, pass, inner, mirrored);
    }

    private void ArrangeAlong(int axis, LayoutPass pass, float inner, bool mirrored)
    {
        var kids = Children();
        if (kids.Count == 0)
            return;
        var sizes = new float[kids.Count];
        float sumMin = 0, sumPref = 0, sumFlex = 0;
        for (var i = 0; i < kids.Count; i++)
        {
            var s = pass.Measure(kids[i], axis);
            sizes[i] = s.Preferred;
            sumMin += s.Min;
            sumPref += s.Preferred;
            sumFlex += s.Flexible;
        }

        var room = inner - spacing * (kids.Count - 1);
        if (room < sumPref)
        {
            // Shrink towards the minimums, each in proportion to what it can give.
            var give = sumPref - sumMin;
            // Preferred 100 and 60 with minimums 40 and 60 in a room of 130: 30 is lacking of 60
            // to give, so t is 0.5 and the sizes become 70 and 60. Below the minimums t stops at 1
            // and the children overflow; with nothing to give, the 0 avoids a division by zero.
            var t = give <= 0 ? 0 : Math.Clamp((sumPref - room) / give, 0, 1);
            for (var i = 0; i < kids.Count; i++)
            {
                var s = pass.Measure(kids[i], axis);
                sizes[i] = s.Preferred - (s.Preferred - s.Min) * t;
            }
        }
        else if (sumFlex > 0)
        {
            var extra = room - sumPref;
            // Spare room of 60 with flexibilities 1 and 2 adds 20 and 40.
            for (var i = 0; i < kids.Count; i++)
                sizes[i] += extra * pass.Measure(kids[i], axis).Flexible / sumFlex;
        }

        // Once flexible children have taken the spare room, this equals the inner size, so
        // alignment moves nothing.
        var used = sizes.Sum() + spacing * (kids.Count - 1);
        var align = along;
        var offset = align switch
        {
            Align.Center => (inner - used) / 2,
            Align.End => inner - used,
            _ => 0,
        };
        var cursor = offset;
        for (var n = 0; n < kids.Count; n++)
        {
            var i = Reverse ? kids.Count - 1 - n : n;
            // The cursor runs in reading order even when mirrored; only the final position flips.
            // With 300 inside, a first child of 100 lands at 200.
            var at = mirrored ? inner - cursor - sizes[i] : cursor;
            Place(kids[i], axis, padding.Start(axis) + at, sizes[i]);
            cursor += sizes[i] + spacing;
        }
    }

    /// <summary>
    /// Needed only across a column: along a row, flipping each position already swaps start and
    /// end.
    /// </summary>
    private static Align Mirror(Align a) => a switch { Align.Start => Align.End, Align.End => Align.Start, _ => a };

    private void ArrangeAcross(int axis, LayoutPass pass, float inner, bool mirrored)
    {
        foreach (var child in Children())
        {
            var s = pass.Measure(child, axis);
            var align = mirrored ? Mirror(across) : across;
            // A flexible child fills the line's thickness whatever the alignment. Others are cut
            // to the inner size, even below their minimum.
            var size = align == Align.Stretch || s.Flexible > 0 ? inner : Math.Min(s.Preferred, inner);
            var offset = align switch
            {
                Align.Center => (inner - size) / 2,
                Align.End => inner - size,
                _ => 0,
            };
            Place(child, axis, padding.Start(axis) + offset, size);
        }
    }

    private List<Node> Children()
    {
        var list = new List<Node>(Node.ChildCount);
        foreach (var c in Node.Children)
        {
            if (LayoutPass.Takes(c))
                list.Add(c);
        }

        return list;
    }

    /// <summary>Puts a child at a distance from the left (axis 0) or top (axis 1) edge, with a size.</summary>
    internal static void Place(Node child, int axis, float fromStart, float size)
    {
        // Must come before the child is changed: it saves the current size as the child's own
        // unless a group gave it.
        LayoutPass.Placing(child, axis);
        var min = child.AnchorMin;
        var max = child.AnchorMax;
        var pos = child.AnchoredPosition;
        var delta = child.SizeDelta;
        if (axis == 0)
        {
            min.X = max.X = 0;
            delta.X = size;
            pos.X = fromStart + child.Pivot.X * size;
        }
        else
        {
            // Y grows upwards from the top anchor, hence the negative position: 10 from the top,
            // size 40 and pivot 0.5 give -30.
            min.Y = max.Y = 1;
            delta.Y = size;
            pos.Y = -fromStart - (1 - child.Pivot.Y) * size;
        }

        child.Place(min, max, child.Pivot, pos, delta);
        // Reads the size back after placing, so the next Placing can tell whether something else
        // resized the child.
        LayoutPass.Placed(child, axis);
    }
}

using System.Numerics;
using Zelvo.Engine.Scenes;

namespace Zelvo.Engine.Layout;

/// <summary>Places children in cells of one size, row by row from the top left (top right in right-to-left languages).</summary>
public sealed class GridGroup : Component, ILayoutGroup
{
    private Vector2 cell = new(100, 100), spacing;
    private int columns;
    private Padding padding;
    private float maxStretch = 1;

    public Vector2 CellSize { get => cell; set { cell = value; Dirty(); } }
    public Vector2 Spacing { get => spacing; set { spacing = value; Dirty(); } }
    public Padding Padding { get => padding; set { padding = value; Dirty(); } }

    /// <summary>A fixed number of columns, or 0 to fit as many as the width allows.</summary>
    public int Columns { get => columns; set { columns = value; Dirty(); } }

    public bool KeepDirection { get; set; }

    /// <summary>
    /// How far cells may grow past <see cref="CellSize"/> to share out a grid's spare width and height (a wider or
    /// taller window), so that a few cards fill the page instead of leaving a band of bare background; 1 keeps them.
    /// </summary>
    public float MaxStretch { get => maxStretch; set { maxStretch = Math.Max(1, value); Dirty(); } }

    /// <summary>Raised after the children were placed again.</summary>
    public event Action? Repositioned;

    private void Dirty() => Node?.MarkLayoutDirty();

    private int Count()
    {
        var n = 0;
        foreach (var c in Node.Children)
        {
            if (LayoutPass.Takes(c))
                n++;
        }

        return n;
    }

    private int ColumnCount(float width)
    {
        if (columns > 0)
            return columns;
        var inner = width - padding.Sum(0);
        return Math.Max(1, (int)Math.Floor((inner + spacing.X) / (cell.X + spacing.X)));
    }

    public LayoutSize Measure(int axis)
    {
        var count = Count();
        if (axis == 0)
        {
            var cols = columns > 0 ? columns : Math.Max(1, count);
            var w = padding.Sum(0) + cols * cell.X + Math.Max(0, cols - 1) * spacing.X;
            return new LayoutSize(padding.Sum(0) + cell.X, w);
        }

        var perRow = ColumnCount(Node.Width);
        var rows = (count + perRow - 1) / perRow;
        var h = padding.Sum(1) + rows * cell.Y + Math.Max(0, rows - 1) * spacing.Y;
        return new LayoutSize(h, h);
    }

    /// <summary>The cell's size along an axis: its set size, grown towards the share of the room each cell could take.</summary>
    private float Cell(int axis, int perRow)
    {
        var size = cell[axis];
        if (maxStretch <= 1)
            return size;
        var count = axis == 0 ? perRow : (Count() + perRow - 1) / perRow;
        if (count == 0)
            return size;
        var inner = (axis == 0 ? Node.Width : Node.Height) - padding.Sum(axis);
        var share = (inner - (count - 1) * spacing[axis]) / count;
        return Math.Clamp(share, size, size * maxStretch);
    }

    public void Arrange(int axis, LayoutPass pass)
    {
        var perRow = ColumnCount(Node.Width);
        var size = Cell(axis, perRow);
        var mirrored = LayoutPass.RightToLeft && !KeepDirection;
        var i = 0;
        foreach (var child in Node.Children)
        {
            if (!LayoutPass.Takes(child))
                continue;
            if (axis == 0)
            {
                var col = i % perRow;
                var x = col * (size + spacing.X);
                if (mirrored)
                    x = Node.Width - padding.Sum(0) - x - size;
                StackGroup.Place(child, 0, padding.Left + x, size);
            }
            else
            {
                StackGroup.Place(child, 1, padding.Top + i / perRow * (size + spacing.Y), size);
            }

            i++;
        }

        if (axis == 1)
            Repositioned?.Invoke();
    }

    /// <summary>Places the children now rather than before the next draw.</summary>
    public void Reposition() => Scene.Layouts.RebuildNow(Node);
}

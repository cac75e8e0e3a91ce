using System.Numerics;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;

namespace Zelvo.Engine.Building;

/// <summary>
/// Builds node trees that read like the picture: <c>Row(Logo(), Text("Name").Grow(), Price())</c>. Parts are child
/// nodes or components, in order. Use with <c>using static Zelvo.Engine.Building.Ui;</c>.
/// </summary>
public static class Ui
{
    /// <summary>A node with components and children, in the order given.</summary>
    public static Node Node(string name, params object?[] parts) => new Node(name).Add(parts);

    /// <summary>Builds a node and remembers its builder, so that the scene can make copies of it (list entries, rows).</summary>
    public static Node FromTemplate(Func<Node> builder)
    {
        var node = builder();
        node.Template = builder;
        return node;
    }

    /// <summary>Children side by side, left to right (mirrored in right-to-left languages).</summary>
    public static Node Row(params object?[] parts) => Group("Row", 0, parts);

    /// <summary>Children one below the other.</summary>
    public static Node Column(params object?[] parts) => Group("Column", 1, parts);

    /// <summary>Children in cells of one size.</summary>
    public static Node Grid(Vector2 cell, float spacing, params object?[] parts) =>
        new Node("Grid").Add(new GridGroup { CellSize = cell, Spacing = new Vector2(spacing) }).Add(parts);

    /// <summary>Children laid over each other, each filling the node.</summary>
    public static Node Stack(params object?[] parts)
    {
        var node = new Node("Stack").Add(parts);
        foreach (var child in node.Children)
            child.Fill();
        return node;
    }

    /// <summary>An empty node that takes the spare room of a row or column.</summary>
    public static Node Spacer(float flexible = 1) => new Node("Spacer").Size(0, 0).Grow(flexible);

    /// <summary>A fixed gap in a row or column.</summary>
    public static Node Gap(float size) => new Node("Gap").Size(size, size);

    public static Node Text(string text, float size = 15, FontWeight weight = FontWeight.Regular) =>
        new Node("Text").Add(new Label { Text = text, FontSize = size, Weight = weight }).Height(size * 1.6f);

    private static Node Group(string name, int axis, object?[] parts) =>
        new Node(name).Add(new StackGroup { Axis = axis }).Add(parts);

    // ---- modifiers ----

    /// <summary>Adds children (nodes) and components in order; nulls are skipped, arrays are flattened.</summary>
    public static Node Add(this Node node, params object?[] parts)
    {
        foreach (var part in parts)
        {
            switch (part)
            {
                case null:
                    break;
                case Node child:
                    child.SetParent(node, keepWorld: false);
                    break;
                case Component component:
                    node.AddComponent(component);
                    break;
                case IEnumerable<object?> many:
                    node.Add(many.ToArray());
                    break;
                default:
                    throw new ArgumentException($"{part.GetType().Name} is neither a node nor a component.");
            }
        }

        return node;
    }

    public static Node Named(this Node node, string name)
    {
        node.Name = name;
        return node;
    }

    public static Node Tagged(this Node node, string tag)
    {
        node.Tag = tag;
        return node;
    }

    /// <summary>Adds a component and hands it out, for code that keeps a reference.</summary>
    public static Node With<T>(this Node node, out T component) where T : Component, new()
    {
        component = node.AddComponent<T>();
        return node;
    }

    /// <summary>Hands out the node itself, for code that keeps a reference.</summary>
    public static Node Out(this Node node, out Node self)
    {
        self = node;
        return node;
    }

    /// <summary>Hands out the first component of a type on the node.</summary>
    public static Node Out<T>(this Node node, out T component) where T : class
    {
        component = node.Require<T>();
        return node;
    }

    public static Node Setup<T>(this Node node, Action<T> setup) where T : class
    {
        setup(node.Require<T>());
        return node;
    }

    public static Node Hidden(this Node node)
    {
        node.SetActive(false);
        return node;
    }

    public static Node Size(this Node node, float width, float height)
    {
        node.SizeDelta = new Vector2(width, height);
        return node;
    }

    public static Node Width(this Node node, float width)
    {
        node.SizeDelta = node.SizeDelta with { X = width };
        Element(node).PreferredWidth = width;
        return node;
    }

    public static Node Height(this Node node, float height)
    {
        node.SizeDelta = node.SizeDelta with { Y = height };
        Element(node).PreferredHeight = height;
        return node;
    }

    public static Node MinWidth(this Node node, float width)
    {
        Element(node).MinWidth = width;
        return node;
    }

    /// <summary>Takes a share of the spare room in a row or column, and stretches across it.</summary>
    public static Node Grow(this Node node, float flexible = 1)
    {
        var e = Element(node);
        e.FlexibleWidth = flexible;
        e.FlexibleHeight = flexible;
        e.MinWidth ??= 0;
        e.MinHeight ??= 0;
        return node;
    }

    public static Node GrowX(this Node node, float flexible = 1)
    {
        var e = Element(node);
        e.FlexibleWidth = flexible;
        e.MinWidth ??= 0;
        return node;
    }

    public static Node GrowY(this Node node, float flexible = 1)
    {
        var e = Element(node);
        e.FlexibleHeight = flexible;
        e.MinHeight ??= 0;
        return node;
    }

    /// <summary>Keeps the node out of its parent's layout.</summary>
    public static Node Free(this Node node)
    {
        Element(node).IgnoreLayout = true;
        return node;
    }

    /// <summary>Stretches over the parent, inside a margin.</summary>
    public static Node Fill(this Node node, float margin = 0) => node.Fill(Layout.Padding.All(margin));

    public static Node Fill(this Node node, Layout.Padding margin)
    {
        node.Place(Vector2.Zero, Vector2.One, new Vector2(0.5f),
            new Vector2((margin.Left - margin.Right) / 2, (margin.Bottom - margin.Top) / 2),
            new Vector2(-margin.Left - margin.Right, -margin.Top - margin.Bottom));
        return node;
    }

    /// <summary>Pins the node to a point of its parent (0,0 bottom left; 1,1 top right) with the same pivot.</summary>
    public static Node Pin(this Node node, float x, float y, float offsetX = 0, float offsetY = 0)
    {
        var p = new Vector2(x, y);
        node.Place(p, p, p, new Vector2(offsetX, offsetY), node.SizeDelta);
        return node;
    }

    /// <summary>
    /// Like <see cref="Pin"/>, with x measured in the reading direction: mirrored in right-to-left languages. The side is
    /// decided again at every layout, so a language chosen while the game runs moves the node.
    /// </summary>
    public static Node PinInReading(this Node node, float x, float y, float offsetX = 0, float offsetY = 0)
    {
        var pin = node.Get<ReadingPin>() ?? node.AddComponent(new ReadingPin());
        pin.Point = new Vector2(x, y);
        pin.Offset = new Vector2(offsetX, offsetY);
        return LayoutPass.RightToLeft ? node.Pin(1 - x, y, -offsetX, offsetY) : node.Pin(x, y, offsetX, offsetY);
    }

    /// <summary>Stretches along the top edge of the parent, at a height.</summary>
    public static Node Top(this Node node, float height, float inset = 0)
    {
        node.Place(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, -inset), new Vector2(0, height));
        return node;
    }

    public static Node Bottom(this Node node, float height, float inset = 0)
    {
        node.Place(new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(0, inset), new Vector2(0, height));
        return node;
    }

    public static Node Padding(this Node node, float all) => node.Padding(Layout.Padding.All(all));

    public static Node Padding(this Node node, Layout.Padding padding)
    {
        if (node.Get<StackGroup>() is { } s)
            s.Padding = padding;
        else if (node.Get<GridGroup>() is { } g)
            g.Padding = padding;
        return node;
    }

    public static Node Spacing(this Node node, float spacing)
    {
        if (node.Get<StackGroup>() is { } s)
            s.Spacing = spacing;
        else if (node.Get<GridGroup>() is { } g)
            g.Spacing = new Vector2(spacing);
        return node;
    }

    /// <summary>How a row or column places its children along and across its line.</summary>
    public static Node Align(this Node node, Align along, Align across = Layout.Align.Stretch)
    {
        var s = node.Require<StackGroup>();
        s.Along = along;
        s.Across = across;
        return node;
    }

    /// <summary>A row that keeps left-to-right order in every language (scores, pitches, charts).</summary>
    /// <summary>Lets a grid's cells grow by up to <paramref name="factor"/> to fill the grid's spare room.</summary>
    public static Node StretchCells(this Node node, float factor)
    {
        node.Require<GridGroup>().MaxStretch = factor;
        return node;
    }

    public static Node KeepDirection(this Node node)
    {
        if (node.Get<StackGroup>() is { } s)
            s.KeepDirection = true;
        if (node.Get<GridGroup>() is { } g)
            g.KeepDirection = true;
        return node;
    }

    /// <summary>Sizes the node to its content along the chosen axes; <paramref name="fillParent"/> keeps it at least
    /// its parent's size there (see <see cref="Layout.FitContent.FillParent"/>).</summary>
    public static Node FitContent(this Node node, bool horizontal = false, bool vertical = true, bool fillParent = false)
    {
        node.AddComponent(new FitContent { Horizontal = horizontal, Vertical = vertical, FillParent = fillParent });
        return node;
    }

    private static LayoutElement Element(Node node) => node.Get<LayoutElement>() ?? node.AddComponent<LayoutElement>();
}

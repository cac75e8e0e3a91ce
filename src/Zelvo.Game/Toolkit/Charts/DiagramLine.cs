using System.Numerics;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Resources;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Toolkit.Charts;

/// <summary>One segment between two points, drawn from its left middle and turned toward its end.</summary>
public sealed class DiagramLine : Component
{
    public Graphic? KitSprite;

    public static DiagramLine CreateLineKit(Node parent, Vector3 start, Vector3 end, Picture? lineSprite, Color color)
    {
        var node = ChartPieces.Make("line", parent, new Vector2(0, 0.5f));
        var line = node.AddComponent<DiagramLine>();
        line.KitSprite = ChartPieces.Sprite(node, lineSprite, color);
        line.SetKit(start, end, color);
        return line;
    }

    public void SetKit(Vector3 start, Vector3 end, Color color)
    {
        if (KitSprite != null)
            KitSprite.Color = color;
        Node.LocalPosition = start with { Z = 0 };
        Node.LocalScale = Vector3.One;
        var d = end - start;
        ChartPieces.SetSize(Node, new Vector2(d.X, d.Y).Length(), 5);
        Node.LocalEuler = new Vector3(0, 0, MathF.Atan2(d.Y, d.X) * 180 / MathF.PI);
    }

    /// <summary>A canvas segment: the line picture's own thickness (5 without one), exact lengths.</summary>
    public static DiagramLine CreateLineNewUI(Node parent, Vector3 start, Vector3 end, Picture? lineSprite, Color color)
    {
        var node = ChartPieces.Make("line", parent, new Vector2(0, 0.5f));
        var line = node.AddComponent<DiagramLine>();
        line.KitSprite = ChartPieces.Sprite(node, lineSprite, color);
        node.LocalPosition = start with { Z = 0 };
        var d = end - start;
        node.SizeDelta = new Vector2(new Vector2(d.X, d.Y).Length(), lineSprite?.Size.Height ?? 5);
        node.LocalEuler = new Vector3(0, 0, MathF.Atan2(d.Y, d.X) * 180 / MathF.PI);
        return line;
    }

    /// <summary>The length of a canvas segment, without the whole-pixel floor of the kit's.</summary>
    public float Length { get => Node.SizeDelta.X; set => Node.SizeDelta = Node.SizeDelta with { X = value }; }

    public float Width { get => Node.SizeDelta.X; set => ChartPieces.SetSize(Node, value, Node.SizeDelta.Y); }
}

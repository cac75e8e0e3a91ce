using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;

namespace Zelvo.Engine.Kit;

/// <summary>The size and opacity rules the kit's widgets share.</summary>
public static class WidgetSize
{
    /// <summary>A widget is never smaller than this, so that thin lines (a chart's drop line) stay drawn.</summary>
    public const int Minimum = 2;

    public static int Get(Node node, int axis) => (int)MathF.Round(node.Size[axis]);

    public static void Set(Node node, int axis, int value) => node.SetSize(axis, Math.Max(Minimum, value));

    public static float Alpha(Graphic? graphic) => graphic?.Color.A ?? 0;

    public static void SetAlpha(Graphic? graphic, float value)
    {
        if (graphic != null)
            graphic.Color = graphic.Color.WithAlpha(Math.Clamp(value, 0, 1));
    }

    /// <summary>Stores a new depth and asks the depth group above, if any, to sort again.</summary>
    public static void SetDepth(Node? node, ref int depth, int value)
    {
        if (depth == value)
            return;
        depth = value;
        node?.Parent?.Get<UIDepthGroup>()?.MarkDirty();
    }
}

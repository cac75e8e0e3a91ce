using Zelvo.Engine.Scenes;

namespace Zelvo.Engine.Layout;

/// <summary>Overrides what a node asks of its parent's layout, or takes it out of the layout.</summary>
public sealed class LayoutElement : Component
{
    public bool IgnoreLayout { get; set; }
    public float? MinWidth { get; set; }
    public float? MinHeight { get; set; }
    public float? PreferredWidth { get; set; }
    public float? PreferredHeight { get; set; }
    public float FlexibleWidth { get; set; } = -1;
    public float FlexibleHeight { get; set; } = -1;

    internal LayoutSize Override(int axis, LayoutSize measured)
    {
        var min = (axis == 0 ? MinWidth : MinHeight) ?? measured.Min;
        var preferred = (axis == 0 ? PreferredWidth : PreferredHeight) ?? measured.Preferred;
        var flexible = axis == 0 ? FlexibleWidth : FlexibleHeight;
        return new LayoutSize(min, Math.Max(min, preferred), flexible >= 0 ? flexible : measured.Flexible);
    }

    public void Changed() => Node.Parent?.MarkLayoutDirty();
}

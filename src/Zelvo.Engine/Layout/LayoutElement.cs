/*
 * Holds a node's layout overrides: LayoutPass.Measure applies them through Override after the
 * node's size sources have answered, and LayoutPass.Takes reads IgnoreLayout. The properties mark
 * nothing dirty by themselves, so call Changed after a later edit.
 */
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
        var setPreferred = axis == 0 ? PreferredWidth : PreferredHeight;
        var preferred = setPreferred ?? measured.Preferred;
        // With a preferred size but no minimum set, the measured minimum is capped: measured 80,
        // preferred 50 gives 50.
        var min = (axis == 0 ? MinWidth : MinHeight) ?? (setPreferred != null ? Math.Min(measured.Min, preferred) : measured.Min);
        var flexible = axis == 0 ? FlexibleWidth : FlexibleHeight;
        // A set minimum above the preferred size lifts it; negative flexibility keeps the measured
        // one.
        return new LayoutSize(min, Math.Max(min, preferred), flexible >= 0 ? flexible : measured.Flexible);
    }

    public void Changed() => Node.Parent?.MarkLayoutDirty();
}

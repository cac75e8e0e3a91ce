using System.Numerics;
using Zelvo.Engine.Controls;

namespace Zelvo.Engine.Kit;

/// <summary>The kit's scroll list: the engine's scroll view with restrict-to-bounds, scroll-by and reset.</summary>
public class UIScrollView : ScrollView
{
    /// <summary>The panel on the content, added when the content has none.</summary>
    public UIPanel? panel => Content == null ? null : Content.Get<UIPanel>() ?? Content.AddComponent<UIPanel>();

    /// <summary>Moves the content back inside the view: at once, or by the view's own spring when not instant.
    /// The result says whether it had to move.</summary>
    public bool RestrictWithinBounds(bool instant)
    {
        var offset = ConstrainOffset();
        if (offset.LengthSquared() < 0.0001f)
            return false;
        if (instant && panel is { } p)
            p.MoveBy(offset);
        // Otherwise the elastic glide of the view brings it back over the next frames.
        return true;
    }

    /// <summary>Scrolls by a step, the panel's clip offset following.</summary>
    public void MoveRelative(Vector2 step)
    {
        var before = Content?.AnchoredPosition ?? Vector2.Zero;
        ScrollBy(step);
        if (panel is { } p)
            p.clipOffset -= (Content?.AnchoredPosition ?? before) - before;
    }
}

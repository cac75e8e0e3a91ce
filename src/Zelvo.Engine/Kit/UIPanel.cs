using System.Numerics;
using Zelvo.Engine.Scenes;

namespace Zelvo.Engine.Kit;

/// <summary>
/// The kit's panel: the content node of a <see cref="UIScrollView"/>. The view's viewport does the clipping; the panel
/// keeps the clip offset that springs and centring steps shift along with the content.
/// </summary>
public sealed class UIPanel : Component
{
    public Vector2 clipOffset { get; set; }

    /// <summary>The scroll list that moves this panel.</summary>
    public UIScrollView? ScrollView => Node.Parent?.Get<UIScrollView>();

    /// <summary>How far the content must move to lie inside the view; zero without a scroll list.</summary>
    public Vector2 CalculateConstrainOffset() => ScrollView?.ConstrainOffset() ?? Vector2.Zero;

    /// <summary>Moves the content by an offset and the clip offset the other way, so what is seen moves with it.</summary>
    public void MoveBy(Vector2 offset)
    {
        Node.AnchoredPosition += offset;
        clipOffset -= offset;
    }
}

/*
 * Relays begin, move and end of a drag unchanged to one scroll view, and drops them when there is
 * none.
 */
using Zelvo.Engine.Controls;
using Zelvo.Engine.Input;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Toolkit.Scrolling;

/// <summary>Hands the drags a child receives to a scroll view.</summary>
public sealed class ScrollPassThrough : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public ScrollView? scrollRect;

    /// <summary>
    /// An assigned view wins; otherwise the search starts at the parent, skipping this node.
    /// </summary>
    protected override void Awake() => scrollRect ??= Node.Parent?.GetInParents<ScrollView>();

    public void OnBeginDrag(PointerEvent e) => scrollRect?.OnBeginDrag(e);
    public void OnDrag(PointerEvent e) => scrollRect?.OnDrag(e);
    public void OnEndDrag(PointerEvent e) => scrollRect?.OnEndDrag(e);
}

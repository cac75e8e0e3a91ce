using Zelvo.Engine.Controls;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Toolkit.Scrolling;

/// <summary>Raises an event on every frame in which its list stands at its far end (bottom, or right for a sideways list).</summary>
public sealed class ScrollviewEndController : Component
{
    public bool CanFire { get; set; } = true;
    public ScrollView? ScrollView;
    public ControlEvent OnEndOfScrollview { get; } = new();

    protected override void Awake()
    {
        CanFire = true;
        ScrollView ??= Node.Get<ScrollView>();
    }

    protected override void Update()
    {
        if (!CanFire || ScrollView?.Content == null)
            return;
        // Within a pixel of the end counts as there.
        var atEnd = ScrollView.Vertical
            ? ScrollView.VerticalNormalizedPosition * Hidden(1) <= 1
            : (1 - ScrollView.HorizontalNormalizedPosition) * Hidden(0) <= 1;
        if (atEnd)
            OnEndOfScrollview.Invoke();
    }

    private float Hidden(int axis) => Math.Max(0, ScrollView!.Content!.Size[axis] - ScrollView.Viewport.Size[axis]);
}

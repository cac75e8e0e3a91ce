using System.Numerics;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;

namespace Zelvo.Engine.Kit;

/// <summary>
/// The kit's one tooltip bubble. A scene places one node with this component and a label among its children;
/// <see cref="Show"/> fills it and shows it beside the pointer, <see cref="Hide"/> hides it.
/// </summary>
public sealed class UITooltip : Component
{
    private static UITooltip? instance;

    public static UITooltip? Instance => instance is { IsAlive: true } ? instance : null;

    /// <summary>Whether the bubble is on screen.</summary>
    public static bool IsVisible => Instance is { } t && t.Node.ActiveSelf;

    public static string ShownText => Instance?.Node.GetInChildren<Label>(includeInactive: true)?.Text ?? "";

    /// <summary>Space between the pointer and the bubble's corner.</summary>
    public Vector2 offset { get; set; } = new(12, -12);

    protected internal override void Awake()
    {
        instance = this;
        Node.SetActive(false);
    }

    protected internal override void OnDestroyed()
    {
        if (instance == this)
            instance = null;
    }

    public static void Show(string text)
    {
        if (Instance is not { } t)
            return;
        if (t.Node.GetInChildren<Label>(includeInactive: true) is { } label)
            label.Text = text;
        t.Node.SetActive(true);
        t.Node.SetAsLastSibling();
        var at = t.Node.Scene?.Engine.Pointer.Position ?? Vector2.Zero;
        if (t.Node.Parent is { } parent)
            t.Node.AnchoredPosition = parent.WorldToLocal(at + t.offset) - PivotPoint(parent);
    }

    public static void Hide() => Instance?.Node.SetActive(false);

    // The anchored position is measured from the anchor point in the parent's rectangle.
    private static Vector2 PivotPoint(Node parent)
    {
        var rect = parent.LocalRect;
        var anchor = Instance!.Node.AnchorMin;
        return rect.Min + anchor * rect.Size;
    }
}

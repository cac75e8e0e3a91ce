using System.Numerics;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Toolkit.Clicks;

/// <summary>
/// Turns a tap inside a polygon into a click: the press and the release must both land inside, less than
/// <see cref="DragTolerance"/> pixels apart, with nothing else drawn under the pointer.
/// </summary>
public sealed class CatchPolygonClick : Component
{
    public const float DragTolerance = 15;

    public ControlEvent OnClick { get; } = new();
    public PolygonArea? RefrenceCollider;
    public Vector3 PressedPosition;
    public bool BeenPressed;

    private bool wasDown;

    protected override void Update()
    {
        var down = Engine.Pointer.IsPressed;
        if (down != wasDown)
            Press(down);
        wasDown = down;
    }

    public void Press(bool pressed)
    {
        RefrenceCollider ??= Node.GetInChildren<PolygonArea>(includeInactive: true);
        if (RefrenceCollider == null)
            return;
        var pointer = Engine.Pointer.Position;
        var inside = RefrenceCollider.Contains(pointer);
        if (pressed)
        {
            if (inside && !OccludedByOtherUIs())
                (BeenPressed, PressedPosition) = (true, new Vector3(pointer, 0));
            return;
        }

        var near = Vector2.Distance(pointer, new Vector2(PressedPosition.X, PressedPosition.Y)) < DragTolerance;
        if (BeenPressed && inside && near && !OccludedByOtherUIs())
            OnClick.Invoke();
        (BeenPressed, PressedPosition) = (false, Vector3.Zero);
    }

    /// <summary>Whether any graphic of another node lies under the pointer, above or below this one.</summary>
    public bool OccludedByOtherUIs() => Engine.Pointer.RayCast(Engine.Pointer.Position).Any(g => g.Node != Node);
}

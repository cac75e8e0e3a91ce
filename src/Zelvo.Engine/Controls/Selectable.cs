using Zelvo.Engine.Drawing;
using Zelvo.Engine.Input;
using Zelvo.Engine.Scenes;

namespace Zelvo.Engine.Controls;

/// <summary>
/// The base of every control: whether it takes the pointer, and how it looks while hovered, pressed or disabled, by
/// tinting a target graphic (the first graphic of its node unless set).
/// </summary>
public abstract class Selectable : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    private bool interactable = true;
    private ControlColors? colors;
    private Graphic? target;

    // Tints made from the target's own colour follow it: a colour the game sets on the target is the new resting one.
    private bool derived;
    private Color? applied;

    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            ApplyLook();
        }
    }

    /// <summary>The graphic that shows the state.</summary>
    public Graphic? Target
    {
        get => target ?? Node?.Get<Graphic>();
        set
        {
            target = value;
            ApplyLook();
        }
    }

    /// <summary>The state tints; unset, they are made from the target's colour when the control wakes.</summary>
    public ControlColors? Colors
    {
        get => colors;
        set
        {
            colors = value;
            derived = false;
            ApplyLook();
        }
    }

    /// <summary>The colour a graphic shows at rest: its control's normal tint when one tints it, else its own.</summary>
    public static Color RestingColor(Graphic graphic) =>
        graphic.Node?.Get<Selectable>() is { colors: { } c } s && s.Target == graphic ? c.Normal : graphic.Color;

    public bool IsHovered { get; private set; }
    public bool IsPressed { get; private set; }

    /// <summary>True when the control takes the pointer: its own flag, and no group above it switched off.</summary>
    public bool IsInteractable
    {
        get
        {
            if (!interactable || Node == null || !IsActiveAndEnabled)
                return false;
            for (var n = Node; n != null; n = n.Parent)
            {
                if (n.Get<Group>() is { Enabled: true, Interactable: false })
                    return false;
            }

            return true;
        }
    }

    public SelectionState State =>
        !IsInteractable ? SelectionState.Disabled
        : IsPressed && IsHovered ? SelectionState.Pressed
        : IsHovered ? SelectionState.Hover
        : SelectionState.Normal;

    protected internal override void Awake()
    {
        if (colors == null && Target is { } t)
        {
            colors = ControlColors.From(t.Color);
            derived = true;
        }

        ApplyLook();
    }

    protected internal override void OnShown() => ApplyLook();

    protected internal override void OnHidden()
    {
        IsHovered = false;
        IsPressed = false;
        ApplyLook();
    }

    private int lookedAtVersion = -1;

    /// <summary>
    /// A group above may switch interaction off at any time without telling its controls, and the game may set the
    /// target's colour; the look is worked out again only when one of them changed (the scene counts every change of
    /// a group, of activity and of the tree), not every frame.
    /// </summary>
    protected internal override void Update()
    {
        var version = Node?.Scene?.HitVersion ?? -1;
        if (version == lookedAtVersion && (applied == null || Target?.Color == applied))
            return;
        lookedAtVersion = version;
        ApplyLook();
    }

    protected void ApplyLook()
    {
        if (Node == null || colors is not { } c || Target is not { } t)
            return;
        if (derived && applied is { } last && t.Color != last)
            colors = c = ControlColors.From(t.Color);
        applied = t.Color = State switch
        {
            SelectionState.Disabled => c.Disabled,
            SelectionState.Pressed => c.Pressed,
            SelectionState.Hover => c.Hover,
            _ => c.Normal,
        };
    }

    public virtual void OnPointerEnter(PointerEvent e)
    {
        IsHovered = true;
        ApplyLook();
    }

    public virtual void OnPointerExit(PointerEvent e)
    {
        IsHovered = false;
        ApplyLook();
    }

    public virtual void OnPointerDown(PointerEvent e)
    {
        if (e.Button != 0)
            return;
        IsPressed = true;
        ApplyLook();
    }

    public virtual void OnPointerUp(PointerEvent e)
    {
        if (e.Button != 0)
            return;
        IsPressed = false;
        ApplyLook();
    }
}

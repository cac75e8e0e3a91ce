/*
 * Shows a bubble by the pointer for closeDelay seconds; Show and Close share one pending timer,
 * and each cancels it before going on.
 */
using System.Numerics;
using Zelvo.Engine.Routines;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Emblems.Editors.Logo;

/// <summary>The "select a motif first" bubble: shown a little above the pointer, gone after a few seconds.</summary>
public sealed class NoMotifError : Component
{
    public Node? canvasRectTransform;
    public bool CloseOnStart = true;
    public Vector3 offset = new(0, 30, 0);
    public float closeDelay = 5;
    private TimedCall? pending;

    protected override void Start()
    {
        if (CloseOnStart)
            Close();
    }

    public void Show()
    {
        // Otherwise the earlier timer would close the bubble early: shown at 0 s and again at 3 s,
        // it should last until 8 s, not 5 s.
        pending?.Cancel();
        var space = canvasRectTransform ?? Node.Parent;
        if (space != null)
        {
            var local = space.WorldToLocal(Engine.Pointer.Position);
            // Dividing by the scale keeps the offset's on-screen size: at scale 2, 30 becomes 15
            // local units. A zero or negative scale counts as 1.
            var scale = space.LossyScale.X is var s && s > 0 ? s : 1;
            Node.LocalPosition = new Vector3(local.X + offset.X / scale, local.Y + offset.Y / scale, 0);
        }

        Node.SetActive(true);
        Node.SetAsLastSibling();
        pending = Invoke(Close, closeDelay);
    }

    public void Close()
    {
        pending?.Cancel();
        pending = null;
        Node.SetActive(false);
    }
}

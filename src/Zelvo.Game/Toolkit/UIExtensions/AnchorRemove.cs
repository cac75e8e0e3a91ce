/*
 * Waits for the moment chosen in RemoveTime, then pins both anchors to the parent's middle and
 * destroys itself. The three callbacks only compare that setting; RemoveAndDestroy does the work
 * and can also be called directly.
 */
using System.Numerics;
using Zelvo.Engine.Kit;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Toolkit.UIExtensions;

/// <summary>Cuts a rectangle loose from its anchors once, keeping its place and size, and then removes itself.</summary>
public sealed class AnchorRemove : Component
{
    public AnchorUpdate RemoveTime = AnchorUpdate.OnStart;

    protected override void OnShown()
    {
        if (RemoveTime == AnchorUpdate.OnEnable)
            RemoveAndDestroy();
    }

    protected override void Start()
    {
        if (RemoveTime == AnchorUpdate.OnStart)
            RemoveAndDestroy();
    }

    protected override void Update()
    {
        if (RemoveTime == AnchorUpdate.OnUpdate)
            RemoveAndDestroy();
    }

    public void RemoveAndDestroy()
    {
        // Makes a second call harmless once the component is gone.
        if (IsDestroyed)
            return;
        // Size and place are read before the anchors change, since both can depend on them.
        var size = Node.Size;
        var place = Node.LocalPosition;
        var middle = new Vector2(0.5f);
        Node.Place(middle, middle, Node.Pivot, Node.AnchoredPosition, size);
        // The same anchored position means another spot under the new anchors, so the saved local
        // position is put back last.
        Node.LocalPosition = place;
        Destroy();
    }
}

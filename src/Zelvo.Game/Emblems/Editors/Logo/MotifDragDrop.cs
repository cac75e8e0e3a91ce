using System.Numerics;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Emblems.Logos;
using Zelvo.Game.Toolkit.DragDrop;

namespace Zelvo.Game.Emblems.Editors.Logo;

/// <summary>
/// The motif drag on the older widget kit's drag item: a palette item dropped on a surface leaves a copy there; a
/// motif of the logo is recorded where it lands, or leaves the logo when let go elsewhere.
/// </summary>
public sealed class MotifDragDrop : UUIDragDropItem
{
    public bool FromEditor = true;
    public bool cloneOnDrag = true;

    protected override void OnDragDropRelease(Node? surface)
    {
        var drop = surface?.GetInParents<CustomDropSurface>();
        if (drop != null)
        {
            if (FromEditor)
            {
                CreateClone(drop);
                return;
            }

            base.OnDragDropRelease(surface);
            LogoMaker.Instance?.FillMotifDataFromObject(Node);
            return;
        }

        if (!FromEditor)
        {
            Scene.DestroyNow(Node);
            return;
        }

        base.OnDragDropRelease(surface);
    }

    /// <summary>A copy of this item becomes a motif of the surface's container; the dragged item goes.</summary>
    public void CreateClone(CustomDropSurface surface)
    {
        MotifCopy.Make(Node, surface, copy =>
        {
            if (copy.Get<MotifDragDrop>() is { } drag)
            {
                drag.cloneOnDrag = false;
                drag.restriction = Restriction.None;
                drag.FromEditor = false;
            }
        });
        // The palette keeps its item: it goes back where it came from.
        base.OnDragDropRelease(null);
    }

    /// <summary>Dragging the mirror twin moves the motif; the twin follows.</summary>
    public void OnDragMirror(Vector2 delta)
    {
        if (interactable)
            OnDragDropMoveDelta(delta);
    }

    public void OnDragDropMoveDelta(Vector2 delta) => Node.LocalPosition += new Vector3(delta, 0);
}

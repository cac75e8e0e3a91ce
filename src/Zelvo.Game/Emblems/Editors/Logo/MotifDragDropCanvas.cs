using System.Numerics;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Emblems.Logos;
using Zelvo.Game.Toolkit.DragDrop;

namespace Zelvo.Game.Emblems.Editors.Logo;

/// <summary>The motif drag on the toolkit's canvas drag item, which carries the item itself under the root canvas.</summary>
public sealed class MotifDragDropCanvas : UIDragDropItemCanvas
{
    public bool FromEditor = true;

    protected override void OnDragDropRelease(Node? surface)
    {
        var drop = surface?.GetInParents<CustomDropSurface>();
        if (drop == null)
        {
            if (FromEditor)
                base.OnDragDropRelease(surface);
            else
                Scene.DestroyNow(Node);
            return;
        }

        if (FromEditor)
        {
            CreateClone(drop);
            return;
        }

        Node.SetParent(drop.Container, keepWorld: true);
        LogoMaker.Instance?.FillMotifDataFromObject(Node);
    }

    /// <summary>A copy, now a motif, stays where the item was let go.</summary>
    public void CreateClone(CustomDropSurface surface)
    {
        MotifCopy.Make(Node, surface, copy =>
        {
            if (copy.Get<MotifDragDropCanvas>() is { } drag)
            {
                drag.cloneOnDrag = false;
                drag.FromEditor = false;
                drag.restriction = UUIDragDropItem.Restriction.None;
            }
        });
        // The palette keeps its item: it goes back where it came from.
        base.OnDragDropRelease(null);
    }
}

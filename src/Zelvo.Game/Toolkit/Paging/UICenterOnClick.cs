/*
 * Handles a click on a list entry by searching up the node tree for something that can centre it.
 * A UICenterOnChild above the entry takes it, if enabled; with none, the content of the enclosing
 * ScrollView is sprung towards it. Either way a routine then looks the pager up again, stores it
 * in Grid and recentres it after seven yields.
 */
using System.Collections;
using System.Numerics;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Input;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Toolkit.KitHelpers;

namespace Zelvo.Game.Toolkit.Paging;

/// <summary>Centres the list on the clicked item, or springs a plain list panel to it, and recentres a little later.</summary>
public sealed class UICenterOnClick : Component, IPointerClickHandler
{
    public UICenterOnChild? Grid;

    public void OnPointerClick(PointerEvent e) => OnClick();

    public void OnClick()
    {
        var center = Node.GetInParents<UICenterOnChild>();
        if (center != null)
        {
            if (center.Enabled)
                center.CenterOn(Node);
        }
        else if (PanelAbove() is { } view)
        {
            var panel = view.Content!;
            var p = panel.WorldToLocal(new Vector2(Node.WorldPosition.X, Node.WorldPosition.Y));
            var current = panel.LocalPosition;
            // An axis that cannot scroll keeps its present value. In a vertical list, an entry at
            // local y = -88 sends the content to y = 88.
            var target = new Vector3(view.Horizontal ? -p.X : current.X, view.Vertical ? -p.Y : current.Y, -Node.WorldPosition.Z);
            SpringPanel.Begin(panel, target, 0.5f, false, false);
        }

        StartRoutine(RecenterLater());
    }

    private ScrollView? PanelAbove()
    {
        for (var n = Node.Parent; n != null; n = n.Parent)
        {
            if (n.Get<ScrollView>() is { Content: { } content } view && Node.IsDescendantOf(content))
                return view;
        }

        return null;
    }

    private IEnumerator RecenterLater()
    {
        Grid = Node.GetInParents<UICenterOnChild>();
        if (Grid == null)
            yield break;
        for (var i = 0; i < 7; i++)
            yield return null;
        Grid.Recenter();
    }
}

using System.Numerics;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Tutorial;

/// <summary>
/// Where a control stood before it was lifted above the dark layer: parent, sibling index and rectangle. It lands
/// under its new holder at the same place on screen and with the same size, and goes back exactly. In a laid-out
/// parent an empty stand-in of the same size keeps its place meanwhile, so that its neighbours do not move.
/// </summary>
public sealed class LiftedPlace
{
    private readonly Vector2 anchorMin, anchorMax, pivot, position, sizeDelta;
    private Node? standIn;

    private LiftedPlace(Node node)
    {
        Node = node;
        originalParent = node.Parent;
        originalIndex = node.SiblingIndex;
        (anchorMin, anchorMax, pivot, position, sizeDelta) = (node.AnchorMin, node.AnchorMax, node.Pivot, node.AnchoredPosition, node.SizeDelta);
    }

    public Node Node { get; }
    public Node? originalParent { get; }
    public int originalIndex { get; }

    public static LiftedPlace Lift(Node node, Node holder)
    {
        var place = new LiftedPlace(node);
        var rect = node.WorldRect;
        if (node.Parent is { } parent && parent.Get<ILayoutGroup>() is Component { Enabled: true } && LayoutPass.Takes(node))
            place.standIn = StandIn(node, parent);
        node.SetParent(holder, keepWorld: false);
        var center = holder.WorldToLocal(rect.Center);
        node.Place(new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), center - holder.LocalRect.Center, rect.Size);
        return place;
    }

    private static Node StandIn(Node node, Node parent)
    {
        var standIn = new Node(node.Name + " (lifted)");
        var size = node.Size;
        standIn.AddComponent(new LayoutElement
        {
            MinWidth = size.X,
            PreferredWidth = size.X,
            FlexibleWidth = 0,
            MinHeight = size.Y,
            PreferredHeight = size.Y,
            FlexibleHeight = 0,
        });
        parent.Add(standIn);
        standIn.SiblingIndex = node.SiblingIndex;
        return standIn;
    }

    public void Restore()
    {
        if (standIn is { IsAlive: true })
            standIn.Scene?.DestroyNow(standIn);
        standIn = null;
        if (originalParent == null || !originalParent.IsAlive)
            return;
        Node.SetParent(originalParent, keepWorld: false);
        Node.SiblingIndex = Math.Min(originalIndex, originalParent.ChildCount - 1);
        Node.Place(anchorMin, anchorMax, pivot, position, sizeDelta);
        originalParent.MarkLayoutDirty();
    }
}

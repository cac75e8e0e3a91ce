using System.Numerics;

namespace Zelvo.Engine.Kit;

// The kit's notifications, delivered by the one pointer dispatcher through a UITapArea on the same node.

public interface IKitClick
{
    void OnClick();
}

public interface IKitPress
{
    void OnPress(bool isPressed);
}

/// <summary>A drag step: the pointer's movement since the last step, in screen pixels.</summary>
public interface IKitDrag
{
    void OnDrag(Vector2 delta);
}

public interface IKitDragStart
{
    void OnDragStart();
}

public interface IKitDragEnd
{
    void OnDragEnd();
}

/// <summary>A wheel turn, in wheel steps (positive away from the player).</summary>
public interface IKitScroll
{
    void OnScroll(float delta);
}

/// <summary>Told when a dragged pointer comes over the node or leaves it, with the node being dragged.</summary>
public interface IKitDragOver
{
    void OnDragOver(Scenes.Node? dragged);
    void OnDragOut(Scenes.Node? dragged);
}

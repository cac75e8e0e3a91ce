using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Toolkit.Tweens;

/// <summary>What the page buttons need of a list that glides to centre one child at a time.</summary>
public interface ICenterOnChild
{
    /// <summary>The node whose children are the pages.</summary>
    Node Node { get; }

    /// <summary>The index of the child nearest the centre.</summary>
    int closestIndex { get; }

    /// <summary>Called when a centring glide ends; setting it replaces what was there.</summary>
    Action? onFinished { get; set; }

    void CenterOn(Node child);
}

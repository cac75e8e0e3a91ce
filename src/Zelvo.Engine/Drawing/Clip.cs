using Zelvo.Engine.Scenes;

namespace Zelvo.Engine.Drawing;

/// <summary>Clips the subtree to the node's rectangle, with rounded corners when a radius is set.</summary>
public sealed class Clip : Component
{
    private float cornerRadius;

    public float CornerRadius
    {
        get => cornerRadius;
        set
        {
            cornerRadius = value;
            Node?.MarkVisualChange();
        }
    }
}

/// <summary>Lifts a subtree above the rest of the tree: subtrees with a layer are drawn after it, by order.</summary>
public sealed class SortLayer : Component
{
    private int order;

    public int Order
    {
        get => order;
        set
        {
            order = value;
            Node?.Scene?.BumpHits();
            Node?.MarkVisualChange();
        }
    }
}

using SkiaSharp;

namespace Zelvo.Engine.Scenes;

/// <summary>
/// What changed on screen since the last draw: the nodes whose pictures changed, and the pixels their subtrees
/// covered when last drawn. A change that belongs to no one node spoils the whole frame.
/// </summary>
public sealed class Damage
{
    /// <summary>Past this many changed nodes a frame is redrawn whole: finding each one's pixels would cost more.</summary>
    public const int MaxNodes = 256;

    private readonly HashSet<Node> nodes = [];
    private SKRect before = SKRect.Empty;

    public bool Whole { get; private set; } = true;

    /// <summary>The changed nodes, for their new pixels to be found at draw time.</summary>
    public IReadOnlyCollection<Node> Nodes => nodes;

    /// <summary>The device pixels the changed subtrees covered in the last drawn frame.</summary>
    public SKRect Before => before;

    public void All() => Whole = true;

    public void Add(Node node)
    {
        if (Whole || !nodes.Add(node))
            return;
        if (nodes.Count > MaxNodes)
        {
            Whole = true;
            return;
        }

        AddDrawn(node);
    }

    public void Clear()
    {
        nodes.Clear();
        before = SKRect.Empty;
        Whole = false;
    }

    private void AddDrawn(Node node)
    {
        Unite(ref before, node.DrawnBounds);
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
            AddDrawn(children[i]);
    }

    /// <summary>Widens <paramref name="into"/> to take in <paramref name="more"/>; empty rectangles add nothing.</summary>
    public static void Unite(ref SKRect into, SKRect more)
    {
        if (more.IsEmpty)
            return;
        if (into.IsEmpty)
            into = more;
        else
            into.Union(more);
    }
}

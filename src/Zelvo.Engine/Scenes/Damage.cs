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

    /// <summary>
    /// The whole frame is spoilt: the nodes are no longer needed, and are let go at once, since a window that does not
    /// draw for a while (hidden, or run without one) would otherwise keep them, and destroyed pages with them, alive.
    /// </summary>
    public void All()
    {
        Whole = true;
        nodes.Clear();
        before = SKRect.Empty;
    }

    public void Add(Node node)
    {
        if (Whole)
            return;
        // A destroyed node leaves pixels behind but draws none: only where it was counts, and it is not kept.
        if (!node.IsAlive)
        {
            AddDrawn(node);
            return;
        }

        if (!nodes.Add(node))
            return;
        if (nodes.Count > MaxNodes)
        {
            All();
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

using SkiaSharp;

namespace Zelvo.Engine.Scenes;

public sealed partial class Node
{
    /// <summary>Counts the changes to the pictures of this node and of everything under it.</summary>
    internal int PaintVersion { get; private set; }

    /// <summary>What the last draw saw of this subtree, so that one unchanged between two draws, in place, can be kept.</summary>
    internal DrawContext Seen { get; set; }

    /// <summary>The frame in which the draws began to see <see cref="Seen"/>.</summary>
    internal long SeenSince { get; set; }

    /// <summary>The subtree's drawing as recorded by the last draw that kept it; null when it is not kept.</summary>
    internal KeptDrawing? Kept { get; private set; }

    /// <summary>Whether the next draw may replay this subtree from its kept drawing instead of walking it.</summary>
    public bool HasKeptDrawing => Kept != null;

    /// <summary>True while the subtree holds a lifted layer, which a kept drawing could not hold: it is drawn afresh.</summary>
    internal bool KeepsNoDrawing { get; set; }

    /// <summary>True while the subtree's kept drawing cannot move (it holds clips or rasters): a move spoils it.</summary>
    internal bool KeepsInPlace { get; set; }

    /// <summary>A change here spoils what this node and every node above it keep.</summary>
    private void BumpPaintVersion()
    {
        for (var n = this; n != null; n = n.Parent)
        {
            n.PaintVersion++;
            n.KeepsNoDrawing = false;
            n.KeepsInPlace = false;
        }
    }

    private DrawParts? parts;

    /// <summary>The components every walk of the tree asks each node for, found once until the components change.</summary>
    internal DrawParts Parts => parts ??= new DrawParts(Get<Drawing.SortLayer>(), Get<Drawing.Group>(), Get<Drawing.Clip>());

    private void ForgetParts() => parts = null;

    /// <summary>A hidden subtree lets its recorded drawings go (with the rasters they hold): a page left stays light.</summary>
    private void ForgetKeptDrawings()
    {
        Keep(null);
        foreach (var child in children)
            child.ForgetKeptDrawings();
    }

    internal void Keep(KeptDrawing? drawing)
    {
        Kept?.Picture.Dispose();
        Kept = drawing;
    }
}

/// <summary>A node's lifting layer, fade group and clip, or null where it has none.</summary>
internal sealed record DrawParts(Drawing.SortLayer? SortLayer, Drawing.Group? Group, Drawing.Clip? Clip);

/// <summary>
/// What a subtree's drawing depends on: its changes, its scale and turn in device pixels, the fade and view around it,
/// and, for a drawing that cannot move, its place and the clip around it.
/// </summary>
internal readonly record struct DrawContext(int Version, SKMatrix Linear, float Alpha, SKRect View, int Epoch, SKPoint At, SKRect? Clip, float Radius);

/// <summary>
/// A subtree's recorded drawing, valid while its context stays the same; recorded at one place and replayed at another,
/// under the clip around it unless the clip was recorded inside.
/// </summary>
internal sealed class KeptDrawing(SKPicture picture, DrawContext context, SKPoint at, bool clipInside, SKRect bounds)
{
    public SKPicture Picture { get; } = picture;
    public DrawContext Context { get; } = context;
    public SKPoint RecordedAt { get; } = at;
    public bool ClipInside { get; } = clipInside;

    /// <summary>The device pixels the recorded drawing can reach, where it was recorded.</summary>
    public SKRect Bounds { get; } = bounds;

    /// <summary>Where the subtree's drawn bounds stand now.</summary>
    public SKPoint ShownAt { get; set; } = at;

    /// <summary>The frame of the last draw that reached the subtree.</summary>
    public long LastDrawn { get; set; }
}

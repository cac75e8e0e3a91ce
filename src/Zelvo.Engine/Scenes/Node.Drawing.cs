using SkiaSharp;

namespace Zelvo.Engine.Scenes;

public sealed partial class Node
{
    /// <summary>Counts the changes to the pictures of this node and of everything under it.</summary>
    internal int PaintVersion { get; private set; }

    /// <summary>The paint version the last draw saw, so that a subtree unchanged between two draws can be kept.</summary>
    internal int SeenPaintVersion { get; set; } = -1;

    /// <summary>The subtree's drawing as recorded by the last draw that kept it; null when it is not kept.</summary>
    internal KeptDrawing? Kept { get; private set; }

    /// <summary>Whether the next draw may replay this subtree from its kept drawing instead of walking it.</summary>
    public bool HasKeptDrawing => Kept != null;

    /// <summary>True while the subtree holds a lifted layer, which a kept drawing could not hold: it is drawn afresh.</summary>
    internal bool KeepsNoDrawing { get; set; }

    /// <summary>A change here spoils what this node and every node above it keep.</summary>
    private void BumpPaintVersion()
    {
        for (var n = this; n != null; n = n.Parent)
        {
            n.PaintVersion++;
            n.KeepsNoDrawing = false;
        }
    }

    internal void Keep(KeptDrawing? drawing)
    {
        Kept?.Picture.Dispose();
        Kept = drawing;
    }
}

/// <summary>A subtree's recorded drawing, with all it was drawn under: valid while none of these changed.</summary>
internal sealed record KeptDrawing(SKPicture Picture, int Version, SKMatrix Matrix, float Alpha, SKRect? Clip, float Radius, SKRect View, int Epoch);

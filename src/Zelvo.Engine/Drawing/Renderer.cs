using System.Numerics;
using System.Runtime.CompilerServices;
using SkiaSharp;
using Zelvo.Engine.Scenes;

namespace Zelvo.Engine.Drawing;

/// <summary>
/// Draws a tree with Skia: children in order over their parents, groups fading their subtrees, clips cutting them,
/// and sort layers lifted above the rest. The pointer's <see cref="Input.HitList"/> keeps to the same order and rules.
/// </summary>
public sealed class Renderer
{
    private readonly List<Lifted> lifted = [];

    /// <summary>The device pixels of the whole view being drawn: what a kept drawing is recorded over.</summary>
    private SKRect view;

    /// <summary>Clips met by the drawing walk so far, to tell whether a recorded subtree holds any.</summary>
    private int clipsFound;

    private readonly record struct Lifted(Node Node, int Order, int Sequence, float Alpha, SKRect? Clip, float Radius);

    /// <summary>Draws the scene's tree and its persistent nodes. <paramref name="scale"/> maps design to device pixels.</summary>
    public void Draw(SKCanvas canvas, Scene scene, float scale)
    {
        canvas.Clear(SKColors.Black);
        DrawTree(canvas, [scene.Root, scene.PersistentRoot], scene.Size.Y, scale, new SKRect(0, 0, scene.Size.X * scale, scene.Size.Y * scale));
        scene.ClearVisualChange();
    }

    /// <summary>Device pixels around a graphic's own bounds that shadows, glows and smoothing may reach.</summary>
    public const float Bleed = 24;

    private float lastScale = -1;
    private SKSizeI lastCanvas;

    /// <summary>
    /// Draws only the pixels that changed since the last draw, on a canvas that still holds that draw's frame; the
    /// whole frame when <paramref name="kept"/> is false or the scale or canvas size moved. Returns the pixels drawn.
    /// </summary>
    public SKRectI DrawChanges(SKCanvas canvas, Scene scene, float scale, bool kept)
    {
        var full = canvas.DeviceClipBounds;
        var area = full;
        if (kept && !scene.Damage.Whole && scale == lastScale && lastCanvas == full.Size)
        {
            var changed = scene.Damage.Before;
            foreach (var node in scene.Damage.Nodes)
            {
                if (node.IsAlive && node.Scene == scene)
                    AddBounds(node, scene.Size.Y, scale, ref changed);
            }

            area = SKRectI.Ceiling(changed, outwards: true);
            if (!area.IntersectsWith(full))
            {
                scene.ClearVisualChange();
                return SKRectI.Empty;
            }

            area.Intersect(full);
        }

        lastScale = scale;
        lastCanvas = full.Size;
        canvas.Save();
        canvas.ClipRect(area);
        Draw(canvas, scene, scale);
        canvas.Restore();
        return area;
    }

    /// <summary>Where a node's pictures could fall in device pixels: its rectangle and each graphic's own reach.</summary>
    private static SKRect BoundsOf(Node node, SKMatrix matrix, SKSize size)
    {
        var local = new SKRect(0, 0, size.Width, size.Height);
        foreach (var c in node.Components)
        {
            if (c is Graphic { Enabled: true } g)
                local.Union(g.PaintBounds(size));
        }

        var bounds = Map(matrix, local);
        bounds.Inflate(Bleed, Bleed);
        return bounds;
    }

    private static void AddBounds(Node node, float height, float scale, ref SKRect into)
    {
        if (!node.ActiveSelf)
            return;
        var size = node.Size;
        if (size.X >= 0 && size.Y >= 0)
            Damage.Unite(ref into, BoundsOf(node, PixelMatrix(node, height, scale), new SKSize(size.X, size.Y)));
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
            AddBounds(children[i], height, scale, ref into);
    }

    /// <summary>Draws any trees, the first at the bottom.</summary>
    public void DrawTree(SKCanvas canvas, IReadOnlyList<Node> roots, float height, float scale) =>
        DrawTree(canvas, roots, height, scale, canvas.DeviceClipBounds);

    private void DrawTree(SKCanvas canvas, IReadOnlyList<Node> roots, float height, float scale, SKRect view)
    {
        this.view = view;
        reached = SKRect.Empty;
        lifted.Clear();
        var sequence = 0;
        foreach (var root in roots)
            Walk(root, canvas, height, scale, 1, null, 0, ref sequence);
        DrawLifted(canvas, height, scale, ref sequence);
        if (roots.Count > 0 && roots[0].Scene is { } scene)
            ForgetUnseen(scene.Engine.Time.FrameCount);
    }

    /// <summary>Frames after which a kept drawing that no draw reached (faded out, taken off the scene) is let go.</summary>
    public const int UnseenFrames = 60;

    // The subtrees this renderer recorded, so that those no longer drawn let their pictures and rasters go. Held
    // weakly: a renderer that draws no more (a meter of an earlier scene, a picture drawn once) kept a torn-down scene
    // of twelve thousand nodes alive through the few it had recorded.
    private readonly ConditionalWeakTable<Node, object> keepers = new();
    private static readonly object Recorded = new();
    private readonly List<Node> forgotten = [];

    /// <summary>
    /// Lets go of the drawings kept by subtrees that this draw did not reach and no draw reached for a while: a page
    /// faded out but left in place, or taken off the scene, does not hold its recorded pictures for the rest of the game.
    /// </summary>
    private void ForgetUnseen(long frame)
    {
        foreach (var (node, _) in keepers)
        {
            if (node.Kept is { } kept && frame - kept.LastDrawn <= UnseenFrames)
                continue;
            node.Keep(null);
            forgotten.Add(node);
        }

        foreach (var node in forgotten)
            keepers.Remove(node);
        forgotten.Clear();
    }

    private void DrawLifted(SKCanvas canvas, float height, float scale, ref int sequence)
    {
        // Layers found inside lifted subtrees join the queue as they are found.
        var drawn = 0;
        while (drawn < lifted.Count)
        {
            var batch = lifted.Skip(drawn).OrderBy(l => l.Order).ThenBy(l => l.Sequence).ToList();
            drawn = lifted.Count;
            foreach (var l in batch)
                Walk(l.Node, canvas, height, scale, l.Alpha, l.Clip, l.Radius, ref sequence, liftedRoot: true);
        }

        // The queue is only a walk's scratch: kept, it would hold nodes of pages (and scenes) long gone.
        lifted.Clear();
    }

    /// <summary>From a node's own space (top-left origin, y down) to device pixels.</summary>
    public static SKMatrix PixelMatrix(Node node, float height, float scale)
    {
        var r = node.LocalRect;
        var down = new Matrix3x2(1, 0, 0, -1, r.XMin, r.YMax);
        var toPixels = new Matrix3x2(scale, 0, 0, -scale, 0, height * scale);
        var m = down * node.WorldMatrix * toPixels;
        return new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);
    }

    private void Walk(Node node, SKCanvas canvas, float height, float scale, float alpha, SKRect? clip, float radius, ref int sequence,
        bool liftedRoot = false)
    {
        if (!node.ActiveSelf || !node.IsAlive)
            return;
        sequence++;
        if (!liftedRoot && node.Parts.SortLayer is { Enabled: true } layer)
        {
            lifted.Add(new Lifted(node, layer.Order, sequence, alpha, clip, radius));
            return;
        }

        if (node.Parts.Group is { Enabled: true } group)
            alpha *= group.Alpha;
        if (alpha <= 0.001f)
            return;
        var size = node.Size;
        if (size.X < 0 || size.Y < 0)
            return;
        var matrix = PixelMatrix(node, height, scale);
        var skSize = new SKSize(size.X, size.Y);
        if (node.Scene != null && node.ChildCount > 0 && DrawKept(node, canvas, height, scale, alpha, clip, radius, matrix, skSize, ref sequence))
            return;
        Body(node, canvas, height, scale, alpha, clip, radius, matrix, skSize, ref sequence);
    }

    /// <summary>
    /// Draws a subtree from the drawing it kept, when nothing in it changed since; records it afresh once it went a
    /// whole frame without a change. A still page then costs a replay of its recorded drawing, not a walk, and a list
    /// row that only scrolls is replayed where it now stands, under the clip that holds it.
    /// </summary>
    private bool DrawKept(Node node, SKCanvas canvas, float height, float scale, float alpha, SKRect? clip, float radius, SKMatrix matrix, SKSize size,
        ref int sequence)
    {
        var scene = node.Scene!;
        var at = new SKPoint(matrix.TransX, matrix.TransY);
        var linear = matrix;
        linear.TransX = linear.TransY = 0;
        // A subtree that must stay in place also counts its place and the clip around it as part of what it depends on.
        var context = node.KeepsInPlace
            ? new DrawContext(node.PaintVersion, linear, alpha, view, scene.VisualEpoch, at, clip, radius)
            : new DrawContext(node.PaintVersion, linear, alpha, view, scene.VisualEpoch, default, null, 0);
        var frame = scene.Engine.Time.FrameCount;
        if (node.Kept is { } kept && kept.Context == context && Reaches(kept, at))
        {
            kept.LastDrawn = frame;
            Replay(node, canvas, kept, at, clip, radius);
            return true;
        }

        // A subtree that changed in this frame or the last is likely to do so again (a drag, a fade): it is drawn
        // afresh. Counted in frames, so that a frame drawn twice does not make it look still.
        if (node.Seen != context)
        {
            node.Seen = context;
            node.SeenSince = frame;
        }

        var stable = node.SeenSince < frame && !node.KeepsNoDrawing;
        node.Keep(null);
        if (!stable)
            return false;

        // Recorded without the clip around it, which the replay applies, so that the drawing can move under the clip.
        var before = lifted.Count;
        var clips = clipsFound;
        var rasters = RasterCacheUses.Count;
        var picture = Record(node, height, scale, alpha, null, 0, matrix, size, ref sequence, out var bounds);
        if (lifted.Count != before)
        {
            // A lifted layer is drawn after the rest: a kept drawing would leave it out.
            node.KeepsNoDrawing = true;
            picture.Dispose();
            lifted.RemoveRange(before, lifted.Count - before);
            return false;
        }

        // Clips inside meet the clip around in a way only a drawing made under it holds.
        var clipInside = clips != clipsFound && clip != null;
        if (clipInside)
        {
            picture.Dispose();
            picture = Record(node, height, scale, alpha, clip, radius, matrix, size, ref sequence, out bounds);
        }

        // Rasters are laid on the pixel grid where they were made; moved, they would be resampled.
        var inPlace = clipInside || rasters != RasterCacheUses.Count;
        if (inPlace && !node.KeepsInPlace)
        {
            node.KeepsInPlace = true;
            context = new DrawContext(node.PaintVersion, linear, alpha, view, scene.VisualEpoch, at, clip, radius);
            node.Seen = context;
        }

        var drawing = new KeptDrawing(picture, context, at, clipInside, bounds) { LastDrawn = frame };
        Replay(node, canvas, drawing, at, clip, radius);
        node.Keep(drawing);
        keepers.AddOrUpdate(node, Recorded);
        return true;
    }

    /// <summary>The device pixels that the drawings walked or replayed since the innermost recording began could reach.</summary>
    private SKRect reached = SKRect.Empty;

    private SKPicture Record(Node node, float height, float scale, float alpha, SKRect? clip, float radius, SKMatrix matrix, SKSize size,
        ref int sequence, out SKRect bounds)
    {
        var outer = reached;
        reached = SKRect.Empty;
        using var recorder = new SKPictureRecorder();
        // Recorded over more than the view, so that a part scrolled into view later is in the drawing.
        Body(node, recorder.BeginRecording(SKRect.Inflate(view, view.Width * Reach, view.Height * Reach)), height, scale, alpha, clip, radius, matrix, size,
            ref sequence);
        bounds = reached;
        Damage.Unite(ref outer, bounds);
        reached = outer;
        return recorder.EndRecording();
    }

    /// <summary>How many views' widths and heights around the view a kept drawing is recorded over.</summary>
    private const float Reach = 8;

    /// <summary>Whether the drawing, moved to <paramref name="at"/>, still holds all that can be seen of its subtree.</summary>
    private bool Reaches(KeptDrawing kept, SKPoint at) =>
        Math.Abs(at.X - kept.RecordedAt.X) <= view.Width * Reach && Math.Abs(at.Y - kept.RecordedAt.Y) <= view.Height * Reach;

    /// <summary>
    /// Replays a kept drawing where its subtree now stands, and moves the subtree's drawn bounds with it. A drawing
    /// that reaches none of the pixels being drawn (a frame that redraws only a small change) is not replayed at all.
    /// </summary>
    private void Replay(Node node, SKCanvas canvas, KeptDrawing kept, SKPoint at, SKRect? clip, float radius)
    {
        var move = at - kept.RecordedAt;
        var shown = kept.Bounds;
        shown.Offset(move);
        Damage.Unite(ref reached, shown);
        if (Reached(shown, canvas, clip))
            DrawPicture(canvas, kept, move, clip, radius);
        var shift = at - kept.ShownAt;
        if (shift != SKPoint.Empty)
        {
            ShiftDrawnBounds(node, shift);
            kept.ShownAt = at;
        }
    }

    private static bool Reached(SKRect shown, SKCanvas canvas, SKRect? clip)
    {
        var device = canvas.DeviceClipBounds;
        return shown.IntersectsWith(new SKRect(device.Left, device.Top, device.Right, device.Bottom)) && (clip is not { } c || shown.IntersectsWith(c));
    }

    // One rounded shape serves every clip: the canvas copies it, and a shape made per clip lived on in native memory
    // until the collector got round to it, tens of thousands of them between two collections.
    private readonly SKRoundRect roundClip = new();

    private void ClipTo(SKCanvas canvas, SKRect clip, float radius)
    {
        if (radius > 0)
        {
            roundClip.SetRect(clip, radius, radius);
            canvas.ClipRoundRect(roundClip, antialias: true);
        }
        else
            canvas.ClipRect(clip);
    }

    private void DrawPicture(SKCanvas canvas, KeptDrawing kept, SKPoint move, SKRect? clip, float radius)
    {
        canvas.Save();
        if (!kept.ClipInside && clip is { } cr)
            ClipTo(canvas, cr, radius);

        if (move != SKPoint.Empty)
            canvas.Translate(move.X, move.Y);
        canvas.DrawPicture(kept.Picture);
        canvas.Restore();
    }

    private static void ShiftDrawnBounds(Node node, SKPoint shift)
    {
        if (!node.ActiveSelf)
            return;
        var b = node.DrawnBounds;
        if (!b.IsEmpty)
            node.DrawnBounds = new SKRect(b.Left + shift.X, b.Top + shift.Y, b.Right + shift.X, b.Bottom + shift.Y);
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
            ShiftDrawnBounds(children[i], shift);
    }

    private void Body(Node node, SKCanvas canvas, float height, float scale, float alpha, SKRect? clip, float radius, SKMatrix matrix, SKSize skSize,
        ref int sequence)
    {
        node.DrawnBounds = BoundsOf(node, matrix, skSize);
        Damage.Unite(ref reached, node.DrawnBounds);
        foreach (var c in node.Components)
        {
            if (c is not Graphic g || !c.Enabled)
                continue;
            if (!Visible(matrix, skSize, clip, canvas))
                continue;
            canvas.Save();
            if (clip is { } cr)
                ClipTo(canvas, cr, radius);
            canvas.SetMatrix(matrix);
            g.Paint(canvas, skSize, alpha);
            canvas.Restore();
        }

        var clipper = node.Parts.Clip;
        if (clipper is { Enabled: true })
        {
            clipsFound++;
            var bounds = Map(matrix, new SKRect(0, 0, skSize.Width, skSize.Height));
            clip = clip is { } outer ? Intersect(outer, bounds) : bounds;
            radius = Math.Max(radius, clipper.CornerRadius * scale);
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
            Walk(children[i], canvas, height, scale, alpha, clip, radius, ref sequence);
    }

    /// <summary>The bounds of a rectangle under a flat matrix, worked out here: every node of every walk needs one.</summary>
    internal static SKRect Map(SKMatrix m, SKRect r)
    {
        float X(float x, float y) => m.ScaleX * x + m.SkewX * y + m.TransX;
        float Y(float x, float y) => m.SkewY * x + m.ScaleY * y + m.TransY;
        if (m.Persp0 != 0 || m.Persp1 != 0 || m.Persp2 != 1)
            return m.MapRect(r);
        float x0 = X(r.Left, r.Top), x1 = X(r.Right, r.Top), x2 = X(r.Right, r.Bottom), x3 = X(r.Left, r.Bottom);
        float y0 = Y(r.Left, r.Top), y1 = Y(r.Right, r.Top), y2 = Y(r.Right, r.Bottom), y3 = Y(r.Left, r.Bottom);
        return new SKRect(Math.Min(Math.Min(x0, x1), Math.Min(x2, x3)), Math.Min(Math.Min(y0, y1), Math.Min(y2, y3)),
            Math.Max(Math.Max(x0, x1), Math.Max(x2, x3)), Math.Max(Math.Max(y0, y1), Math.Max(y2, y3)));
    }

    internal static SKRect Intersect(SKRect a, SKRect b)
    {
        var r = SKRect.Intersect(a, b);
        return r.IsEmpty ? new SKRect(a.Left, a.Top, a.Left, a.Top) : r;
    }

    private static bool Visible(SKMatrix matrix, SKSize size, SKRect? clip, SKCanvas canvas)
    {
        var bounds = Map(matrix, new SKRect(0, 0, size.Width, size.Height));
        bounds.Inflate(Bleed, Bleed);
        var device = canvas.DeviceClipBounds;
        if (!bounds.IntersectsWith(new SKRect(device.Left, device.Top, device.Right, device.Bottom)))
            return false;
        return clip is not { } c || bounds.IntersectsWith(c);
    }

    /// <summary>Draws a detached tree into straight RGBA pixels at once, at its own size.</summary>
    public static byte[] DrawOffscreen(Node root, int width, int height, out SKImage image)
    {
        root.Pivot = Vector2.Zero;
        root.AnchoredPosition = Vector2.Zero;
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var surface = SKSurface.Create(info);
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        new Renderer().DrawTree(canvas, [root], root.Height, width / Math.Max(1, root.Width));
        image = surface.Snapshot();
        var pixels = new byte[width * height * 4];
        unsafe
        {
            fixed (byte* p = pixels)
                surface.ReadPixels(info, (nint)p, width * 4, 0, 0);
        }

        return pixels;
    }
}

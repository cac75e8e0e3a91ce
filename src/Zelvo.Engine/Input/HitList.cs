using System.Numerics;
using SkiaSharp;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;

namespace Zelvo.Engine.Input;

/// <summary>
/// What the pointer can hit, in the order the tree is drawn (lifted layers above the rest), kept while the scene's
/// <see cref="Scene.HitVersion"/> stands. Each entry names the clips around it rather than their pixels, which are
/// worked out at each look-up: a drag moves things every frame without changing what can be hit.
/// </summary>
internal sealed class HitList
{
    private readonly List<Entry> entries = [];
    private readonly List<ClipArea> clips = [];
    private readonly List<Lifted> lifted = [];
    private Scene? scene;
    private int version;
    private int lookUp;

    private readonly record struct Entry(Graphic Graphic, int Clip);

    private readonly record struct Lifted(Node Node, int Order, int Sequence, int Clip, bool Blocks);

    /// <summary>A clipping node and the clip around it (-1 for none); its pixels are those of the last look-up that asked.</summary>
    private struct ClipArea(Node node, int outer)
    {
        public readonly Node Node = node;
        public readonly int Outer = outer;
        public int WorkedOut = -1;
        public SKRect Pixels;
    }

    /// <summary>Adds every graphic hit at a point to a list, topmost first; stops after <paramref name="limit"/>.</summary>
    public void HitsAt(Scene current, Vector2 position, List<Graphic> into, int limit = int.MaxValue)
    {
        if (scene != current || version != current.HitVersion)
            Collect(current);
        lookUp++;
        var pixel = new SKPoint(position.X, current.Size.Y - position.Y);
        for (var i = entries.Count - 1; i >= 0 && into.Count < limit; i--)
        {
            var e = entries[i];
            if (e.Clip >= 0 && !ClipPixels(e.Clip, current.Size.Y).Contains(pixel))
                continue;
            var node = e.Graphic.Node;
            if (!node.TryWorldInverse(out var toLocal))
                continue;
            var local = Vector2.Transform(position, toLocal);
            var r = node.LocalRect;
            if (!r.Contains(local))
                continue;
            if (e.Graphic.HitsAt(new SKPoint(local.X - r.XMin, r.YMax - local.Y), new SKSize(r.Width, r.Height)))
                into.Add(e.Graphic);
        }
    }

    /// <summary>Lets go of a list that no longer matches its scene, so that it keeps no page (or restarted scene) alive.</summary>
    public void DropIfStale(Scene current)
    {
        if (scene != null && (scene != current || version != current.HitVersion))
            Clear();
    }

    public void Clear()
    {
        entries.Clear();
        clips.Clear();
        scene = null;
    }

    private SKRect ClipPixels(int index, float height)
    {
        var area = clips[index];
        if (area.WorkedOut == lookUp)
            return area.Pixels;
        var size = area.Node.Size;
        var bounds = Renderer.Map(Renderer.PixelMatrix(area.Node, height, 1), new SKRect(0, 0, size.X, size.Y));
        area.Pixels = area.Outer >= 0 ? Renderer.Intersect(ClipPixels(area.Outer, height), bounds) : bounds;
        area.WorkedOut = lookUp;
        clips[index] = area;
        return area.Pixels;
    }

    private void Collect(Scene current)
    {
        Clear();
        scene = current;
        version = current.HitVersion;
        var sequence = 0;
        Walk(current.Root, -1, true, false, ref sequence);
        Walk(current.PersistentRoot, -1, true, false, ref sequence);
        // Layers found inside lifted subtrees join the queue as they are found.
        var done = 0;
        while (done < lifted.Count)
        {
            var batch = lifted.Skip(done).OrderBy(l => l.Order).ThenBy(l => l.Sequence).ToList();
            done = lifted.Count;
            foreach (var l in batch)
                Walk(l.Node, l.Clip, l.Blocks, true, ref sequence);
        }

        lifted.Clear();
    }

    private void Walk(Node node, int clip, bool blocks, bool liftedRoot, ref int sequence)
    {
        if (!node.ActiveSelf || !node.IsAlive)
            return;
        sequence++;
        if (!liftedRoot && node.Parts.SortLayer is { Enabled: true } layer)
        {
            lifted.Add(new Lifted(node, layer.Order, sequence, clip, blocks));
            return;
        }

        if (node.Parts.Group is { Enabled: true } group)
            blocks &= group.BlocksHits;
        var size = node.Size;
        if (size.X < 0 || size.Y < 0)
            return;
        if (blocks)
        {
            foreach (var c in node.Components)
            {
                if (c is Graphic { Enabled: true, HitTarget: true } g)
                    entries.Add(new Entry(g, clip));
            }
        }

        if (node.Parts.Clip is { Enabled: true })
        {
            clips.Add(new ClipArea(node, clip));
            clip = clips.Count - 1;
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
            Walk(children[i], clip, blocks, false, ref sequence);
    }
}

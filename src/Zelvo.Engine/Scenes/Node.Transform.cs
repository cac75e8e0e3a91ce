using System.Numerics;
using SkiaSharp;

namespace Zelvo.Engine.Scenes;

public sealed partial class Node
{
    // What a node keeps of its size and world matrix. A change marks the node's whole subtree stale, and a node is
    // never fresh under a stale parent (working either out asks the parent first), so marking stops at a stale node.
    private Matrix3x2 world = Matrix3x2.Identity, inverse = Matrix3x2.Identity;
    private bool worldStale = true, inverseStale = true, invertible;

    public Vector2 AnchorMin { get => anchorMin; set => SetRect(ref anchorMin, value, parentLayout: true, sized: true); }
    public Vector2 AnchorMax { get => anchorMax; set => SetRect(ref anchorMax, value, parentLayout: true, sized: true); }
    public Vector2 Pivot { get => pivot; set => SetRect(ref pivot, value, parentLayout: false, sized: false); }
    public Vector2 AnchoredPosition { get => anchoredPosition; set => SetPosition(value); }
    public Vector2 SizeDelta { get => sizeDelta; set => SetRect(ref sizeDelta, value, parentLayout: true, sized: true); }

    /// <summary>Depth offset; stored but not drawn (animation clips keep height in it).</summary>
    public float Z { get => z; set => z = value; }

    public Vector3 LocalScale
    {
        get => scale;
        set
        {
            if (scale == value)
                return;
            scale = value;
            TransformChanged();
        }
    }

    /// <summary>Euler angles in degrees; z turns counter-clockwise, a half turn about x or y flips.</summary>
    public Vector3 LocalEuler
    {
        get => rotation;
        set
        {
            if (rotation == value)
                return;
            rotation = value;
            TransformChanged();
        }
    }

    /// <summary>The pivot's place in the parent's space (x, y) with the depth offset.</summary>
    public Vector3 LocalPosition
    {
        get
        {
            var p = PivotInParent();
            return new Vector3(p, z);
        }
        set
        {
            var p = PivotInParent();
            z = value.Z;
            AnchoredPosition = anchoredPosition + new Vector2(value.X, value.Y) - p;
        }
    }

    /// <summary>Sets anchors, pivot, position and size at once.</summary>
    public Node Place(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size)
    {
        if (this.anchorMin == anchorMin && this.anchorMax == anchorMax && this.pivot == pivot && anchoredPosition == position && sizeDelta == size)
            return this;
        if (this.anchorMin != anchorMin || this.anchorMax != anchorMax || sizeDelta != size)
        {
            Scene?.BumpHits();
            PlaceChanged();
        }

        this.anchorMin = anchorMin;
        this.anchorMax = anchorMax;
        this.pivot = pivot;
        anchoredPosition = position;
        sizeDelta = size;
        RectChanged(parentLayout: true);
        return this;
    }

    /// <summary>The parent's rectangle size, or the scene's size for a top node.</summary>
    private Vector2 ParentSize => Parent?.Size ?? Scene?.Size ?? Vector2.Zero;

    private Vector2 size;
    private bool sizeStale = true;

    /// <summary>The rectangle's size; kept until this rectangle or one above it changes, since it is asked for all the way up.</summary>
    public Vector2 Size
    {
        get
        {
            if (!sizeStale)
                return size;
            size = (anchorMax - anchorMin) * ParentSize + sizeDelta;
            sizeStale = false;
            return size;
        }
    }
    public float Width => Size.X;
    public float Height => Size.Y;

    /// <summary>The rectangle in the node's own space (the pivot at the origin).</summary>
    public Rect LocalRect
    {
        get
        {
            var size = Size;
            return new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>Sets the size along one axis, keeping the anchors.</summary>
    public void SetSize(int axis, float value)
    {
        var delta = value - (anchorMax - anchorMin)[axis] * ParentSize[axis];
        var sd = sizeDelta;
        sd[axis] = delta;
        SizeDelta = sd;
    }

    private Vector2 PivotInParent()
    {
        var parentRect = Parent?.LocalRect ?? new Rect(0, 0, ParentSize.X, ParentSize.Y);
        var reference = Vector2.Lerp(anchorMin, anchorMax, pivot);
        if (anchorMin == anchorMax)
            reference = anchorMin;
        return parentRect.Min + reference * parentRect.Size + anchoredPosition;
    }

    public Matrix3x2 LocalMatrix
    {
        get
        {
            var p = PivotInParent();
            if (rotation == Vector3.Zero)
                return new Matrix3x2(scale.X, 0, 0, scale.Y, p.X, p.Y);
            var sx = scale.X * MathF.Cos(rotation.Y * MathF.PI / 180f);
            var sy = scale.Y * MathF.Cos(rotation.X * MathF.PI / 180f);
            return Matrix3x2.CreateScale(sx, sy) * Matrix3x2.CreateRotation(rotation.Z * MathF.PI / 180f) * Matrix3x2.CreateTranslation(p);
        }
    }

    /// <summary>From this node's own space to world (design) space.</summary>
    public Matrix3x2 WorldMatrix
    {
        get
        {
            if (!worldStale)
                return world;
            world = Parent == null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;
            worldStale = false;
            return world;
        }
    }

    public Vector3 WorldPosition
    {
        get => new(Vector2.Transform(Vector2.Zero, WorldMatrix), WorldZ());
        set
        {
            var target = new Vector2(value.X, value.Y);
            var local = Parent == null ? target : Parent.WorldToLocal(target);
            LocalPosition = new Vector3(local, value.Z - (Parent?.WorldZ() ?? 0));
        }
    }

    /// <summary>The depth offsets of this node and every node above it, added up.</summary>
    private float WorldZ()
    {
        var sum = 0f;
        for (var n = this; n != null; n = n.Parent)
            sum += n.z;
        return sum;
    }

    public Vector3 LossyScale
    {
        get
        {
            var p = Parent?.LossyScale ?? Vector3.One;
            return new Vector3(p.X * scale.X, p.Y * scale.Y, p.Z * scale.Z);
        }
    }

    /// <summary>The four corners in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public Vector2[] WorldCorners()
    {
        var r = LocalRect;
        var m = WorldMatrix;
        return
        [
            Vector2.Transform(new Vector2(r.XMin, r.YMin), m),
            Vector2.Transform(new Vector2(r.XMin, r.YMax), m),
            Vector2.Transform(new Vector2(r.XMax, r.YMax), m),
            Vector2.Transform(new Vector2(r.XMax, r.YMin), m),
        ];
    }

    /// <summary>The axis-aligned bounds of the rectangle in world space.</summary>
    public Rect WorldRect
    {
        get
        {
            var c = WorldCorners();
            var min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
            var max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
            return Rect.FromMinMax(min, max);
        }
    }

    /// <summary>
    /// Whether any of a part of this node (in its own space; the whole rectangle when null) can be seen now: the node
    /// is shown, no fade above it is all the way out, and the part meets the window and every clip above it. What
    /// animates by itself asks for frames only while this holds.
    /// </summary>
    public bool InView(Rect? part = null)
    {
        if (Scene is not { } scene || !ActiveInHierarchy || !IsAlive)
            return false;
        var seen = Overlap(Bounds(WorldMatrix, part ?? LocalRect), new Rect(0, 0, scene.Size.X, scene.Size.Y));
        for (var n = this; n != null && seen.Width > 0 && seen.Height > 0; n = n.Parent)
        {
            if (n.Parts.Group is { Enabled: true, Alpha: <= 0.001f })
                return false;
            if (n != this && n.Parts.Clip is { Enabled: true })
                seen = Overlap(seen, n.WorldRect);
        }

        return seen.Width > 0 && seen.Height > 0;
    }

    private static Rect Bounds(Matrix3x2 m, Rect r)
    {
        var a = Vector2.Transform(r.Min, m);
        var b = Vector2.Transform(new Vector2(r.XMin, r.YMax), m);
        var c = Vector2.Transform(r.Max, m);
        var d = Vector2.Transform(new Vector2(r.XMax, r.YMin), m);
        return Rect.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    private static Rect Overlap(Rect a, Rect b)
    {
        var min = Vector2.Max(a.Min, b.Min);
        return Rect.FromMinMax(min, Vector2.Max(min, Vector2.Min(a.Max, b.Max)));
    }

    public Vector2 WorldToLocal(Vector2 worldPoint) => Vector2.Transform(worldPoint, TryWorldInverse(out var inv) ? inv : Matrix3x2.Identity);

    public Vector2 LocalToWorld(Vector2 localPoint) => Vector2.Transform(localPoint, WorldMatrix);

    public bool ContainsWorldPoint(Vector2 worldPoint) =>
        TryWorldInverse(out var inv) && LocalRect.Contains(Vector2.Transform(worldPoint, inv));

    /// <summary>From world space to this node's own space, kept as long as the world matrix is; false when a scale of zero flattens the node.</summary>
    public bool TryWorldInverse(out Matrix3x2 toLocal)
    {
        if (inverseStale || worldStale)
        {
            invertible = Matrix3x2.Invert(WorldMatrix, out inverse);
            inverseStale = false;
        }

        toLocal = inverse;
        return invertible;
    }


    private void SetRect(ref Vector2 field, Vector2 value, bool parentLayout, bool sized)
    {
        if (field == value)
            return;
        field = value;
        // A size can turn negative, which hides a subtree from the pointer.
        if (sized)
        {
            Scene?.BumpHits();
            PlaceChanged();
        }

        RectChanged(parentLayout);
    }

    private void SetPosition(Vector2 value)
    {
        if (anchoredPosition == value)
            return;
        anchoredPosition = value;
        MoveChanged();
        // Its own drawing stays as it was, to be replayed where it now stands; the drawings above held it where it stood.
        Parent?.BumpPaintVersion();
        Scene?.MarkVisualChange(this);
    }

    private void RectChanged(bool parentLayout)
    {
        TransformChanged();
        MarkLayoutDirty();
        if (parentLayout)
            Parent?.MarkLayoutDirty();
    }

    private void TransformChanged()
    {
        MoveChanged();
        MarkVisualChange();
    }

    private void MoveChanged() => Stale(sizeToo: false);

    /// <summary>Marks size and world matrix stale: the node's rectangle, or the one it hangs in, changed.</summary>
    internal void PlaceChanged() => Stale(sizeToo: true);

    /// <summary>Marks the world matrices, and the sizes too when asked, of this node and everything under it to be worked out again.</summary>
    private void Stale(bool sizeToo)
    {
        if (worldStale && (sizeStale || !sizeToo))
            return;
        worldStale = inverseStale = true;
        sizeStale |= sizeToo;
        foreach (var c in children)
            c.Stale(sizeToo);
    }

    public void MarkVisualChange()
    {
        BumpPaintVersion();
        Scene?.MarkVisualChange(this);
    }

    /// <summary>The device pixels this node's pictures could cover when it was last drawn; empty if it never was.</summary>
    public SKRect DrawnBounds { get; internal set; } = SKRect.Empty;

    /// <summary>Asks the layout pass to arrange this node's children again before the next draw.</summary>
    public void MarkLayoutDirty() => Scene?.MarkLayoutDirty(this);
}

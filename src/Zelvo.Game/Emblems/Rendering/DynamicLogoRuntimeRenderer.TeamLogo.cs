/*
 * Builds a team logo as a tree of nodes under the render root: the badge first, then a motif
 * container, then the motifs. MotifContainer and CopyChain recreate the coordinate space of the
 * editor's badge, so that positions stored in a layout land on the same spot at another picture
 * size. BuildMotif fills the container in drawing order, which makes the order of its calls the
 * stacking order. A missing catalogue or badge texture fails the whole logo, while a missing motif
 * is only left out.
 */
using System.Numerics;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Emblems.Catalogues;
using Zelvo.Game.Emblems.Document;
using Zelvo.Game.Emblems.Logos;

namespace Zelvo.Game.Emblems.Rendering;

public sealed partial class DynamicLogoRuntimeRenderer
{
    /// <summary>Share of a picture's shorter side that a full outline (stroke 1) takes; the editor draws it alike.</summary>
    public const float StrokeShare = 0.04f;

    /// <summary>
    /// The badge over the whole root, and the motifs on it in the editor's badge space: drawn by ascending depth,
    /// equal depths in document order, each mirror twin directly behind its motif.
    /// </summary>
    public bool BuildTeamLogoVisual(Node root, DynamicLogoLayout layout, int layer)
    {
        var db = settings?.logoDB;
        if (db == null)
        {
            log.Error(Tag, "DynamicLogoRuntimeRenderer: LogoDB not found. Assign it on DynamicLogoRuntimeSettings.");
            return false;
        }

        // The first badge item counts and further ones are ignored. A layout without one borrows
        // the fallback layout's badge.
        var badgeItem = layout.Items?.FirstOrDefault(i => i?.ItemType == "badge") ?? CreateFallbackTeamLogoLayout().Items![0]!;
        // An unknown badge id gives the catalogue's first badge rather than a failure.
        var plan = LogoDB.GetPlanById(db.Badges, badgeItem.ItemId) ?? db.Badges.FirstOrDefault();
        if (plan?.texture == null)
        {
            log.Error(Tag, "DynamicLogoRuntimeRenderer: no valid badge texture for item_id=" + badgeItem.ItemId);
            return false;
        }

        var badgeImage = new Image { Picture = plan.texture, Color = DynamicLogoColorUtility.Parse(badgeItem.Color), HitTarget = false };
        var badge = new Node("Badge");
        badge.AddComponent(badgeImage);
        badge.SetParent(root, keepWorld: false);
        Stretch(badge);
        // The badge is stretched over the root, so the root's size is the badge's size.
        AssignOutline(badgeImage, SizeOf(root), badgeItem.Stroke, DynamicLogoColorUtility.Parse(badgeItem.EdgeColor));

        var container = MotifContainer(badge);
        // The sort is stable and pictures are appended one after another, so a later item of equal
        // depth lies on top.
        var motifs = (layout.Items ?? []).Where(i => i?.ItemType == "motif").Select(i => i!).OrderBy(i => i.Depth);
        foreach (var item in motifs)
            BuildMotif(container, item, db);
        return true;
    }

    private Node MotifContainer(Node badge)
    {
        var coordinates = new Node("MotifsCoordinateRoot");
        coordinates.SetParent(badge, keepWorld: false);
        var runtime = SizeOf(badge);
        var reference = SizeOf(settings?.referenceBadgeRef);
        // Without a measurable badge on both sides there is no ratio to apply, so positions are
        // then used unscaled.
        if (runtime.X <= 0.01f || runtime.Y <= 0.01f || reference.X <= 0.01f || reference.Y <= 0.01f)
        {
            Stretch(coordinates);
        }
        else
        {
            coordinates.Place(badge.Pivot, badge.Pivot, settings!.referenceBadgeRef!.Pivot, Vector2.Zero, reference);
            coordinates.LocalEuler = Vector3.Zero;
            // The node keeps the editor badge's size and is scaled as a whole. With a 300 x 440
            // reference and a 150 x 220 badge both factors are 0.5, so a motif at X 100 appears 50
            // from the origin.
            coordinates.LocalScale = new Vector3(runtime.X / reference.X, runtime.Y / reference.Y, 1);
        }

        return CopyChain(coordinates) ?? MakeStretched("RuntimeMotifsContainer", coordinates);
    }

    /// <summary>Copies the rectangles from below the editor's badge down to its motif container, so positions mean the same.</summary>
    private Node? CopyChain(Node coordinates)
    {
        var badge = settings?.referenceBadgeRef;
        var target = settings?.referenceMotifsContainer;
        // The descent check also guarantees that the walk up from the container reaches the badge.
        // A container that is the badge itself would give an empty chain, so the caller makes a
        // stretched one.
        if (badge == null || target == null || !target.IsDescendantOf(badge) || target == badge)
            return null;
        var chain = new List<Node>();
        // Inserting at the front turns the upward walk into top-down order, so a parent is copied
        // before its child.
        for (var n = target; n != badge; n = n.Parent!)
            chain.Insert(0, n);
        var parent = coordinates;
        foreach (var source in chain)
        {
            var copy = new Node(source == target ? "RuntimeMotifsContainer" : source.Name);
            copy.SetParent(parent, keepWorld: false);
            // Only the rectangle, scale and rotation are taken over; components of the editor's
            // nodes are not.
            copy.Place(source.AnchorMin, source.AnchorMax, source.Pivot, source.AnchoredPosition, source.SizeDelta);
            copy.LocalScale = source.LocalScale;
            copy.LocalEuler = source.LocalEuler;
            parent = copy;
        }

        return parent;
    }

    private static Node MakeStretched(string name, Node parent)
    {
        var node = new Node(name);
        node.SetParent(parent, keepWorld: false);
        Stretch(node);
        return node;
    }

    private void BuildMotif(Node container, DynamicLogoLayoutItem item, LogoDB db)
    {
        var plan = db.GetMotifById(item.ItemId);
        if (plan?.texture == null)
        {
            log.Warning(Tag, "DynamicLogoRuntimeRenderer: motif not found item_id=" + item.ItemId);
            return;
        }

        // Zero or negative scale counts as unset and becomes 1, while a tiny positive one such as
        // 0.0002 is raised to 0.001.
        var scale = item.Scale > 0 ? item.Scale : 1;
        scale = MathF.Max(scale, 0.001f);
        // The twin is made before the motif, so it comes earlier among the children and lies
        // behind.
        Node? twin = item.HasMirror ? MakePicture(settings?.motifMirrorPrefab, "RuntimeMotifMirror", container) : null;
        var motif = MakePicture(settings?.motifPrefab, "RuntimeMotif_" + item.ItemId, container);
        foreach (var node in new[] { twin, motif })
        {
            if (node == null)
                continue;
            var image = node.Get<Image>() ?? node.GetInChildren<Image>(true) ?? node.AddComponent(new Image());
            // A node without a size of its own takes the texture's, at least 1 x 1. This must come
            // before the outline, which is measured from the node.
            if (node.Size.LengthSquared() <= 0.01f)
                node.SizeDelta = Vector2.Max(new Vector2(plan.texture.Size.Width, plan.texture.Size.Height), Vector2.One);
            // The twin is reflected across the container's vertical axis: X 30 at scale 2 becomes
            // X -30 with a horizontal scale of -2.
            var flip = node == twin ? -1 : 1;
            node.LocalScale = new Vector3(scale * flip, scale, scale);
            node.LocalPosition = new Vector3(item.X * flip, item.Y, item.Z);
            node.LocalEuler = new Vector3(0, 0, node == twin ? 0 : item.Rotation);
            image.Picture = plan.texture;
            image.Color = DynamicLogoColorUtility.Parse(item.Color);
            image.HitTarget = false;
            image.Enabled = true;
            AssignOutline(image, SizeOf(node), item.Stroke, DynamicLogoColorUtility.Parse(item.EdgeColor));
            // Templates may bring behaviours along; these are switched off and only the graphics
            // stay enabled.
            foreach (var c in node.SelfAndDescendants().SelectMany(n => n.Components))
            {
                if (c is not Graphic)
                    c.Enabled = false;
            }
        }
    }

    private static Node MakePicture(Func<Node>? template, string name, Node container)
    {
        var node = template?.Invoke() ?? new Node();
        // An image on the node or below it will do, and BuildMotif searches in the same order, so
        // it finds the one ensured here.
        if (node.Get<Image>() == null && node.GetInChildren<Image>(true) == null)
            node.AddComponent(new Image());
        node.Name = name;
        node.SetActive(true);
        node.SetParent(container, keepWorld: false);
        return node;
    }

    /// <summary>An outline of stroke x 4% of the picture's shorter side; none without settings, when off or when too thin.</summary>
    public void AssignOutline(Image image, Vector2 size, float stroke, Color color)
    {
        if (settings is not { useEdgeDetectionShader: true } || stroke <= 0.0001f)
        {
            image.OutlineWidth = 0;
            return;
        }

        // A full stroke on a 150 x 220 picture is 1 x 0.04 x 150 = 6 wide.
        image.OutlineWidth = stroke * StrokeShare * MathF.Max(1, MathF.Min(size.X, size.Y));
        image.OutlineColor = color;
    }
}

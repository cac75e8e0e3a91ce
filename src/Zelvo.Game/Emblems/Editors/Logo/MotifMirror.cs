/*
 * Keeps a second image as the reflection of a motif. Init binds it to the motif and sets picture,
 * colour and sibling place; after that Update copies position, scale, picture and outline through
 * UpdateTransform. Colour and sibling place are not copied there, so a change to the motif's own
 * does not reach the twin by this path.
 */
using System.Numerics;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Resources;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Emblems.Editors.Logo;

/// <summary>The left-right twin of a motif; it follows the motif while dragged and goes when the motif goes.</summary>
public sealed class MotifMirror : Component
{
    public Node? RefrenceObject;

    public void Init(Node reference, Picture? texture, int depth, Color mainColor)
    {
        RefrenceObject = reference;
        var image = Get<Image>();
        if (image != null)
        {
            image.Picture = texture;
            image.Color = mainColor;
        }

        Node.SiblingIndex = depth;
        UpdateTransform();
    }

    /// <summary>Mirrored about the container's vertical centre line; never turned.</summary>
    public void UpdateTransform()
    {
        if (RefrenceObject == null)
            return;
        var p = RefrenceObject.LocalPosition;
        var s = RefrenceObject.LocalScale;
        // For a motif at (40, 10) with X scale 2, the twin sits at (-40, 10) with X scale -2.
        Node.LocalPosition = new Vector3(-p.X, p.Y, p.Z);
        Node.LocalScale = new Vector3(-s.X, s.Y, s.Z);
        if (Get<Image>() is { } image && RefrenceObject.Get<Image>() is { } source)
        {
            image.Picture = source.Picture;
            image.OutlineWidth = source.OutlineWidth;
            image.OutlineColor = source.OutlineColor;
        }
    }

    protected override void Update()
    {
        if (RefrenceObject is not { IsAlive: true })
        {
            Node.Scene?.Destroy(Node);
            return;
        }

        UpdateTransform();
    }
}

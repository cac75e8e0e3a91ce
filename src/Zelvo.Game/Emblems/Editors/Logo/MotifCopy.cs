using System.Numerics;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Emblems.Logos;

namespace Zelvo.Game.Emblems.Editors.Logo;

/// <summary>What the two older drag items share: a dropped palette item leaves a copy that becomes a motif.</summary>
internal static class MotifCopy
{
    /// <summary>A copy of the dragged item in the surface's container at the item's place, registered by the canvas.</summary>
    public static Node Make(Node dragged, CustomDropSurface surface, Action<Node> asMotif)
    {
        var copy = dragged.Scene!.Instantiate(dragged.Template ?? (() => new Node("Motif")), surface.Container);
        copy.WorldPosition = dragged.WorldPosition;
        copy.LocalScale = Vector3.One;
        asMotif(copy);
        if (copy.Get<CustomDropSurface>() == null)
            copy.AddComponent(new CustomDropSurface { containerTransform = surface.Container });
        copy.Get<AddMotifOnClick>()?.Destroy();
        if (copy.Get<Image>() is { } image && dragged.Get<Image>() is { } mine)
        {
            image.Picture = mine.Picture;
            image.Color = mine.Color;
            image.HitTarget = true;
        }

        LogoMaker.Instance?.AddMotif(copy);
        return copy;
    }
}

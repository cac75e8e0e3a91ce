using Zelvo.Engine.Drawing;
using Zelvo.Engine.Resources;

namespace Zelvo.Game.Emblems.Catalogues;

/// <summary>One choice of a face-part type: its pictures, the colours it may take and its height and size ranges.</summary>
public sealed class FacePart
{
    /// <summary>Face-part types; the numbers are stored nowhere but kept stable all the same.</summary>
    public enum Type
    {
        Head = 0,
        Eyes = 1,
        Nose = 2,
        Lip = 3,
        Hairs = 4,
        FacialHair = 5,
        Eyebrows = 6,
        Shirt = 7,
        Glasses = 8,
        Hat = 9,
        Extra = 10,
    }

    public string? itemId { get; init; }
    public Color[]? Colors { get; init; }
    public float MinYChange { get; init; } = -0.1f;
    public float MaxYChange { get; init; } = 0.1f;
    public float MinScale { get; init; } = 0.95f;
    public float MaxScale { get; init; } = 1.05f;
    public Picture? texture { get; init; }
    public Picture? FronTexture { get; init; }

    /// <summary>One picture per colour: a picture's position is its colour index.</summary>
    public Picture?[]? TextureArray { get; init; }

    public bool HasColor => Colors is { Length: > 0 };
    public bool HasTextureArray => TextureArray is { Length: > 0 };

    /// <summary>The item id, else the name of the picture in use for this colour, of the front picture, or of the picture.</summary>
    public string ID(int colorIndex)
    {
        if (!string.IsNullOrEmpty(itemId))
            return itemId;
        if (HasTextureArray)
        {
            var pic = TextureArray![FaceDB.Mod(colorIndex, TextureArray.Length)];
            return pic != null ? PictureNames.Short(pic) : "";
        }

        var shown = FronTexture ?? texture;
        return shown != null ? PictureNames.Short(shown) : "";
    }
}

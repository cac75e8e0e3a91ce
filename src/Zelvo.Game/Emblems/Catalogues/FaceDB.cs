using SkiaSharp;
using Zelvo.Engine.Drawing;

namespace Zelvo.Game.Emblems.Catalogues;

/// <summary>The face parts by type, and the skin tones. Never changed once loaded.</summary>
public sealed class FaceDB
{
    public FacePartCollection?[] collection { get; init; } = [];
    public Color[] BaseColors { get; init; } = [];

    /// <summary>The parts of one type, with their drawing depths and whether a face may go without one.</summary>
    public sealed class FacePartCollection
    {
        public FacePart.Type type { get; init; }
        public int Depth { get; init; }
        public int FrontDepth { get; init; }
        public bool CanBeNone { get; init; }
        public float NoneProbability { get; init; } = 0.1f;
        public bool UseBaseColorIndex { get; init; }
        public FacePart?[]? parts { get; init; }

        /// <summary>Where the parts' pictures sit in the 200 x 200 face frame (y down); the front pictures' place.</summary>
        public SKRect Box { get; init; }
        public SKRect FrontBox { get; init; }

        public bool HasColor(FacePart? part) => part != null && part.HasColor && !UseBaseColorIndex;
    }

    /// <summary>A non-negative remainder, so that any stored index picks an entry.</summary>
    public static int Mod(int value, int count) => count <= 0 ? 0 : ((value % count) + count) % count;

    public FacePartCollection? GetCollection(FacePart.Type type) => collection.FirstOrDefault(c => c != null && c.type == type);

    public static string NormalizeItemId(FacePart.Type type, string? id) => string.IsNullOrEmpty(id) ? "" : id.Trim();

    /// <summary>
    /// The index of the part an id names in the type's collection, or -1. An id that names one colour picture of a
    /// part also gives that picture's colour index; otherwise the colour index stays the fallback.
    /// </summary>
    public int GetPartIndexAndColorIndexById(FacePart.Type type, string? id, int fallbackColorIndex, out int colorIndex)
    {
        colorIndex = fallbackColorIndex;
        var c = GetCollection(type);
        if (c?.parts == null || string.IsNullOrEmpty(id))
            return -1;
        var wanted = NormalizeItemId(type, id);
        for (var i = 0; i < c.parts.Length; i++)
        {
            var part = c.parts[i];
            if (part == null)
                continue;
            var own = NormalizeItemId(type, part.itemId);
            if ((own.Length > 0 && Same(own, wanted)) || Same(NormalizeItemId(type, part.ID(0)), wanted))
                return i;
            if (!part.HasTextureArray)
                continue;
            for (var k = 0; k < part.TextureArray!.Length; k++)
            {
                var pic = part.TextureArray[k];
                if (pic != null && Same(NormalizeItemId(type, PictureNames.Short(pic)), wanted))
                {
                    colorIndex = k;
                    return i;
                }
            }
        }

        return -1;
    }

    public int GetPartIndexById(FacePart.Type type, string? id) => GetPartIndexAndColorIndexById(type, id, -1, out _);

    public FacePart? GetPartById(FacePart.Type type, string? id)
    {
        var index = GetPartIndexById(type, id);
        var parts = GetCollection(type)?.parts;
        return parts != null && index >= 0 && index < parts.Length ? parts[index] : null;
    }

    private static bool Same(string a, string b) => string.Equals(a, b, StringComparison.OrdinalIgnoreCase);
}

/*
 * Turns the drawing methods of FaceParts into separate part pictures, eight sample faces and a
 * JSON catalogue. The Types table drives both Make, which draws the kinds of each type in a
 * neutral tone, and WriteCatalogue, which describes the same parts under matching ids.
 * WriteCatalogue looks for back pictures on disk, so it has to run after they are written under
 * its output directory. Sample and Compose take another route and draw one whole face in real
 * colours on a shared canvas.
 */
using System.Text.Json;

namespace Zelvo.Workbench.Generators;

/// <summary>
/// Writes the face-part pictures (one file per part, in face-frame coordinates with a per-type view box) and the
/// catalogue that lists them with depths, colours and step ranges.
/// </summary>
public static class FaceArt
{
    /// <summary>A part type: its count, view box in the face frame, drawing depths and whether it may be absent.</summary>
    public sealed record PartType(
        string Type, int Count, (double X, double Y, double W, double H) Box, int Depth, int FrontDepth,
        bool CanBeNone, double NoneProbability, bool UseBaseColor, string[]? Colors, Action<Svg, int, Tone> Draw,
        (double X, double Y, double W, double H)? FrontBox = null, Func<Svg, int, Tone, bool>? Back = null);

    private static readonly Tone Tint = Style.Tintable;

    // Depths run back to front: hair behind the head, the head, the shirt over the neck, then the features.
    public static readonly PartType[] Types =
    [
        new("Head", 4, (50, 36, 100, 130), 1, 1, false, 0, true, null, FaceParts.Head),
        new("Eyes", 6, (64, 80, 72, 22), 7, 7, false, 0, false, ["#FFFFFF"], (s, i, _) => FaceParts.Eyes(s, i)),
        new("Nose", 5, (86, 90, 28, 28), 6, 6, false, 0, true, null, FaceParts.Nose),
        new("Lip", 5, (80, 116, 40, 26), 5, 5, false, 0, false, ["#FFFFFF"], (s, i, _) => FaceParts.Lips(s, i)),
        new("Hairs", 10, (40, 10, 120, 160), 0, 10, true, 0.1, false, FaceParts.HairColors, FaceParts.HairFront, (50, 10, 100, 94), FaceParts.HairBack),
        new("FacialHair", 6, (54, 90, 92, 80), 4, 4, true, 0.6, false, FaceParts.HairColors, FaceParts.FacialHair),
        new("Eyebrows", 5, (60, 64, 80, 20), 8, 8, false, 0, false, FaceParts.HairColors, FaceParts.Eyebrows),
        new("Shirt", 6, (20, 140, 160, 60), 2, 2, false, 0, false, FaceParts.KitColors, FaceParts.Shirt),
        new("Glasses", 3, (58, 76, 84, 30), 9, 9, true, 0.9, false, ["#FFFFFF"], (s, i, _) => FaceParts.Glasses(s, i)),
        new("Hat", 3, (30, 6, 116, 76), 11, 11, true, 1, false, FaceParts.KitColors, FaceParts.Hat),
        new("Extra", 3, (60, 84, 80, 36), 3, 3, true, 0.9, false, ["#FFFFFF"], (s, i, _) => FaceParts.Extra(s, i)),
    ];

    public static void Make(ArtSet set)
    {
        foreach (var type in Types)
        {
            for (int i = 0; i < type.Count; i++)
            {
                // Ids count from 1 while the drawing methods count from 0, so Nose3 is drawn with
                // i = 2. WriteCatalogue builds the same ids on its own, and the two must stay in
                // step.
                string id = type.Type + (i + 1);
                // A single listed colour leaves nothing to choose, so Eyes, with only #FFFFFF,
                // gets no tint tag. Head and Nose have null Colors but count as tinted through
                // UseBaseColor.
                bool tinted = type.UseBaseColor || type.Colors is { Length: > 1 };
                if (type.Back != null)
                {
                    var back = Part(type.Box);
                    // Back returns false when a kind has nothing behind the head, and then no file
                    // is added. HairBack does so for i = 1, which leaves Hairs2 with only its
                    // -front picture.
                    if (type.Back(back, i, Tint))
                    {
                        set.Add("faces", $"{type.Type}/{id}", back, "tint");
                    }

                    // A type with a Back needs a FrontBox too, or reading Value throws.
                    var front = Part(type.FrontBox!.Value);
                    type.Draw(front, i, Tint);
                    set.Add("faces", $"{type.Type}/{id}-front", front, "tint");
                }
                else
                {
                    var svg = Part(type.Box);
                    type.Draw(svg, i, Tint);
                    set.Add("faces", $"{type.Type}/{id}", svg, tinted ? "tint" : null);
                }
            }
        }

        for (int n = 0; n < 8; n++)
        {
            set.Add("faces", $"samples/sample{n + 1}", Sample(n));
        }
    }

    /// <summary>
    /// The corner of the box becomes the origin of the view box, so drawing code keeps its
    /// face-frame coordinates. Art has to stay inside the box to show.
    /// </summary>
    private static Svg Part((double X, double Y, double W, double H) box) => new(box.W, box.H, box.X, box.Y);

    /// <summary>A whole face in colour, from the same parts: used for checks and as gallery pictures.</summary>
    public static Svg Sample(int n, Action<Svg>? dress = null, int? hat = null)
    {
        var s = new Svg(FaceParts.Frame, FaceParts.Frame);
        // The multipliers spread n over the palettes: n = 7 picks skin 35 % 6 = 5, hair 21 % 6 = 3
        // and kit 7. A negative n can give a negative index, which throws.
        var skin = FaceParts.Tinted(FaceParts.Skins[(n * 5) % 6]);
        var hair = FaceParts.Tinted(FaceParts.HairColors[(n * 3) % 6]);
        var kit = FaceParts.Tinted(FaceParts.KitColors[n % 10]);
        // Here -1 leaves a part out. With n = 7 the face gets head 3, eyes 1, hair 7, beard 1 and
        // Extra 2, while n = 0, 3 and 6 have no beard.
        Compose(s, new Face(n % 4, n % 6, n % 5, n % 5, n % 10, n % 3 == 0 ? -1 : n % 6, n % 5, n % 6, n == 5 ? 1 : -1, hat ?? -1, n == 7 ? 2 : -1), skin, hair, kit, dress);
        return s;
    }

    /// <summary>
    /// Each number is a zero-based kind for the matching FaceParts method. Hair, Beard, Glasses,
    /// Hat and Extra may be negative for none; Compose draws the other six without a check.
    /// </summary>
    public sealed record Face(int Head, int Eyes, int Nose, int Lip, int Hair, int Beard, int Brows, int Shirt, int Glasses, int Hat, int Extra);

    /// <summary>Draws a face in depth order; <paramref name="dress"/> replaces the shirt when given.</summary>
    public static void Compose(Svg s, Face f, Tone skin, Tone hair, Tone kit, Action<Svg>? dress = null)
    {
        // The calls follow the depths in Types from 0 to 11, because later shapes cover earlier
        // ones. A depth changed there needs the call moved here, or whole faces and layered files
        // would stack differently.
        if (f.Hair >= 0)
        {
            FaceParts.HairBack(s, f.Hair, hair);
        }

        FaceParts.Head(s, f.Head, skin);
        if (dress != null)
        {
            dress(s);
        }
        else
        {
            FaceParts.Shirt(s, f.Shirt, kit);
        }

        if (f.Extra >= 0)
        {
            FaceParts.Extra(s, f.Extra);
        }

        if (f.Beard >= 0)
        {
            FaceParts.FacialHair(s, f.Beard, hair);
        }

        FaceParts.Lips(s, f.Lip);
        FaceParts.Nose(s, f.Nose, skin);
        FaceParts.Eyes(s, f.Eyes);
        FaceParts.Eyebrows(s, f.Brows, hair);
        if (f.Glasses >= 0)
        {
            FaceParts.Glasses(s, f.Glasses);
        }

        // A hat replaces the front hair, which would otherwise show around and below it, but the
        // back hair drawn first stays.
        if (f.Hair >= 0 && f.Hat < 0)
        {
            FaceParts.HairFront(s, f.Hair, hair);
        }

        if (f.Hat >= 0)
        {
            FaceParts.Hat(s, f.Hat, kit);
        }
    }

    /// <summary>The face catalogue: per type its depths and parts, per part its files, view box and colours.</summary>
    public static void WriteCatalogue(string outDir)
    {
        var collections = Types.Select(t => new
        {
            type = t.Type,
            depth = t.Depth,
            frontDepth = t.FrontDepth,
            canBeNone = t.CanBeNone,
            noneProbability = t.NoneProbability,
            useBaseColorIndex = t.UseBaseColor,
            box = Box(t.Box),
            frontBox = t.FrontBox is { } fb ? Box(fb) : null,
            parts = Enumerable.Range(1, t.Count).Select(i =>
            {
                string id = t.Type + i;
                // A type without Back has one picture, which is its texture. For the rest the file
                // on disk decides, so Hairs2 gets a null texture and keeps its fronTexture.
                bool hasBack = t.Back == null || File.Exists(Path.Combine(outDir, "faces", t.Type, id + ".svg"));
                return new
                {
                    itemId = id,
                    texture = hasBack ? $"faces/{t.Type}/{id}.svg" : null,
                    fronTexture = t.Back != null ? $"faces/{t.Type}/{id}-front.svg" : null,
                    colors = t.UseBaseColor ? null : t.Colors,
                    minYChange = -4.0,
                    maxYChange = 4.0,
                    minScale = 0.9,
                    maxScale = 1.1,
                };
            }).ToList(),
        });
        var doc = new { frame = new { width = FaceParts.Frame, height = FaceParts.Frame }, baseDepth = 3, baseColors = FaceParts.Skins, collection = collections };
        // Null values are dropped, so a reader meets a missing key and not a null. Property names
        // become JSON keys as they stand, and renaming one changes the format.
        var options = new JsonSerializerOptions { WriteIndented = true, DefaultIgnoreCondition = System.Text.Json.Serialization.JsonIgnoreCondition.WhenWritingNull };
        // The faces directory must exist already, since WriteAllText does not create it.
        File.WriteAllText(Path.Combine(outDir, "faces", "catalogue.json"), JsonSerializer.Serialize(doc, options) + "\n");
    }

    private static double[] Box((double X, double Y, double W, double H) b) => [b.X, b.Y, b.W, b.H];
}

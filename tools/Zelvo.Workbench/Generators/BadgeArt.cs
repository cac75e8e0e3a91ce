/*
 * Holds twelve silhouettes on a 256-unit square centred on 128 and turns each into a two-layer
 * badge. Make walks the table, builds each path string and hands it to Badge, which paints it once
 * as a rim and once more, shrunk, as the field.
 */
namespace Zelvo.Workbench.Generators;

/// <summary>Twelve club badges (badge01..badge12, the first a plain shield), white and grey so the game tints them.</summary>
public static class BadgeArt
{
    private const double C = 128;

    /// <summary>
    /// The position sets the file name, so reordering entries swaps the pictures behind existing
    /// names; new shapes belong at the end.
    /// </summary>
    public static readonly Func<string>[] Shapes =
    [
        () => new D().M(40, 44).Q(C, 26, 216, 44).L(216, 120).C(216, 176, 176, 210, C, 232).C(80, 210, 40, 176, 40, 120).Z(),
        () => new D().M(C, 24).A(104, 104, C, 232).A(104, 104, C, 24).Z(),
        () => new D().Poly(Glyphs.Ring(C, C, 106, 6).ToArray()),
        () => new D().Poly((40, 36), (216, 36), (216, 150), (C, 230), (40, 150)),
        () => new D().M(52, 28).L(204, 28).L(204, 196).L(C, 232).L(52, 196).Z(),
        () => new D().Poly((C, 20), (228, C), (C, 236), (28, C)),
        () => new D().M(40, 30).L(76, 30).L(76, 48).L(110, 48).L(110, 30).L(146, 30).L(146, 48).L(180, 48).L(180, 30).L(216, 30).L(216, 130).C(216, 180, 176, 212, C, 232).C(80, 212, 40, 180, 40, 130).Z(),
        () => new D().Poly(Glyphs.Ring(C, C, 108, 8, 0.5).ToArray()),
        () => new D().M(64, 28).L(192, 28).Q(228, 28, 228, 64).L(228, 192).Q(228, 228, 192, 228).L(64, 228).Q(28, 228, 28, 192).L(28, 64).Q(28, 28, 64, 28).Z(),
        () => new D().M(36, 40).Q(82, 54, C, 28).Q(174, 54, 220, 40).L(220, 128).C(220, 186, 176, 214, C, 234).C(80, 214, 36, 186, 36, 128).Z(),
        () => new D().Poly(Glyphs.StarPoints(C, C, 108, 0.86, 12).ToArray()),
        () => new D().M(C, 22).C(196, 22, 216, 76, 216, C).C(216, 180, 196, 234, C, 234).C(60, 234, 40, 180, 40, C).C(40, 76, 60, 22, C, 22).Z(),
    ];

    public static void Make(ArtSet set)
    {
        for (int i = 0; i < Shapes.Length; i++)
        {
            set.Add("logos/badges", $"badge{i + 1:00}", Badge(Shapes[i]()), "tint");
        }
    }

    /// <summary>Rim in grey, the field inside in white with its right half shaded, as in every badge of the game.</summary>
    public static Svg Badge(string shape)
    {
        var t = Style.Tintable;
        var s = new Svg(Style.LogoCanvas, Style.LogoCanvas);
        s.Path(t.Dark, shape);
        // The rectangle covers x from 128 to 256, and the clip keeps it inside the silhouette, so
        // just the right half of the rim takes the shade.
        s.Clipped(shape, c => c.Rect(Style.TintInk, C, 0, C, 256));
        // Moving to the centre, scaling and moving back shrinks about the middle. In the first
        // shape x = 40 becomes 128 - 88 * 0.86 = 52.3, leaving about 12 units of rim on the left.
        s.Open($"transform=\"translate({C} {C}) scale(0.86) translate(-{C} -{C})\"");
        s.Path(t.Light, shape);
        s.Clipped(shape, c => c.Rect(t.Mid, C, 0, C, 256));
        s.Close();
        return s;
    }
}

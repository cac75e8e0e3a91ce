/*
 * Draws the shirt pictures and registers them in an ArtSet under the "kit" group. Make is the
 * entry point: its private builders start a fresh icon canvas, paint it and hand it back, and Make
 * gives it a name. The front view lives in ShirtShape, which paints at a given place and size on a
 * canvas the caller owns, so other artwork can reuse it. Painting order matters, because later
 * shapes cover earlier ones.
 */
namespace Zelvo.Workbench.Generators;

/// <summary>Shirts for the pitch and the squad lists: tintable white-and-grey ones, and the four position shirts.</summary>
public static class KitArt
{
    /// <summary>
    /// The position code becomes part of two picture names in Make, so "GK" yields both "GK-Shirt"
    /// and "GKShirt"; changing a code renames both.
    /// </summary>
    public static readonly (string Position, string Color)[] Positions =
    [
        ("GK", "#F28B2E"),
        ("DF", "#19B3B1"),
        ("MD", "#7CC242"),
        ("ST", "#E5384D"),
    ];

    public static void Make(ArtSet set)
    {
        set.Add("kit", "shirt", Shirt(Style.Tintable, false), "tint");
        set.Add("kit", "shirt-trim", Shirt(Style.Tintable, true), "tint");
        foreach (var (position, color) in Positions)
        {
            set.Add("kit", position + "-Shirt", Shirt(Style.T(color), false));
            set.Add("kit", position + "Shirt", Shirt(Style.T(color), true));
        }

        set.Add("kit", "EmptyPlayer", Empty());
        set.Add("kit", "topdown-home", TopDown(Style.Tintable), "tint");
        set.Add("kit", "topdown-away", TopDown(Style.Tintable, stripe: true), "tint");
    }

    private static Svg Shirt(Tone t, bool trim)
    {
        var s = new Svg(Style.IconCanvas, Style.IconCanvas);
        ShirtShape(s, 4, 4, 56, t, trim);
        return s;
    }

    /// <summary>A front-view shirt in a square of side <paramref name="size"/>; the right half is shaded.</summary>
    public static void ShirtShape(Svg s, double x, double y, double size, Tone t, bool trim = false)
    {
        // The outline is written on a 56-unit grid that P scales and shifts: with size 28, k is
        // 0.5 and the point (54, 10) lands at (x + 27, y + 5).
        double k = size / 56;
        (double, double) P(double px, double py) => (x + (px * k), y + (py * k));
        var outline = new D().Poly(P(18, 2), P(23, 5), P(33, 5), P(38, 2), P(54, 10), P(50, 22), P(43, 20), P(43, 54), P(13, 54), P(13, 20), P(6, 22), P(2, 10));
        s.Path(t.Mid, outline);
        s.Clipped(outline, c =>
        {
            c.Poly(t.Dark, P(28, 0), P(56, 0), P(56, 56), P(28, 56));
            c.Poly(t.Light, P(13, 20), P(19, 20), P(19, 54), P(13, 54));
            c.Poly(t.Light, P(2, 10), P(18, 2), P(20, 6), P(6, 16));
            if (trim)
            {
                c.Poly(t.Dark, P(2, 10), P(6, 22), P(9, 21), P(5, 9.5));
                c.Poly(Tone.Shift(t.Dark, -0.2), P(54, 10), P(50, 22), P(47, 21), P(51, 9.5));
                // The hem bypasses P, so it adds x and y itself; it runs the full width and relies
                // on the clip to trim it to the body.
                c.Rect(Tone.Shift(t.Dark, -0.15), x, y + (50 * k), size, 4 * k);
            }
        });
        s.Path(Tone.Shift(t.Dark, -0.25), new D().M(P(22, 4.6).Item1, P(22, 4.6).Item2).Q(P(28, 12).Item1, P(28, 12).Item2, P(34, 4.6).Item1, P(34, 4.6).Item2).L(P(33, 5).Item1, P(33, 5).Item2).Q(P(28, 9).Item1, P(28, 9).Item2, P(23, 5).Item1, P(23, 5).Item2).Z());
    }

    private static Svg Empty()
    {
        var s = new Svg(Style.IconCanvas, Style.IconCanvas);
        // These are ShirtShape's outline points moved by (4, 4), where Shirt places them, so (18,
        // 2) becomes (22, 6); a change to one outline has to be repeated in the other.
        var outline = new D().Poly((22, 6), (27, 9), (37, 9), (42, 6), (58, 14), (54, 26), (47, 24), (47, 58), (17, 58), (17, 24), (10, 26), (6, 14));
        s.Path("#FFFFFF14", outline);
        s.Raw($"<path d=\"{(string)outline}\" fill=\"none\" stroke=\"#93A4BF\" stroke-width=\"2\" stroke-dasharray=\"4 3\" stroke-linejoin=\"round\"/>");
        s.Stroke("#93A4BF", 3, "M32 28V42M25 35H39");
        return s;
    }

    /// <summary>A player seen from above: shoulders, sleeves and a head of hair, for the match view.</summary>
    private static Svg TopDown(Tone t, bool stripe = false)
    {
        var s = new Svg(Style.IconCanvas, Style.IconCanvas);
        s.Ellipse("#00000030", 34, 35, 26, 14);
        var body = new D().M(8, 32).Q(8, 20, 20, 18).L(44, 18).Q(56, 20, 56, 32).Q(56, 44, 44, 46).L(20, 46).Q(8, 44, 8, 32).Z();
        s.Path(t.Mid, body);
        s.Clipped(body, c =>
        {
            c.Rect(t.Dark, 0, 34, 64, 30);
            c.Rect(t.Light, 0, 0, 64, 24);
            if (stripe)
            {
                // Painted last so it crosses the light band; it is centred on x = 32 and merges
                // with the dark band below y = 34.
                c.Rect(t.Dark, 28, 0, 8, 64);
            }
        });
        s.Circle("#3B2A20", 32, 32, 9).Circle("#5A4030", 30, 30, 5.5);
        return s;
    }
}

/*
 * Make draws a cup, a league trophy and a medal for each metal, each on a fresh canvas, and adds
 * them to the set under the metal's name. The drawing methods place shapes by offsets from a
 * centre and a size, so a drawing can be scaled. Later shapes cover earlier ones, so the order of
 * the calls is part of the picture.
 */
namespace Zelvo.Workbench.Generators;

/// <summary>Trophies in gold, silver and bronze: a cup with handles and a league trophy with a star.</summary>
public static class TrophyArt
{
    public static readonly (string Name, string Color)[] Metals = [("gold", Style.Gold), ("silver", Style.Silver), ("bronze", Style.Bronze)];

    public static void Make(ArtSet set)
    {
        foreach (var (name, color) in Metals)
        {
            var cup = new Svg(Style.IconCanvas, Style.IconCanvas);
            Cup(cup, 32, 30, 26, Style.T(color));
            set.Add("trophies", "cup-" + name, cup);
            var league = new Svg(Style.IconCanvas, Style.IconCanvas);
            League(league, 32, 30, 26, Style.T(color));
            set.Add("trophies", "league-" + name, league);
            var medal = new Svg(Style.IconCanvas, Style.IconCanvas);
            Medal(medal, 32, 36, 20, Style.T(color));
            set.Add("trophies", "medal-" + name, medal);
        }
    }

    /// <summary>A cup centred on (cx, cy) whose height is about 2r.</summary>
    public static void Cup(Svg s, double cx, double cy, double r, Tone t)
    {
        // The offsets are laid out for r = 26, where k is 1; r = 13 halves them, stroke widths
        // included.
        double k = r / 26;
        (double, double) P(double x, double y) => (cx + (x * k), cy + (y * k));
        var bowl = new D().M(P(-17, -22).Item1, P(-17, -22).Item2).L(P(17, -22).Item1, P(17, -22).Item2)
            .Q(P(18, 2).Item1, P(18, 2).Item2, P(3, 6).Item1, P(3, 6).Item2).L(P(-3, 6).Item1, P(-3, 6).Item2)
            .Q(P(-18, 2).Item1, P(-18, 2).Item2, P(-17, -22).Item1, P(-17, -22).Item2).Z();
        // The handles come first so that the bowl, painted next, hides their inner ends.
        s.Stroke(t.Dark, 4.5 * k, new D().M(P(14, -16).Item1, P(14, -16).Item2).Q(P(27, -18).Item1, P(27, -18).Item2, P(22, -5).Item1, P(22, -5).Item2).Q(P(19, 0).Item1, P(19, 0).Item2, P(11, 0).Item1, P(11, 0).Item2));
        s.Stroke(t.Mid, 4.5 * k, new D().M(P(-14, -16).Item1, P(-14, -16).Item2).Q(P(-27, -18).Item1, P(-27, -18).Item2, P(-22, -5).Item1, P(-22, -5).Item2).Q(P(-19, 0).Item1, P(-19, 0).Item2, P(-11, 0).Item1, P(-11, 0).Item2));
        s.Path(t.Mid, bowl);
        // Measured from the centre, the shadow rectangle runs to 33k, well past the bowl's edge at
        // about 17k; the clip cuts it to the bowl.
        s.Clipped(bowl, c =>
        {
            c.Rect(t.Dark, cx + (3 * k), cy - (30 * k), 30 * k, 40 * k);
            c.Rect(t.Light, cx - (12 * k), cy - (20 * k), 5 * k, 18 * k, 2.5 * k);
        });
        s.Rect(t.Mid, cx - (3 * k), cy + (5 * k), 6 * k, 9 * k);
        s.Rect(t.Dark, cx, cy + (5 * k), 3 * k, 9 * k);
        s.Rect(t.Mid, cx - (12 * k), cy + (14 * k), 24 * k, 5 * k, 1.5 * k);
        s.Rect(t.Dark, cx - (14 * k), cy + (19 * k), 28 * k, 6 * k, 1.5 * k);
        s.Rect(t.Light, cx - (12 * k), cy + (14 * k), 10 * k, 2 * k, 1 * k);
        // The rim spans 24k to 21k above the centre and so hides the bowl's top edge at 22k; it
        // has to be painted after the bowl.
        s.Rect(Tone.Shift(t.Dark, -0.2), cx - (20 * k), cy - (24 * k), 40 * k, 3 * k, 1.5 * k);
    }

    private static void League(Svg s, double cx, double cy, double r, Tone t)
    {
        double k = r / 26;
        var body = new D().M(cx - (10 * k), cy - (14 * k)).Q(cx - (15 * k), cy + (4 * k), cx - (5 * k), cy + (12 * k)).L(cx + (5 * k), cy + (12 * k)).Q(cx + (15 * k), cy + (4 * k), cx + (10 * k), cy - (14 * k)).Z();
        s.Path(t.Mid, body);
        s.Clipped(body, c =>
        {
            c.Rect(t.Dark, cx + (2 * k), cy - (20 * k), 20 * k, 40 * k);
            c.Rect(t.Light, cx - (8 * k), cy - (10 * k), 3.5 * k, 14 * k, 1.7 * k);
        });
        s.Circle(t.Mid, cx, cy - (20 * k), 8 * k);
        // The chord is 16k and the radius 8k, so this is exactly a half disc that shades one side
        // of the ball; the star then goes over both halves.
        s.Path(t.Dark, new D().M(cx, cy - (28 * k)).A(8 * k, 8 * k, cx, cy - (12 * k)).Z());
        Glyphs.Star(s, cx, cy - (20 * k), 5 * k, t.Light);
        s.Rect(t.Mid, cx - (9 * k), cy + (12 * k), 18 * k, 6 * k, 1.5 * k);
        s.Rect(t.Dark, cx - (14 * k), cy + (18 * k), 28 * k, 7 * k, 1.5 * k);
        s.Rect(t.Light, cx - (7 * k), cy + (20 * k), 14 * k, 3 * k, 1 * k);
    }

    private static void Medal(Svg s, double cx, double cy, double r, Tone t)
    {
        // The ribbons are drawn first because the disc has to cover their lower ends, which lie
        // within 0.64r of the centre.
        s.Poly("#3D7BE0", (cx - (r * 0.9), cy - (r * 1.6)), (cx - (r * 0.3), cy - (r * 1.6)), (cx + (r * 0.2), cy - (r * 0.6)), (cx - (r * 0.35), cy - (r * 0.5)));
        s.Poly("#E5384D", (cx + (r * 0.9), cy - (r * 1.6)), (cx + (r * 0.3), cy - (r * 1.6)), (cx - (r * 0.2), cy - (r * 0.6)), (cx + (r * 0.35), cy - (r * 0.5)));
        // Offset by 0.06r, this larger disc shows as an edge that is widest at the lower right and
        // hidden at the upper left.
        s.Circle(t.Dark, cx + (r * 0.06), cy + (r * 0.06), r * 0.8);
        s.Circle(t.Mid, cx, cy, r * 0.76);
        s.Path(t.Light, new D().M(cx - (r * 0.7), cy + (r * 0.1)).A(r * 0.72, r * 0.72, cx + (r * 0.1), cy - (r * 0.7)).L(cx, cy).Z());
        // Covers the inner part of the light sector, leaving a bright band from 0.5r to about
        // 0.72r.
        s.Circle(t.Mid, cx, cy, r * 0.5);
        Glyphs.Star(s, cx, cy, r * 0.32, t.Dark);
    }
}

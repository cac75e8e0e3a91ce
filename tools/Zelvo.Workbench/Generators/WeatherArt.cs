/*
 * Make hands Add a drawing callback for each kind of weather; Add runs it on a fresh icon canvas
 * and then files the result under the weather group. The callbacks compose shared shapes, Sun,
 * CloudShape and Flake, from a centre and a size. What is drawn later lies on top.
 */
namespace Zelvo.Workbench.Generators;

/// <summary>Weather pictures for match cards: sunny, cloudy, rainy, windy, snowy and night.</summary>
public static class WeatherArt
{
    private static readonly Tone Cloud = Style.T("#DCE4F0");

    public static void Make(ArtSet set)
    {
        Add(set, "sunny", s => Sun(s, 32, 32, 14));
        Add(set, "cloudy", s =>
        {
            // The sun goes first so that the cloud covers its lower part.
            Sun(s, 40, 22, 10);
            CloudShape(s, 30, 40, 1);
        });
        Add(set, "rainy", s =>
        {
            CloudShape(s, 32, 28, 1, Style.T("#A9B6CB"));
            for (int i = 0; i < 4; i++)
            {
                // Drops start at x = 18, 27, 36 and 45, below the cloud's base at y = 38, and lean
                // 3 to the left over 10 down.
                s.Stroke(Style.Diamond, 3, new D().M(18 + (i * 9), 44).L(15 + (i * 9), 54));
            }
        });
        Add(set, "windy", s =>
        {
            CloudShape(s, 36, 24, 0.8);
            // Three gusts streaming out from under the cloud, each ending in a curl.
            foreach (var (y, length) in new[] { (40.0, 34.0), (48, 42), (56, 28) })
            {
                // The first gust runs from x = 8 to 42 at y = 40, and its curl ends at (48, 34).
                s.Stroke("#DCE4F0", 3, new D().M(8, y).L(8 + length, y).Q(8 + length + 8, y, 8 + length + 6, y - 6));
            }
        });
        Add(set, "snowy", s =>
        {
            CloudShape(s, 32, 26, 1);
            foreach (var (x, y) in new[] { (18.0, 48.0), (32, 54), (46, 48) })
            {
                Flake(s, x, y, 5);
            }
        });
        Add(set, "night", s =>
        {
            // Both arcs share the tips (36, 10) and (36, 54), which are 44 apart, so a radius of
            // 22 is the least that can span them.
            var moon = new D().M(36, 10).A(22, 22, 36, 54, true, false).A(24, 24, 36, 10, false, true).Z();
            s.Path(Style.Coin, moon);
            s.Clipped(moon, c => c.Path(Tone.Shift(Style.Coin, -0.2), new D().M(24, 32).A(20, 20, 36, 54, false, false).L(40, 60).L(10, 60).Z()));
            Glyphs.Star(s, 50, 18, 5, "#F2F6FC");
            Glyphs.Star(s, 54, 40, 3.5, "#F2F6FC");
        });
    }

    private static void Add(ArtSet set, string name, Action<Svg> draw)
    {
        var s = new Svg(Style.IconCanvas, Style.IconCanvas);
        draw(s);
        set.Add("weather", name, s);
    }

    private static void Sun(Svg s, double cx, double cy, double r)
    {
        var t = Style.T(Style.Coin);
        foreach (var (x, y) in Glyphs.Ring(cx, cy, r * 1.75, 8))
        {
            // The ray starts 0.74 of the way to its ring point, about 1.3r from the centre, which
            // leaves a gap around the disc.
            s.Stroke(t.Mid, r * 0.28, new D().M(cx + ((x - cx) * 0.74), cy + ((y - cy) * 0.74)).L(x, y));
        }

        s.Circle(t.Mid, cx, cy, r);
        s.Path(t.Dark, new D().M(cx + r, cy).A(r, r, cx - (r * 0.3), cy + (r * 0.95)).Q(cx + (r * 0.6), cy + (r * 0.5), cx + r, cy).Z());
        s.Circle(t.Light, cx - (r * 0.35), cy - (r * 0.35), r * 0.3);
    }

    /// <summary>
    /// At k = 1 the flat base lies 10 below cy; the shadow strip overhangs it by 2 and relies on
    /// the clip. A null tone means the shared Cloud colours.
    /// </summary>
    private static void CloudShape(Svg s, double cx, double cy, double k, Tone? tone = null)
    {
        var t = tone ?? Cloud;
        var d = new D().M(cx - (22 * k), cy + (10 * k)).Q(cx - (30 * k), cy + (10 * k), cx - (28 * k), cy + (2 * k)).Q(cx - (26 * k), cy - (6 * k), cx - (16 * k), cy - (4 * k))
            .Q(cx - (14 * k), cy - (18 * k), cx, cy - (16 * k)).Q(cx + (12 * k), cy - (16 * k), cx + (14 * k), cy - (6 * k)).Q(cx + (28 * k), cy - (8 * k), cx + (28 * k), cy + (4 * k))
            .Q(cx + (28 * k), cy + (10 * k), cx + (20 * k), cy + (10 * k)).Z();
        s.Path(t.Mid, d);
        s.Clipped(d, c =>
        {
            c.Rect(t.Dark, cx - (30 * k), cy + (4 * k), 60 * k, 8 * k);
            c.Circle(t.Light, cx - (4 * k), cy - (8 * k), 8 * k);
        });
    }

    private static void Flake(Svg s, double cx, double cy, double r)
    {
        foreach (var (x, y) in Glyphs.Ring(cx, cy, r, 6))
        {
            s.Line("#FFFFFF", 1.8, cx, cy, x, y);
        }
    }
}

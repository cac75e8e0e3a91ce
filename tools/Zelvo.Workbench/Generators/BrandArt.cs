/*
 * Draws the brand pictures from two movable parts, Emblem and WordMark. Both take a position and a
 * size and add shapes to the Svg they are given, so Make can place the same emblem in the icon,
 * alone and in the splash, and the same lettering in the splash and alone.
 */
namespace Zelvo.Workbench.Generators;

/// <summary>The game's own marks: the app icon, the splash logo with its word mark, and the currency icons.</summary>
public static class BrandArt
{
    public static void Make(ArtSet set)
    {
        var icon = new Svg(256, 256);
        // The lighter upper half has four round corners of radius 56. The square strip from 72 to
        // 128 fills its lower two, so the colours meet in a straight line at 128.
        icon.Rect(Style.NavyDeep, 0, 0, 256, 256, 56).Rect(Style.Navy, 0, 0, 256, 128, 56).Rect(Style.Navy, 0, 72, 256, 56);
        Emblem(icon, 128, 132, 1);
        set.Add("brand", "app_icon", icon);

        var emblem = new Svg(256, 256);
        Emblem(emblem, 128, 128, 1.05);
        set.Add("brand", "emblem", emblem);

        var splash = new Svg(640, 360);
        // At scale 0.82 the shield ends at 130 + 106 * 0.82 = 217, and the letters start at 290 -
        // 64 = 226, so the two do not touch.
        Emblem(splash, 320, 130, 0.82);
        WordMark(splash, 320, 290, 64, "#F2F6FC", Style.Action);
        set.Add("brand", "splash_logo", splash);

        var word = new Svg(420, 100);
        WordMark(word, 210, 82, 64, "#F2F6FC", Style.Action);
        set.Add("brand", "wordmark", word);
    }

    /// <summary>A green shield with a ball and a star over it, lit from the upper left.</summary>
    public static void Emblem(Svg s, double cx, double cy, double k)
    {
        (double, double) P(double x, double y) => (cx + (x * k), cy + (y * k));
        var t = Style.T(Style.Action);
        var shield = new D().M(P(-86, -80).Item1, P(-86, -80).Item2).Q(cx, cy - (104 * k), P(86, -80).Item1, P(86, -80).Item2)
            .L(P(86, 0).Item1, P(86, 0).Item2).C(P(86, 56).Item1, P(86, 56).Item2, P(40, 90).Item1, P(40, 90).Item2, cx, cy + (106 * k))
            .C(P(-40, 90).Item1, P(-40, 90).Item2, P(-86, 56).Item1, P(-86, 56).Item2, P(-86, 0).Item1, P(-86, 0).Item2).Z();
        s.Path(t.Dark, shield);
        // Shrinks about (cx, cy), leaving the dark shield showing as a rim. The group must be
        // closed before the ball and star, or they would shrink too.
        s.Open($"transform=\"translate({Svg.N(cx)} {Svg.N(cy)}) scale(0.88) translate({Svg.N(-cx)} {Svg.N(-cy)})\"");
        s.Path(t.Mid, shield);
        s.Clipped(shield, c => c.Rect(Tone.Shift(Style.Action, -0.12), cx, cy - (120 * k), 120 * k, 240 * k));
        s.Close();
        Glyphs.Ball(s, cx, cy + (10 * k), 44 * k);
        Glyphs.Star(s, cx, cy - (62 * k), 16 * k, Style.Coin);
    }

    /// <summary>The name in flat block letters built from bars, with the last letter drawn as a green ring.</summary>
    public static void WordMark(Svg s, double cx, double baseline, double h, string ink, string accent)
    {
        double w = h * 0.72, bar = h * 0.2, gap = h * 0.16;
        // Five letter cells and four gaps are centred on cx. At h = 64 that is 5 * 46.08 + 4 *
        // 10.24 = 271.36, so x starts 135.68 left of centre.
        double x = cx - ((5 * w) + (4 * gap)) / 2, top = baseline - h;
        s.Poly(ink, (x, top), (x + w, top), (x + w, top + bar), (x + (bar * 1.3), baseline - bar), (x + w, baseline - bar), (x + w, baseline), (x, baseline), (x, baseline - bar), (x + w - (bar * 1.3), top + bar), (x, top + bar));
        x += w + gap;
        s.Rect(ink, x, top, bar, h).Rect(ink, x, top, w, bar).Rect(ink, x, top + ((h - bar) / 2), w * 0.82, bar).Rect(ink, x, baseline - bar, w, bar);
        x += w + gap;
        s.Rect(ink, x, top, bar, h).Rect(ink, x, baseline - bar, w, bar);
        x += w + gap;
        s.Poly(ink, (x, top), (x + bar * 1.1, top), (x + (w / 2), baseline - (bar * 1.6)), (x + w - (bar * 1.1), top), (x + w, top), (x + (w / 2) + (bar * 0.6), baseline), (x + (w / 2) - (bar * 0.6), baseline));
        x += w + gap;
        double r = h / 2;
        // A stroke straddles its circle, so the radius gives up half a bar to make the outer edge
        // run from top to baseline. The ring is wider than its cell by 0.14h on each side, just
        // under the 0.16h gap.
        s.Raw($"<circle cx=\"{Svg.N(x + (w / 2))}\" cy=\"{Svg.N(top + r)}\" r=\"{Svg.N(r - (bar / 2))}\" fill=\"none\" stroke=\"{accent}\" stroke-width=\"{Svg.N(bar)}\"/>");
        s.Circle(ink, x + (w / 2), top + r, bar * 0.55);
    }
}

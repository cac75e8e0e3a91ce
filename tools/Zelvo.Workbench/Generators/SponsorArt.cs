/*
 * Draws the sponsor card art: each brand's head in a Latin, a Farsi and an Arabic version, plus a
 * stamp and a lock shared by all languages. Make walks the brand table and calls Head, which
 * layers plate, slanted bands, round badge, the brand's own mark and the outlined name, in that
 * order. For right-to-left scripts the bands are mirrored and badge and name swap sides, while the
 * mark itself is drawn unchanged.
 */
namespace Zelvo.Workbench.Generators;

/// <summary>
/// The four sponsor brands as wide card heads, one per language (the name lettered in its script, the mark on the
/// reading side), with the signed stamp and the lock the sponsor cards show.
/// </summary>
public static class SponsorArt
{
    public const double Width = 264, Height = 72;

    /// <summary>
    /// Name is both the Latin lettering and the file name in all three languages, so renaming a
    /// brand also renames its pictures. Mark is called with a centre and a radius and has to scale
    /// itself to them.
    /// </summary>
    private sealed record Brand(string Name, string Color, Action<Svg, double, double, double> Mark, string Farsi, string Arabic);

    private static readonly Brand[] Brands =
    [
        new("Halvorin", "#2A73D9", Peaks, "هالورین", "هالفورين"),
        new("Kestrin", "#E0632B", Wings, "کسترین", "كسترين"),
        new("Zelvo", "#22A36F", Bolt, "زلوو", "زيلفو"),
        new("Ulmora", "#8A4FD0", Crescent, "اولمورا", "أولمورا"),
    ];

    public static void Make(ArtSet set)
    {
        foreach (var brand in Brands)
        {
            set.Add("sponsors", brand.Name, Head(brand, brand.Name, "Rubik-Bold.ttf", rightToLeft: false));
            set.Add("sponsors", "fa/" + brand.Name, Head(brand, brand.Farsi, "Vazirmatn-Bold.ttf", rightToLeft: true));
            set.Add("sponsors", "ar/" + brand.Name, Head(brand, brand.Arabic, "Vazirmatn-Bold.ttf", rightToLeft: true));
        }

        set.Add("sponsors", "stamp", Stamp());
        set.Add("sponsors", "lock", Lock());
    }

    private static Svg Head(Brand brand, string word, string font, bool rightToLeft)
    {
        var s = new Svg(Width, Height);
        var t = Style.T(brand.Color);
        var plate = new D().M(12, 0).L(Width - 12, 0).Q(Width, 0, Width, 12).L(Width, Height - 12).Q(Width, Height, Width - 12, Height)
            .L(12, Height).Q(0, Height, 0, Height - 12).L(0, 12).Q(0, 0, 12, 0).Z();
        s.Path(t.Dark, plate);
        s.Clipped(plate, c =>
        {
            // A lit sweep across the plate and two thin stripes give the brand its band, trailing behind the reading.
            if (rightToLeft)
                c.Open($"transform=\"translate({Svg.N(Width)} 0) scale(-1 1)\"");
            // The bands lean in parallel because each lower edge sits 0.16 of the width, about 42
            // units, left of its upper edge. In right-to-left heads the open group maps x to 264 -
            // x, so this same geometry starts from the right.
            c.Poly(t.Mid, (0, 0), (Width * 0.78, 0), (Width * 0.62, Height), (0, Height));
            c.Poly(t.Light, (Width * 0.8, 0), (Width * 0.84, 0), (Width * 0.68, Height), (Width * 0.64, Height));
            c.Poly(Tone.Shift(brand.Color, 0.1), (Width * 0.87, 0), (Width * 0.89, 0), (Width * 0.73, Height), (Width * 0.71, Height));
            if (rightToLeft)
                c.Close();
            // Drawn after the mirrored group is closed but still inside the clip, so the light and
            // dark edges follow the plate's rounded corners.
            c.Rect("#FFFFFF", 0, 0, Width, 2).Rect(Tone.Shift(brand.Color, -0.3), 0, Height - 3, Width, 3);
        });
        double markX = rightToLeft ? Width - 40 : 40;
        // A darker disc 1.5 units lower acts as shadow, then a white disc leaves a 4-unit rim
        // round the tinted one. The mark's radius of 18 keeps it within the inner 21.
        s.Circle(Tone.Shift(brand.Color, -0.22), markX, Height / 2 + 1.5, 25).Circle("#FFFFFF", markX, Height / 2, 25).Circle(t.Light, markX, Height / 2, 21);
        brand.Mark(s, markX, Height / 2, 18);

        var (path, advance) = Lettering.Outline(font, word, 30);
        // Long names shrink to fit 172 units and short ones are never enlarged. An advance of 200
        // gives a scale of 0.86. The inner Max keeps the divisor at 1 or more when the advance is
        // tiny or zero.
        double room = Width - 92, scale = Math.Min(1, room / Math.Max(1, advance));
        // The name starts 76 units from the badge side, clear of the badge edge at 65. Right to
        // left, the scaled width is subtracted so the word ends at 188; at full room it begins at
        // 16, the same margin a left-to-right name leaves.
        double x = rightToLeft ? Width - 76 - (advance * scale) : 76;
        double baseline = (Height / 2) + (rightToLeft ? 8 : 10.5);
        // The shadow copy must come first so the white lettering covers it, leaving just the
        // offset edge visible.
        s.Path(Tone.Shift(brand.Color, -0.35), path, $"transform=\"translate({Svg.N(x + 1.5)} {Svg.N(baseline + 2)}) scale({Svg.N(scale)})\"");
        s.Path("#FFFFFF", path, $"transform=\"translate({Svg.N(x)} {Svg.N(baseline)}) scale({Svg.N(scale)})\"");
        return s;
    }

    /// <summary>Two snowy peaks.</summary>
    private static void Peaks(Svg s, double cx, double cy, double r)
    {
        s.Poly("#1C4F9E", (cx - r, cy + (r * 0.6)), (cx - (r * 0.3), cy - (r * 0.7)), (cx + (r * 0.25), cy + (r * 0.6)));
        s.Poly("#2A73D9", (cx - (r * 0.35), cy + (r * 0.6)), (cx + (r * 0.35), cy - (r * 0.55)), (cx + r, cy + (r * 0.6)));
        // Each snow cap repeats the apex of its peak above, so moving a peak means moving its cap
        // too.
        s.Poly("#FFFFFF", (cx - (r * 0.3), cy - (r * 0.7)), (cx - (r * 0.05), cy - (r * 0.25)), (cx - (r * 0.3), cy - (r * 0.32)), (cx - (r * 0.52), cy - (r * 0.3)));
        s.Poly("#FFFFFF", (cx + (r * 0.35), cy - (r * 0.55)), (cx + (r * 0.56), cy - (r * 0.2)), (cx + (r * 0.35), cy - (r * 0.27)), (cx + (r * 0.16), cy - (r * 0.22)));
    }

    /// <summary>Three stacked chevrons, a falcon's wing beat.</summary>
    private static void Wings(Svg s, double cx, double cy, double r)
    {
        string[] shades = ["#B8461A", "#E0632B", "#F59A5C"];
        for (var i = 0; i < 3; i++)
        {
            // Chevrons step down by 0.45 r; at r = 18 they start at -9.9, -1.8 and 6.3 from the
            // centre. The loop count must match the number of shades.
            double y = cy - (r * 0.55) + (i * r * 0.45);
            s.Poly(shades[i], (cx - r, y), (cx, y + (r * 0.5)), (cx + r, y), (cx + r, y + (r * 0.28)), (cx, y + (r * 0.8)), (cx - r, y + (r * 0.28)));
        }
    }

    /// <summary>A lightning bolt.</summary>
    private static void Bolt(Svg s, double cx, double cy, double r) =>
        s.Poly("#178A5B", (cx + (r * 0.2), cy - r), (cx - (r * 0.6), cy + (r * 0.15)), (cx - (r * 0.05), cy + (r * 0.15)),
            (cx - (r * 0.25), cy + r), (cx + (r * 0.6), cy - (r * 0.2)), (cx + (r * 0.05), cy - (r * 0.2)));

    /// <summary>A crescent holding a star.</summary>
    private static void Crescent(Svg s, double cx, double cy, double r)
    {
        // Both arcs join the same two points, 2r apart, and bulge to the left. The first is a half
        // circle reaching r out; the flatter return arc of radius 1.25 r reaches 0.5 r, leaving a
        // crescent 0.5 r thick in the middle, or 9 units at r = 18.
        s.Path("#6A35AE", new D().M(cx + (r * 0.2), cy - r).A(r, r, cx + (r * 0.2), cy + r, large: true, sweep: false)
            .A(r * 1.25, r * 1.25, cx + (r * 0.2), cy - r, large: false, sweep: true).Z());
        Glyphs.Star(s, cx + (r * 0.35), cy, r * 0.4, Style.Coin);
    }

    /// <summary>A round rubber stamp with a tick, pressed slightly askew.</summary>
    private static Svg Stamp()
    {
        var s = new Svg(96, 96);
        var ink = Style.Action;
        // The turn is about the centre the circles share, so they look unchanged and the tilt
        // shows in the tick and the dashes. Close below must match this Open.
        s.Open("transform=\"rotate(-12 48 48)\"");
        s.Raw($"<circle cx=\"48\" cy=\"48\" r=\"42\" fill=\"none\" stroke=\"{ink}\" stroke-width=\"5\"/>");
        s.Raw($"<circle cx=\"48\" cy=\"48\" r=\"34\" fill=\"none\" stroke=\"{ink}\" stroke-width=\"2\" stroke-dasharray=\"4 3\"/>");
        s.Circle(Tone.Shift(ink, -0.1), 48, 48, 27);
        s.Stroke("#FFFFFF", 7, new D().M(35, 49).L(45, 59).L(62, 38));
        foreach (var (x, y) in Glyphs.Ring(48, 48, 38, 8, 0.06))
            s.Circle(ink, x, y, 1.6);
        s.Close();
        return s;
    }

    /// <summary>A padlock, shut.</summary>
    private static Svg Lock()
    {
        var s = new Svg(64, 64);
        var steel = Style.T(Style.Steel);
        s.Raw($"<path d=\"M20 30 V21 A12 12 0 0 1 44 21 V30\" fill=\"none\" stroke=\"{steel.Dark}\" stroke-width=\"7\"/>");
        // The same shackle path stroked again, narrower and lighter, leaves a dark edge on both
        // sides. The body is painted afterwards and hides the open ends.
        s.Raw($"<path d=\"M20 30 V21 A12 12 0 0 1 44 21 V30\" fill=\"none\" stroke=\"{steel.Light}\" stroke-width=\"3\"/>");
        // The gold front is 4 units shorter than the darker block behind it, which shows as a
        // lower edge.
        s.Rect(Tone.Shift(Style.Gold, -0.2), 12, 29, 40, 29, 6).Rect(Style.Gold, 12, 29, 40, 25, 6).Rect(Tone.Shift(Style.Gold, 0.25), 15, 31, 34, 5, 3);
        s.Circle(Style.Ink, 32, 41, 4.5).Rect(Style.Ink, 30, 42, 4, 9, 1.5);
        return s;
    }
}

/*
 * Paints the match-day artwork and registers it in an ArtSet, under "match" for icons and the
 * pitch and under "banners" for the wide pictures. Make drives everything: small icons go through
 * Event, which supplies a blank canvas to a drawing callback and stores the outcome, while the
 * pitch and banners build canvases of their own size. Shapes are layered back to front, so the
 * order of calls inside a drawing decides what stays visible. Some drawings open an SVG group with
 * raw markup and must close it after the shapes that belong inside.
 */
namespace Zelvo.Workbench.Generators;

/// <summary>Match pictures: the ball, the pitch, event marks, form arrows and the wide banners.</summary>
public static class MatchArt
{
    public static void Make(ArtSet set)
    {
        var ball = new Svg(Style.IconCanvas, Style.IconCanvas);
        Glyphs.Ball(ball, 32, 32, 26);
        set.Add("match", "ball", ball);
        set.Add("match", "pitch", Pitch());
        Event(set, "YellowCard", s => Card(s, Style.Coin));
        Event(set, "RedCard", s => Card(s, Style.Danger));
        // The two cards are shifted 8 units apart from the centre, left and right; the red one is
        // drawn second and so overlaps the yellow.
        Event(set, "Yellow&RedCards", s =>
        {
            Card(s, Style.Coin, -8);
            Card(s, Style.Danger, 8);
        });
        Event(set, "Corner", s =>
        {
            s.Line(Style.Steel, 3, 22, 56, 22, 10);
            s.Path(Style.Coin, new D().M(23, 10).Q(36, 14, 48, 10).L(44, 20).L(48, 30).Q(36, 34, 23, 30).Z());
            s.Raw("<path d=\"M8 56A28 28 0 0 1 36 56\" fill=\"none\" stroke=\"#FFFFFF\" stroke-width=\"2.5\"/>");
        });
        Event(set, "Offside", s =>
        {
            s.Line(Style.Steel, 3, 18, 58, 30, 8);
            s.Poly(Style.Danger, (30, 8), (52, 14), (46, 30), (26, 24));
            // The yellow half starts at the midpoints of the flag's long edges: (41, 11) lies
            // halfway between (30, 8) and (52, 14), and (36, 27) halfway between (46, 30) and (26,
            // 24).
            s.Poly(Style.Coin, (41, 11), (52, 14), (46, 30), (36, 27));
        });
        Event(set, "Goal", s =>
        {
            s.Raw("<g fill=\"none\" stroke=\"#FFFFFF\" stroke-width=\"3\"><path d=\"M6 54V14H58V54\"/></g><g stroke=\"#FFFFFF66\" stroke-width=\"1\"><path d=\"M14 14V54M24 14V54M34 14V54M44 14V54M52 14V54M6 24H58M6 34H58M6 44H58\"/></g>");
            Glyphs.Ball(s, 32, 40, 12);
        });
        Event(set, "Substitution", s =>
        {
            s.Poly(Style.Action, (8, 24), (36, 24), (36, 14), (54, 30), (36, 46), (36, 36), (8, 36));
            // The green arrow turned round: x becomes 64 - x and y moves down 16, so the tip (54,
            // 30) becomes (10, 46).
            s.Poly(Style.Danger, (56, 40), (28, 40), (28, 30), (10, 46), (28, 62), (28, 52), (56, 52));
        });
        Event(set, "Injury", s =>
        {
            s.Circle(Style.Danger, 32, 32, 26);
            s.Rect("#FFFFFF", 26, 14, 12, 36, 2).Rect("#FFFFFF", 14, 26, 36, 12, 2);
        });
        Event(set, "Foul", s =>
        {
            s.Raw("<g fill=\"none\" stroke=\"#FFFFFF\" stroke-width=\"3\"><path d=\"M12 12L52 52M52 12L12 52\"/></g>");
            s.Circle(Style.Coin, 32, 32, 6);
        });
        Event(set, "Out", s =>
        {
            s.Line(Style.Steel, 3, 8, 46, 56, 46);
            Glyphs.Ball(s, 40, 24, 11);
            s.Poly(Style.Danger, (10, 22), (24, 14), (24, 19), (30, 19), (30, 25), (24, 25), (24, 30));
        });
        Event(set, "GoalKick", s =>
        {
            s.Raw("<g fill=\"none\" stroke=\"#FFFFFF\" stroke-width=\"3\"><path d=\"M10 54V22H24V54\"/></g>");
            Glyphs.Ball(s, 30, 48, 7);
            s.Poly(Style.Action, (36, 30), (50, 18), (48, 26), (56, 28), (54, 34), (46, 32), (44, 40));
        });
        Event(set, "Treatment", s =>
        {
            // The darker case reaches y = 54 and the lighter one over it stops at 50, which leaves
            // a shaded strip along the bottom.
            s.Rect(Tone.Shift(Style.Action, -0.3), 10, 18, 44, 36, 6).Rect(Style.Action, 10, 16, 44, 34, 6).Rect("#FFFFFF", 24, 8, 16, 10, 3);
            s.Rect("#FFFFFF", 28, 22, 8, 22, 1).Rect("#FFFFFF", 21, 29, 22, 8, 1);
        });
        Event(set, "Exchange_Icon", s =>
        {
            // Same two polygons as "Substitution", held separately under another name, so a change
            // to the arrows has to be made in both places.
            s.Poly(Style.Action, (8, 24), (36, 24), (36, 14), (54, 30), (36, 46), (36, 36), (8, 36));
            s.Poly(Style.Danger, (56, 40), (28, 40), (28, 30), (10, 46), (28, 62), (28, 52), (56, 52));
        });
        // The arrows of a substitution's line: the player coming on, the player going off.
        Event(set, "SubIn", s => s.Poly(Style.Action, (32, 6), (56, 32), (42, 32), (42, 58), (22, 58), (22, 32), (8, 32)));
        // SubIn's arrow flipped top to bottom, with y replaced by 64 - y: the tip moves from (32,
        // 6) to (32, 58).
        Event(set, "SubOut", s => s.Poly(Style.Danger, (32, 58), (56, 32), (42, 32), (42, 6), (22, 6), (22, 32), (8, 32)));
        Event(set, "ReportGoal", s => Glyphs.Ball(s, 32, 32, 24));
        Event(set, "home", s => Shirt(s, "#E23B4E"));
        Event(set, "away", s => Shirt(s, "#2F7DE1"));
        // The same shirts picked out: lighter cloth inside a white rim.
        Event(set, "homeHighlight", s => Shirt(s, "#E23B4E", highlight: true));
        Event(set, "awayHighlight", s => Shirt(s, "#2F7DE1", highlight: true));
        Event(set, "League2BW", s =>
        {
            s.Path("#FFFFFF", new D().M(14, 10).L(50, 10).L(50, 34).Q(50, 50, 32, 58).Q(14, 50, 14, 34).Z());
            // Grey covers the right half of the white shield, from x = 32, to give the shading
            // without a colour.
            s.Path("#8D96A5", new D().M(32, 10).L(50, 10).L(50, 34).Q(50, 50, 32, 58).Z());
            Glyphs.Ball(s, 32, 30, 9);
        });
        Event(set, "Tor2BW", s =>
        {
            s.Path("#FFFFFF", new D().M(18, 10).L(46, 10).L(44, 30).Q(40, 40, 32, 40).Q(24, 40, 20, 30).Z());
            s.Rect("#8D96A5", 29, 40, 6, 8).Rect("#FFFFFF", 20, 48, 24, 8, 2);
            s.Raw("<g fill=\"none\" stroke=\"#FFFFFF\" stroke-width=\"3\"><path d=\"M18 14H10Q10 26 20 28M46 14H54Q54 26 44 28\"/></g>");
        });
        Event(set, "Friendly", s =>
        {
            s.Circle("#FFFFFF", 22, 30, 14).Circle("#8D96A5", 42, 30, 14);
            Glyphs.Ball(s, 32, 30, 8);
        });
        for (int f = 1; f <= 5; f++)
        {
            // The lambda captures the loop variable itself, which is fine only because Event runs
            // the callback before returning; storing it for later would make every arrow see the
            // final value of f.
            Event(set, "Form" + f, s => Arrow(s, f));
        }

        Event(set, "Star", Star);

        Banners(set);
    }

    /// <summary>
    /// Runs the callback at once on a new icon canvas, then stores the canvas under the given name;
    /// if the callback throws, nothing is added.
    /// </summary>
    private static void Event(ArtSet set, string name, Action<Svg> draw)
    {
        var s = new Svg(Style.IconCanvas, Style.IconCanvas);
        draw(s);
        set.Add("match", name, s);
    }

    /// <summary>A shirt seen from above, lit from the upper left.</summary>
    private static void Shirt(Svg s, string color, bool highlight = false)
    {
        // The rim is a larger white outline laid down first, so it shows only around the edge. The
        // colour is lightened before the three cloth tones are derived from it, so shadow and
        // collar brighten too.
        if (highlight)
        {
            s.Poly("#FFFFFF", (19, 4), (45, 4), (63, 20), (52, 35), (48, 33), (48, 60), (16, 60), (16, 33), (12, 35), (1, 20));
            color = Tone.Shift(color, 0.2);
        }

        // The shadow copy sits 2 units lower and slightly wider than the main cloth, so it peeks
        // out as a darker lower edge.
        s.Poly(Tone.Shift(color, -0.25), (20, 10), (44, 10), (60, 22), (52, 32), (46, 28), (46, 56), (18, 56), (18, 28), (12, 32), (4, 22));
        s.Poly(color, (20, 8), (44, 8), (58, 20), (50, 30), (44, 26), (44, 54), (20, 54), (20, 26), (14, 30), (6, 20));
        s.Poly(Tone.Shift(color, 0.3), (26, 8), (38, 8), (32, 16));
    }

    /// <summary>
    /// dx moves the card and its pivot together, so the tilt stays at 12 degrees about the same
    /// spot on the card: with dx = -8 the face starts at x = 10 and turns about (24, 32).
    /// </summary>
    private static void Card(Svg s, string color, double dx = 0)
    {
        s.Raw($"<g transform=\"rotate(12 {Svg.N(32 + dx)} 32)\">");
        s.Rect(Tone.Shift(color, -0.25), 20 + dx, 10, 26, 40, 4).Rect(color, 18 + dx, 8, 26, 40, 4).Rect(Tone.Shift(color, 0.3), 21 + dx, 11, 5, 18, 2);
        s.Raw("</g>");
    }

    /// <summary>A five-pointed star for club strength; its upper-left half catches the light.</summary>
    private static void Star(Svg s)
    {
        // Ten corners alternate between radius 29 (tips) and 12.5 (notches), 36 degrees apart. The
        // -90 puts corner 0 at the top: (32, 34 - 29) = (32, 5).
        var points = Enumerable.Range(0, 10).Select(i =>
        {
            var r = i % 2 == 0 ? 29.0 : 12.5;
            var a = (i * 36 - 90) * Math.PI / 180;
            return (32 + r * Math.Cos(a), 34 + r * Math.Sin(a));
        }).ToArray();
        s.Poly(Tone.Shift(Style.Coin, -0.2), points);
        // Corners 5 to 9 and back to 0 climb the left side from the bottom notch (32, 46.5) to the
        // top tip, and the centre closes the shape, so the lit part is the left half.
        s.Poly(Tone.Shift(Style.Coin, 0.15), points[5], points[6], points[7], points[8], points[9], points[0], (32, 34));
    }

    /// <summary>Form arrows: 1 is best (green, straight up), 5 worst (red, straight down).</summary>
    private static void Arrow(Svg s, int form)
    {
        string[] colors = [Style.Action, "#8FD14F", Style.Coin, "#FF9A4D", Style.Danger];
        // The -90 here is undone by the +90 in the rotation, so the arrow turns clockwise by (form
        // - 1) * 45: form 1 stays upright, form 3 points right and form 5 points down.
        double angle = (form - 1) * 45 - 90;
        s.Circle(Tone.Shift(colors[form - 1], -0.55), 32, 32, 28);
        s.Raw($"<g transform=\"rotate({Svg.N(angle + 90)} 32 32)\">");
        s.Poly(colors[form - 1], (32, 8), (50, 28), (39, 28), (39, 54), (25, 54), (25, 28), (14, 28));
        // Shades the right half of the upright arrow; being inside the rotated group, the shade
        // turns with it and ends up on the left for form 5.
        s.Poly(Tone.Shift(colors[form - 1], -0.2), (32, 8), (50, 28), (39, 28), (39, 54), (32, 54), (32, 8));
        s.Raw("</g>");
    }

    /// <summary>A top-down pitch, 105 x 68 to scale, mown in stripes.</summary>
    private static Svg Pitch()
    {
        // Ten units stand for one metre, so 1050 x 680 is the field and m adds a 30-unit border on
        // all sides, giving a canvas of 1110 x 740.
        const double w = 1050, h = 680, m = 30;
        var s = new Svg(w + (2 * m), h + (2 * m));
        var grass = Style.T(Style.Pitch);
        s.Rect(grass.Mid, 0, 0, w + (2 * m), h + (2 * m));
        // Stepping by two darkens seven of fourteen strips, each 75 wide: i = 2 starts at 30 + 150
        // = 180. The strips run through the border as well.
        for (int i = 0; i < 14; i += 2)
        {
            s.Rect(Tone.Shift(Style.Pitch, -0.06), m + (i * w / 14), 0, w / 14, h + (2 * m));
        }

        s.Raw($"<g fill=\"none\" stroke=\"#FFFFFFB0\" stroke-width=\"4\"><rect x=\"{m}\" y=\"{m}\" width=\"{w}\" height=\"{h}\"/><path d=\"M{m + (w / 2)} {m}V{m + h}\"/><circle cx=\"{m + (w / 2)}\" cy=\"{m + (h / 2)}\" r=\"91.5\"/>");
        foreach (double side in new[] { 0.0, 1 })
        {
            // Both ends share one set of measurements: x0 is the goal line and dir points into the
            // field, so the large box ends at 30 + 165 = 195 on the left and 1080 - 165 = 915 on
            // the right.
            double x0 = side == 0 ? m : m + w;
            double dir = side == 0 ? 1 : -1;
            s.Raw($"<path d=\"M{x0} {m + (h / 2) - 201.6}H{x0 + (dir * 165)}V{m + (h / 2) + 201.6}H{x0}\"/><path d=\"M{x0} {m + (h / 2) - 91.6}H{x0 + (dir * 55)}V{m + (h / 2) + 91.6}H{x0}\"/>");
        }

        s.Raw("</g>");
        s.Circle("#FFFFFFB0", m + (w / 2), m + (h / 2), 5).Circle("#FFFFFFB0", m + 110, m + (h / 2), 4).Circle("#FFFFFFB0", m + w - 110, m + (h / 2), 4);
        return s;
    }

    private static void Banners(ArtSet set)
    {
        // Banner returns the same object it passes out, so everything painted through s1 appears
        // in night; the other two banners work the same way.
        var night = Banner(out var s1);
        for (int i = 0; i < 4; i++)
        {
            double x = 80 + (i * 160);
            s1.Circle("#FFF3C422", x, 40, 46).Circle("#FFF3C444", x, 40, 22).Rect(Style.Steel, x - 14, 32, 28, 14, 4).Rect("#FFF6D8", x - 11, 35, 22, 8, 2);
        }

        // The match ball under the lamps, waiting for the week's games.
        s1.Raw("<polygon points=\"270,52 370,52 410,150 230,150\" fill=\"#FFF3C41A\"/>");
        // The stand's top is at y = 136, exactly where a ball centred at 104 with radius 32 ends,
        // so moving one means moving the other.
        s1.Rect(Style.Steel, 286, 136, 68, 12, 4);
        Glyphs.Ball(s1, 320, 104, 32);

        // The crowd stays inside the banner: 40 heads from one edge to the other.
        for (int i = 0; i < 40; i++)
        {
            // The small i % 3 shift breaks up the even spacing. The figures stay within the 640
            // width: the first body starts at x = 2 and the last ends at 12 + 600.6 + 10 = 622.6.
            double x = 12 + (i * 15.4) + ((i % 3) * 2);
            s1.Circle(i % 4 == 0 ? "#2A3B5C" : "#1E2F4D", x, 168 - (i % 2 * 6), 10 + (i % 3)).Rect(i % 4 == 0 ? "#2A3B5C" : "#1E2F4D", x - 10, 172 - (i % 2 * 6), 20, 40, 6);
        }

        s1.Rect(Style.Pitch, 0, 196, 640, 4);
        set.Add("banners", "banner1", night);

        var money = Banner(out var s2);
        foreach (var (x, y, r) in new[] { (470.0, 120.0, 34.0), (530, 130, 30), (500, 86, 30), (580, 100, 26), (430, 150, 24), (560, 160, 24) })
        {
            Glyphs.Coin(s2, x, y, r, Style.T(Style.Coin));
        }

        Glyphs.Diamond(s2, 380, 100, 34, Style.T(Style.Diamond));
        set.Add("banners", "banner2", money);

        var cup = Banner(out var s3);
        // The fixed seed repeats the same confetti on each run. Every piece takes six draws in a
        // set order, so adding, removing or swapping a draw moves all the pieces after it.
        var rnd = new Random(3);
        string[] confetti = [Style.Action, Style.Coin, Style.Danger, Style.Diamond, Style.Research];
        for (int i = 0; i < 50; i++)
        {
            s3.Raw($"<rect x=\"{rnd.Next(300, 640)}\" y=\"{rnd.Next(0, 190)}\" width=\"8\" height=\"4\" fill=\"{confetti[i % 5]}\" transform=\"rotate({rnd.Next(0, 180)} {rnd.Next(300, 640)} {rnd.Next(0, 190)})\"/>");
        }

        // Drawn after the confetti so the cup stands in front of it.
        TrophyArt.Cup(s3, 500, 100, 70, Style.T(Style.Gold));
        set.Add("banners", "banner3", cup);
    }

    private static Svg Banner(out Svg s)
    {
        s = new Svg(640, 200);
        // The lower band is rounded to match the banner's bottom corners; the square strip over
        // its upper half fills in the rounding at y = 120, so the band begins with a straight
        // edge.
        s.Rect(Style.Navy, 0, 0, 640, 200, 14).Rect(Style.NavyDeep, 0, 120, 640, 80, 14).Rect(Style.NavyDeep, 0, 120, 640, 40);
        return s;
    }
}

/*
 * Defines the logo motifs as a table of names and drawing callbacks, and renders them in table
 * order into numbered pictures. Most solid shapes pass through Lit, which gives them a white base,
 * a grey right side and optional clipped detail; line-like motifs stroke directly and pick light
 * or mid tones by hand to suggest the same light. Coordinates assume a grid of 128 units with its
 * centre at (64, 64). LogoCatalogue reads the same table, so order and names here reach the
 * catalogue too.
 */
namespace Zelvo.Workbench.Generators;

/// <summary>
/// Twenty-four logo motifs (motif01..motif24), white with grey shade so they tint. Some face one way on purpose,
/// so mirroring shows.
/// </summary>
public static class MotifArt
{
    /// <summary>
    /// Centre of the 128-unit grid on both axes, and the mirror line for the symmetrical motifs.
    /// </summary>
    private const double M = 64;
    private static readonly Tone T = Style.Tintable;

    /// <summary>
    /// Position is identity: index 3, "crown", becomes motif04 both here and in LogoCatalogue.
    /// Inserting or moving an entry renumbers those after it, so new motifs belong at the end.
    /// </summary>
    public static readonly (string Name, Action<Svg> Draw)[] Motifs =
    [
        ("ball", s => Glyphs.Ball(s, M, M, 48)),
        ("star", s => Lit(s, new D().Poly(Glyphs.StarPoints(M, 66, 52, 0.45, 5).ToArray()))),
        ("three-stars", ThreeStars),
        ("crown", s => Lit(s, new D().Poly((16, 98), (12, 38), (40, 64), (M, 26), (88, 64), (116, 38), (112, 98)), c => c.Rect(T.Dark, 16, 88, 96, 10))),
        ("lion", Lion),
        ("eagle", Eagle),
        ("wolf", Wolf),
        ("paw", Paw),
        ("flame", s => Lit(s, new D().M(M, 10).C(96, 40, 108, 66, 100, 90).C(92, 116, 36, 122, 28, 90).C(22, 66, 40, 56, 44, 40).C(50, 56, 56, 58, 60, 56).C(62, 40, 56, 24, M, 10).Z(), c => c.Path(T.Dark, new D().M(M, 60).C(80, 76, 86, 100, 70, 112).C(56, 118, 44, 104, 52, 88).C(56, 80, M, 72, M, 60).Z()))),
        ("bolt", s => Lit(s, new D().Poly((72, 8), (28, 72), (58, 72), (48, 120), (100, 50), (68, 50), (84, 8)))),
        ("mountain", s => Lit(s, new D().Poly((6, 108), (46, 36), (62, 62), (82, 28), (122, 108)), c => c.Poly(T.Dark, (82, 28), (94, 50), (86, 46), (78, 54), (72, 44)))),
        ("sun", Sun),
        ("anchor", Anchor),
        ("feather", s => Lit(s, new D().M(100, 10).C(120, 50, 80, 96, 36, 100).L(20, 118).L(16, 114).L(32, 96).C(30, 56, 60, 20, 100, 10).Z(), c => c.Stroke(T.Dark, 3, new D().M(22, 112).Q(60, 70, 96, 18)))),
        ("laurel", Laurel),
        ("stripes", s => s.Clipped(new D().M(M, 8).A(56, 56, M, 120).A(56, 56, M, 8).Z(), c =>
        {
            for (int i = -2; i < 5; i++)
            {
                // Stripes are 20 wide at a pitch of 28, which leaves 8-unit gaps unpainted, and
                // lean 64 to the right from bottom to top. Starting at -2 lets the slanted ones
                // fill the upper left of the circle.
                c.Poly(i % 2 == 0 ? T.Light : T.Mid, (i * 28, 128), ((i * 28) + 20, 128), ((i * 28) + 84, 0), ((i * 28) + 64, 0));
            }
        })),
        ("tower", Tower),
        ("waves", s =>
        {
            for (int i = 0; i < 3; i++)
            {
                double y = 40 + (i * 24);
                s.Stroke(i == 1 ? T.Mid : T.Light, 11, new D().M(12, y).Q(28, y - 14, 44, y).Q(60, y + 14, 76, y).Q(92, y - 14, 108, y).Q(116, y + 7, 120, y));
            }
        }),
        ("cross", s => Lit(s, new D().Poly((50, 12), (78, 12), (78, 50), (116, 50), (116, 78), (78, 78), (78, 116), (50, 116), (50, 78), (12, 78), (12, 50), (50, 50)))),
        ("crescent", s => Lit(s, new D().M(76, 10).A(56, 56, 76, 118, true, false).A(62, 62, 76, 10, false, true).Z())),
        ("key", Key),
        ("wing", Wing),
        ("horse", Horse),
        ("tree", s =>
        {
            // The trunk goes first, so the crown, whose lower edge is at y = 90, hides its top 10
            // units.
            s.Rect(T.Dark, 56, 80, 16, 38, 3);
            Lit(s, new D().M(M, 8).L(104, 58).L(84, 58).L(112, 90).L(16, 90).L(44, 58).L(24, 58).Z());
        }),
    ];

    public static void Make(ArtSet set)
    {
        for (int i = 0; i < Motifs.Length; i++)
        {
            // A new canvas per motif, with the number padded to two digits to match the paths
            // LogoCatalogue writes.
            var s = new Svg(Style.MotifCanvas, Style.MotifCanvas);
            Motifs[i].Draw(s);
            set.Add("logos/motifs", $"motif{i + 1:00}", s, "tint");
        }
    }

    /// <summary>Fills a shape white, shades its right part grey and lets <paramref name="detail"/> draw inside it.</summary>
    private static void Lit(Svg s, string shape, Action<Svg>? detail = null)
    {
        s.Path(T.Light, shape);
        s.Clipped(shape, c =>
        {
            // The border between white and grey is fixed on the canvas, not on the shape: it bows
            // from x = 72 at the top to about 66 midway and 74 at the bottom. Shapes far to one
            // side therefore come out in a single tone.
            c.Path(T.Mid, new D().M(M + 8, 0).Q(M - 4, M, M + 10, 128).L(128, 128).L(128, 0).Z());
            // Detail comes after the shade, so it is not greyed over, and it is cut off at the
            // shape's outline.
            detail?.Invoke(c);
        });
    }

    private static void ThreeStars(Svg s)
    {
        Lit(s, new D().Poly(Glyphs.StarPoints(M, 52, 30, 0.45, 5).ToArray()));
        // Lying left of Lit's dividing line, this star stays white, while its mirror image at x =
        // 104 turns fully grey; only the large middle star is split.
        Lit(s, new D().Poly(Glyphs.StarPoints(24, 88, 20, 0.45, 5).ToArray()));
        Lit(s, new D().Poly(Glyphs.StarPoints(104, 88, 20, 0.45, 5).ToArray()));
    }

    private static void Lion(Svg s)
    {
        Lit(s, new D().Poly(Glyphs.StarPoints(M, M, 56, 0.82, 14).ToArray()));
        s.Circle(T.Mid, M, 68, 34);
        // Smaller and moved 2 up and left, the light face leaves a rim of the grey one that is 2
        // wide at the left and top but 6 at the right and bottom.
        s.Circle(T.Light, M - 2, 66, 30);
        s.Circle(T.Dark, 52, 60, 4).Circle(T.Dark, 76, 60, 4);
        s.Poly(T.Dark, (56, 76), (72, 76), (M, 86));
        s.Stroke(T.Dark, 3, new D().M(M, 86).L(M, 92).M(54, 96).Q(M, 100, 74, 96));
    }

    private static void Eagle(Svg s)
    {
        Lit(s, new D().M(20, 104).C(24, 64, 40, 30, 72, 22).C(92, 18, 110, 26, 116, 40).L(100, 44).L(112, 56).C(96, 54, 88, 56, 84, 64).C(92, 78, 92, 96, 80, 112).L(60, 100).L(40, 114).Z());
        // Painted on the canvas instead of through Lit's detail, because the beak's tip at x = 122
        // reaches past the head outline and would be clipped.
        s.Poly(T.Dark, (104, 34), (122, 42), (106, 52));
        s.Circle(T.Dark, 94, 36, 4);
        s.Stroke(T.Dark, 3, new D().M(34, 90).Q(48, 70, 70, 62).M(40, 104).Q(56, 86, 74, 80));
    }

    private static void Wolf(Svg s)
    {
        Lit(s, new D().M(22, 18).L(48, 40).L(80, 40).L(106, 18).L(104, 64).C(104, 86, 84, 112, M, 118).C(44, 112, 24, 86, 24, 64).Z());
        s.Poly(T.Dark, (30, 32), (42, 42), (32, 50));
        s.Poly(T.Dark, (98, 32), (86, 42), (96, 50));
        s.Poly(T.Dark, (42, 66), (56, 62), (54, 70));
        s.Poly(T.Dark, (86, 66), (72, 62), (74, 70));
        s.Path(T.Dark, new D().M(54, 92).L(74, 92).L(M, 104).Z());
    }

    private static void Paw(Svg s)
    {
        Lit(s, new D().M(M, 60).C(90, 60, 104, 90, 96, 104).C(90, 114, 76, 106, M, 106).C(52, 106, 38, 114, 32, 104).C(24, 90, 38, 60, M, 60).Z());
        foreach (var (x, y, r) in new[] { (26.0, 52.0, 12.0), (50, 30, 13), (78, 30, 13), (102, 52, 12) })
        {
            // The toes are separate from the pad and get no shade from Lit, so the side of the
            // centre picks the tone.
            s.Ellipse(x > M ? T.Mid : T.Light, x, y, r, r * 1.2);
        }
    }

    private static void Sun(Svg s)
    {
        foreach (var (x, y) in Glyphs.Ring(M, M, 52, 12))
        {
            // Rays start at 0.7 of the way out, 36.4 from the centre, which keeps them just beyond
            // the disc of radius 32.
            s.Stroke(T.Mid, 8, new D().M(M + ((x - M) * 0.7), M + ((y - M) * 0.7)).L(x, y));
        }

        Lit(s, new D().M(M, 32).A(32, 32, M, 96).A(32, 32, M, 32).Z());
    }

    private static void Anchor(Svg s)
    {
        s.Stroke(T.Light, 10, new D().M(M, 30).L(M, 108));
        s.Stroke(T.Mid, 10, new D().M(20, 72).Q(24, 108, M, 112).Q(104, 108, 108, 72));
        s.Stroke(T.Light, 10, new D().M(40, 44).L(88, 44));
        s.Raw($"<circle cx=\"{M}\" cy=\"20\" r=\"11\" fill=\"none\" stroke=\"{T.Light}\" stroke-width=\"8\"/>");
        // The flukes mirror each other about x = 64 (10 and 118, 28 and 100), light on the left
        // and grey on the right.
        s.Poly(T.Light, (10, 78), (28, 64), (32, 84));
        s.Poly(T.Mid, (118, 78), (100, 64), (96, 84));
    }

    private static void Laurel(Svg s)
    {
        // Side is -1 or 1 and multiplies the horizontal offsets and the leaf tilt, so one set of
        // numbers draws both branches.
        foreach (double side in new[] { -1.0, 1 })
        {
            string fill = side < 0 ? T.Light : T.Mid;
            s.Stroke(fill, 4, new D().M(M + (side * 6), 116).Q(M + (side * 52), 100, M + (side * 44), 20));
            for (int i = 0; i < 6; i++)
            {
                double a = 0.2 + (i * 0.26);
                // The sine makes the leaves follow the curved stem: the offset from the centre
                // grows from about 23 at the lowest leaf to about 51 and falls back to about 46 at
                // the top, as y climbs from 108 to 28.
                double x = M + (side * (12 + (40 * Math.Sin(a * 1.4)))), y = 108 - (i * 16);
                s.Raw($"<ellipse cx=\"{Svg.N(x)}\" cy=\"{Svg.N(y)}\" rx=\"11\" ry=\"5\" fill=\"{fill}\" transform=\"rotate({Svg.N(side * -50)} {Svg.N(x)} {Svg.N(y)})\"/>");
            }
        }
    }

    private static void Tower(Svg s)
    {
        Lit(s, new D().M(28, 118).L(36, 44).L(28, 44).L(28, 16).L(44, 16).L(44, 28).L(56, 28).L(56, 16).L(72, 16).L(72, 28).L(84, 28).L(84, 16).L(100, 16).L(100, 44).L(92, 44).L(100, 118).Z(), c =>
        {
            // The arc spans 24 units, twice its radius of 12, so the doorway ends in a true half
            // circle.
            c.Path(T.Dark, new D().M(52, 118).L(52, 92).A(12, 12, 76, 92).L(76, 118).Z());
            c.Rect(T.Dark, 58, 54, 12, 18, 6);
        });
    }

    private static void Key(Svg s)
    {
        s.Raw($"<circle cx=\"36\" cy=\"40\" r=\"22\" fill=\"none\" stroke=\"{T.Light}\" stroke-width=\"12\"/>");
        // The shaft begins about 22.6 from the ring's centre, inside the ring's thick stroke, so
        // the flat end is buried and no gap shows.
        s.Stroke(T.Mid, 12, new D().M(52, 56).L(112, 116), "butt");
        s.Stroke(T.Mid, 10, new D().M(88, 92).L(100, 80).M(102, 106).L(114, 94), "butt");
    }

    private static void Wing(Svg s)
    {
        Lit(s, new D().M(16, 36).C(60, 20, 104, 24, 118, 50).C(104, 48, 96, 50, 92, 54).C(100, 58, 106, 64, 108, 72).C(96, 68, 86, 70, 80, 74).C(86, 80, 90, 88, 88, 96).C(70, 86, 56, 88, 44, 96).C(30, 80, 20, 60, 16, 36).Z(), c =>
            c.Stroke(T.Dark, 3, new D().M(30, 52).Q(70, 40, 104, 52).M(40, 70).Q(70, 60, 94, 66)));
    }

    private static void Horse(Svg s)
    {
        Lit(s, new D().M(40, 118).C(36, 90, 40, 60, 56, 40).L(50, 14).L(68, 30).C(86, 30, 100, 44, 110, 68).C(114, 78, 108, 86, 100, 84).C(92, 82, 88, 76, 78, 74).C(74, 90, 80, 104, 90, 118).Z(), c =>
        {
            c.Circle(T.Dark, 80, 50, 4);
            // The mane path extends left of the neck on purpose; the clip trims it to a dark band
            // along the neck's edge.
            c.Path(T.Dark, new D().M(56, 40).C(44, 56, 38, 80, 40, 118).L(32, 118).C(30, 84, 36, 58, 50, 38).Z());
        });
    }
}

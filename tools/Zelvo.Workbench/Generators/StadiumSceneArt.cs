/*
 * Builds the flat side-view pictures of a match and stores them in the "match" group: one arena
 * backdrop, one pitch strip, one scoreboard frame and six spectators. Make calls one builder for
 * each picture, and each builder fills its own Svg with fixed coordinates and returns it. Shapes
 * are listed from back to front, because later ones cover earlier ones. The red and blue of the
 * two sides are repeated as literals in the crowd, the boards, the scoreboard and the shirts, so a
 * change of club colour has to be made in each place.
 */
namespace Zelvo.Workbench.Generators;

/// <summary>
/// The side view of a stadium at night: the arena behind (sky, back stand, floodlights, terraces, boards), the
/// pitch strip with both goals, the spectators of each side and the scoreboard frame.
/// </summary>
public static class StadiumSceneArt
{
    /// <summary>
    /// Make indexes this with 0 to 2 and wraps at a literal 3, so the length and those numbers must
    /// change together.
    /// </summary>
    private static readonly string[] Skins = ["#F1C7A1", "#C98E62", "#8A5A3C"];

    public static void Make(ArtSet set)
    {
        set.Add("match", "stadium-arena", Arena());
        set.Add("match", "stadium-ground", Ground());
        set.Add("match", "stadium-board", Board());
        for (var i = 0; i < 3; i++)
        {
            set.Add("match", "stadium-fan-home" + (i + 1), Fan("#E23B4E", Skins[i], i));
            // The away side takes the next skin tone, wrapping at the end (1, 2, 0), so the same
            // pose differs between the sides in more than the shirt.
            set.Add("match", "stadium-fan-away" + (i + 1), Fan("#2F7DE1", Skins[(i + 1) % 3], i));
        }
    }

    private static Svg Arena()
    {
        const double w = 960, h = 540;
        var s = new Svg(w, h);
        s.Def("<linearGradient id=\"sky\" x1=\"0\" y1=\"0\" x2=\"0\" y2=\"1\"><stop offset=\"0\" stop-color=\"#050B18\"/><stop offset=\"1\" stop-color=\"#16284A\"/></linearGradient>");
        // Gradient coordinates are by default relative to the shape they fill, so one glow and one
        // beam definition serve both towers. The ids must match the url(#...) fills below.
        s.Def("<radialGradient id=\"glow\"><stop offset=\"0\" stop-color=\"#FFF6D8\" stop-opacity=\"0.55\"/><stop offset=\"1\" stop-color=\"#FFF6D8\" stop-opacity=\"0\"/></radialGradient>");
        s.Def("<linearGradient id=\"beam\" x1=\"0\" y1=\"0\" x2=\"0\" y2=\"1\"><stop offset=\"0\" stop-color=\"#FFF6D8\" stop-opacity=\"0.16\"/><stop offset=\"1\" stop-color=\"#FFF6D8\" stop-opacity=\"0\"/></linearGradient>");
        s.Rect("url(#sky)", 0, 0, w, h);
        // Back stand: a wide bowl of tiers with a crowd in the club colours of both sides.
        s.Path("#1B2B47", new D().M(0, 120).Q(480, 70, 960, 120).L(960, 330).L(0, 330).Z());
        s.Path("#22365A", new D().M(0, 150).Q(480, 104, 960, 150).L(960, 330).L(0, 330).Z());
        var crowd = new[] { "#E23B4E", "#2F7DE1", "#F1C7A1", "#3A4E73", "#FFFFFF", "#C98E62" };
        for (var row = 0; row < 7; row++)
        {
            var y = 160 + (row * 22);
            s.Rect(row % 2 == 0 ? "#2A4068" : "#253A60", 0, y + 8, w, 14);
            for (var i = 0; i < 80; i++)
            {
                // Odd rows shift by 6, about half the 12.2 spacing, so heads fall between those of
                // the next row. Eighty seats reach x = 963.8, just past the right edge, which
                // leaves no gap there.
                var x = (i * 12.2) + (row % 2 * 6);
                // A fixed formula instead of random numbers gives the same crowd on each run.
                // Colours advance by one per seat and skip one every five seats: in row 0, seat 4
                // gets colour 4 and seat 5 gets colour 0.
                var c = crowd[((i * 7) + (row * 3) + (i / 5)) % crowd.Length];
                // The head's height depends on the distance from the middle: y + 10 at x = 480, y
                // + 4 at the edges. The body stays at y + 8 and is painted over the head.
                s.Circle(c, x, y + 4 - (Math.Abs(x - 480) / 480 * 6) + 6, 3.4).Rect(Tone.Shift(c, -0.35), x - 3.6, y + 8, 7.2, 6, 2);
            }
        }

        // Roof edge and its lights.
        s.Path("#0E192C", new D().M(0, 96).Q(480, 40, 960, 96).L(960, 118).Q(480, 64, 0, 118).Z());
        for (var i = 0; i < 24; i++)
        {
            var x = 20 + (i * 40.0);
            var y = 104 - (Math.Sin(x / w * Math.PI) * 44);
            s.Circle("#FFF6D8AA", x, y, 2);
        }

        // Floodlight towers with their glow and beams.
        foreach (var x in new[] { 70.0, 890.0 })
        {
            // The beams lean inwards and mirror each other: the left one lands on x 170 to 330,
            // the right one on 630 to 790. The right-hand lower corner comes first in both cases,
            // which keeps the polygon from crossing itself.
            s.Poly("url(#beam)", (x - 34, 40), (x + 34, 40), (x + (x < 480 ? 260 : -100), 420), (x + (x < 480 ? 100 : -260), 420));
            s.Rect("#3A4A66", x - 4, 40, 8, 300).Rect("#2A3850", x - 1, 40, 2, 300);
            s.Circle("url(#glow)", x, 36, 80);
            s.Rect("#55657F", x - 36, 16, 72, 34, 4);
            for (var r = 0; r < 2; r++)
            {
                for (var c = 0; c < 4; c++)
                    s.Rect("#FFF6D8", x - 31 + (c * 17), 20 + (r * 15), 13, 11, 2);
            }
        }

        // The side terraces where the live crowd sits: three steps each, lit from above.
        foreach (var cx in new[] { 180.0, 780.0 })
        {
            s.Path("#1A2A45", new D().M(cx - 165, 320).L(cx - 150, 200).L(cx + 150, 200).L(cx + 165, 320).Z());
            for (var step = 0; step < 3; step++)
            {
                // Steps are 30 apart and 8 + 22 = 30 high, so they join without gaps; each is 10
                // wider than the one above, following the slanted sides.
                var y = 222 + (step * 30);
                s.Rect("#3B5580", cx - 150 - (step * 5), y, 300 + (step * 10), 8).Rect("#2C426A", cx - 150 - (step * 5), y + 8, 300 + (step * 10), 22);
            }

            s.Rect("#0E192C", cx - 166, 318, 332, 6);
        }

        // Advertising boards and the running track in front of the pitch.
        s.Rect("#0E192C", 0, 330, w, 40);
        var boards = new[] { "#2BD67B", "#FFC53D", "#2F7DE1", "#E23B4E" };
        for (var i = 0; i < 8; i++)
        {
            // Eight slots of 120 fill the width of 960 exactly, and a board of 112 leaves 8
            // between neighbours.
            s.Rect(boards[i % 4], (i * 120) + 4, 338, 112, 24, 3);
            s.Rect("#FFFFFF55", (i * 120) + 16, 346, 60, 8, 2);
        }

        s.Rect("#8A3B2E", 0, 370, w, 10);
        s.Path(Tone.Shift(Style.Pitch, -0.18), new D().M(0, 380).L(w, 380).L(w, h).L(0, h).Z());
        return s;
    }

    /// <summary>The pitch strip, 640 x 64, with goal frames standing at both ends.</summary>
    private static Svg Ground()
    {
        const double w = 640, h = 64;
        var s = new Svg(w, h);
        s.Poly(Style.Pitch, (24, 30), (w - 24, 30), (w, h), (0, h));
        for (var i = 0; i < 12; i += 2)
        {
            var a = 24 + (i * (w - 48) / 12);
            var b = 24 + ((i + 1) * (w - 48) / 12);
            // Stripes fan out towards the viewer like the pitch itself. The far edge is 296 from
            // the centre and the near edge 320, and 296 * 1.08 = 319.68, so the 0.08 has to change
            // if the 24 inset does.
            s.Poly(Tone.Shift(Style.Pitch, -0.07), (a, 30), (b, 30), (b + ((b - (w / 2)) * 0.08), h), (a + ((a - (w / 2)) * 0.08), h));
        }

        // Raw text bypasses the number formatting of the shape methods, so computed values go
        // through Svg.N to avoid a decimal comma under some cultures.
        s.Raw($"<g fill=\"none\" stroke=\"#FFFFFFC0\" stroke-width=\"2\"><path d=\"M24 31H{Svg.N(w - 24)}M{Svg.N(w / 2)} 31V{Svg.N(h)}\"/><ellipse cx=\"{Svg.N(w / 2)}\" cy=\"47\" rx=\"44\" ry=\"10\"/></g>");
        foreach (var left in new[] { true, false })
        {
            var x = left ? 18.0 : w - 18;
            // The sign d mirrors the goal, so the net always extends outwards: to x = 4 on the
            // left and x = 636 on the right, both within the strip.
            var d = left ? 1 : -1;
            // Net, then the posts and crossbar over it.
            s.Poly("#FFFFFF30", (x, 2), (x - (d * 14), 8), (x - (d * 14), 40), (x, 46));
            s.Raw($"<g stroke=\"#FFFFFF55\" stroke-width=\"1\"><path d=\"M{Svg.N(x - (d * 5))} 4V44M{Svg.N(x - (d * 10))} 6V42M{Svg.N(x)} 14L{Svg.N(x - (d * 14))} 18M{Svg.N(x)} 26L{Svg.N(x - (d * 14))} 28M{Svg.N(x)} 38L{Svg.N(x - (d * 14))} 38\"/></g>");
            s.Rect("#FFFFFF", x - 2, 0, 4, 48, 1);
            s.Line("#FFFFFF", 3, x, 2, x - (d * 14), 8);
        }

        return s;
    }

    /// <summary>
    /// Draws only the empty panels, with no names or score in them. The side panels mirror each
    /// other around x = 120, red underlined on the left and blue on the right.
    /// </summary>
    private static Svg Board()
    {
        var s = new Svg(240, 84);
        s.Rect("#05080F", 0, 0, 240, 84, 10).Rect("#1E2F4D", 3, 3, 234, 78, 8);
        s.Rect("#0B1424", 10, 12, 84, 56, 6).Rect("#0B1424", 146, 12, 84, 56, 6).Rect("#0B1424", 98, 22, 44, 36, 6);
        s.Rect("#E23B4E", 10, 64, 84, 4, 2).Rect("#2F7DE1", 146, 64, 84, 4, 2);
        for (var i = 0; i < 6; i++)
            s.Circle("#FFF6D866", 30 + (i * 36), 7, 1.6);
        return s;
    }

    /// <summary>A seated supporter seen from the pitch, 20 x 30: shirt, scarf held up on the fans' side, face.</summary>
    private static Svg Fan(string shirt, string skin, int variant)
    {
        var s = new Svg(20, 30);
        // The darker, slightly larger shape goes first and remains visible as an edge around the
        // shirt.
        s.Path(Tone.Shift(shirt, -0.25), new D().M(2, 30).L(3, 17).Q(10, 12, 17, 17).L(18, 30).Z());
        s.Path(shirt, new D().M(3, 30).L(4, 18).Q(10, 13.5, 16, 18).L(17, 30).Z());
        if (variant == 1)
        {
            // Arms up with a scarf.
            s.Line(shirt, 3, 5, 19, 2, 7).Line(shirt, 3, 15, 19, 18, 7);
            s.Rect("#FFFFFF", 1, 3, 18, 4, 1.5).Rect(shirt, 5, 3, 3, 4).Rect(shirt, 12, 3, 3, 4);
        }
        else if (variant == 2)
        {
            s.Rect("#FFFFFF", 4, 17, 12, 3, 1);
        }

        // Face and hair come after the scarf, so the head overlaps the lower part of a raised one.
        s.Circle(skin, 10, 10, 5);
        s.Path(variant == 0 ? "#2A1C14" : variant == 1 ? "#6B4A2E" : "#121212", new D().M(5, 10).Q(5, 4.5, 10, 4.5).Q(15, 4.5, 15, 10).Q(12, 7, 5, 10).Z());
        return s;
    }
}

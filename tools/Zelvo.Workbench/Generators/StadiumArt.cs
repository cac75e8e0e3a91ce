/*
 * Draws projected block pictures of the stadium and its parts and hands them to an ArtSet. Make is
 * the entry: for each level it takes a new canvas, wraps it in an Iso, runs one drawing method and
 * stores the result under name plus level. The drawing methods pick sizes and extras from the
 * level alone and share only fixed tones. Shapes enter the Svg in call order and later ones cover
 * earlier ones, so the order of calls within a method decides what hides what. Helpers such as the
 * stands, tables and digits draw into the caller's Iso.
 */
namespace Zelvo.Workbench.Generators;

/// <summary>The stadium at levels G to A (userstadium1..7) and its seven parts at levels D to A (1..4).</summary>
public static class StadiumArt
{
    private static readonly Tone SeatTone = Style.T(Style.Seat);
    private static readonly Tone Concrete = Style.T("#D5DAE3");
    private static readonly Tone White = Style.T(Style.Wall);
    private static readonly string Pane = Tone.Shift(Style.Glass, -0.15);

    /// <summary>
    /// Make turns each entry into four pictures, so a new part needs a row here and a method that
    /// copes with levels 1 to 4. The name is the prefix of the stored key, as in museum3, so
    /// renaming it changes the key.
    /// </summary>
    public static readonly (string Name, Action<Iso, int> Draw)[] Parts =
    [
        ("dressing", Dressing),
        ("museum", Museum),
        ("parking", Parking),
        ("pitchgrass", PitchGrass),
        ("restaurant", Restaurant),
        ("scoreboard", Scoreboard),
        ("seat", Seats),
    ];

    public static void Make(ArtSet set)
    {
        for (int level = 1; level <= 7; level++)
        {
            // Nothing carries over from the previous level's picture, so each method draws the
            // features of the lower levels again; its lv >= n tests do that.
            var svg = Iso.Canvas();
            Stadium(new Iso(svg).Plot(), level);
            set.Add("buildings", "userstadium" + level, svg);
        }

        foreach (var (name, draw) in Parts)
        {
            for (int level = 1; level <= 4; level++)
            {
                var svg = Iso.Canvas();
                draw(new Iso(svg).Plot(), level);
                set.Add("stadium", name + level, svg);
            }
        }
    }

    /// <summary>
    /// The lv / 3 is an integer division, so tiers runs 2, 2, 3, 3, 4, 4, 4 over levels 1 to 7. The
    /// two back stands go down first, then the pitch, then the two near stands, which may therefore
    /// cover the pitch's edge. Positions are offsets from the pitch centre, with px and py as half
    /// its size.
    /// </summary>
    private static void Stadium(Iso iso, int lv)
    {
        // Stands are added side by side as the level rises; from level 5 they get a second tier, from 6 a roof.
        int tiers = lv >= 5 ? 4 : 2 + (lv / 3);
        double step = 3.2;
        bool roof = lv >= 6;
        const double px = 30, py = 20;
        iso.Quad(Tone.Shift(Style.Grass, -0.1), -px - 4, -py - 4, 0.05, (px + 4) * 2, (py + 4) * 2);
        StandAlongX(iso, -px, -py, px * 2, tiers, step, back: true);
        if (roof)
        {
            // With four tiers the slab lies at 4 * 3.2 * 1.1 + 8 = 22.08, about 6 above the
            // tallest row's 16.08. It spans y -35.8 to -20, over the stand's -34.8 to -22. It has
            // to follow the stand, or the seats would be painted across it.
            iso.Box(new Block(-px - 2, -py - (tiers * step) - 3, (tiers * step * 1.1) + 8, (px * 2) + 4, (tiers * step) + 3, 1.6), Style.T(Style.Steel));
        }

        if (lv >= 2)
        {
            StandAlongY(iso, -px, -py, py * 2, tiers, step, back: true);
            if (roof)
            {
                iso.Box(new Block(-px - (tiers * step) - 3, -py - 2, (tiers * step * 1.1) + 8, (tiers * step) + 3, (py * 2) + 4, 1.6), Style.T(Style.Steel));
            }
        }

        if (lv >= 3)
        {
            // The last argument grows with the level: 61 here at level 3, 73 at level 7.
            iso.Floodlight(-px - 12, -py - 12, 52 + (lv * 3));
        }

        StadiumPitch(iso, px, py, lv);
        if (lv >= 3)
        {
            // Near stands get one tier fewer than the back ones: two at levels 3 and 4, three from
            // level 5.
            StandAlongY(iso, px, -py, py * 2, Math.Max(1, tiers - 1), step, back: false);
        }

        if (lv >= 4)
        {
            StandAlongX(iso, -px, py, px * 2, Math.Max(1, tiers - 1), step, back: false);
            iso.Floodlight(px + 10, -py - 14, 52 + (lv * 3)).Floodlight(-px - 14, py + 10, 52 + (lv * 3));
        }

        if (lv >= 7)
        {
            iso.Floodlight(px + 12, py + 12, 60);
            iso.Flag(-px - 4, -py - 18, 22, 16, Style.Action).Flag(px - 6, -py - 18, 22, 16, Style.Danger);
        }

        if (lv == 1)
        {
            iso.Tree(40, 36).Tree(-40, 36, 0.9).Tree(38, -38, 0.9);
        }
    }

    /// <summary>
    /// Takes half sizes: the pitch runs from -px to px and from -py to py. Base, stripes and lines
    /// follow each other at heights 0.2, 0.25 and about 0.3, and must stay in that order because
    /// the base would cover the rest.
    /// </summary>
    public static void StadiumPitch(Iso iso, double px, double py, int lv)
    {
        var grass = Style.T(Style.Pitch);
        iso.Quad(grass.Mid, -px, -py, 0.2, px * 2, py * 2);
        int stripes = lv >= 4 ? 10 : 6;
        // Only the even bands are painted; the odd ones show the base colour. With px 30, ten
        // stripes give five light bands 6 wide, and six stripes give three bands 10 wide.
        for (int s = 0; s < stripes; s += 2)
        {
            iso.Quad(grass.Light, -px + (s * px * 2 / stripes), -py, 0.25, px * 2 / stripes, py * 2);
        }

        BuildingArt.Outline(iso, "#FFFFFFDD", -px + 2, -py + 2, (px * 2) - 4, (py * 2) - 4);
        var a = iso.P(0, -py + 2, 0.3);
        var b = iso.P(0, py - 2, 0.3);
        iso.Svg.Line("#FFFFFFDD", 0.8, a.X, a.Y, b.X, b.Y);
        // Both boxes touch the outline, which is inset by 2: for px 30 they cover x -28 to -20 and
        // 20 to 28. Their 8 by 16 size is fixed and does not scale with px and py.
        BuildingArt.Outline(iso, "#FFFFFFDD", -px + 2, -8, 8, 16);
        BuildingArt.Outline(iso, "#FFFFFFDD", px - 10, -8, 8, 16);
    }

    /// <summary>A stand along the x side of the pitch, rising away from it in stepped rows of seats.</summary>
    private static void StandAlongX(Iso iso, double x, double edge, double length, int tiers, double step, bool back)
    {
        // Goes from the tallest and deepest block to the lowest, since each lower one is painted
        // over the one before and leaves its upper part showing as a step. With 3 tiers of 3.2 the
        // depths are 9.6, 6.4, 3.2 and the heights 12.56, 9.04, 5.52.
        for (int i = 0; i < tiers; i++)
        {
            int k = tiers - i;
            double depth = k * step;
            // A back stand's blocks all end at edge - 2 and grow away from the pitch; a near
            // stand's blocks all start at edge + 2 and grow towards the viewer.
            double y = back ? edge - depth - 2 : edge + 2;
            var b = new Block(x, y, 0, length, depth, (k * step * 1.1) + 2);
            // On a near stand this visible long side is the rear of the stand, so it is concrete
            // instead of seats.
            iso.Faces(b, SeatTone.Light, back ? SeatTone.Mid : Concrete.Mid, SeatTone.Dark);
            if (back)
            {
                Aisles(iso, b, length, true);
            }
        }

        // The low wall runs under the full depth of the near stand and comes last, so that it
        // covers the foot of the rows.
        if (!back)
        {
            var wall = new Block(x, edge + 2, 0, length, tiers * step, 2);
            iso.Faces(wall, Concrete.Light, Concrete.Mid, Concrete.Dark);
        }
    }

    /// <summary>
    /// The counterpart of StandAlongX with x and y swapped: depth now runs along x, the rear of a
    /// near stand is the third face, and no low wall is added.
    /// </summary>
    private static void StandAlongY(Iso iso, double edge, double y, double length, int tiers, double step, bool back)
    {
        for (int i = 0; i < tiers; i++)
        {
            int k = tiers - i;
            double depth = k * step;
            double x = back ? edge - depth - 2 : edge + 2;
            var b = new Block(x, y, 0, depth, length, (k * step * 1.1) + 2);
            iso.Faces(b, SeatTone.Light, SeatTone.Mid, back ? SeatTone.Dark : Concrete.Dark);
            if (back)
            {
                Aisles(iso, b, length, false);
            }
        }
    }

    /// <summary>
    /// Paints aisles on one block only, so the stand loops call it for each step; a single call on
    /// the tallest block would be hidden by the lower ones.
    /// </summary>
    private static void Aisles(Iso iso, Block b, double length, bool alongX)
    {
        // Strips 2 wide sit at each quarter of the length: 15, 30 and 45 for a stand of 60. The
        // length - 1 limit keeps one from landing on the far end.
        for (double u = length / 4; u < length - 1; u += length / 4)
        {
            if (alongX)
            {
                iso.LeftRect(b, Concrete.Mid, u - 1, 0, u + 1, b.H);
            }
            else
            {
                iso.RightRect(b, Concrete.Dark, u - 1, 0, u + 1, b.H);
            }
        }
    }

    /// <summary>
    /// The room widens from 48 to 60 and rises from 15 to 24 over the four levels. The shirt sign
    /// is placed at 62% of the current height, so it climbs with the wall.
    /// </summary>
    private static void Dressing(Iso iso, int lv)
    {
        iso.Path(-6, 14, 10, 36);
        var room = new Block(-34, -30, 0, 44 + (lv * 4), 30, 12 + (lv * 3));
        iso.Box(room, Style.T("#DCE6F2")).Windows(room, 1, 3, 3, Pane, Style.WindowLit);
        iso.LeftRect(room, Tone.Shift(Style.Glass, 0.1), 22, 0, 30, 8);
        iso.Gable(room, 5, Style.T(Style.OfficeAccent));
        var sign = iso.OnLeft(room, 12, room.H * 0.62);
        KitArt.ShirtShape(iso.Svg, sign.X - 6, sign.Y - 6, 12, Style.T(Style.Seat));
        if (lv >= 2)
        {
            Bench(iso, 20, 20);
        }

        if (lv >= 3)
        {
            Bench(iso, 20, 32);
            var pool = iso.P(34, -20, 0.3);
            // The steel square is 2 larger on each side than the glass one painted on it, which
            // leaves a rim around the water.
            iso.Quad(Style.Steel, 24, -36, 0.2, 20, 20).Quad(Style.Glass, 26, -34, 0.4, 16, 16);
            iso.Svg.Ellipse("#FFFFFF88", pool.X, pool.Y, 4, 1.4);
        }

        if (lv >= 4)
        {
            var gym = new Block(-44, 4, 0, 18, 24, 14);
            iso.Box(gym, Style.T(Style.OfficeAccent)).Windows(gym, 1, 3, 4, Pane, Style.WindowLit, 1);
        }

        iso.Tree(40, 40, 0.8).Tree(-42, 38, 0.8);
    }

    private static void Bench(Iso iso, double x, double y)
    {
        iso.Box(new Block(x, y, 2, 16, 3, 1), Style.T(Style.Wood));
        iso.Box(new Block(x, y + 2.5, 2.5, 16, 0.8, 4), Style.T(Style.Wood));
    }

    private static void Museum(Iso iso, int lv)
    {
        var stone = Style.T("#EDE4D0");
        iso.Path(-4, 16, 12, 34);
        double w = 36 + (lv * 6);
        // The hall is 42, 48, 54 or 60 wide; columns, roof and trophy all derive from w and from
        // this block, so they follow a change of size.
        var hall = new Block(-30, -30, 0, w, 30, 14 + (lv * 3));
        iso.Box(new Block(-33, -33, 0, w + 6, 36, 2), Style.T("#CFC6B2"));
        iso.Box(hall, stone);
        // Columns across the front.
        int columns = 3 + lv;
        for (int i = 0; i < columns; i++)
        {
            // Spreads the columns evenly from 3 to w - 3. Level 1 has four at 36 / 3 = 12 apart,
            // level 4 has seven at 54 / 6 = 9 apart. The division needs at least two columns,
            // which levels from 1 up guarantee.
            double u = 3 + (i * (w - 6) / (columns - 1));
            // Columns stand on the plinth, which is 2 high, so taking 2 off the hall's height
            // brings their tops level with the underside of the roof.
            iso.Cylinder(hall.X + u, hall.Y + hall.Dp + 3, 2, 1.4, hall.H - 2, Style.T("#FBF7EE"));
        }

        var roof = new Block(hall.X - 1, hall.Y - 1, hall.Top, w + 2, 36, 3);
        iso.Box(roof, stone);
        iso.Gable(roof, 7, Style.T("#D9CDB2"));
        if (lv >= 3)
        {
            var top = iso.P(-30 + (w / 2), -16, roof.Top + 8);
            TrophyArt.Cup(iso.Svg, top.X, top.Y - 6, 7, Style.T(Style.Gold));
        }

        if (lv >= 2)
        {
            iso.Flag(-40, 22, 0, 26, Style.Danger);
        }

        if (lv >= 4)
        {
            iso.Flag(26, 30, 0, 26, Style.OfficeAccent);
        }

        iso.Tree(40, -40, 0.9).Tree(-42, 40, 0.8);
    }

    private static void Parking(Iso iso, int lv)
    {
        string ground = lv == 1 ? "#B8A98C" : Style.Road;
        iso.Quad(ground, -44, -44, 0.1, 88, 88);
        string[] colors = [Style.Danger, Style.OfficeAccent, Style.Coin, Style.Wall, Style.Action, Style.LabAccent];
        int rows = lv >= 4 ? 1 : 2;
        int cars = 3 + (lv * 2);
        int n = 0;
        for (int r = 0; r < rows; r++)
        {
            // The count n runs on across rows and stops the loop at the wanted number: 5 cars at
            // level 1, 6 + 1 at level 2, 6 + 3 at level 3. Level 4 asks for 11 but has a single
            // row, so six are parked here.
            for (int c = 0; c < 6 && n < cars; c++, n++)
            {
                double x = -40 + (c * 14);
                double y = 8 + (r * 18);
                if (lv >= 2)
                {
                    iso.Quad("#FFFFFF", x - 2, y - 2, 0.2, 0.8, 12);
                }

                // Adding r shifts the colours by one in the second row: its first car has n = 6
                // and r = 1, so it takes colour 1, not colour 0 like the car in the same column of
                // the first row.
                BuildingArt.Car(iso, x, y, colors[(n + r) % colors.Length]);
            }
        }

        if (lv >= 3)
        {
            iso.Tree(40, -40).Tree(40, 40, 0.8);
        }

        if (lv >= 4)
        {
            // A garage block of three decks.
            for (int deck = 0; deck < 3; deck++)
            {
                var slab = new Block(-40, -40, deck * 10, 60, 36, 2);
                iso.Box(slab, Concrete);
                if (deck < 2)
                {
                    BuildingArt.Car(iso, -30, -20, colors[deck]);
                    BuildingArt.Car(iso, -10, -20, colors[deck + 3]);
                }
            }

            iso.Box(new Block(-40, -40, 30, 60, 36, 1.5), Concrete);
        }
        else
        {
            var booth = new Block(-40, -40, 0, 10, 10, 10);
            iso.Box(booth, White).Windows(booth, 1, 3, 4, Pane, Style.WindowLit);
            iso.Box(new Block(-41, -41, 10, 12, 12, 1.4), Style.T(Style.TransportAccent));
        }
    }

    private static void PitchGrass(Iso iso, int lv)
    {
        var grass = Style.T(lv == 1 ? "#6E9E4A" : Style.Pitch);
        iso.Quad(grass.Mid, -44, -34, 0.2, 88, 68);
        // Zero stripes means the loop below never runs, so its division by stripes is not reached
        // at levels 1 and 2.
        int stripes = lv >= 3 ? 12 : 0;
        for (int s = 0; s < stripes; s += 2)
        {
            // The 88.0 forces a fractional width of 7.33 for twelve bands; whole-number division
            // would give 7 and leave the pitch partly uncovered.
            iso.Quad(grass.Light, -44 + (s * 88.0 / stripes), -34, 0.25, 88.0 / stripes, 68);
        }

        if (lv == 1)
        {
            foreach (var (x, y, r) in new[] { (-20.0, -10.0, 8.0), (14, 12, 10), (24, -20, 6), (-30, 18, 7) })
            {
                // The spot is projected first and the ellipse then drawn in canvas units, half as
                // high as wide, so that it looks flat on the ground.
                var p = iso.P(x, y, 0.3);
                iso.Svg.Ellipse("#A88B5A", p.X, p.Y, r, r * 0.5);
            }
        }

        BuildingArt.Outline(iso, "#FFFFFFDD", -40, -30, 80, 60);
        var a = iso.P(0, -30, 0.3);
        var b = iso.P(0, 30, 0.3);
        iso.Svg.Line("#FFFFFFDD", 0.8, a.X, a.Y, b.X, b.Y);
        if (lv >= 4)
        {
            foreach (var (x, y) in new[] { (-24.0, -16.0), (24, 16), (-24, 16), (24, -16) })
            {
                var p = iso.P(x, y, 0.5);
                // Canvas y grows downwards, so these two curves rise about 6.5 from the sprinkler
                // head and fall 12 to either side. The head is drawn after them to cover their
                // joint.
                iso.Svg.Stroke("#BFE8FF", 1.2, new D().M(p.X, p.Y).Q(p.X - 6, p.Y - 12, p.X - 12, p.Y - 2));
                iso.Svg.Stroke("#BFE8FF", 1.2, new D().M(p.X, p.Y).Q(p.X + 6, p.Y - 12, p.X + 12, p.Y - 2));
                iso.Svg.Circle(Style.Steel, p.X, p.Y, 1.2);
            }
        }

        if (lv >= 2)
        {
            iso.Tree(44, 42, 0.7).Tree(-44, 42, 0.7);
        }
    }

    private static void Restaurant(Iso iso, int lv)
    {
        var walls = Style.T("#F6E7D2");
        iso.Path(-4, 14, 10, 36);
        // Level 4 doubles the height from 12 to 24, matched by the second row of windows below.
        var shop = new Block(-30, -30, 0, 26 + (lv * 6), 26, 12 + (lv >= 4 ? 12 : 0));
        iso.Box(shop, walls).Windows(shop, lv >= 4 ? 2 : 1, 4, 4, Pane, Style.WindowLit);
        Awning(iso, shop);
        if (lv >= 2)
        {
            Table(iso, 10, 10, Style.Danger);
        }

        if (lv >= 3)
        {
            Table(iso, 26, 2, Style.Coin);
            Table(iso, 22, 22, Style.Action);
        }

        if (lv >= 4)
        {
            iso.Box(new Block(-30, -30, shop.Top, shop.W, 26, 1.5), Style.T(Style.Wood));
            // The table stands on the 1.5 thick deck laid on the roof, hence the same 1.5 added to
            // its height.
            Table(iso, -22, -22, Style.OfficeAccent, shop.Top + 1.5);
        }

        iso.Tree(40, -40, 0.9).Tree(-42, 40, 0.8);
    }

    private static void Awning(Iso iso, Block shop)
    {
        double v = 9;
        for (int i = 0; i < 8; i++)
        {
            double u0 = i * shop.W / 8, u1 = (i + 1) * shop.W / 8;
            string c = i % 2 == 0 ? Style.Danger : "#FFFFFF";
            // Corners go around the strip: two on the wall at height 9, then two that are 6
            // further out and 3 lower, right before left. Another order would make the polygon
            // cross itself.
            iso.Svg.Poly(c, iso.OnLeft(shop, u0, v), iso.OnLeft(shop, u1, v), iso.P(shop.X + u1, shop.Y + shop.Dp + 6, shop.Z + v - 3), iso.P(shop.X + u0, shop.Y + shop.Dp + 6, shop.Z + v - 3));
        }
    }

    /// <summary>
    /// Only the foot is projected; the rest is offset from it in canvas units, so a table looks the
    /// same at any x, y and z.
    /// </summary>
    private static void Table(Iso iso, double x, double y, string color, double z = 0)
    {
        var foot = iso.P(x, y, z);
        iso.Svg.Line(Style.Steel, 1, foot.X, foot.Y, foot.X, foot.Y - 16);
        iso.Svg.Ellipse(Tone.Shift(Style.Wood, 0.2), foot.X, foot.Y - 5, 5, 2.4);
        iso.Svg.Path(color, new D().M(foot.X - 10, foot.Y - 13).Q(foot.X, foot.Y - 24, foot.X + 10, foot.Y - 13).Z());
        // Shades the right half of the parasol. It starts at 18.5 because that is the top of the
        // curve above: halfway between ends at 13 and a control point at 24.
        iso.Svg.Path(Tone.Shift(color, -0.25), new D().M(foot.X, foot.Y - 18.5).Q(foot.X + 7, foot.Y - 18, foot.X + 10, foot.Y - 13).L(foot.X, foot.Y - 13).Z());
    }

    private static void Scoreboard(Iso iso, int lv)
    {
        double w = 24 + (lv * 10), h = 10 + (lv * 5);
        var frame = new Block(-w / 2, -10, 10 + (lv * 2), w, 5, h);
        // Posts reach up to the underside of the frame and are drawn before it, 4 in from either
        // end.
        foreach (double u in new[] { 4, w - 4 })
        {
            var foot = iso.P((-w / 2) + u, -6, 0);
            var top = iso.P((-w / 2) + u, -6, frame.Z);
            iso.Svg.Line(Tone.Shift(Style.Steel, -0.3), 3, foot.X, foot.Y, top.X, top.Y);
        }

        iso.Box(frame, Style.T("#2A3650"));
        // The last four numbers are two opposite corners on the face, not a corner and a size.
        iso.LeftRect(frame, "#0B1322", 1.5, 1.5, w - 1.5, h - 1.5);
        // Two team blocks and a score: home red, away blue, digits as lit bars.
        var mid = iso.OnLeft(frame, w / 2, h / 2);
        double cell = h * 0.3;
        iso.LeftRect(frame, Style.Danger, 3, h * 0.55, 3 + (w * 0.22), h - 3);
        iso.LeftRect(frame, Style.OfficeAccent, w - 3 - (w * 0.22), h * 0.55, w - 3, h - 3);
        // The digits fit between the team blocks at every level. At level 1, w is 34 and cell 4.5:
        // the digits span 11.6 to 16.1 and 18.8 to 23.3, the blocks end at 10.48 and resume at
        // 23.52.
        Digit(iso, frame, (w / 2) - (cell * 1.2), h * 0.2, cell);
        Digit(iso, frame, (w / 2) + (cell * 0.4), h * 0.2, cell);
        iso.Svg.Circle(Style.WindowLit, mid.X, mid.Y - 1, 0.9);
        if (lv >= 3)
        {
            for (int i = 0; i < 6; i++)
            {
                // The lamps end at 0.16 of the height, just below the digits, which start at 0.2.
                iso.LeftRect(frame, i % 2 == 0 ? Style.Action : Style.WindowLit, 3 + (i * (w - 6) / 6), h * 0.08, 3 + (i * (w - 6) / 6) + 2, h * 0.16);
            }
        }

        if (lv >= 4)
        {
            // Starting 8 below the frame's top with a height of 8 makes both boxes flush with it,
            // each 1 clear of its side.
            iso.Box(new Block((-w / 2) - 6, -10, frame.Z + h - 8, 5, 5, 8), Style.T(Style.Ink));
            iso.Box(new Block((w / 2) + 1, -10, frame.Z + h - 8, 5, 5, 8), Style.T(Style.Ink));
        }

        iso.Tree(38, 30, 0.8).Tree(-40, 30, 0.8);
    }

    /// <summary>A lit "0" shape made of bars, standing for a score digit.</summary>
    private static void Digit(Iso iso, Block b, double u, double v, double size)
    {
        string lit = Style.WindowLit;
        double t = size * 0.22;
        // The side bars run the full height and overlap the corners of the top and bottom bars;
        // with one colour the overlap does not show. A size of 4.5 gives bars 0.99 thick and a
        // digit 6.3 high.
        iso.LeftRect(b, lit, u, v, u + size, v + t);
        iso.LeftRect(b, lit, u, v + (size * 1.4) - t, u + size, v + (size * 1.4));
        iso.LeftRect(b, lit, u, v, u + t, v + (size * 1.4));
        iso.LeftRect(b, lit, u + size - t, v, u + size, v + (size * 1.4));
    }

    private static void Seats(Iso iso, int lv)
    {
        // Rows of seats: bare benches at D, red seats from C, more rows and a roof at the top levels.
        int tiers = 2 + lv;
        double step = 5;
        var seat = lv == 1 ? Style.T("#9AA3B3") : SeatTone;
        // Tallest row first, as in the stadium's stands. All rows share the front line y = -4; at
        // level 1 their heights are 15.5, 11 and 6.5.
        for (int i = 0; i < tiers; i++)
        {
            int k = tiers - i;
            var b = new Block(-40, -4 - (k * step), 0, 80, k * step, (k * step * 0.9) + 2);
            iso.Box(b, seat);
            for (double u = 16; u < 80; u += 16)
            {
                iso.LeftRect(b, Concrete.Mid, u - 1, 0, u + 1, b.H);
            }
        }

        iso.Quad(Tone.Shift(Style.Pitch, 0.1), -40, 0, 0.2, 80, 30);
        if (lv >= 4)
        {
            // The roof comes only at level 4, with six tiers: 6 * 5 * 0.9 + 14 = 41, which is 12
            // above the highest row.
            var h = (tiers * step * 0.9) + 14;
            foreach (double x in new[] { -38.0, 38 })
            {
                var f = iso.P(x, -4 - (tiers * step), 0);
                var t = iso.P(x, -4 - (tiers * step), h);
                iso.Svg.Line(Style.Steel, 2, f.X, f.Y, t.X, t.Y);
            }

            iso.Box(new Block(-42, -6 - (tiers * step), h, 84, (tiers * step) + 4, 1.6), Style.T(Style.Steel));
        }
    }
}

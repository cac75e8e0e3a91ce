/*
 * Paints each building as a stack of isometric shapes on its own canvas, one drawing per kind and
 * level. Make lays the plot, then calls the kind's draw method from Kinds, which works out sizes
 * from the level and adds extra blocks behind tests on it. Nothing sorts the shapes by depth:
 * later ones cover earlier ones, so the draw methods go roughly from the back corner, at low x and
 * y, towards the front. Blocks are placed in plot units, while shapes sent to iso.Svg use
 * projected screen points, where a smaller y is higher.
 */
namespace Zelvo.Workbench.Generators;

/// <summary>
/// The seven club buildings at levels C, B and A (files 1 to 3). Each kind keeps its shape and accent at every level;
/// each level adds storeys, wings and finish.
/// </summary>
public static class BuildingArt
{
    /// <summary>
    /// The name with the level appended is the file name, as in hospital1. The table holds method
    /// references alone, so it does not matter that White and Pane are initialised after it.
    /// </summary>
    public static readonly (string Name, Action<Iso, int> Draw)[] Kinds =
    [
        ("hospital", Hospital),
        ("managebuilding", Office),
        ("rnd", Lab),
        ("trainingground", TrainingGround),
        ("transferbuilding", TransferOffice),
        ("transport", Transport),
        ("youthacademy", Academy),
    ];

    public static void Make(ArtSet set)
    {
        foreach (var (name, draw) in Kinds)
        {
            for (int level = 1; level <= 3; level++)
            {
                // A fresh canvas for each level keeps one level's shapes out of the next. The plot
                // goes down first because the building must cover it.
                var svg = Iso.Canvas();
                var iso = new Iso(svg).Plot();
                draw(iso, level);
                set.Add("buildings", name + level, svg);
            }
        }
    }

    private static readonly Tone White = Style.T(Style.Wall);
    private static readonly string Pane = Tone.Shift(Style.Glass, -0.15);

    private static void Hospital(Iso iso, int lv)
    {
        var wing = Style.T("#5B8FE0");
        iso.Path(-12, 8, 12, 42);
        iso.Tree(-40, -30).Tree(-42, 22, 0.9);
        if (lv >= 3)
        {
            // Drawn before the main block, which stands in front and must hide part of it.
            var back = new Block(-44, -6, 0, 22, 34, 20);
            iso.Box(back, wing).Windows(back, 3, 3, 3.5, Pane, Style.WindowLit, 1);
        }

        // The height is 26, 38 and 50 for levels 1 to 3. The cross, pad and door take their places
        // from this block and so follow it.
        var main = new Block(-22, -30, 0, 44, 36, 14 + (lv * 12));
        iso.Box(main, White).Windows(main, 1 + lv, 3.2, 4, Pane, Style.WindowLit);
        // At level 3 the cross shrinks to 0.7, which leaves more of the roof free for the landing
        // pad drawn next.
        RoofCross(iso, main, Style.HospitalAccent, lv >= 3 ? 0.7 : 1);
        if (lv >= 3)
        {
            var pad = iso.OnTop(main, 34, 10);
            iso.Svg.Ellipse(Tone.Shift(Style.Roof, 0.2), pad.X, pad.Y, 8, 4.6).Ellipse(Style.Roof, pad.X, pad.Y, 6.4, 3.6);
        }

        // Red canopy over the doors.
        iso.Box(new Block(-14, 5.5, 7, 14, 6, 2), Style.T(Style.HospitalAccent));
        // LeftRect takes two corners, not a corner and a size. The door runs from x = -12 to -2
        // and stops at height 7, where the canopy begins, so the canopy overhangs it by 2 on both
        // sides.
        iso.LeftRect(main, Tone.Shift(Style.Glass, 0.1), 10, 0, 20, 7);
        if (lv >= 2)
        {
            var side = new Block(24, -8, 0, 22, 30, 12 + (lv * 4));
            iso.Box(side, wing).Windows(side, 2, 3, 3.5, Pane, Style.WindowLit, 2);
        }

        Ambulance(iso, 8 + (lv * 2), 30);
        iso.Tree(-30, 40, 0.9).Tree(36, 36, 0.8);
    }

    private static void RoofCross(Iso iso, Block b, string color, double size)
    {
        // The two bars share one centre, at 42% of the roof's width and half its depth. Size 0.7
        // gives arms of 8.4 by 3.15 in place of 12 by 4.5.
        double u = b.W * 0.42, v = b.Dp * 0.5, arm = 12 * size, bar = 4.5 * size;
        iso.Quad(color, b.X + u - (arm / 2), b.Y + v - (bar / 2), b.Top, arm, bar);
        iso.Quad(color, b.X + u - (bar / 2), b.Y + v - (arm / 2), b.Top, bar, arm);
    }

    private static void Ambulance(Iso iso, double x, double y)
    {
        // The body floats 0.5 above the ground and is 7 high, which is why the beacon below starts
        // at 7.5. Change one and the other must follow.
        var body = new Block(x, y, 0.5, 14, 7, 7);
        iso.Box(body, White);
        iso.LeftRect(body, Style.HospitalAccent, 0, 3, 14, 4.2);
        iso.RightRect(body, Pane, 1, 3.5, 6, 6);
        iso.Box(new Block(x + 5, y + 2, 7.5, 3, 3, 1.2), Style.T(Style.HospitalAccent));
    }

    private static void Office(Iso iso, int lv)
    {
        var glass = Style.T(Style.OfficeAccent);
        iso.Path(-4, 12, 10, 38);
        iso.Tree(-40, -36).Tree(-40, 30).Tree(38, 34, 0.8);
        if (lv >= 2)
        {
            // The low wing meets the tower's side at x = 6 and is painted first, so the tower
            // covers whatever overlaps.
            var low = new Block(6, -34, 0, 32, 28, 10 + (lv * 6));
            iso.Box(low, White).Windows(low, lv, 4, 3.5, glass.Dark, Style.WindowLit, 2);
        }

        // Gives 41, 62 and 83. Dividing by 7 and cutting off the fraction makes 5, 8 and 11
        // floors, each a little over 7 high.
        double height = 20 + (lv * 21);
        var tower = new Block(-26, -22, 0, 32, 32, height);
        iso.Box(tower, glass);
        Stripes(iso, tower, (int)(height / 7), Tone.Shift(Style.OfficeAccent, 0.45), Tone.Shift(Style.OfficeAccent, -0.45));
        // The slab reaches 1 unit past the tower all round, and the smaller box stands on it,
        // hence height + 2.
        iso.Box(new Block(-27, -23, height, 34, 34, 2), White);
        iso.Box(new Block(-20, -16, height + 2, 20, 20, 4), Style.T(Style.Roof));
        if (lv >= 3)
        {
            // The point lies on the tower's own top, which the slab and box now cover, so the mast
            // starts 6 higher.
            var a = iso.OnTop(tower, 16, 16);
            iso.Svg.Line(Style.Steel, 1.6, a.X, a.Y - 6, a.X, a.Y - 26).Circle(Style.Danger, a.X, a.Y - 27, 2);
        }

        // Golden coin sign above the door: the office earns the club's money.
        var door = new Block(-26, -22, 0, 32, 32, 9);
        // The door block is never drawn. It shares the tower's footprint and serves to place the
        // door, which runs from 11 to 21 and so centres on 16, the same position as the sign above
        // it.
        iso.LeftRect(door, Tone.Shift(Style.Glass, 0.2), 11, 0, 21, 8);
        var sign = iso.OnLeft(tower, 16, 14);
        iso.Svg.Ellipse(Tone.Shift(Style.Coin, -0.2), sign.X + 1, sign.Y, 6, 5.3).Ellipse(Style.Coin, sign.X, sign.Y, 5.6, 5);
        iso.Flag(14, 16, 0, 30 + (lv * 4), Style.Danger);
        if (lv >= 2)
        {
            iso.Flag(20, 10, 0, 26 + (lv * 4), Style.Action);
        }
    }

    /// <summary>Horizontal glass bands with white floor slabs, for towers.</summary>
    private static void Stripes(Iso iso, Block b, int floors, string lit, string dark)
    {
        // The upper quarter of each storey is slab and the rest shows the block's own colour. With
        // a storey of 8.2 the first slab runs from 6.15 to 8.2, and the last one ends at the
        // block's top.
        double storey = b.H / floors;
        for (int f = 0; f < floors; f++)
        {
            double v = (f * storey) + (storey * 0.75);
            iso.LeftRect(b, Tone.Shift(Style.Wall, -0.05), 0, v, b.W, v + (storey * 0.25));
            iso.RightRect(b, Tone.Shift(Style.Wall, -0.25), 0, v, b.Dp, v + (storey * 0.25));
            // Every second floor gets one lit patch on the left wall and one dark patch on the
            // right. Their positions are fixed, so the right wall must be at least 24 deep.
            if (f % 2 == 1)
            {
                iso.LeftRect(b, lit, 4, v - (storey * 0.6), 8, v - (storey * 0.1));
                iso.RightRect(b, dark, 20, v - (storey * 0.6), 24, v - (storey * 0.1));
            }
        }
    }

    private static void Lab(Iso iso, int lv)
    {
        var accent = Style.T(Style.LabAccent);
        iso.Path(-6, 14, 10, 36);
        iso.Tree(-42, -34).Tree(36, 34, 0.8);
        if (lv >= 3)
        {
            // The dome that follows sits at (-35, 10, 18), the centre of this roof; those numbers
            // are written out and must move with the block.
            var annex = new Block(-44, -10, 0, 18, 40, 18);
            iso.Box(annex, White).Windows(annex, 2, 3, 3.5, accent.Dark, Style.WindowLit, 1);
            iso.Dome(-35, 10, 18, 8, Style.T(Style.Steel));
        }

        var main = new Block(-22, -26, 0, 46, 36, 14 + (lv * 8));
        // Integer division makes the count 1, 2 and 2, so level 3 adds height here but no further
        // count.
        iso.Box(main, White).Windows(main, 1 + (lv / 2), 5, 4, accent.Mid, Style.WindowLit, 2);
        iso.LeftRect(main, accent.Mid, 0, main.H - 3, main.W, main.H);
        iso.RightRect(main, accent.Dark, 0, main.H - 3, main.Dp, main.H);
        iso.Dome(-4, -10, main.Top, 9 + (lv * 1.5), Style.T(Style.Steel));
        // The dome's radius is 9 + 1.5 per level, and the slit is placed 1 unit higher than that
        // above the roof, so both formulas must change together.
        var slit = iso.P(-4, -10, main.Top + 10 + (lv * 1.5));
        iso.Svg.Rect(Style.Ink, slit.X - 1.5, slit.Y - 1, 3, 7, 1);
        if (lv >= 2)
        {
            Dish(iso, 14, -14, main.Top, 5 + lv);
        }

        var mark = iso.OnLeft(main, 36, main.H * 0.55);
        Glyphs.Flask(iso.Svg, mark.X, mark.Y, 7, accent);
        iso.Tree(-34, 36, 0.8);
    }

    private static void Dish(Iso iso, double x, double y, double z, double r)
    {
        // Just the foot is projected. Everything else is offset from it on the screen in multiples
        // of r, so the dish keeps its shape wherever it stands; at r = 7 the red tip is 13.3 above
        // the foot.
        var c = iso.P(x, y, z);
        iso.Svg.Line(Style.Steel, 2, c.X, c.Y, c.X, c.Y - r);
        iso.Svg.Path(Style.Wall, new D().M(c.X - r, c.Y - r - (r * 0.8)).Q(c.X - (r * 0.2), c.Y, c.X + r, c.Y - (r * 1.2)).Q(c.X, c.Y - (r * 1.5), c.X - r, c.Y - r - (r * 0.8)).Z());
        iso.Svg.Path(Tone.Shift(Style.Wall, -0.2), new D().M(c.X - (r * 0.3), c.Y - (r * 0.85)).Q(c.X + (r * 0.3), c.Y - (r * 0.75), c.X + r, c.Y - (r * 1.2)).Q(c.X + (r * 0.2), c.Y - (r * 1.1), c.X - (r * 0.3), c.Y - (r * 0.85)).Z());
        iso.Svg.Line(Style.Steel, 1.2, c.X - (r * 0.05), c.Y - (r * 1.05), c.X + (r * 0.4), c.Y - (r * 1.9)).Circle(Style.Danger, c.X + (r * 0.4), c.Y - (r * 1.9), 1.4);
    }

    private static void TrainingGround(Iso iso, int lv)
    {
        // Pitches first, then the clubhouse at the back corner.
        if (lv == 1)
        {
            MiniPitch(iso, -14, -6, 58, 40, 1);
        }
        else
        {
            // The pitches cover y from -26 to 6 and from 12 to 44. The gap of 6 is filled exactly
            // at level 3, when MiniPitch adds a border of 3 around each.
            MiniPitch(iso, -14, -26, 58, 32, lv);
            MiniPitch(iso, -14, 12, 58, 32, lv);
        }

        // The depth is 20, 22 and 24. At level 3 the house therefore ends at y = -22, where the
        // gym begins.
        var house = new Block(-46, -46, 0, 30, 18 + (lv * 2), 10 + (lv * 3));
        iso.Box(house, White).Windows(house, 1, 4, 3.5, Pane, Style.WindowLit);
        iso.Gable(house, 6, Style.T(Style.TrainingAccent));
        Cones(iso, -40, 10, 3 + lv);
        if (lv >= 2)
        {
            iso.Floodlight(48, -46, 42).Floodlight(-46, 48, 42);
        }

        if (lv >= 3)
        {
            // This corner is nearest the viewer, so its mast comes after the pitches and house.
            iso.Floodlight(48, 48, 42);
            var gym = new Block(-46, -22, 0, 22, 16, 14);
            iso.Box(gym, Style.T(Style.TrainingAccent)).Windows(gym, 1, 3, 4, Pane, Style.WindowLit, 1);
        }

        iso.Tree(-44, 40, 0.8);
    }

    /// <summary>A striped small pitch with lines and two goals; better levels get a white running track border.</summary>
    public static void MiniPitch(Iso iso, double x, double y, double w, double d, int lv)
    {
        var grass = Style.T(Style.Pitch);
        if (lv >= 3)
        {
            // The border is laid before the grass, which covers all but 3 units of it on each
            // side. Levels 1 and 2 look the same here.
            iso.Quad(Style.Brick, x - 3, y - 3, 0.15, w + 6, d + 6);
        }

        iso.Quad(grass.Mid, x, y, 0.2, w, d);
        // Stepping by two lightens strips 0, 2 and 4 of six and leaves the base colour between
        // them. A width of 58 gives strips of about 9.7.
        for (int s = 0; s < 6; s += 2)
        {
            iso.Quad(grass.Light, x + (s * w / 6), y, 0.25, w / 6, d);
        }

        string line = "#FFFFFFCC";
        Outline(iso, line, x + 2, y + 2, w - 4, d - 4);
        var a = iso.P(x + (w / 2), y + 2, 0.3);
        var b = iso.P(x + (w / 2), y + d - 2, 0.3);
        iso.Svg.Line(line, 0.8, a.X, a.Y, b.X, b.Y);
        var c = iso.P(x + (w / 2), y + (d / 2), 0.3);
        // The centre is projected but the radii are screen units, with the flatter height standing
        // for the tilt. A depth of 32 gives 9.6 by 5.4.
        iso.Svg.Raw($"<ellipse cx=\"{Svg.N(c.X)}\" cy=\"{Svg.N(c.Y)}\" rx=\"{Svg.N(d * 0.3)}\" ry=\"{Svg.N(d * 0.17)}\" fill=\"none\" stroke=\"{line}\" stroke-width=\"0.8\"/>");
        Goal(iso, x + 1, y + (d / 2));
        Goal(iso, x + w - 1, y + (d / 2));
    }

    /// <summary>
    /// The corners go round in order and the polygon closes itself. Height 0.3 keeps the line level
    /// with the other pitch markings.
    /// </summary>
    public static void Outline(Iso iso, string color, double x, double y, double w, double d)
    {
        var p = new[] { iso.P(x, y, 0.3), iso.P(x + w, y, 0.3), iso.P(x + w, y + d, 0.3), iso.P(x, y + d, 0.3) };
        iso.Svg.Raw($"<polygon points=\"{Svg.Pts(p)}\" fill=\"none\" stroke=\"{color}\" stroke-width=\"0.8\"/>");
    }

    private static void Goal(Iso iso, double x, double y)
    {
        var l = iso.P(x, y - 4, 0);
        var r = iso.P(x, y + 4, 0);
        var lt = iso.P(x, y - 4, 4);
        var rt = iso.P(x, y + 4, 4);
        iso.Svg.Poly("#FFFFFF55", l, r, rt, lt);
        // The stroke goes up one post, across the bar and down the other, leaving the ground side
        // open. The see-through net is painted first so the frame stays solid.
        iso.Svg.Stroke("#FFFFFF", 1.1, new D().M(l.X, l.Y).L(lt.X, lt.Y).L(rt.X, rt.Y).L(r.X, r.Y));
    }

    private static void Cones(Iso iso, double x, double y, int count)
    {
        for (int i = 0; i < count; i++)
        {
            // The remainder shifts every second cone by 4, so four cones zigzag with offsets 0, 4,
            // 0, 4.
            var p = iso.P(x + (i * 5), y + ((i % 2) * 4), 0);
            iso.Svg.Poly(Style.TransferAccent, (p.X - 1.8, p.Y), (p.X + 1.8, p.Y), (p.X, p.Y - 4.5));
            iso.Svg.Poly(Tone.Shift(Style.TransferAccent, -0.3), (p.X, p.Y), (p.X + 1.8, p.Y), (p.X, p.Y - 4.5));
        }
    }

    private static void TransferOffice(Iso iso, int lv)
    {
        var accent = Style.T(Style.TransferAccent);
        iso.Path(-8, 12, 10, 38);
        iso.Tree(-42, -34).Tree(-40, 34, 0.9);
        if (lv >= 3)
        {
            // Stands behind the main block and is painted first. At level 3 both are 40 high.
            var back = new Block(-44, -42, 0, 26, 26, 40);
            iso.Box(back, Style.T("#3A4D6E")).Windows(back, 6, 3, 3.5, Pane, Style.WindowLit, 1);
        }

        var main = new Block(-20, -24, 0, 40, 34, 16 + (lv * 8));
        iso.Box(main, White).Windows(main, 1 + lv, 4, 4, Pane, Style.WindowLit, 1);
        iso.LeftRect(main, accent.Mid, 0, 0, 6, main.H).RightRect(main, accent.Dark, main.Dp - 6, 0, main.Dp, main.H);
        iso.LeftRect(main, Tone.Shift(Style.Glass, 0.15), 14, 0, 26, 9);

        // Roof sign of two opposite arrows: players in, players out.
        var sign = new Block(-12, -8, main.Top, 24, 2, 12);
        // The sign rests on main.Top and so rises with the building. SwapArrows relies on its face
        // being 24 wide and 12 high.
        iso.Box(sign, Style.T(Style.Ink));
        SwapArrows(iso, sign, Style.Action, Style.TransferAccent);
        if (lv >= 2)
        {
            var kiosk = new Block(24, -10, 0, 18, 22, 10 + (lv * 2));
            iso.Box(kiosk, accent).Windows(kiosk, 1, 3, 4, Pane, Style.WindowLit);
        }

        Car(iso, 14, 30, Style.OfficeAccent);
        if (lv >= 2)
        {
            Car(iso, 28, 22, Style.Danger);
        }
    }

    private static void SwapArrows(Iso iso, Block sign, string a, string b)
    {
        (double, double) L(double u, double v) => iso.OnLeft(sign, u, v);
        // Points are measured on the sign's left wall, so the arrows tilt with it. The second
        // arrow is painted over the first where they cross.
        iso.Svg.Poly(a, L(3, 7.5), L(15, 7.5), L(15, 10), L(21, 7), L(15, 4), L(15, 6.5), L(3, 6.5));
        iso.Svg.Poly(b, L(21, 4.5), L(9, 4.5), L(9, 2), L(3, 5), L(9, 8), L(9, 5.5), L(21, 5.5));
    }

    public static void Car(Iso iso, double x, double y, string color)
    {
        var t = Style.T(color);
        var body = new Block(x, y, 0.8, 9, 5, 3);
        iso.Box(body, t);
        // The cabin starts at 3.8, the body's base of 0.8 plus its height of 3.
        iso.Box(new Block(x + 2, y + 0.5, 3.8, 5, 4, 2.2), Style.T(Tone.Shift(Style.Glass, 0.2)));
        var w1 = iso.OnLeft(body, 2, 0);
        var w2 = iso.OnLeft(body, 7, 0);
        iso.Svg.Circle(Style.Ink, w1.X, w1.Y, 1.5).Circle(Style.Ink, w2.X, w2.Y, 1.5);
    }

    private static void Transport(Iso iso, int lv)
    {
        // A road across the plot, a depot, and buses; the top level adds a terminal with a jet.
        iso.Quad(Style.Road, -50, 14, 0.1, 100, 18);
        // Dashes of 8 start every 17, from -46 to a last one ending at 47, inside the road's -50
        // to 50. They centre on y = 23, the middle of the road.
        for (int i = 0; i < 6; i++)
        {
            iso.Quad("#FFFFFF", -46 + (i * 17), 22.5, 0.2, 8, 1);
        }

        if (lv >= 3)
        {
            var terminal = new Block(-44, -46, 0, 56, 22, 16);
            iso.Box(terminal, White).Windows(terminal, 1, 6, 6, Pane, Style.WindowLit);
            iso.Gable(terminal, 4, Style.T(Style.Steel));
            Jet(iso, 30, -30);
        }

        // The width is 38, 42 and 46, always enough for the two gates, which end at 28.
        var depot = new Block(-44, -16, 0, 34 + (lv * 4), 24, 14 + (lv * 2));
        iso.Box(depot, Style.T("#E8E3D8"));
        iso.LeftRect(depot, Tone.Shift(Style.Roof, 0.2), 4, 0, 14, 10).LeftRect(depot, Tone.Shift(Style.Roof, 0.2), 18, 0, 28, 10);
        iso.Gable(depot, 5, Style.T(Style.TransportAccent));
        Bus(iso, -30, 16, Style.TransportAccent);
        if (lv >= 2)
        {
            Bus(iso, 4, 16, Style.OfficeAccent);
            // Never drawn as a box: it lends its left wall to the see-through pane, while the roof
            // above starts at its height of 8.
            var shelter = new Block(20, 34, 0, 14, 5, 8);
            iso.Box(new Block(20, 34, 8, 14, 5, 1.2), Style.T(Style.TransportAccent));
            iso.LeftRect(shelter, "#FFFFFF66", 1, 0, 13, 8);
        }

        iso.Tree(36, -44).Tree(40, 44, 0.8).Tree(-40, 44, 0.8);
    }

    private static void Bus(Iso iso, double x, double y, string color)
    {
        var t = Style.T(color);
        var body = new Block(x, y, 1, 26, 9, 10);
        iso.Box(body, t);
        iso.LeftRect(body, Pane, 2, 5, 24, 8.5);
        iso.RightRect(body, Pane, 1, 4.5, 8, 9);
        iso.LeftRect(body, "#FFFFFF", 0, 2.5, 26, 3.5);
        // The wheels sit 5 from each end of the 26-unit body.
        foreach (double u in new[] { 5.0, 21 })
        {
            var w = iso.OnLeft(body, u, 0);
            iso.Svg.Circle(Style.Ink, w.X, w.Y, 2.4).Circle(Style.Steel, w.X, w.Y, 1);
        }
    }

    private static void Jet(Iso iso, double x, double y)
    {
        var nose = iso.P(x + 16, y, 6);
        var tail = iso.P(x - 16, y, 6);
        var wingL = iso.P(x - 2, y + 18, 5);
        var wingR = iso.P(x - 2, y - 18, 5);
        var root = iso.P(x + 2, y, 5);
        // Far wing, fuselage, near wing is the needed order, since the fuselage must hide one wing
        // root and lie under the other. The fuselage is a thick line, so its width is in screen
        // units.
        iso.Svg.Poly(Tone.Shift(Style.Steel, -0.2), root, wingR, iso.P(x - 6, y - 18, 5), iso.P(x - 6, y, 5));
        iso.Svg.Stroke(Style.Wall, 7, new D().M(tail.X, tail.Y).L(nose.X, nose.Y));
        iso.Svg.Stroke(Tone.Shift(Style.Wall, -0.2), 2.4, new D().M(tail.X, tail.Y + 2.5).L(nose.X, nose.Y + 2.5));
        iso.Svg.Poly(Style.Steel, root, wingL, iso.P(x - 6, y + 18, 5), iso.P(x - 6, y, 5));
        var fin = iso.P(x - 15, y, 14);
        iso.Svg.Poly(Style.OfficeAccent, tail, fin, iso.P(x - 10, y, 7));
    }

    private static void Academy(Iso iso, int lv)
    {
        var walls = Style.T("#F4E3C1");
        var roof = Style.T(Style.Brick);
        // MiniPitch only tests for 3 and above, so this adds the border at the top level and
        // nothing before it.
        MiniPitch(iso, 4, 10, 40, 30, lv >= 3 ? 3 : 1);
        var school = new Block(-44, -44, 0, 40 + (lv * 4), 24, 12 + (lv * 4));
        iso.Box(school, walls).Windows(school, 1 + (lv / 2), 3.5, 4, Pane, Style.WindowLit);
        iso.Gable(school, 7, roof);
        if (lv >= 2)
        {
            // Clock tower: the academy's mark.
            var tower = new Block(-26, -32, 0, 10, 10, school.H + 12 + (lv * 3));
            // The tower stands inside the school's footprint, so it must follow the gable or the
            // roof would cover it. It is 38 high at level 2 and 45 at level 3.
            iso.Box(tower, walls);
            var face = iso.OnLeft(tower, 5, tower.H - 5);
            iso.Svg.Circle(Style.Wall, face.X, face.Y, 3.4).Line(Style.Ink, 0.8, face.X, face.Y, face.X, face.Y - 2.4).Line(Style.Ink, 0.8, face.X, face.Y, face.X + 1.8, face.Y);
            // The tip is 10 above the tower's centre, and two triangles make the visible roof
            // sides. These coordinates repeat the tower's corners, so moving the tower means
            // changing them as well.
            var tip = iso.P(-21, -27, tower.Top + 10);
            iso.Svg.Poly(roof.Mid, iso.P(-26, -22, tower.Top), iso.P(-16, -22, tower.Top), tip);
            iso.Svg.Poly(roof.Dark, iso.P(-16, -22, tower.Top), iso.P(-16, -32, tower.Top), tip);
        }

        if (lv >= 3)
        {
            var dorm = new Block(-46, -12, 0, 22, 30, 18);
            iso.Box(dorm, walls).Windows(dorm, 2, 3, 3.5, Pane, Style.WindowLit, 2);
            iso.Gable(dorm, 5, roof);
        }

        iso.Tree(40, -40).Tree(-40, 44, 0.8);
        Ball(iso, 20, 28);
    }

    private static void Ball(Iso iso, double x, double y)
    {
        var p = iso.P(x, y, 1.6);
        iso.Svg.Circle("#FFFFFF", p.X, p.Y, 2).Circle(Style.Ink, p.X + 0.4, p.Y + 0.3, 0.7);
    }
}

/*
 * Draws the parts of a face as vector shapes in one fixed coordinate frame. The public drawing
 * methods take a zero-based kind, reduce it with a remainder and pick one variant, so adding a
 * variant means changing both that remainder and the count in FaceArt.Types. Shading mostly puts
 * the lighter tone on the left and a darker one over the right, often clipped to the outline as in
 * Lit. Eyes, Lips, Glasses and Extra use fixed colours in place of a tone. No state changes
 * between calls, but the methods share positions, such as the eye centres, that have to move
 * together.
 */
namespace Zelvo.Workbench.Generators;

/// <summary>
/// Face parts drawn in the 200 x 200 face frame (head centred on x = 100). Tinted parts are drawn with a tone, which
/// is white-and-grey in the catalogue files and a real colour in portraits, so both always agree.
/// </summary>
public static class FaceParts
{
    public const double Frame = 200;
    public const double Cx = 100;

    /// <summary>
    /// FaceArt.Sample indexes the palettes with fixed remainders, so Skins and HairColors need at
    /// least 6 entries and KitColors at least 10.
    /// </summary>
    public static readonly string[] Skins = ["#F7D5BC", "#EDBB94", "#D99E74", "#BF8155", "#95603D", "#6B4129"];
    public static readonly string[] HairColors = ["#2B1E17", "#4A3020", "#7A4E2D", "#A0522D", "#C98F4A", "#E3C07A", "#8A8F98", "#D9D9D9"];
    public static readonly string[] KitColors = ["#E5384D", "#3D7BE0", "#2BB673", "#F2C12E", "#F28B2E", "#8B6CF0", "#FFFFFF", "#1C2740", "#19B3B1", "#E84FA0"];

    /// <summary>The tone a tintable white-and-grey drawing shows once multiplied by <paramref name="color"/>.</summary>
    public static Tone Tinted(string color) => new(
        Multiply(color, Style.Tintable.Light), Multiply(color, Style.Tintable.Mid), Multiply(color, Style.Tintable.Dark));

    /// <summary>
    /// Scales each channel of one colour by the other's share of 255, so white leaves a colour as
    /// it is and black turns it black. A channel of 200 under a grey of 153 gives 200 * 153 / 255 =
    /// 120.
    /// </summary>
    private static string Multiply(string a, string b)
    {
        var (r1, g1, b1) = Tone.Parse(a);
        var (r2, g2, b2) = Tone.Parse(b);
        return Tone.Hex(r1 * r2 / 255, g1 * g2 / 255, b1 * b2 / 255);
    }

    // Head shapes: half width, jaw half width, chin height, top of the skull.
    private static readonly (double Hw, double Jaw, double Chin, double Top)[] HeadShapes =
        [(38, 22, 143, 44), (35, 18, 147, 42), (39, 29, 141, 45), (37, 15, 144, 43)];

    /// <summary>
    /// Runs clockwise from the top of the skull and mirrors the right-hand curves on the left
    /// around Cx. Kind 0 has half width 38 and jaw 22, so its sides lie at x = 62 and 138, its jaw
    /// corners at 78 and 122 and its chin at y = 143. Head uses the same path for fill and clip.
    /// </summary>
    public static string HeadPath(int kind)
    {
        var (hw, jaw, chin, top) = HeadShapes[kind % HeadShapes.Length];
        double l = Cx - hw, r = Cx + hw;
        return new D().M(Cx, top).C(Cx + (hw * 0.65), top, r, top + 16, r, 86).C(r, 106, Cx + jaw + 8, 124, Cx + jaw, 134)
            .Q(Cx + 10, chin, Cx, chin).Q(Cx - 10, chin, Cx - jaw, 134).C(Cx - jaw - 8, 124, l, 106, l, 86)
            .C(l, top + 16, Cx - (hw * 0.65), top, Cx, top).Z();
    }

    public static void Head(Svg s, int kind, Tone t)
    {
        var (hw, _, chin, _) = HeadShapes[kind % HeadShapes.Length];
        // Neck and chin shadow go down first so that the head covers their upper ends. The shadow
        // is measured from the chin height, which keeps it below the face for long and short
        // shapes alike.
        s.Rect(t.Mid, Cx - 14, 118, 28, 44);
        s.Path(t.Dark, new D().M(Cx - 14, chin - 14).L(Cx + 14, chin - 14).L(Cx + 14, chin + 6).Q(Cx, chin + 12, Cx - 14, chin + 2).Z());
        foreach (double side in new[] { -1.0, 1 })
        {
            // The ears follow the half width, one unit outside it, and the head drawn next hides
            // their inner halves. Kind 0 puts the centres at x = 61 and 139.
            double ex = Cx + (side * (hw + 1));
            s.Ellipse(side < 0 ? t.Light : t.Mid, ex, 93, 7, 11).Ellipse(t.Dark, ex + (side * 1.5), 93, 3.5, 6.5);
        }

        string head = HeadPath(kind);
        s.Path(t.Light, head);
        s.Clipped(head, c =>
        {
            // This shade reaches x = 160, past the widest head, and relies on the clip to end at
            // the face outline.
            c.Path(t.Mid, new D().M(Cx + hw, 40).Q(Cx + (hw * 0.45), 100, Cx + 6, 160).L(Cx + 60, 160).L(Cx + 60, 40).Z());
            c.Ellipse(Tone.Shift(t.Mid, 0.3), Cx - 22, 112, 8, 4.5);
        });
    }

    public static void Nose(Svg s, int kind, Tone t)
    {
        switch (kind % 5)
        {
            case 0:
                s.Path(t.Mid, new D().M(Cx - 1, 96).Q(Cx + 5, 104, Cx + 6, 110).Q(Cx, 114, Cx - 6, 110).Q(Cx - 4, 104, Cx - 1, 96).Z());
                s.Ellipse(t.Dark, Cx + 2, 111, 5, 2.2);
                break;
            case 1:
                s.Path(t.Mid, new D().M(Cx - 2, 92).L(Cx + 6, 112).Q(Cx, 116, Cx - 7, 112).Z());
                s.Path(t.Dark, new D().M(Cx + 1, 96).L(Cx + 6, 112).Q(Cx + 3, 114, Cx + 1, 113).Z());
                break;
            case 2:
                s.Path(t.Mid, new D().M(Cx - 3, 96).Q(Cx + 10, 104, Cx + 9, 111).Q(Cx, 116, Cx - 9, 111).Q(Cx - 8, 104, Cx - 3, 96).Z());
                s.Circle(t.Dark, Cx - 4, 111, 1.8).Circle(t.Dark, Cx + 4, 111, 1.8);
                break;
            case 3:
                s.Stroke(t.Dark, 2.2, new D().M(Cx - 1, 96).Q(Cx + 4, 106, Cx + 5, 110).Q(Cx + 1, 113, Cx - 4, 111));
                break;
            default:
                s.Circle(t.Mid, Cx, 108, 6.5);
                // The arc retraces the rim of the circle above: it starts at the rightmost point,
                // and (97, 113.8) lies about 6.5 units from the centre at (100, 108). Changing the
                // radius means working out that end point again.
                s.Path(t.Dark, new D().M(Cx + 6.5, 108).A(6.5, 6.5, Cx - 3, 113.8).Q(Cx + 4, 111, Cx + 6.5, 108).Z());
                break;
        }
    }

    public static void Eyes(Svg s, int kind)
    {
        const string iris = "#3A2A22";
        foreach (double side in new[] { -1.0, 1 })
        {
            // Only the centre differs between the two eyes. Iris and glint offsets are not
            // mirrored, so both eyes look the same way and catch light from the same side. The
            // centres (84, 91) and (116, 91) are repeated as plain numbers in Glasses, and
            // Eyebrows uses the same 16 units from the middle.
            double ex = Cx + (side * 16), ey = 91;
            switch (kind % 6)
            {
                case 0:
                    Eye(s, ex, ey, 6, 5, iris);
                    break;
                case 1:
                    s.Path("#FFFFFF", new D().M(ex - 7, ey).Q(ex, ey - 7, ex + 7, ey).Q(ex, ey + 5, ex - 7, ey).Z());
                    s.Circle(iris, ex + 0.5, ey - 0.3, 3.2).Circle("#FFFFFF", ex - 0.6, ey - 1.6, 1);
                    break;
                case 2:
                    Eye(s, ex, ey, 6.5, 3, iris);
                    break;
                case 3:
                    Eye(s, ex, ey, 6, 5, iris);
                    // The lid lies over the finished eye, and its last two hex digits are alpha,
                    // so the eye below still shows through.
                    s.Path("#7A4A3A99", new D().M(ex - 7.5, ey - 1).Q(ex, ey - 7.5, ex + 7.5, ey - 1).Q(ex, ey - 4, ex - 7.5, ey - 1).Z());
                    break;
                case 4:
                    Eye(s, ex, ey, 7.5, 6.2, iris);
                    break;
                default:
                    s.Stroke(iris, 2.4, new D().M(ex - 6, ey + 1).Q(ex, ey - 5, ex + 6, ey + 1));
                    break;
            }
        }
    }

    private static void Eye(Svg s, double x, double y, double rx, double ry, string iris)
    {
        s.Ellipse("#FFFFFF", x, y, rx, ry);
        // The cap keeps the iris in proportion to a narrow eye: kind 2 has ry = 3 and gets radius
        // 3, while kind 4 has ry = 6.2 and gets 3.6.
        s.Circle(iris, x + 0.5, y + 0.2, Math.Min(ry, 3.6));
        s.Circle("#FFFFFF", x - 0.8, y - 1.2, 1.1);
    }

    public static void Eyebrows(Svg s, int kind, Tone t)
    {
        foreach (double side in new[] { -1.0, 1 })
        {
            // P mirrors a brow around its centre, with negative dx towards the nose and positive
            // dx towards the temple. P(-9, 80) gives x = 93 on the left and 107 on the right. The
            // curved kinds take only Item1 from P and repeat y beside it, so the second y is the
            // one that counts there.
            double bx = Cx + (side * 16);
            (double, double) P(double dx, double y) => (bx + (side * dx), y);
            var d = (kind % 5) switch
            {
                0 => new D().Poly(P(-9, 80), P(9, 78), P(9, 74), P(-9, 76)),
                1 => new D().M(P(-10, 80).Item1, 80).Q(bx, 70, P(10, 78).Item1, 78).L(P(10, 75.5).Item1, 75.5).Q(bx, 67, P(-10, 77).Item1, 77).Z(),
                2 => new D().Poly(P(-9, 78.5), P(9, 77), P(9, 75.4), P(-9, 77)),
                3 => new D().Poly(P(-9, 76), P(9, 80), P(9, 76.5), P(-9, 72)),
                _ => new D().M(P(-11, 81).Item1, 81).Q(bx, 71, P(11, 79).Item1, 79).L(P(11, 74).Item1, 74).Q(bx, 66, P(-11, 76).Item1, 76).Z(),
            };
            s.Path(side < 0 ? t.Light : t.Mid, d);
        }
    }

    public static void Lips(Svg s, int kind)
    {
        const string mouth = "#6B2A2A";
        // The alpha digits let the skin tone below show through, so one lip colour adapts to
        // different skins.
        const string lip = "#B5584F99";
        switch (kind % 5)
        {
            case 0:
                // A quadratic curve with level ends reaches half way to its control point. The
                // corners are at y = 122 and the control at 136, so this mouth ends at y = 129,
                // and the teeth are drawn over it afterwards.
                s.Path(mouth, new D().M(Cx - 12, 122).Q(Cx, 136, Cx + 12, 122).Z());
                s.Path("#FFFFFF", new D().M(Cx - 10, 123).Q(Cx, 126, Cx + 10, 123).L(Cx + 9, 125).Q(Cx, 128, Cx - 9, 125).Z());
                break;
            case 1:
                s.Stroke(mouth, 2.4, new D().M(Cx - 9, 125).Q(Cx, 127, Cx + 9, 125));
                s.Ellipse(lip, Cx, 129, 6, 1.8);
                break;
            case 2:
                s.Path(mouth, new D().M(Cx - 16, 120).Q(Cx, 140, Cx + 16, 120).Q(Cx, 126, Cx - 16, 120).Z());
                s.Path("#FFFFFF", new D().M(Cx - 13, 122).Q(Cx, 127, Cx + 13, 122).L(Cx + 11, 125).Q(Cx, 129, Cx - 11, 125).Z());
                break;
            case 3:
                s.Stroke(mouth, 2.4, new D().M(Cx - 8, 123).Q(Cx, 130, Cx + 8, 123));
                break;
            default:
                s.Ellipse(mouth, Cx, 126, 6, 7);
                s.Ellipse("#C0505A", Cx, 129.5, 3.5, 2.5);
                break;
        }
    }

    /// <summary>
    /// One entry for each value of kind % 10 in HairBack and HairFront, so the order must match the
    /// case numbers in both.
    /// </summary>
    public static readonly string[] HairNames = ["crop", "buzz", "sidepart", "afro", "long", "quiff", "receding", "bun", "spiky", "braids"];

    /// <summary>Hair behind the head; some styles have none.</summary>
    public static bool HairBack(Svg s, int kind, Tone t)
    {
        // The result tells FaceArt.Make whether a back picture exists; kind 1 reaches the default
        // and gives false. A style that draws here must return true, or its back would be missing
        // from the files while Compose, which ignores the result, still shows it.
        switch (kind % 10)
        {
            case 0:
            case 2:
            case 5:
            case 8:
                s.Path(t.Mid, new D().M(60, 96).C(54, 56, 74, 38, Cx, 38).C(126, 38, 146, 56, 140, 96).Z());
                return true;
            case 3:
                s.Circle(t.Mid, Cx, 70, 52);
                // The shade follows the rim of the circle: (110, 121) lies 52 units from the
                // centre at (100, 70), so the arc of radius 52 ends on the edge.
                s.Path(t.Dark, new D().M(Cx + 52, 70).A(52, 52, Cx + 10, 121).Q(Cx + 40, 96, Cx + 52, 70).Z());
                return true;
            case 4:
                s.Path(t.Mid, new D().M(58, 150).C(48, 90, 58, 36, Cx, 36).C(142, 36, 152, 90, 142, 150).Q(Cx, 160, 58, 150).Z());
                s.Path(t.Dark, new D().M(142, 150).C(152, 90, 142, 36, Cx + 10, 37).C(136, 60, 138, 110, 130, 154).Z());
                return true;
            case 6:
                s.Path(t.Mid, new D().M(60, 100).C(58, 70, 64, 60, 70, 58).L(72, 100).Z());
                s.Path(t.Dark, new D().M(140, 100).C(142, 70, 136, 60, 130, 58).L(128, 100).Z());
                return true;
            case 7:
                // The knot reaches down to y = 43 and the hair drawn next starts at y = 40, so the
                // overlap leaves no gap between them.
                s.Circle(t.Mid, Cx, 30, 13).Circle(t.Light, Cx - 4, 26, 5);
                s.Path(t.Mid, new D().M(60, 92).C(56, 56, 74, 40, Cx, 40).C(126, 40, 144, 56, 140, 92).Z());
                return true;
            case 9:
                for (int i = 0; i < 9; i++)
                {
                    double x = 58 + (i * 10.5);
                    // Nine strands run from x = 58 to 150, with 2.5 units between them. Lengths
                    // fall from 100 in the middle to 84 at the sides, and the four on the right
                    // are darker. The head drawn later hides the middle ones down to the chin.
                    s.Rect(i < 5 ? t.Mid : t.Dark, x, 50, 8, 100 - (Math.Abs(i - 4) * 4), 4);
                }

                return true;
            default:
                return false;
        }
    }

    /// <summary>Hair over the forehead.</summary>
    public static void HairFront(Svg s, int kind, Tone t)
    {
        var crop = new D().M(62, 84).C(58, 50, 76, 36, Cx, 36).C(124, 36, 142, 50, 138, 84).C(134, 66, 126, 60, 116, 58).C(106, 62, 92, 62, 82, 58).C(72, 62, 66, 68, 62, 84).Z();
        switch (kind % 10)
        {
            case 0:
                Lit(s, crop, t);
                break;
            case 1:
                // Appending two hex digits sets the alpha, here 208 / 255 or about 0.82, so the
                // scalp shows through. This needs the tone to be a plain six-digit hex colour, as
                // do the other places that add a suffix.
                s.Path(t.Mid + "D0", new D().M(63, 80).C(60, 54, 76, 42, Cx, 42).C(124, 42, 140, 54, 137, 80).C(132, 66, 120, 60, Cx, 60).C(80, 60, 68, 66, 63, 80).Z());
                break;
            case 2:
                Lit(s, new D().M(62, 86).C(56, 48, 78, 34, 104, 35).C(128, 36, 144, 52, 138, 84).C(134, 68, 128, 62, 120, 60).C(104, 56, 90, 60, 76, 70).C(70, 74, 65, 80, 62, 86).Z(), t);
                s.Stroke(t.Dark, 1.5, new D().M(84, 40).Q(80, 48, 78, 58));
                break;
            case 3:
                Lit(s, new D().M(64, 78).C(64, 54, 80, 46, Cx, 46).C(120, 46, 136, 54, 136, 78).C(126, 62, 112, 58, Cx, 58).C(88, 58, 74, 62, 64, 78).Z(), t);
                break;
            case 4:
                Lit(s, new D().M(60, 100).C(56, 50, 76, 36, Cx, 36).C(124, 36, 144, 50, 140, 100).C(136, 74, 124, 62, 104, 58).L(Cx, 66).L(96, 58).C(76, 62, 64, 74, 60, 100).Z(), t);
                break;
            case 5:
                Lit(s, new D().M(62, 84).C(58, 54, 70, 40, 84, 34).C(90, 20, 118, 14, 132, 28).C(140, 40, 142, 60, 138, 84).C(134, 66, 126, 58, 116, 56).C(104, 60, 90, 60, 80, 56).C(72, 62, 66, 70, 62, 84).Z(), t);
                s.Stroke(t.Dark, 1.5, new D().M(92, 32).Q(108, 24, 124, 32));
                break;
            case 6:
                // Two separate patches leave the forehead bare. The shade in Lit begins left of x
                // = 128 at this height, so this left patch stays light and the right one turns
                // wholly to the middle tone.
                Lit(s, new D().M(63, 82).C(60, 64, 64, 54, 72, 50).C(70, 58, 70, 66, 72, 72).Z(), t);
                Lit(s, new D().M(137, 82).C(140, 64, 136, 54, 128, 50).C(130, 58, 130, 66, 128, 72).Z(), t);
                break;
            case 7:
                Lit(s, new D().M(62, 82).C(60, 54, 76, 42, Cx, 42).C(124, 42, 140, 54, 138, 82).C(132, 64, 120, 56, Cx, 56).C(80, 56, 68, 64, 62, 82).Z(), t);
                break;
            case 8:
                Lit(s, new D().M(62, 84).L(60, 52).L(70, 56).L(72, 36).L(84, 46).L(92, 28).L(102, 42).L(112, 26).L(118, 44).L(130, 34).L(130, 54).L(140, 52).L(138, 84).C(132, 66, 122, 60, Cx, 60).C(80, 60, 68, 66, 62, 84).Z(), t);
                break;
            default:
                Lit(s, new D().M(62, 80).C(60, 52, 76, 40, Cx, 40).C(124, 40, 140, 52, 138, 80).C(132, 64, 118, 58, Cx, 58).C(82, 58, 68, 64, 62, 80).Z(), t);
                for (int i = 0; i < 5; i++)
                {
                    // Five partings stand 13 units apart, from x = 74 to 126. Their tops follow
                    // the curve of the hair, at y = 46 in the middle and 50 at the ends.
                    s.Stroke(t.Dark, 1.4, new D().M(74 + (i * 13), 46 + (Math.Abs(i - 2) * 2)).L(72 + (i * 13), 58));
                }

                break;
        }
    }

    /// <summary>
    /// Fills the shape with the light tone, then lays the middle tone over its right side, clipped
    /// to the same outline. The border lies near x = 118 whatever the shape, and the shade covers
    /// only y = 10 to 110, so a beard keeps the light tone below that.
    /// </summary>
    private static void Lit(Svg s, string d, Tone t)
    {
        s.Path(t.Light, d);
        s.Clipped(d, c => c.Path(t.Mid, new D().M(118, 10).Q(112, 60, 126, 110).L(160, 110).L(160, 10).Z()));
    }

    public static void FacialHair(Svg s, int kind, Tone t)
    {
        // The outline runs down one side of the jaw and up the other, then returns along an inner
        // edge above the mouth. It therefore covers the mouth area, and lips stay visible only
        // because FaceArt.Compose and the depths draw them later.
        var jaw = new D().M(62, 96).C(62, 112, 72, 130, 86, 140).Q(Cx, 150, 114, 140).C(128, 130, 138, 112, 138, 96)
            .L(132, 100).C(128, 116, 120, 118, 112, 116).Q(Cx, 112, 88, 116).C(80, 118, 72, 116, 68, 100).Z();
        var moustache = new D().M(Cx, 115).C(92, 113, 84, 116, 84, 121).Q(92, 119, Cx, 120).Q(108, 119, 116, 121).C(116, 116, 108, 113, Cx, 115).Z();
        switch (kind % 6)
        {
            case 0:
                // An alpha of 64 / 255, about a quarter, leaves a faint shadow on the skin and not
                // a solid beard.
                s.Path(t.Dark + "40", jaw);
                break;
            case 1:
                s.Path(t.Mid, moustache);
                break;
            case 2:
                s.Path(t.Mid, moustache);
                s.Path(t.Mid, new D().M(92, 132).Q(Cx, 136, 108, 132).L(106, 143).Q(Cx, 148, 94, 143).Z());
                break;
            case 3:
                Lit(s, jaw, t);
                // The moustache goes over the beard, whose light tone would otherwise hide it.
                s.Path(t.Mid, moustache);
                break;
            case 4:
                // The inner edge dips to y = 138 here, below the mouth, so only a narrow strip
                // along the jaw is covered.
                s.Path(t.Mid, new D().M(62, 96).C(62, 112, 72, 130, 86, 140).Q(Cx, 150, 114, 140).C(128, 130, 138, 112, 138, 96).L(134, 98).C(130, 118, 118, 134, Cx, 138).C(82, 134, 70, 118, 66, 98).Z());
                break;
            default:
                Lit(s, new D().M(62, 96).C(60, 130, 80, 164, Cx, 166).C(120, 164, 140, 130, 138, 96).L(132, 100).C(128, 116, 120, 118, 112, 116).Q(Cx, 112, 88, 116).C(80, 118, 72, 116, 68, 100).Z(), t);
                s.Path(t.Mid, moustache);
                break;
        }
    }

    public static void Glasses(Svg s, int kind)
    {
        switch (kind % 3)
        {
            case 0:
                // The rings sit on the eye centres that Eyes computes, at x = 84 and 116 and y =
                // 91, so eyes moved there must be moved here as well.
                s.Raw("<g fill=\"none\" stroke=\"#1C274055\" stroke-width=\"1.2\"><circle cx=\"84\" cy=\"91\" r=\"9\"/><circle cx=\"116\" cy=\"91\" r=\"9\"/><path d=\"M93 90Q100 87 107 90\"/></g>");
                break;
            case 1:
                // Lenses are painted before the frame so that the outline covers their edges.
                s.Circle("#FFFFFF30", 84, 91, 10).Circle("#FFFFFF30", 116, 91, 10);
                s.Raw("<g fill=\"none\" stroke=\"#1C2740\" stroke-width=\"2.6\"><circle cx=\"84\" cy=\"91\" r=\"10\"/><circle cx=\"116\" cy=\"91\" r=\"10\"/><path d=\"M94 90Q100 86 106 90M74 89L63 86M126 89L137 86\"/></g>");
                break;
            default:
                // Each lens is 26 wide and starts 13 left of its eye centre, which gives 71 and
                // 103. The raw outline repeats these rectangles, so both have to change together.
                s.Rect("#9AD0F540", 71, 83, 26, 17, 3).Rect("#9AD0F540", 103, 83, 26, 17, 3);
                s.Raw("<g fill=\"none\" stroke=\"#2A3650\" stroke-width=\"3.4\" stroke-linejoin=\"round\"><rect x=\"71\" y=\"83\" width=\"26\" height=\"17\" rx=\"3\"/><rect x=\"103\" y=\"83\" width=\"26\" height=\"17\" rx=\"3\"/><path d=\"M97 89H103M71 87L63 85M129 87L137 85\"/></g>");
                break;
        }
    }

    public static void Extra(Svg s, int kind)
    {
        switch (kind % 3)
        {
            case 0:
                foreach (var (x, y) in new[] { (74.0, 104.0), (79, 107), (72, 109), (84, 105), (126, 104), (121, 107), (128, 109), (116, 105) })
                {
                    s.Circle("#8A4B2E55", x, y, 1.3);
                }

                break;
            case 1:
                // The group tilts both rectangles around (122, 106), the centre of the strip. The
                // opening and closing tags are written separately, so whatever is drawn between
                // them turns too, and a missing end tag would break the SVG.
                s.Raw("<g transform=\"rotate(-20 122 106)\">");
                s.Rect("#F1D3A8", 112, 102, 20, 8, 2).Rect("#E2BB8A", 119, 102, 6, 8);
                s.Raw("</g>");
                break;
            default:
                s.Rect("#1C2740D0", 74, 100, 18, 4, 2).Rect("#1C2740D0", 108, 100, 18, 4, 2);
                break;
        }
    }

    public static void Hat(Svg s, int kind, Tone t)
    {
        switch (kind % 3)
        {
            case 0:
                var dome = new D().M(60, 72).C(58, 40, 78, 28, Cx, 28).C(122, 28, 142, 40, 140, 72).Z();
                Lit(s, dome, t);
                // The brim comes after the dome to cover its lower edge, and stretches left to
                // about x = 36, close to the left side of the Hat box at x = 30.
                s.Path(t.Dark, new D().M(56, 72).L(144, 72).Q(146, 78, 140, 78).L(60, 78).Q(40, 80, 36, 76).Q(40, 70, 56, 72).Z());
                s.Circle(t.Dark, Cx, 29, 3);
                break;
            case 1:
                Lit(s, new D().M(60, 70).C(58, 30, 80, 22, Cx, 22).C(120, 22, 142, 30, 140, 70).Z(), t);
                s.Rect(t.Mid, 58, 62, 84, 14, 5);
                // The darker half starts at Cx and ends at x = 142 like the band below it, which
                // continues the shading of the cap.
                s.Rect(t.Dark, 100, 62, 42, 14, 5);
                s.Circle(t.Light, Cx, 18, 9).Circle(t.Mid, Cx + 3, 20, 5);
                break;
            default:
                s.Path(t.Light, new D().M(61, 70).Q(Cx, 56, 139, 70).L(139, 78).Q(Cx, 64, 61, 78).Z());
                // The shaded part starts at x = 110 on the curve of the band, so its edges have to
                // follow the light shape above without a clip.
                s.Path(t.Mid, new D().M(Cx + 10, 63).Q(124, 65, 139, 70).L(139, 78).Q(124, 72, Cx + 10, 71).Z());
                break;
        }
    }

    public static void Shirt(Svg s, int kind, Tone t)
    {
        // The body ends at y = 200, the bottom of the frame, and its neckline dips to y = 162,
        // where the neck drawn by Head ends.
        var body = new D().M(24, 200).C(24, 174, 44, 160, 84, 152).L(Cx, 162).L(116, 152).C(156, 160, 176, 174, 176, 200).Z();
        s.Path(t.Light, body);
        s.Clipped(body, c =>
        {
            switch (kind % 6)
            {
                case 2:
                    for (int i = 0; i < 5; i++)
                    {
                        // Stripes of 12 start every 28 units, at x = 36, 64, 92, 120 and 148, and
                        // the clip trims them to the shoulders.
                        c.Rect(t.Mid, 36 + (i * 28), 140, 12, 70);
                    }

                    break;
                case 3:
                    c.Rect(t.Mid, 0, 178, 200, 10);
                    break;
                case 4:
                    c.Poly(t.Mid, (40, 200), (66, 200), (150, 150), (124, 150));
                    break;
            }

            // The shade is translucent and comes after the pattern, so it darkens stripes, band
            // and sash along with the cloth.
            c.Path(t.Dark + "90", new D().M(136, 150).Q(128, 176, 134, 200).L(200, 200).L(200, 150).Z());
        });
        // Collars are drawn outside the clip because they reach past the neckline. Kinds 0, 2, 3
        // and 4 share the round collar in the default case, so a new pattern gets that one unless
        // it has a case here too.
        switch (kind % 6)
        {
            case 1:
                s.Stroke(t.Dark, 5, new D().M(84, 153).L(Cx, 172).L(116, 153), "butt");
                break;
            case 5:
                s.Poly(t.Mid, (84, 152), (Cx, 164), (90, 172), (78, 156));
                s.Poly(t.Dark, (116, 152), (Cx, 164), (110, 172), (122, 156));
                s.Circle(t.Dark, Cx, 172, 1.8).Circle(t.Dark, Cx, 180, 1.8);
                break;
            default:
                s.Path(t.Dark, new D().M(84, 152).Q(Cx, 166, 116, 152).L(118, 156).Q(Cx, 172, 82, 156).Z());
                break;
        }
    }
}

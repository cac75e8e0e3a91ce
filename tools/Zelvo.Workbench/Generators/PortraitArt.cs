/*
 * Draws the staff pictures as SVG: seven portraits for each entry in Kinds, plus a vacancy card
 * for the kinds that have an icon name. Make walks the table and hands each finished picture to
 * the ArtSet. Portrait turns the kind's index and the level into one number that picks the face,
 * lets FaceArt.Compose draw the person with the kind's Body as the dress, then paints the kind's
 * Tool on top. Nothing is random, so the same table gives the same people on each run.
 */
namespace Zelvo.Workbench.Generators;

/// <summary>
/// Staff portraits: six kinds at levels G to A (files 1 to 7), all built on the players' face parts. A kind keeps
/// its dress and tool; each level is a different person, older and better turned out the higher it goes.
/// </summary>
public static class PortraitArt
{
    /// <summary>
    /// Prefix and level form the file name, as in Med-3. An empty Icon means the kind gets no
    /// vacancy card. Body receives the tone made from Dress, while Tool gets just the level and
    /// picks its own colours.
    /// </summary>
    public sealed record Kind(string Prefix, string Icon, string Dress, Action<Svg, Tone, int> Body, Action<Svg, int> Tool);

    /// <summary>
    /// Order matters: the index feeds the number that picks each face, so inserting or moving an
    /// entry gives the kinds after it different people. New kinds belong at the end.
    /// </summary>
    public static readonly Kind[] Kinds =
    [
        new("badansaz", "Bodybuildingtrainer", "#E5384D", Vest, Dumbbell),
        new("Naghl-", "Transfermanager", "#2A3650", Suit, Contract),
        new("KomakMorabi-", "", "#3D7BE0", Tracksuit, Clipboard),
        new("Academy-", "Coachacademy", "#2BB673", Polo, BallProp),
        new("Med-", "Doctor", "#F2F5FA", Coat, MedBag),
        new("Coach-", "", "#1C2740", CoachJacket, Whistle),
    ];

    public static void Make(ArtSet set)
    {
        for (int k = 0; k < Kinds.Length; k++)
        {
            var kind = Kinds[k];
            for (int level = 1; level <= 7; level++)
            {
                set.Add("staff", kind.Prefix + level, Portrait(kind, k, level));
            }

            if (kind.Icon.Length > 0)
            {
                set.Add("staff", "employ-" + kind.Icon, Vacancy(kind));
            }
        }
    }

    private static Svg Portrait(Kind kind, int k, int level)
    {
        var s = new Svg(FaceParts.Frame, FaceParts.Frame);
        // Runs from 1 to 42 without repeats, because the factor 7 matches the seven levels. The
        // picks below are remainders of n, so neighbouring levels differ in several features at
        // once. For the Naghl- kind (k = 1) at level 5, n is 12: skin 0, the fixed grey hair since
        // n is even, style 12 % 8 = 4, which is entry 8, and beard 5.
        int n = (k * 7) + level;
        var skin = FaceParts.Tinted(FaceParts.Skins[(n * 7) % 6]);
        // Age shows in the hair: dark when young, greying from level E, white-grey at the top.
        string hairColor = level >= 6 ? FaceParts.HairColors[6 + (n % 2)] : level >= 4 && n % 2 == 0 ? "#6F6A66" : FaceParts.HairColors[n % 5];
        // From level 6 the choice narrows to four entries with 6 listed twice, so half of the
        // remainders land on it.
        int[] styles = level >= 6 ? [6, 0, 1, 6] : [0, 2, 5, 1, 8, 3, 7, 9];
        // Levels 1 and 2 get -1. From level 3, n not divisible by 3 gives 3 when even and 1 when
        // odd. Where n is divisible by 3, levels 3 and 4 stay at -1 and levels 5 to 7 get 5.
        int beard = level >= 3 && n % 3 != 0 ? (n % 2 == 0 ? 3 : 1) : level >= 5 ? 5 : -1;
        var face = new FaceArt.Face(n % 4, n % 5, n % 5, level >= 5 ? 3 : n % 4, styles[n % styles.Length], beard, n % 5, 0, level >= 6 && n % 2 == 1 ? 1 : -1, -1, -1);
        var dress = Style.T(kind.Dress);
        // The dress goes in as a callback so that Compose decides when the torso is painted. The
        // tool is drawn after Compose returns and therefore lies over body and face.
        FaceArt.Compose(s, face, skin, FaceParts.Tinted(hairColor), dress, sv => kind.Body(sv, dress, level));
        kind.Tool(s, level);
        return s;
    }

    /// <summary>The torso shared by every dress, lit from the left.</summary>
    private static string Torso(Svg s, Tone t)
    {
        var body = new D().M(22, 200).C(22, 172, 42, 158, 84, 150).L(Cx, 160).L(116, 150).C(158, 158, 178, 172, 178, 200).Z();
        s.Path(t.Light, body);
        // The shade shape runs out to the corner of the frame, well past the shoulder. Clipping to
        // the body outline trims it, so the shoulder curve is defined once.
        s.Clipped(body, c => c.Path(t.Dark, new D().M(134, 150).Q(126, 176, 132, 200).L(200, 200).L(200, 150).Z()));
        return body;
    }

    private const double Cx = FaceParts.Cx;

    /// <summary>Higher levels wear a small gold crest on the chest; the top two a gold star too.</summary>
    private static void Crest(Svg s, int level, double x, double y)
    {
        // Callers pass their level unconditionally and rely on this check to leave the chest bare
        // below level 3.
        if (level < 3)
        {
            return;
        }

        var gold = Style.T(Style.Gold);
        s.Path(gold.Mid, new D().M(x - 6, y - 6).L(x + 6, y - 6).L(x + 6, y + 1).Q(x + 6, y + 6, x, y + 8).Q(x - 6, y + 6, x - 6, y + 1).Z());
        s.Path(gold.Dark, new D().M(x, y - 6).L(x + 6, y - 6).L(x + 6, y + 1).Q(x + 6, y + 6, x, y + 8).Z());
        if (level >= 6)
        {
            Glyphs.Star(s, x, y - 13, 4, gold.Light);
        }
    }

    private static void Vest(Svg s, Tone t, int level)
    {
        var skin = Style.T("#D99E74");
        _ = skin;
        Torso(s, t);
        s.Path(Tone.Shift(t.Mid, -0.1), new D().M(60, 162).Q(70, 178, 66, 200).L(56, 200).Q(58, 178, 52, 166).Z());
        s.Path(t.Dark, new D().M(140, 162).Q(130, 178, 134, 200).L(144, 200).Q(142, 178, 148, 166).Z());
        s.Stroke("#FFFFFF", 3, new D().M(84, 151).Q(Cx, 168, 116, 151));
        Crest(s, level, 124, 178);
    }

    private static void Suit(Svg s, Tone t, int level)
    {
        Torso(s, t);
        s.Poly("#FFFFFF", (84, 150), (Cx, 160), (116, 150), (108, 200), (92, 200));
        s.Poly(level >= 5 ? Style.Gold : Style.Danger, (96, 160), (104, 160), (106, 192), (Cx, 200), (94, 192));
        // The lapels go on after shirt and tie and trim both to the opening between them. Painted
        // earlier, they would be covered by the white shirt.
        s.Poly(t.Mid, (84, 150), (Cx, 184), (92, 200), (70, 200), (74, 160));
        s.Poly(t.Dark, (116, 150), (Cx, 184), (108, 200), (130, 200), (126, 160));
        if (level >= 4)
        {
            s.Poly("#FFFFFF", (128, 170), (138, 168), (136, 174));
        }

        // Passing one level less delays the crest: on a suit it starts at level 4, and just level
        // 7 gets the star.
        Crest(s, level - 1, 66, 180);
    }

    private static void Tracksuit(Svg s, Tone t, int level)
    {
        Torso(s, t);
        s.Stroke("#FFFFFF", 4, new D().M(44, 168).L(36, 200), "butt");
        s.Stroke(Tone.Shift(t.Dark, 0.3), 4, new D().M(156, 168).L(164, 200), "butt");
        s.Path(t.Mid, new D().M(84, 150).L(Cx, 160).L(116, 150).L(118, 158).L(Cx, 168).L(82, 158).Z());
        s.Line(t.Dark, 2, Cx, 166, Cx, 200);
        Crest(s, level, 76, 180);
    }

    private static void Polo(Svg s, Tone t, int level)
    {
        Torso(s, t);
        s.Poly(t.Mid, (84, 150), (Cx, 162), (90, 172), (76, 156));
        s.Poly(t.Dark, (116, 150), (Cx, 162), (110, 172), (124, 156));
        s.Circle(t.Dark, Cx, 172, 1.8).Circle(t.Dark, Cx, 181, 1.8);
        Crest(s, level, 124, 180);
    }

    private static void Coat(Svg s, Tone t, int level)
    {
        var shirt = Style.T("#8EC5F5");
        Torso(s, t);
        s.Poly(shirt.Mid, (86, 151), (Cx, 160), (114, 151), (106, 200), (94, 200));
        s.Poly(Tone.Shift(t.Dark, -0.05), (86, 151), (Cx, 186), (94, 200), (76, 200), (78, 160));
        s.Poly(Tone.Shift(t.Dark, -0.1), (114, 151), (Cx, 186), (106, 200), (124, 200), (122, 160));
        // Stethoscope round the neck.
        s.Stroke("#2A3650", 2.6, new D().M(80, 154).Q(74, 180, 88, 188).M(120, 154).Q(128, 176, 120, 184));
        s.Circle(Style.Steel, 120, 186, 4.5).Circle(Tone.Shift(Style.Steel, -0.3), 121, 187, 2.4);
        // The badge carries the rank here in place of a crest: gold from level 4, with a second
        // bar beneath it from level 6.
        s.Rect(level >= 4 ? Style.Gold : Style.HospitalAccent, 136, 176, 14, 4, 1);
        if (level >= 6)
        {
            s.Rect(Style.Gold, 136, 182, 14, 2, 1);
        }
    }

    private static void CoachJacket(Svg s, Tone t, int level)
    {
        Torso(s, t);
        s.Path(t.Mid, new D().M(80, 150).L(Cx, 166).L(120, 150).L(122, 162).L(Cx, 176).L(78, 162).Z());
        s.Line("#93A4BF", 2, Cx, 174, Cx, 200);
        s.Rect(Style.Action, 40, 176, 14, 3, 1.5);
        Crest(s, level, 128, 180);
    }

    private static void Dumbbell(Svg s, int level)
    {
        var iron = Style.T(level >= 5 ? Style.Gold : "#5C6A82");
        s.Rect(Style.Steel, 146, 168, 40, 5, 2);
        foreach (double x in new[] { 144.0, 180 })
        {
            s.Rect(iron.Mid, x, 158, 8, 25, 3).Rect(iron.Dark, x + 4, 158, 4, 25, 2);
        }
    }

    private static void Contract(Svg s, int level)
    {
        // Everything up to the closing tag is tilted ten degrees about a point near the middle of
        // the sheet, so the coordinates between can stay upright. The two Raw calls must stay
        // paired, or the SVG is malformed.
        s.Raw("<g transform=\"rotate(-10 162 176)\">");
        s.Rect("#FFFFFF", 146, 152, 32, 42, 3).Rect("#DCE2EC", 162, 152, 16, 42, 3);
        for (int i = 0; i < 4; i++)
        {
            s.Rect("#93A4BF", 151, 160 + (i * 7), 22, 2.2, 1);
        }

        s.Stroke(level >= 4 ? Style.Gold : Style.OfficeAccent, 2, new D().M(152, 188).Q(158, 182, 162, 188).Q(166, 193, 172, 186));
        s.Raw("</g>");
    }

    private static void Clipboard(Svg s, int level)
    {
        s.Rect(Style.Wood, 146, 150, 36, 48, 4).Rect(Tone.Shift(Style.Wood, -0.25), 166, 150, 16, 48, 4);
        s.Rect("#FFFFFF", 150, 158, 28, 36, 2);
        s.Rect(level >= 5 ? Style.Gold : Style.Steel, 156, 146, 16, 8, 2);
        s.Circle(Style.Danger, 158, 170, 2.2).Circle(Style.OfficeAccent, 170, 178, 2.2).Circle(Style.Danger, 162, 186, 2.2);
        s.Stroke(Style.Ink, 1.2, new D().M(158, 170).Q(166, 168, 170, 178));
    }

    private static void BallProp(Svg s, int level)
    {
        // The ball is the same at each level; rank shows just in the star added from level 5.
        Glyphs.Ball(s, 166, 178, 18);
        if (level >= 5)
        {
            Glyphs.Star(s, 186, 156, 6, Style.Gold);
        }
    }

    private static void MedBag(Svg s, int level)
    {
        var bag = Style.T(level >= 5 ? "#2A3650" : Style.HospitalAccent);
        s.Stroke(bag.Dark, 3, new D().M(154, 164).Q(166, 148, 178, 164));
        s.Rect(bag.Mid, 144, 162, 44, 34, 6).Rect(bag.Dark, 168, 162, 20, 34, 6);
        // Two bars crossing at (165, 179) form the cross, so they have to move together.
        s.Rect("#FFFFFF", 162, 170, 6, 18, 1).Rect("#FFFFFF", 156, 176, 18, 6, 1);
    }

    private static void Whistle(Svg s, int level)
    {
        s.Stroke(level >= 5 ? Style.Gold : Style.Action, 2, new D().M(88, 156).Q(96, 176, 108, 180));
        var metal = Style.T(level >= 5 ? Style.Gold : Style.Steel);
        s.Circle(metal.Mid, 112, 184, 6).Rect(metal.Mid, 112, 178, 14, 7, 2).Rect(metal.Dark, 112, 182, 14, 3, 1);
        // Stopwatch in the other hand.
        s.Circle(Style.Ink, 166, 180, 15).Circle("#FFFFFF", 166, 180, 11).Rect(Style.Ink, 162, 160, 8, 6, 2);
        s.Line(Style.Danger, 2, 166, 180, 166, 172).Line(Style.Ink, 2, 166, 180, 172, 182);
    }

    /// <summary>The picture shown while a kind has nobody hired: a faint figure with the kind's tool and a green plus.</summary>
    private static Svg Vacancy(Kind kind)
    {
        var s = new Svg(FaceParts.Frame, FaceParts.Frame);
        const string ghost = "#2A3B5C";
        s.Path(ghost, FaceParts.HeadPath(0));
        s.Path(ghost, new D().M(22, 200).C(22, 172, 42, 158, 84, 150).L(116, 150).C(158, 158, 178, 172, 178, 200).Z());
        // Level 1 is below the thresholds in the tool methods, so the vacancy shows the plain tool
        // without gold.
        kind.Tool(s, 1);
        s.Circle(Style.Action, 152, 60, 22);
        // Both bars are centred on (152, 60), the centre of the disc beneath them.
        s.Rect("#06210F", 149, 47, 6, 26, 2).Rect("#06210F", 139, 57, 26, 6, 2);
        return s;
    }
}

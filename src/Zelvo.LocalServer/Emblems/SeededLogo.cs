namespace Zelvo.LocalServer.Emblems;

/// <summary>
/// Club logos from a seed, the same as the game draws for the seed. Badge and main motif follow from the seed
/// alone, so 288 consecutive seeds give 288 different pairs; colours, a crown or a flanking pair come from the dice.
/// </summary>
public static class SeededLogo
{
    // Indexes into the editor's colours: the strong ones for the badge, and the inks on a dark badge.
    private static readonly int[] BadgeColours = [1, 2, 3, 4, 5, 7, 8, 9, 11, 12, 13, 14];
    private static readonly int[] DarkBadgeInks = [0, 0, 5, 6];

    // Star, three stars, crown above the badge; laurel, wing, feather mirrored at its sides.
    private static readonly string[] TopMotifs = ["motif02", "motif03", "motif04"];
    private static readonly string[] SideMotifs = ["motif15", "motif22", "motif14"];

    public static string Create(int seed, EmblemCatalogue catalogue)
    {
        var badges = catalogue.Badges;
        var motifs = catalogue.Motifs;
        var colours = catalogue.Colours;
        var k = (int)((uint)seed % (uint)(badges.Count * motifs.Count));
        var mainMotif = motifs[k % motifs.Count];
        var badgeId = badges[((k / motifs.Count) + (5 * (k % motifs.Count))) % badges.Count];

        var dice = new EmblemDice(seed);
        var badgeColour = colours[dice.Pick(BadgeColours)];
        var light = Luminance(badgeColour) > 0.5f;
        var ink = light ? colours[1] : colours[dice.Pick(DarkBadgeInks)];
        var rim = dice.Range(0, 2) == 0 ? ink : light ? colours[0] : colours[5];
        var items = new List<LayoutItem>
        {
            new(badgeId, "badge") { Color = Opaque(badgeColour), EdgeColor = Opaque(rim), Stroke = 0.5f + (dice.Range(0, 3) * 0.15f) },
        };

        var extra = dice.Range(0, 10);
        var crowned = extra < 4 && !TopMotifs.Contains(mainMotif);
        var flanked = extra is >= 4 and < 6 && !SideMotifs.Contains(mainMotif);
        var mainScale = flanked ? 0.72f : 0.92f + (dice.Range(0, 3) * 0.06f);
        var uniqueId = 1;
        if (flanked)
        {
            items.Add(Motif(dice.Pick(SideMotifs), uniqueId++, 56, -6, 0, 0.62f, ink) with { HasMirror = true });
        }

        items.Add(Motif(mainMotif, uniqueId++, 0, crowned ? -8 : 4, 1, mainScale, ink));
        if (crowned)
        {
            items.Add(Motif(dice.Pick(TopMotifs), uniqueId, 0, 72, 2, 0.4f, light ? colours[0] : colours[5]));
        }

        return LayoutDocument.Write(LayoutDocument.TeamLogo, 0, items);
    }

    private static LayoutItem Motif(string id, int uniqueId, float x, float y, float z, float scale, string colour) =>
        new(id, "motif") { X = x, Y = y, Z = z, Scale = scale, Color = Opaque(colour), UniqueId = uniqueId };

    /// <summary>"#1c2740" as "#1C2740FF".</summary>
    private static string Opaque(string rgb) => "#" + rgb.TrimStart('#').ToUpperInvariant() + "FF";

    private static float Luminance(string rgb)
    {
        float Channel(int at) => Convert.ToInt32(rgb.Substring(at, 2), 16) / 255f;
        return (0.2126f * Channel(1)) + (0.7152f * Channel(3)) + (0.0722f * Channel(5));
    }
}

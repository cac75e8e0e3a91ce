using Zelvo.Engine.Drawing;
using Zelvo.Game.Emblems.Catalogues;
using Zelvo.Game.Emblems.Document;

namespace Zelvo.Game.Emblems.Generation;

/// <summary>
/// Seeded club logos for worlds made without players' edits. Badge and main motif follow from the seed alone, so
/// any 288 consecutive seeds get 288 different pairs; colours and a possible second motif come from the dice.
/// </summary>
public static class LogoGenerator
{
    /// <summary>Badge colours, indexes into the editor's 16 button colours (the strong ones).</summary>
    public static readonly int[] BadgeColors = [1, 2, 3, 4, 5, 7, 8, 9, 11, 12, 13, 14];

    /// <summary>Motifs that crown a badge (star, three stars, crown) and that flank it in mirrored pairs (laurel, wing, feather).</summary>
    public static readonly string[] TopMotifs = ["motif02", "motif03", "motif04"];
    public static readonly string[] SideMotifs = ["motif15", "motif22", "motif14"];

    public static DynamicLogoLayout Create(int seed, LogoDB db)
    {
        var badges = db.Badges.Where(b => b != null).Select(b => b!.ID).ToArray();
        var motifs = db.Motifs.Where(m => m != null).Select(m => m!.ID).ToArray();
        var palette = db.ButtonColors;
        var layout = new DynamicLogoLayout { LayoutType = DynamicLogoLayout.TeamLogo };
        if (badges.Length == 0 || motifs.Length == 0 || palette.Length < 16)
            return layout;

        var k = (int)((uint)seed % (uint)(badges.Length * motifs.Length));
        var mainMotif = motifs[k % motifs.Length];
        var badge = badges[(k / motifs.Length + 5 * (k % motifs.Length)) % badges.Length];
        var dice = new EmblemDice(seed);
        var badgeColor = palette[dice.Pick(BadgeColors)];
        var light = Luminance(badgeColor) > 0.5f;
        var ink = light ? palette[1] : palette[dice.Pick(new[] { 0, 0, 5, 6 })];
        var rim = dice.Range(0, 2) == 0 ? ink : light ? palette[0] : palette[5];

        layout.Items!.Add(new DynamicLogoLayoutItem
        {
            ItemId = badge,
            ItemType = "badge",
            Color = Hex(badgeColor),
            EdgeColor = Hex(rim),
            Stroke = 0.5f + dice.Range(0, 3) * 0.15f,
        });

        var extra = dice.Range(0, 10);
        var crowned = extra < 4 && !TopMotifs.Contains(mainMotif);
        var flanked = extra is >= 4 and < 6 && !SideMotifs.Contains(mainMotif);
        var id = 1;
        var mainY = crowned ? -8f : 4f;
        var mainScale = flanked ? 0.72f : 0.92f + dice.Range(0, 3) * 0.06f;
        if (flanked)
            layout.Items.Add(Motif(dice.Pick(SideMotifs), id++, 56, -6, 0, 0.62f, ink, mirror: true));
        layout.Items.Add(Motif(mainMotif, id++, 0, mainY, 1, mainScale, ink, mirror: false));
        if (crowned)
            layout.Items.Add(Motif(dice.Pick(TopMotifs), id, 0, 72, 2, 0.4f, light ? palette[0] : palette[5], mirror: false));
        return layout;
    }

    private static DynamicLogoLayoutItem Motif(string id, int unique, float x, float y, int depth, float scale, Color color, bool mirror) => new()
    {
        ItemId = id,
        ItemType = "motif",
        X = x,
        Y = y,
        Z = depth,
        Scale = scale,
        Color = Hex(color),
        HasMirror = mirror,
        UniqueId = unique,
    };

    private static string Hex(Color c) => DynamicLogoColorUtility.ToHtml(c);

    private static float Luminance(Color c) => 0.2126f * c.R + 0.7152f * c.G + 0.0722f * c.B;
}

/*
 * Adds five pictures to an ArtSet under the currency group. Make pairs each name with a drawing
 * callback, and Icon hands that callback a fresh square canvas before storing the result. Later
 * shapes cover earlier ones, so the piles are listed from the bottom row upwards.
 */
namespace Zelvo.Workbench.Generators;

/// <summary>Coin, diamond and research flask, at icon size and each also as a small pile for offers.</summary>
public static class CurrencyArt
{
    public static void Make(ArtSet set)
    {
        Icon(set, "coin", s => Glyphs.Coin(s, 32, 32, 26, Style.T(Style.Coin)));
        Icon(set, "diamond", s => Glyphs.Diamond(s, 32, 33, 26, Style.T(Style.Diamond)));
        Icon(set, "research", s => Glyphs.Flask(s, 32, 32, 26, Style.T(Style.Research)));
        Icon(set, "coin-pile", s =>
        {
            // Radius 15 at a spacing of 24 makes the two bottom coins overlap by about 6 units.
            foreach (var (x, y) in new[] { (20.0, 44.0), (44, 44), (32, 40), (26, 28), (40, 26) })
            {
                Glyphs.Coin(s, x, y, 15, Style.T(Style.Coin));
            }
        });
        Icon(set, "diamond-pile", s =>
        {
            foreach (var (x, y) in new[] { (20.0, 44.0), (44, 44), (32, 28) })
            {
                Glyphs.Diamond(s, x, y, 16, Style.T(Style.Diamond));
            }
        });
    }

    private static void Icon(ArtSet set, string name, Action<Svg> draw)
    {
        var s = new Svg(Style.IconCanvas, Style.IconCanvas);
        draw(s);
        set.Add("currency", name, s);
    }
}

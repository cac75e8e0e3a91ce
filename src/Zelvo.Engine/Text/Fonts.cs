using System.Text;
using SkiaSharp;
using Topten.RichTextKit;

namespace Zelvo.Engine.Text;

public enum FontWeight
{
    Regular = 400,
    Medium = 500,
    Bold = 700,
}

/// <summary>
/// The game's two font families: one for Latin and Cyrillic text, one for Persian and Arabic (which also holds Latin
/// letters). Right-to-left languages use the second for everything; other languages use it only for Arabic-script runs.
/// </summary>
public sealed class Fonts : FontMapper
{
    public const string LatinFamily = "Latin";
    public const string ArabicFamily = "Arabic";

    private readonly Dictionary<(string, FontWeight), SKTypeface> faces = [];

    public static Fonts Current { get; private set; } = new();

    /// <summary>True when the interface language reads right to left.</summary>
    public static bool RightToLeft { get; set; }

    /// <summary>Loads the font files from a folder: Rubik-*.ttf and Vazirmatn-*.ttf in Regular, Medium and Bold.</summary>
    public static void Load(string fontFolder)
    {
        var fonts = new Fonts();
        foreach (var (family, file) in new[] { (LatinFamily, "Rubik"), (ArabicFamily, "Vazirmatn") })
        {
            foreach (var weight in Enum.GetValues<FontWeight>())
            {
                var path = Path.Combine(fontFolder, $"{file}-{weight}.ttf");
                if (File.Exists(path))
                    fonts.faces[(family, weight)] = SKTypeface.FromFile(path);
            }
        }

        Current = fonts;
        Default = fonts;
    }

    public override SKTypeface TypefaceFromStyle(IStyle style, bool ignoreFontVariants)
    {
        var weight = style.FontWeight >= 650 ? FontWeight.Bold : style.FontWeight >= 480 ? FontWeight.Medium : FontWeight.Regular;
        if (faces.TryGetValue((style.FontFamily, weight), out var face) || faces.TryGetValue((style.FontFamily, FontWeight.Regular), out face))
            return face;
        return base.TypefaceFromStyle(style, ignoreFontVariants);
    }

    public SKTypeface? Face(string family, FontWeight weight) =>
        faces.TryGetValue((family, weight), out var f) ? f : faces.GetValueOrDefault((family, FontWeight.Regular));

    /// <summary>True for letters of the Arabic script and the joiners used with them.</summary>
    public static bool IsArabicScript(char c) =>
        c is >= '\u0600' and <= '\u06FF' or >= '\u0750' and <= '\u077F' or >= '\u08A0' and <= '\u08FF'
            or >= '\uFB50' and <= '\uFDFF' or >= '\uFE70' and <= '\uFEFF' or '\u200C' or '\u200D';

    /// <summary>Whether the glyphs of a text exist in the family that would draw it.</summary>
    public bool CanDraw(string text)
    {
        var latin = Face(LatinFamily, FontWeight.Regular);
        var arabic = Face(ArabicFamily, FontWeight.Regular);
        if (latin == null || arabic == null)
            return true;
        using var latinFont = new SKFont(latin);
        using var arabicFont = new SKFont(arabic);
        foreach (var rune in text.EnumerateRunes())
        {
            if (Rune.IsWhiteSpace(rune) || Rune.IsControl(rune) || rune.Value is 0x200C or 0x200D or 0x200E or 0x200F)
                continue;
            var s = rune.ToString();
            if (!arabicFont.ContainsGlyphs(s) && !latinFont.ContainsGlyphs(s))
                return false;
        }

        return true;
    }
}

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
/// The game's font families: one for Latin and Cyrillic text, one for Persian and Arabic (which also holds Latin
/// letters), and one of pictographs (emoji, in one colour) for what neither has. Right-to-left languages use the
/// second for everything; other languages use it only for Arabic-script runs. A character no family has is drawn as a
/// placeholder square, so that nothing a player typed is invisible.
/// </summary>
public sealed class Fonts : FontMapper
{
    public const string LatinFamily = "Latin";
    public const string ArabicFamily = "Arabic";
    public const string EmojiFamily = "Emoji";

    /// <summary>What a character no family has is drawn as: a square of the same length in UTF-16 units, so that
    /// places in the text (a field's caret) stay where they were.</summary>
    public const string Placeholder = "\u25FB";

    /// <summary>The placeholder of a character outside the basic plane (two UTF-16 units).</summary>
    public const string WidePlaceholder = "\U0001F533";

    private readonly Dictionary<(string, FontWeight), SKTypeface> faces = [];

    /// <summary>The family that draws each character looked up so far for a preferred family, or null for one that
    /// none has.</summary>
    private readonly Dictionary<(int, string), string?> cover = [];

    private readonly Dictionary<string, SKFont?> probes = [];

    public static Fonts Current { get; private set; } = new();

    /// <summary>True when the interface language reads right to left.</summary>
    public static bool RightToLeft { get; set; }

    /// <summary>Loads the font files from a folder: Rubik-*.ttf and Vazirmatn-*.ttf in Regular, Medium and Bold, and
    /// NotoEmoji-Regular.ttf.</summary>
    public static void Load(string fontFolder)
    {
        var fonts = new Fonts();
        foreach (var (family, file) in new[] { (LatinFamily, "Rubik"), (ArabicFamily, "Vazirmatn"), (EmojiFamily, "NotoEmoji") })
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

    /// <summary>
    /// The family that draws a character when <paramref name="preferred"/> does not: the other text family, else the
    /// pictographs; null when none has it. Marks that only shape their neighbours (joiners, variation selectors) and
    /// white space need no glyph of their own and are <paramref name="preferred"/>'s.
    /// </summary>
    public string? FamilyFor(Rune rune, string preferred)
    {
        if (rune.Value < 0x80 || faces.Count == 0 || NeedsNoGlyph(rune))
            return preferred;
        if (cover.TryGetValue((rune.Value, preferred), out var found))
            return found;
        found = null;
        foreach (var family in new[] { preferred, LatinFamily, ArabicFamily, EmojiFamily })
        {
            if (Probe(family) is { } font && font.ContainsGlyph(rune.Value))
            {
                found = family;
                break;
            }
        }

        cover[(rune.Value, preferred)] = found;
        return found;
    }

    /// <summary>A font of the family's regular face, kept to ask which characters it has.</summary>
    private SKFont? Probe(string family)
    {
        if (!probes.TryGetValue(family, out var font))
            probes[family] = font = Face(family, FontWeight.Regular) is { } face ? new SKFont(face) : null;
        return font;
    }

    /// <summary>Joiners, direction marks, variation selectors, skin tones' neighbours: characters drawn by shaping the
    /// ones beside them.</summary>
    public static bool NeedsNoGlyph(Rune rune) =>
        Rune.IsWhiteSpace(rune) || Rune.IsControl(rune) || rune.Value is 0x200B or 0x200C or 0x200D or 0x200E or 0x200F or 0x2066 or 0x2067 or 0x2068 or 0x2069
            || rune.Value is >= 0xFE00 and <= 0xFE0F;

    /// <summary>Whether every glyph of a text exists in one of the families: true for a text drawn without placeholders.</summary>
    public bool CanDraw(string text)
    {
        if (Face(LatinFamily, FontWeight.Regular) == null || Face(ArabicFamily, FontWeight.Regular) == null)
            return true;
        foreach (var rune in text.EnumerateRunes())
        {
            if (FamilyFor(rune, LatinFamily) == null)
                return false;
        }

        return true;
    }
}

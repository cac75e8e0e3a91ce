using System.Text;

namespace Zelvo.Shaping;

/// <summary>
/// Turns a logical Persian or Arabic line into the string a glyph-by-glyph, left-to-right label must draw:
/// letters in their joining forms, the whole line in right-to-left order and left-to-right runs turned back.
/// </summary>
public static partial class PersianRenderer
{
    public static string RenderStrForTextMesh(string? text, NumberMode mode)
    {
        if (string.IsNullOrEmpty(text))
        {
            return "";
        }

        try
        {
            var buffer = ShapeAndReverse(text, mode);
            OrderRuns(buffer);
            return new string(buffer);
        }
        catch (Exception e)
        {
            // A line that cannot be shaped shows why instead of taking the label down with it.
            return e.Message;
        }
    }

    public static string RenderStrForTextMeshMultiLine(string? text, NumberMode mode)
    {
        if (string.IsNullOrEmpty(text))
        {
            return "";
        }

        var lines = text.Replace("\r", "", StringComparison.Ordinal).Split('\n');
        var result = new StringBuilder(text.Length);
        for (var i = 0; i < lines.Length; i++)
        {
            if (i > 0)
            {
                result.Append('\n');
            }

            result.Append(RenderStrForTextMesh(lines[i], mode));
        }

        return result.ToString();
    }

    /// <summary>First pass: picks each letter's form and writes the line back to front.</summary>
    private static char[] ShapeAndReverse(string text, NumberMode mode)
    {
        var length = text.Length;
        var buffer = new char[length];
        var free = length - 1;
        var i = 0;
        while (i < length)
        {
            var cur = CharProperties.Of(text[i]);
            if (IsRialWordAt(text, i))
            {
                buffer[free--] = RialSign;
                i += 4;
                continue;
            }

            var prev = PreviousNeighbour(text, i);
            var next = NextNeighbour(text, i);
            buffer[free--] = cur.Shape switch
            {
                RightJoiningClass => JoinsBackward(prev, i) ? Final(cur.Value) : Isolated(cur.Value),
                DualJoiningClass => DualForm(cur.Value, JoinsBackward(prev, i), i < length - 1 && JoinsForward(next)),
                _ => ReplaceDigit((char)cur.Value, mode),
            };
            i++;
        }

        // Every Rial sign took four code units and gave one; the filled part is the tail.
        return free < 0 ? buffer : buffer[(free + 1)..];
    }

    private static bool IsRialWordAt(string text, int i) =>
        i + 3 < text.Length
        && text[i] == '\u0631' && text[i + 1] == '\u064A' && text[i + 2] == '\u0627' && text[i + 3] == '\u0644'
        && (i + 4 == text.Length || !ShapeDic.ContainsKey(text[i + 4]));

    private static CharProperties? PreviousNeighbour(string text, int i)
    {
        for (var k = i - 1; k >= 0; k--)
        {
            var p = CharProperties.Of(text[k]);
            if (!p.IsMark)
            {
                return p;
            }
        }

        return null;
    }

    private static CharProperties? NextNeighbour(string text, int i)
    {
        for (var k = i + 1; k < text.Length; k++)
        {
            var p = CharProperties.Of(text[k]);
            if (!p.IsMark)
            {
                return p;
            }
        }

        return null;
    }

    private static bool JoinsBackward(CharProperties? prev, int i) =>
        i > 0 && prev is { } p && (p.Shape == DualJoiningClass || p.Value == Tatweel);

    private static bool JoinsForward(CharProperties? next) =>
        next is { } n && (n.Value == Tatweel || n.Shape is RightJoiningClass or DualJoiningClass);

    private static char DualForm(int letter, bool backward, bool forward) => (backward, forward) switch
    {
        (true, true) => Medial(letter),
        (true, false) => Final(letter),
        (false, true) => Initial(letter),
        _ => Isolated(letter),
    };

    internal static char Isolated(int letter) => FormsOf(letter);

    internal static char Final(int letter) => (char)(FormsOf(letter) + 1);

    internal static char Initial(int letter) =>
        letter == AlefMaksura ? '\uFBE8' : (char)(FormsOf(letter) + 2);

    internal static char Medial(int letter) =>
        letter == AlefMaksura ? '\uFBE9' : (char)(FormsOf(letter) + 3);

    private static char FormsOf(int letter) =>
        CharDic.TryGetValue((char)letter, out var isolated)
            ? isolated
            : throw new KeyNotFoundException($"No presentation form for U+{letter:X4}.");

    private static char ReplaceDigit(char c, NumberMode mode) => c is >= '0' and <= '9'
        ? mode switch
        {
            NumberMode.PersianMode1 => (char)(c + 0x630),
            NumberMode.PersianMode2 => (char)(c + 0x6C0),
            _ => c,
        }
        : c;
}

namespace Zelvo.Engine.Controls;

/// <summary>Converts between the text's UTF-16 positions and the code point positions of the text layout.</summary>
internal static class CodePoints
{
    public static int FromUtf16(string s, int index)
    {
        var count = 0;
        for (var i = 0; i < index && i < s.Length; i++)
        {
            if (char.IsHighSurrogate(s[i]) && i + 1 < s.Length && char.IsLowSurrogate(s[i + 1]))
                i++;
            count++;
        }

        return count;
    }

    public static int ToUtf16(string s, int codePoint)
    {
        var i = 0;
        for (var n = 0; n < codePoint && i < s.Length; n++)
            i += char.IsHighSurrogate(s[i]) && i + 1 < s.Length && char.IsLowSurrogate(s[i + 1]) ? 2 : 1;
        return i;
    }

    /// <summary>The position one step before or after, never inside a surrogate pair.</summary>
    public static int Step(string s, int index, int direction)
    {
        if (direction < 0)
        {
            if (index <= 0)
                return 0;
            index--;
            if (index > 0 && char.IsLowSurrogate(s[index]) && char.IsHighSurrogate(s[index - 1]))
                index--;
            return index;
        }

        if (index >= s.Length)
            return s.Length;
        index++;
        if (index < s.Length && char.IsLowSurrogate(s[index]) && char.IsHighSurrogate(s[index - 1]))
            index++;
        return index;
    }
}

namespace Zelvo.Shaping;

public static partial class PersianRenderer
{
    public static bool IsRightToLeft(char c) =>
        c is (>= '\u059A' and <= '\u065F') or (>= '\u066A' and <= '\u06EF') or (>= '\u06FA' and <= '\u06FF')
            or (>= '\u074A' and <= '\u077F') or (>= '\uFB4A' and <= '\uFDFD') or (>= '\uFE6A' and <= '\uFEFF');

    public static bool IsPairedSign(char c) => pairedSignDic.ContainsKey(c);

    /// <summary>
    /// Second pass: walks the reversed line and turns each left-to-right stretch (Latin words, numbers,
    /// bracketed Latin) back into reading order, deciding at its edges whether spaces and brackets belong to it.
    /// </summary>
    private static void OrderRuns(char[] s)
    {
        var length = s.Length;
        var start = new FormatingData();
        var scan = new FormatingData();
        var g = 1;
        var pos = 0;
        while (pos < length)
        {
            start.Calculate(s, pos);
            int j;
            if (Stays(s, pos))
            {
                j = pos;
            }
            else
            {
                g = 1;
                j = pos == length - 1 ? pos : ScanRun(s, pos, scan, ref g);
                Array.Reverse(s, pos, j - pos + 1);
            }

            if (scan.isPairedSign && scan.IsPairedSplitSingEND(s, g + j))
            {
                // The sign that closed the run either opens the next one or stays in the right-to-left text.
                scan.isPairedSign = false;
                pos = IsJoinableStart(s, j + 1) ? j + 1 : j + 2;
            }
            else
            {
                pos = j + 1;
            }
        }
    }

    private static bool Stays(char[] s, int pos)
    {
        var c = s[pos];
        if (IsPairedSign(c))
        {
            return IsSplitPairedSingSTART(s, pos) && !IsJoinableStart(s, pos);
        }

        if (IsRightToLeft(c))
        {
            return true;
        }

        return c == ' ' && TraceIsSpace(s, pos).RightToLeft && TraceToPairedSing(s, pos + 1).RightToLeft;
    }

    /// <summary>Finds the last position of the run that starts at <paramref name="pos"/>.</summary>
    private static int ScanRun(char[] s, int pos, FormatingData scan, ref int g)
    {
        while (true)
        {
            scan.Calculate(s, pos + g);
            if (scan.isRightToLeft)
            {
                return pos + g - 1;
            }

            if (scan.isPairedSign && !IsJoineablePairedSing(s, pos, ref g) && scan.IsPairedSplitSingEND(s, pos + g))
            {
                return pos + g - 1;
            }

            g++;
            if (pos + g >= s.Length)
            {
                return s.Length - 1;
            }
        }
    }

    internal static TraceInfo TraceToPairedSing(char[] s, int start)
    {
        if (start < 0 || start >= s.Length)
        {
            return TraceInfo.Outside;
        }

        var (rightToLeft, onlyRightToLeft) = (false, true);
        var i = start;
        for (; i < s.Length && !IsPairedSign(s[i]); i++)
        {
            Pass(s[i], ref rightToLeft, ref onlyRightToLeft);
        }

        return new TraceInfo(i < s.Length ? i - 1 : s.Length - 1, rightToLeft, onlyRightToLeft, !rightToLeft);
    }

    internal static TraceInfo TraceToPairedSingRev(char[] s, int start)
    {
        if (start < 0 || start >= s.Length)
        {
            return TraceInfo.Outside;
        }

        var (rightToLeft, onlyRightToLeft) = (false, true);
        var i = start;
        for (; i >= 0 && !IsPairedSign(s[i]); i--)
        {
            Pass(s[i], ref rightToLeft, ref onlyRightToLeft);
        }

        return new TraceInfo(i >= 0 ? i + 1 : 0, rightToLeft, onlyRightToLeft, !rightToLeft);
    }

    private static void Pass(char c, ref bool rightToLeft, ref bool onlyRightToLeft)
    {
        if (IsRightToLeft(c))
        {
            rightToLeft = true;
        }
        else if (c != ' ')
        {
            onlyRightToLeft = false;
        }
    }

    /// <summary>The last position of the unbroken row of paired signs that begins at <paramref name="start"/>.</summary>
    internal static int TraceIsPairedSign(char[] s, int start)
    {
        if (start < 0 || start >= s.Length || !IsPairedSign(s[start]))
        {
            return start;
        }

        var last = start;
        while (last + 1 < s.Length && IsPairedSign(s[last + 1]))
        {
            last++;
        }

        return last;
    }

    internal static (int Position, bool RightToLeft) TraceIsSpace(char[] s, int start)
    {
        for (var i = start + 1; i < s.Length; i++)
        {
            if (s[i] != ' ')
            {
                return (i, IsRightToLeft(s[i]));
            }
        }

        return (Math.Max(s.Length, start + 1), false);
    }

    internal static bool IsSplitPairedSingSTART(char[] s, int p) => p > 0 || TraceToPairedSing(s, p + 1).RightToLeft;

    internal static bool IsJoinableStart(char[] s, int p)
    {
        var ahead = TraceToPairedSing(s, p + 1);
        return !ahead.RightToLeft && ahead.NextValue < s.Length - 1 && TraceToPairedSingRev(s, p - 1).RightToLeft;
    }

    /// <summary>
    /// Whether the paired sign at <paramref name="first"/> + <paramref name="second"/> belongs to the run; when it
    /// does, the run reaches to just before the next right-to-left code unit.
    /// </summary>
    internal static bool IsJoineablePairedSing(char[] s, int first, ref int second)
    {
        var k = first + second;
        var ahead = TraceToPairedSing(s, k + 1);
        if (ahead.RightToLeft && (ahead.NextValue < s.Length - 1 || TraceToPairedSingRev(s, k - 1).RightToLeft))
        {
            return false;
        }

        for (var r = k + 1; r < s.Length; r++)
        {
            if (IsRightToLeft(s[r]))
            {
                second = r - 1 - first;
                return true;
            }
        }

        return false;
    }
}

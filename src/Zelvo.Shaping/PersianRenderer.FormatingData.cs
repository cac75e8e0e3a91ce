namespace Zelvo.Shaping;

public static partial class PersianRenderer
{
    /// <summary>What the run ordering knows about one position of the reversed line.</summary>
    internal sealed class FormatingData
    {
        public bool isRightToLeft;
        public bool isPairedSign;
        public TraceInfo traceToSign = TraceInfo.Unset;
        public TraceInfo traceToSignTraceToSign = TraceInfo.Unset;

        public void Calculate(char[] s, int i)
        {
            isRightToLeft = IsRightToLeft(s[i]);
            isPairedSign = IsPairedSign(s[i]);
            if (i + 1 >= s.Length)
            {
                traceToSign = traceToSign with { NextValue = -2 };
                traceToSignTraceToSign = traceToSignTraceToSign with { NextValue = -2 };
                return;
            }

            traceToSign = TraceToPairedSing(s, i + 1);
            traceToSignTraceToSign = traceToSign.NextValue + 2 < s.Length
                ? TraceToPairedSing(s, TraceIsPairedSign(s, traceToSign.NextValue) + 2)
                : traceToSignTraceToSign with { NextValue = -2 };
        }

        public bool IsPairedSplitSingEND(char[] s, int p) =>
            traceToSignTraceToSign.RightToLeft
            || TraceToPairedSing(s, p + 1).RightToLeft
            || TraceToPairedSingRev(s, p - 1).RightToLeft;
    }
}

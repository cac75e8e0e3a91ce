namespace Zelvo.Shaping;

public static partial class PersianRenderer
{
    /// <summary>What a scan towards the next paired sign passed over, and where it stopped.</summary>
    internal readonly record struct TraceInfo(int NextValue, bool RightToLeft, bool ABSRightToLeft, bool ABSLeftToRight)
    {
        /// <summary>The answer for a start position outside the line.</summary>
        public static readonly TraceInfo Outside = new(0, false, true, true);

        public static readonly TraceInfo Unset = new(-2, false, false, false);
    }
}

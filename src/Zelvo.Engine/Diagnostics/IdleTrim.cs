namespace Zelvo.Engine.Diagnostics;

/// <summary>
/// Decides when to hand memory back to the system: once the player has paused after a burst of work (a page opened,
/// a list filled), while nothing moves on the screen, and no more often than every few seconds. A page being read is
/// the one moment a full collection cannot be felt. Work is counted both as managed allocation and as growth of the
/// process's resident memory, since much of what a page costs (drawings, pictures, glyphs, text layouts) lies outside
/// the managed heap.
/// </summary>
public sealed class IdleTrim
{
    /// <summary>Seconds without input before the player counts as reading.</summary>
    public const double QuietSeconds = 2;

    /// <summary>Seconds without a draw: an animation on the screen would stutter.</summary>
    public const double StillSeconds = 0.5;

    /// <summary>The least time between two trims.</summary>
    public const double GapSeconds = 10;

    /// <summary>Bytes allocated, or grown in resident memory, since the last trim that make another worth its cost.</summary>
    public const long WorthBytes = 16L << 20;

    private double lastInput = double.NegativeInfinity;
    private double lastDraw = double.NegativeInfinity;
    private double lastTrim = double.NegativeInfinity;
    private long allocatedAtTrim;
    private long residentAtTrim;
    private double lastResidentLook = double.NegativeInfinity;

    public void Input(double now) => lastInput = now;

    public void Drew(double now) => lastDraw = now;

    /// <summary>
    /// True when a trim is due now; the caller trims and then calls <see cref="Trimmed"/>. The process's resident
    /// bytes, when given, are read only once the player rests, and no more often than every <see cref="GapSeconds"/>.
    /// </summary>
    public bool Due(double now, long allocated, Func<long>? resident = null)
    {
        if (now - lastInput < QuietSeconds || now - lastDraw < StillSeconds || now - lastTrim < GapSeconds)
            return false;
        if (allocated - allocatedAtTrim >= WorthBytes)
            return true;
        if (resident == null || now - lastResidentLook < GapSeconds)
            return false;
        lastResidentLook = now;
        return resident() - residentAtTrim >= WorthBytes;
    }

    /// <summary>Notes a trim that ended at <paramref name="now"/>, and the allocation and resident bytes it left.</summary>
    public void Trimmed(double now, long allocated, long resident = 0)
    {
        lastTrim = now;
        allocatedAtTrim = allocated;
        residentAtTrim = resident;
    }
}

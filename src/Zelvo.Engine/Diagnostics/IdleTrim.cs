namespace Zelvo.Engine.Diagnostics;

/// <summary>
/// Decides when to hand memory back to the system: once the player has paused after a burst of work (a page opened,
/// a list filled), while nothing moves on the screen, and no more often than every few seconds. A page being read is
/// the one moment a full collection cannot be felt.
/// </summary>
public sealed class IdleTrim
{
    /// <summary>Seconds without input before the player counts as reading.</summary>
    public const double QuietSeconds = 2;

    /// <summary>Seconds without a draw: an animation on the screen would stutter.</summary>
    public const double StillSeconds = 0.5;

    /// <summary>The least time between two trims.</summary>
    public const double GapSeconds = 10;

    /// <summary>Bytes allocated since the last trim that make another worth its cost.</summary>
    public const long WorthBytes = 16L << 20;

    private double lastInput = double.NegativeInfinity;
    private double lastDraw = double.NegativeInfinity;
    private double lastTrim = double.NegativeInfinity;
    private long allocatedAtTrim;

    public void Input(double now) => lastInput = now;

    public void Drew(double now) => lastDraw = now;

    /// <summary>True when a trim is due now; the caller trims and then calls <see cref="Trimmed"/>.</summary>
    public bool Due(double now, long allocated) =>
        now - lastInput >= QuietSeconds && now - lastDraw >= StillSeconds && now - lastTrim >= GapSeconds
        && allocated - allocatedAtTrim >= WorthBytes;

    public void Trimmed(double now, long allocated)
    {
        lastTrim = now;
        allocatedAtTrim = allocated;
    }
}

using Zelvo.Engine.Platform;

namespace Zelvo.Testing;

/// <summary>A clock that moves only when told to, shared by the engine and anything else a test starts.</summary>
public sealed class VirtualClock : TimeProvider, IClock
{
    private DateTimeOffset now;

    public VirtualClock(DateTimeOffset? start = null, TimeZoneInfo? zone = null)
    {
        now = start ?? new DateTimeOffset(2026, 3, 20, 12, 0, 0, TimeSpan.Zero);
        TimeZone = zone ?? TimeZoneInfo.Utc;
    }

    public double RealtimeSinceStartup { get; private set; }
    public DateTimeOffset UtcNow => now;
    public TimeZoneInfo TimeZone { get; set; }

    public override DateTimeOffset GetUtcNow() => now;
    public override TimeZoneInfo LocalTimeZone => TimeZone;

    public void Advance(double seconds)
    {
        RealtimeSinceStartup += seconds;
        now = now.AddTicks((long)(seconds * TimeSpan.TicksPerSecond));
    }

    /// <summary>Moves the wall clock alone, as after a long time away.</summary>
    public void Jump(TimeSpan span) => now += span;
}

namespace Zelvo.LocalServer.Hosting;

/// <summary>
/// The server's only source of time. It either stands still at a set moment or follows the machine's clock,
/// and in both cases can be moved forward, so that tests reach due matches and resets without waiting.
/// </summary>
public sealed class MovableClock : TimeProvider
{
    private readonly object gate = new();
    private readonly bool follows;
    private DateTimeOffset fixedNow;
    private TimeSpan offset;

    /// <summary>A clock that stands still at <paramref name="start"/> until it is moved.</summary>
    public MovableClock(DateTimeOffset start)
    {
        fixedNow = start;
    }

    private MovableClock()
    {
        follows = true;
    }

    /// <summary>A clock that runs with the machine's time, plus whatever it has been moved by.</summary>
    public static MovableClock FollowingSystem() => new();

    /// <summary>A clock that runs with the machine's time from <paramref name="start"/> on.</summary>
    public static MovableClock FollowingSystemFrom(DateTimeOffset start)
    {
        var clock = new MovableClock();
        clock.offset = start - System.GetUtcNow();
        return clock;
    }

    public override DateTimeOffset GetUtcNow()
    {
        lock (gate)
        {
            return follows ? System.GetUtcNow() + offset : fixedNow;
        }
    }

    public void Advance(TimeSpan by)
    {
        if (by < TimeSpan.Zero)
        {
            throw new ArgumentOutOfRangeException(nameof(by), "The clock only moves forward.");
        }

        lock (gate)
        {
            if (follows)
            {
                offset += by;
            }
            else
            {
                fixedNow += by;
            }
        }
    }

    /// <summary>Unix seconds, the unit of every time on the wire.</summary>
    public int UnixNow() => (int)GetUtcNow().ToUnixTimeSeconds();
}

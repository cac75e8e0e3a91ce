/*
 * Reports seconds from a Stopwatch started with the object, so changes to the system clock don't
 * move them.
 */
using System.Diagnostics;
using Zelvo.Engine.Platform;

namespace Zelvo.Desktop;

public sealed class DesktopClock : IClock
{
    private readonly Stopwatch watch = Stopwatch.StartNew();

    public double RealtimeSinceStartup => watch.Elapsed.TotalSeconds;
    public DateTimeOffset UtcNow => DateTimeOffset.UtcNow;
    public TimeZoneInfo TimeZone => TimeZoneInfo.Local;
}

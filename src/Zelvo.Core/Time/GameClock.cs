namespace Zelvo.Core.Time;

/// <summary>
/// The clock and time zone that the date helpers read. The host sets the server clock once it knows it;
/// tests set both.
/// </summary>
public static class GameClock
{
    public static TimeProvider Provider { get; set; } = TimeProvider.System;

    /// <summary>The server's present time in unix seconds; until the server has told it, the device's.</summary>
    public static Func<long> ServerNow { get; set; } = DeviceNow;

    public static TimeZoneInfo LocalZone => Provider.LocalTimeZone;

    public static void Reset()
    {
        Provider = TimeProvider.System;
        ServerNow = DeviceNow;
    }

    private static long DeviceNow() => Provider.GetUtcNow().ToUnixTimeSeconds();
}

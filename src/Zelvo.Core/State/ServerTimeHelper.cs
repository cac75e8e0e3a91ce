namespace Zelvo.Core.State;

/// <summary>
/// Estimates the server's clock: the last time stamp it sent plus the local time that has passed since. The local
/// clock is the engine host's, so a test owns it.
/// </summary>
public static class ServerTimeHelper
{
    public static int LastTimeStamp { get; private set; }

    public static DateTimeOffset LastTimeGetTime { get; private set; }

    public static void UpdateTime(int timeStamp)
    {
        LastTimeStamp = timeStamp;
        LastTimeGetTime = LocalNow;
    }

    /// <summary>Before any stamp arrived this is the device's own unix time.</summary>
    public static int ServerTimeStamp
    {
        get
        {
            if (LastTimeGetTime == default)
                return (int)LocalNow.ToUnixTimeSeconds();
            var elapsed = (LocalNow - LastTimeGetTime).TotalSeconds;
            return LastTimeStamp + (int)Math.Truncate(elapsed);
        }
    }

    /// <summary>The estimate as a date-time in the device's time zone.</summary>
    public static DateTime ServerTime
    {
        get
        {
            var utc = DateTimeOffset.FromUnixTimeSeconds(ServerTimeStamp);
            var zone = ClientCore.IsStarted ? ClientCore.Engine.Host.Clock.TimeZone : TimeZoneInfo.Local;
            return TimeZoneInfo.ConvertTime(utc, zone).DateTime;
        }
    }

    internal static void Reset()
    {
        LastTimeStamp = 0;
        LastTimeGetTime = default;
    }

    private static DateTimeOffset LocalNow => ClientCore.IsStarted ? ClientCore.Engine.Host.Clock.UtcNow : DateTimeOffset.UtcNow;
}

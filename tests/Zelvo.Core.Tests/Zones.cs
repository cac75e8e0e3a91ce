namespace Zelvo.Core.Tests;

/// <summary>Fixed time zones, so the tests do not depend on the machine's zone data.</summary>
internal static class Zones
{
    /// <summary>UTC+1, UTC+2 from the last Sunday of March 02:00 to the last Sunday of October 03:00.</summary>
    public static readonly TimeZoneInfo CentralEurope = TimeZoneInfo.CreateCustomTimeZone(
        "Test/Central", TimeSpan.FromHours(1), "Central", "Central", "Central summer",
        [
            TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(
                DateTime.MinValue.Date, DateTime.MaxValue.Date, TimeSpan.FromHours(1),
                TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 2, 0, 0), 3, 5, DayOfWeek.Sunday),
                TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 3, 0, 0), 10, 5, DayOfWeek.Sunday)),
        ]);

    public static readonly TimeZoneInfo Tehran = TimeZoneInfo.CreateCustomTimeZone(
        "Test/Tehran", new TimeSpan(3, 30, 0), "Tehran", "Tehran");
}

/*
 * Holds time still by returning the given zone and UTC instant.
 */
namespace Zelvo.Core.Tests;

internal sealed class TestClock(TimeZoneInfo zone, DateTimeOffset now) : TimeProvider
{
    public override TimeZoneInfo LocalTimeZone => zone;

    public override DateTimeOffset GetUtcNow() => now;
}

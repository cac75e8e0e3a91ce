/*
 * Checks that a finance day begins at local midnight while summer time is in force, in both
 * calendars. The test puts a made-up time zone into the shared GameClock, asks FinanceDays for the
 * start of a day, and restores the clock afterwards.
 */
using Zelvo.Core.Time;
using Zelvo.Game.Club.Finance;

namespace Zelvo.Game.Tests.Club.Finance;

/// <summary>Sets the shared clock's time zone, so it runs alone.</summary>
[CollectionDefinition(nameof(FinanceDayStartTests), DisableParallelization = true)]
[Collection(nameof(FinanceDayStartTests))]
public class FinanceDayStartTests
{
    [Fact]
    public void A_summer_day_starts_at_true_local_midnight()
    {
        // The base offset is one hour, and the rule adds another from 1 March to 1 October, so
        // July is at UTC+2.
        var zone = TimeZoneInfo.CreateCustomTimeZone("Summer", TimeSpan.FromHours(1), "Summer", "Summer", "Summer",
            [TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(DateTime.MinValue.Date, DateTime.MaxValue.Date, TimeSpan.FromHours(1),
                TimeZoneInfo.TransitionTime.CreateFixedDateRule(new DateTime(1, 1, 1, 2, 0, 0), 3, 1),
                TimeZoneInfo.TransitionTime.CreateFixedDateRule(new DateTime(1, 1, 1, 3, 0, 0), 10, 1))]);
        GameClock.Provider = new ZoneProvider(zone);
        try
        {
            // 2025-07-01 00:00 at UTC+2 is 2025-06-30 22:00 UTC.
            Assert.Equal(new DateTimeOffset(2025, 6, 30, 22, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds(), FinanceDays.DayStart(2025, 7, 1, false));
            // 10 Tir 1404 is the same day as 1 July 2025.
            Assert.Equal(FinanceDays.DayStart(2025, 7, 1, false), FinanceDays.DayStart(1404, 4, 10, true));
        }
        finally
        {
            // The provider is static, so without this reset a failed assertion would leave the
            // zone in place for later tests.
            GameClock.Reset();
        }
    }

    private sealed class ZoneProvider(TimeZoneInfo zone) : TimeProvider
    {
        public override TimeZoneInfo LocalTimeZone => zone;
    }
}

/*
 * Checks the calculations behind the match details with plain inputs and no popup: the kick-off
 * date, the places and rows of event markers, the spectators, the score with penalties and the
 * counts of events. Apart from the date, each is a call to MatchDetailsRules whose result depends
 * on its arguments. The date test replaces the global clock provider and has to put it back.
 */
using Zelvo.Core.Api.LiveReport;
using Zelvo.Core.Api.Matches;
using Zelvo.Core.Time;
using Zelvo.Game.MatchDay.Details;
using Zelvo.Testing;

namespace Zelvo.Tests.Game.MatchDay;

public class MatchDetailsRulesTests
{
    [Fact]
    // 29 December 2026 at 10:52 UTC is 8 Dey 1405: the day is written in the Persian calendar whatever the language.
    public void The_kick_off_date_is_persian_in_every_language()
    {
        // The provider is static and would leak into other tests, so it is reset in the finally
        // block even when the assertion fails.
        GameClock.Provider = new VirtualClock();
        try
        {
            // The text is the time, a dash, then year, month and day: Dey is the tenth month, so
            // the date reads 1405/10/8, without leading zeros.
            Assert.Equal("10:52-1405/10/8", GameDetailsTopBarView.KickOff(1_798_541_520));
        }
        finally
        {
            GameClock.Reset();
        }
    }

    [Theory]
    // The divisor is the last event's minute, at least 90, not the largest.
    [InlineData(new[] { 10, 44, 95 }, new[] { 10 / 95f, 44 / 95f, 1f })]
    [InlineData(new[] { 10, 80 }, new[] { 10 / 90f, 80 / 90f })]
    [InlineData(new[] { 70, 20 }, new[] { 70 / 90f, 20 / 90f })]
    public void Markers_lie_by_their_minute_over_the_last_events_minute(int[] minutes, float[] places)
    {
        var got = MatchDetailsRules.MarkerPlaces(minutes.Select(m => new MatchEventItem { time = m }).ToArray());
        // Compared with a tolerance, because the quotients are floats and need not match to the
        // last bit.
        Assert.Equal(places, got, (a, b) => Math.Abs(a - b) < 1e-5f);
    }

    /// <summary>
    /// Each result stands at the index of its marker, not in order of place. In the last case 0.50
    /// gets row 0, 0.51 row 1 and 0.52 row 2, which in the listed order reads 2, 0, 1.
    /// </summary>
    [Theory]
    // Two goals of one side four minutes apart share no row; a third clear of the first goes back to the nearest.
    [InlineData(new[] { 20f / 90, 24f / 90, 60f / 90 }, new[] { false, false, false }, new[] { 0, 1, 0 })]
    // The same minutes on opposite sides do not push each other away.
    [InlineData(new[] { 20f / 90, 24f / 90 }, new[] { false, true }, new[] { 0, 0 })]
    // Three close ones take three rows, listed out of order.
    [InlineData(new[] { 0.52f, 0.5f, 0.51f }, new[] { true, true, true }, new[] { 2, 0, 1 })]
    public void Close_markers_on_one_side_take_separate_rows(float[] places, bool[] above, int[] lanes) =>
        Assert.Equal(lanes, MatchDetailsRules.MarkerLanes(places, above, 860, 96));

    /// <summary>
    /// In the first case 1300 spectators meet 1000 + 200 places: of the 100 too many, home loses 90
    /// and away 10, while the number sold stays 1300. With no places at all the fill is 0%, not a
    /// failed division.
    /// </summary>
    [Theory]
    [InlineData(1000, 200, 700, 600, 610f, 590f, 1300, "100%")]
    [InlineData(1000, 0, 300, 200, 300f, 200f, 500, "50%")]
    // 62.5 rounds to the even 62.
    [InlineData(800, 0, 300, 200, 300f, 200f, 500, "62%")]
    [InlineData(0, 0, 0, 0, 0f, 0f, 0, "0%")]
    public void Spectators_above_capacity_come_nine_tenths_off_home(int capacity, int seats, int home, int away, float shownHome, float shownAway, int sold, string fill)
    {
        var a = MatchDetailsRules.Spectators(capacity, seats, home, away);
        Assert.Equal((shownHome, shownAway, sold, fill), (a.Home, a.Away, a.Sold, MatchDetailsRules.Percent(a.Fill)));
    }

    /// <summary>
    /// The away count decides. In the first case it is known and home's is null, so home stays 2
    /// and away becomes 2 + 4 = 6. In the last it is null, and home's 5 penalties are ignored.
    /// </summary>
    [Theory]
    [InlineData(2, 2, null, 4, "2", "6")]
    [InlineData(2, 2, 3, 4, "5", "6")]
    [InlineData(1, 0, 5, null, "1", "0")]
    public void A_shoot_out_adds_the_penalties_when_the_away_count_is_known(int home, int away, int? penHome, int? penAway, string textHome, string textAway) =>
        Assert.Equal((textHome, textAway), MatchDetailsRules.Score(new Match { goalshome = home, goalsaway = away, penaltieshome = penHome, penaltiesaway = penAway }));

    [Fact]
    public void Fouls_count_for_the_side_that_did_not_get_the_free_kick_and_sideless_events_are_skipped()
    {
        // The cast (TeamSide)2 below makes a side that is neither Home nor Away.
        static ReportEvent E(ReportEvents type, TeamSide team) => new() { type = (int)type, team = team };
        var report = new GameReportData
        {
            liveReportData = new LiveReportData
            {
                events =
                [
                    new ReportEventSeries { events = [E(ReportEvents.Foul, TeamSide.Home), E(ReportEvents.Foul, (TeamSide)2), E(ReportEvents.Corner, (TeamSide)2)] },
                    new ReportEventSeries { events = null },
                    new ReportEventSeries { events = [E(ReportEvents.Corner, TeamSide.Away), E(ReportEvents.Out, TeamSide.Home), E(ReportEvents.Yellowcard, TeamSide.Away)] },
                ],
            },
        };
        // The series whose events are null adds nothing and must not stop the count of the one
        // after it.
        var stats = MatchDetailsRules.Count(report);
        // The first number of a TeamStat is home's. The foul event given to Home counts for away,
        // and the one with side 2 is still counted, for home.
        Assert.Equal(new TeamStat(1, 1), stats.Foul);
        // Unlike the foul, the corner with side 2 is dropped, so only Away's remains.
        Assert.Equal(new TeamStat(0, 1), stats.Corner);
        Assert.Equal(new TeamStat(1, 0), stats.Out);
        Assert.Equal(new TeamStat(0, 1), stats.YellowCard);
    }
}

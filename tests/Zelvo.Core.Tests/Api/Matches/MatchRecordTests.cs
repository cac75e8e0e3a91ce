/*
 * Pins down how match records turn server JSON into values and what they derive from them: phase,
 * income total, penalties, ownership and display names. Most tests read a small JSON text through
 * ServerJson and check the resulting properties. Those that depend on the signed-in user or the
 * clock first open a CoreRun, which supplies the game state and a clock the test can advance, and
 * dispose it at the end.
 */
using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Matches;
using Zelvo.Core.State;
using Zelvo.Tests.Core.Support;

namespace Zelvo.Tests.Core.Api.Matches;

/// <summary>
/// xUnit doesn't run classes of the same collection in parallel. That matters here because the
/// server time is set through a static helper, so a test running alongside could move the clock
/// under this one.
/// </summary>
[Collection(Zelvo.Core.Tests.GlobalState.Name)]
public sealed class MatchRecordTests
{
    /// <summary>
    /// Phase 0 turns to 1 thirty seconds before kick-off, so 969 is 0 and 970 is 1 for a kick-off
    /// at 1000. At the end time itself, 1100, it is already 2. With no end time, or one that has
    /// passed, phase 1 is skipped. A tutorial is 2 whatever the clock says.
    /// </summary>
    [Theory]
    [InlineData("league", 1000, 1100, 969, 0)]
    [InlineData("league", 1000, 1100, 970, 1)]
    [InlineData("league", 1000, 1100, 1099, 1)]
    [InlineData("league", 1000, 1100, 1100, 2)]
    [InlineData("tutorial", 1000, 1100, 0, 2)]
    [InlineData("tutorial", 1000, 1100, 1000, 2)]
    [InlineData("friendly", 1000, null, 969, 0)]
    [InlineData("friendly", 1000, null, 970, 2)]
    [InlineData("knockout", 1000, 900, 980, 2)]
    public void ThePhaseFollowsTheServerClock(string type, int kickOff, int? end, int now, int phase)
    {
        var match = new Match { matchtype = type, matchtime = kickOff, applytime = end };
        Assert.Equal(phase, match.StateAt(now));
    }

    [Fact]
    public void ThePhaseReadsTheEstimatedServerTime()
    {
        using var run = new CoreRun();
        // Server time starts exactly 30 seconds before kick-off, giving phase 1. Advancing the
        // run's clock by 100 reaches the end time, 1000100, and gives 2 without another
        // UpdateTime, so the estimate moves with the local clock.
        ServerTimeHelper.UpdateTime(1_000_000);
        var match = ServerJson.Read<Match>("{\"id\":7,\"matchtime\":1000030,\"applytime\":1000100}")!;

        Assert.Equal(1, match.state);
        run.Clock.Advance(100);
        Assert.Equal(2, match.state);
    }

    /// <summary>
    /// Missing and null incomes both count as 0, as in 100 + 50 = 150 from two of the five keys.
    /// </summary>
    [Theory]
    [InlineData("{\"restaurant_income\":100,\"ticket_income\":50}", 150)]
    [InlineData("{\"restaurant_income\":1,\"museum_income\":2,\"parking_income\":3,\"ticket_income\":4,\"transport_income\":5}", 15)]
    [InlineData("{\"restaurant_income\":null}", 0)]
    public void IncomesAddUpWithAbsentOnesAsZero(string json, int sum) =>
        Assert.Equal(sum, ServerJson.Read<Match>(json)!.IncomeSum);

    [Fact]
    public void AMatchReadsItsOptionalNumbersAsAbsentOrNull()
    {
        var match = ServerJson.Read<Match>("{\"goalshome\":null,\"goalsaway\":2,\"season\":\"4\",\"endtype\":\"penalty\",\"weather\":\"rainy\",\"livePromptNotify\":true}")!;
        Assert.Equal((null, 2, 4, true), (match.goalshome, match.goalsaway, match.season, match.livePromptNotify));
        Assert.Null(match.penaltieshome);
        // The shoot-out flag follows endtype alone: it is true although no penalty score was sent.
        Assert.True(match.HasPenalties);
        // Kick-off time is not optional, so a null there fails the read, whereas a null goalshome
        // is accepted.
        Assert.Throws<Newtonsoft.Json.JsonSerializationException>(() => ServerJson.Read<Match>("{\"matchtime\":null}"));
    }

    /// <summary>
    /// The entry's id is taken from its nested Match, so the outer 3 loses to 7 and assigning 9
    /// changes nothing. Without a Match the id is 0.
    /// </summary>
    [Fact]
    public void AListEntryReportsItsMatchsIdAndIgnoresWrites()
    {
        var item = ServerJson.Read<MatchItem>("{\"id\":3,\"Match\":{\"id\":7}}")!;
        Assert.Equal(7, item.id);
        item.id = 9;
        Assert.Equal((7L, 7L), (item.id, item.Match!.id));
        Assert.Equal(0, new MatchItem().id);
    }

    /// <summary>
    /// An empty array gives a blank player with id 0, while an explicit null stays null. Code
    /// reading events must allow for both.
    /// </summary>
    [Fact]
    public void AnEventPlayerSentAsAnArrayIsAnEmptyPlayer()
    {
        var events = ServerJson.Read<MatchEventItem[]>("""
            [{"id":1,"type":"goal","time":"34","team_id":5,"userplayer_id":null,"Userplayer":[],"match_id":8},
             {"id":2,"type":"injury","Userplayer":{"id":4,"name":"Tamsin"}},
             {"id":3,"Userplayer":null}]
            """)!;

        Assert.Equal(0, events[0].Userplayer!.id);
        Assert.Equal(("goal", 34, 5, 8, (int?)null), (events[0].type, events[0].time, events[0].team_id, events[0].match_id, events[0].userplayer_id));
        Assert.Equal((4L, "Tamsin"), (events[1].Userplayer!.id, events[1].Userplayer!.name));
        Assert.Null(events[2].Userplayer);
    }

    [Theory]
    [InlineData(1, 2, true)]
    [InlineData(2, 1, true)]
    [InlineData(2, 3, false)]
    public void AMatchIsMineWhenEitherClubsManagerIsTheSignedInUser(long home, long away, bool mine)
    {
        using var run = new CoreRun();
        run.State!.me = new User { id = 1 };
        var item = ServerJson.Read<MatchItem>($"{{\"Home\":{{\"user\":{{\"id\":{home}}}}},\"Away\":{{\"user\":{{\"id\":{away}}}}}}}")!;
        Assert.Equal(mine, item.IsMyMatch);
        // A club without a manager record can't be matched to the user, even when its own id
        // equals the user's.
        Assert.False(ServerJson.Read<MatchItem>("{\"Home\":{\"id\":1},\"Away\":{}}")!.IsMyMatch);
    }

    [Fact]
    public void TheGameStateWakesWithAnEmptyListOfTodaysMatches()
    {
        using var run = new CoreRun();
        Assert.Empty(run.State!.myTodayMatches);
    }

    /// <summary>
    /// An empty name falls back to the file name.
    /// </summary>
    [Theory]
    [InlineData("{\"id\":4,\"name\":\"Header\",\"fileName\":\"h.json\",\"startevent\":\"cross\",\"endevent\":\"goal\"}", "4 | Header | cross -> goal")]
    [InlineData("{\"id\":5,\"name\":\"\",\"fileName\":\"h.json\",\"startevent\":\"foal\",\"endevent\":\"out\"}", "5 | h.json | foal -> out")]
    public void AnAnimationIsListedByIdNameAndEvents(string json, string shown) =>
        Assert.Equal(shown, ServerJson.Read<EventAnimationItem>(json)!.DisplayName);
}

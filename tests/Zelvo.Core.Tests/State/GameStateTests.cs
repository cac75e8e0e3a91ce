/*
 * Checks the server clock and the game state of a CoreRun. The clock is moved by hand through
 * run.Clock, so the expected stamps are exact. A restart replaces the state but leaves the last
 * server stamp alone.
 */
using Zelvo.Core.Api.Common;
using Zelvo.Core.State;
using Zelvo.Tests.Core.Support;

namespace Zelvo.Tests.Core.State;

[Collection(Zelvo.Core.Tests.GlobalState.Name)]
public sealed class GameStateTests : IDisposable
{
    private readonly CoreRun run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void TheServerClockAddsTheWholeLocalSecondsSinceTheLastStamp()
    {
        ServerTimeHelper.UpdateTime(1_700_000_000);
        // The fraction is dropped: 90.7 seconds add 90. The three reads below must agree.
        run.Clock.Advance(90.7);

        Assert.Equal(1_700_000_090, ServerTimeHelper.ServerTimeStamp);
        Assert.Equal(1_700_000_090, run.State!.now);
        Assert.Equal(1_700_000_090, Zelvo.Core.Time.GameClock.ServerNow());
    }

    [Fact]
    public void TheServerTimeIsShownInTheDevicesZone()
    {
        // Stamp 0 is midnight UTC, so an offset of 3.5 hours shows 03:30.
        run.Clock.TimeZone = TimeZoneInfo.CreateCustomTimeZone("Plus3:30", TimeSpan.FromHours(3.5), "Plus3:30", "Plus3:30");
        ServerTimeHelper.UpdateTime(0);

        Assert.Equal(new DateTime(1970, 1, 1, 3, 30, 0), ServerTimeHelper.ServerTime);
    }

    [Fact]
    public void ARestartWakesAFreshStateButTheClockSurvives()
    {
        run.State!.UpdateMe(new User { id = 5 });
        ServerTimeHelper.UpdateTime(100);
        var old = run.State;
        run.Driver.Engine.Restart();
        run.Driver.Frames();

        Assert.NotSame(old, run.State);
        Assert.Null(run.State!.me);
        Assert.False(run.State.IsLoginComplete);
        Assert.Equal(100, ServerTimeHelper.LastTimeStamp);
    }

    [Fact]
    public void TheLeagueIdIsOneValueAcrossThreads()
    {
        var state = run.State!;
        // The two values differ in both 32-bit halves, so a write torn between threads would leave
        // a mix equal to neither.
        Parallel.For(0, 1000, i => state.leagueId = i % 2 == 0 ? long.MaxValue : long.MinValue);

        Assert.True(state.leagueId is long.MaxValue or long.MinValue);
    }
}

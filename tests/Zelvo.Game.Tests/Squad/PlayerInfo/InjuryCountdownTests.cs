/*
 * Tests the injury clock with its two time sources replaced by fields, so that a test moves time
 * by assigning to them. The estimate is the last server stamp plus the whole real seconds since
 * the clock first saw it. The sources and the clock are static, so the constructor sets them up
 * and Dispose puts them back for whatever runs next.
 */
using Zelvo.Core.Api.Players;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Squad.PlayerInfo;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Tests.Game.Squad.PlayerInfo;

/// <summary>The injury clock: a fixed server stamp plus real seconds, counted in whole seconds.</summary>
[Collection(ToolkitStatics.Name)]
public sealed class InjuryCountdownTests : IDisposable
{
    private const int Now = 1_000_000;
    private double realtime;
    private int stamp = Now;

    public InjuryCountdownTests()
    {
        // A stamp remembered from an earlier test would otherwise shift this test's estimate.
        InjuryCountdownTimer.ResetClock();
        InjuryCountdownTimer.Realtime = () => realtime;
        InjuryCountdownTimer.ServerStamp = () => stamp;
    }

    public void Dispose()
    {
        InjuryCountdownTimer.ResetClock();
        InjuryCountdownTimer.Realtime = () => 0;
        InjuryCountdownTimer.ServerStamp = () => Zelvo.Core.State.ServerTimeHelper.ServerTimeStamp;
    }

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(50, 0.5f)]
    [InlineData(100, 1f)]
    [InlineData(250, 1f)]
    public void Progress_runs_from_the_injurys_start_to_its_end(int elapsed, float expected)
    {
        var player = Injured(start: Now, end: Now + 100);
        // This read must come before realtime moves, because the first read ties the stamp to the
        // real time of that moment. After it, 50 elapsed seconds of 100 give 0.5, and 250 are held
        // at 1.
        Assert.Equal(Now, InjuryCountdownTimer.EstimatedServerUnixNow);
        realtime = elapsed;
        Assert.Equal(expected, InjuryCountdownTimer.GetProgress01(player), 3);
    }

    [Fact]
    public void The_estimate_follows_real_time_until_a_new_stamp_and_is_the_raw_stamp_before_any()
    {
        Assert.Equal(Now, InjuryCountdownTimer.EstimatedServerUnixNow);
        realtime = 2.9;
        Assert.Equal(Now + 2, InjuryCountdownTimer.EstimatedServerUnixNow);
        // A new stamp starts the count afresh: the 2.9 seconds already passed are dropped, giving
        // Now + 10 and not Now + 12.
        stamp = Now + 10;
        Assert.Equal(Now + 10, InjuryCountdownTimer.EstimatedServerUnixNow);

        InjuryCountdownTimer.ResetClock();
        stamp = 0;
        Assert.Equal(0, InjuryCountdownTimer.EstimatedServerUnixNow);
    }

    [Fact]
    public void A_healed_flag_with_a_future_end_is_no_injury_but_still_counts_down()
    {
        var player = Injured(start: Now - 10, end: Now + 10);
        // The flag alone ends the injury and fills the progress, while the remaining seconds still
        // come from the end time.
        player.injury = 0;
        Assert.False(InjuryCountdownTimer.HasActiveInjury(player));
        Assert.Equal(1f, InjuryCountdownTimer.GetProgress01(player));
        Assert.Equal(10, InjuryCountdownTimer.GetRemainingSeconds(player));
    }

    [Fact]
    public void The_countdown_ticks_once_per_whole_second_and_an_ended_injury_finishes_in_its_first_step()
    {
        InjuryCountdownTimer timer = null!;
        using var driver = new EngineDriver(_ => Node("Main", Node("Timer").With(out timer)).Fill());
        driver.Frames();
        var ticks = new List<int>();
        var finished = 0;

        timer.StartTimer(Injured(start: Now - 100, end: Now - 1), ticks.Add, () => finished++);
        // Both zeros and the finish arrive within StartTimer, as no frame has run since.
        Assert.Equal([0, 0], ticks);
        Assert.Equal(1, finished);
        Assert.False(timer.IsRunning);

        ticks.Clear();
        timer.StartTimer(Injured(start: Now, end: Now + 2), ticks.Add, () => finished++);
        for (var frame = 0; frame < 60 * 3; frame++)
        {
            realtime += EngineDriver.FrameSeconds;
            driver.Frames();
        }

        // Many frames fall within one second, yet 2 and 1 are reported once each; the closing 0
        // comes twice, as for the ended injury. The finish count includes the earlier run.
        Assert.Equal([2, 1, 0, 0], ticks);
        Assert.Equal(2, finished);
    }

    private static UserPlayer Injured(int start, int end) => new() { injury = 2, startinjurytime = start, endinjurytime = end };
}

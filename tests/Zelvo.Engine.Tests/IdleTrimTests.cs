using Zelvo.Engine.Diagnostics;

namespace Zelvo.Tests.Engine;

public class IdleTrimTests
{
    private const long Enough = IdleTrim.WorthBytes;

    /// <summary>A trim at 0 s, then input at 20 s and a draw at 21 s; asked at the given time with the given allocation.</summary>
    [Theory]
    [InlineData(23.0, Enough, true)]
    [InlineData(21.9, Enough, false)] // the player touched the window under two seconds ago
    [InlineData(23.0, Enough - 1, false)] // too little let go since the last trim to be worth a collection
    public void A_trim_waits_for_the_player_to_pause_after_enough_work(double now, long allocated, bool due)
    {
        var trim = new IdleTrim();
        trim.Trimmed(0, 0);
        trim.Input(20);
        trim.Drew(21);
        Assert.Equal(due, trim.Due(now, allocated));
    }

    [Fact]
    public void Nothing_is_trimmed_while_the_screen_moves_nor_twice_within_the_gap()
    {
        var trim = new IdleTrim();
        for (var t = 0.0; t < 5; t += 1.0 / 60)
        {
            trim.Drew(t);
            Assert.False(trim.Due(t, Enough));
        }

        Assert.True(trim.Due(5 + IdleTrim.StillSeconds, Enough));
        trim.Trimmed(6, Enough);
        Assert.False(trim.Due(6 + IdleTrim.GapSeconds - 0.1, 3 * Enough));
        Assert.True(trim.Due(6 + IdleTrim.GapSeconds, 3 * Enough));
    }
}

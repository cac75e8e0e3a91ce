// Add to tests/Zelvo.Game.Tests/MatchDay (a partial of MatchRuleCaseTests in the branch). Covers the M-04 overshoot too.
namespace Zelvo.Tests.Game.MatchDay;

public partial class MatchRuleCaseTests
{
    /// <summary>A late viewer races only through steps whose place has passed: a step still to come waits for its place.</summary>
    [Theory]
    [InlineData(150, 6, 55.2)]
    [InlineData(150, 9, 55.2)]
    [InlineData(100, 7, 9.2)]
    [InlineData(100, 9, 105.2)]
    public void A_late_viewer_sees_no_step_before_its_place(double joinedAfter, int rows, double at)
    {
        using var pitch = new Pitch(joinedAfter);
        pitch.Start(R1());
        if (rows == 6)
        {
            // At T + 150 the goal kick of the second half (place 109) has passed and is listed at once; the card of 93 (place 205) has not.
            pitch.UntilRows(7, 10);
            pitch.Host.Driver.Seconds(1);
            Assert.Equal(7, pitch.Items.Count);
            return;
        }

        Assert.InRange(pitch.UntilRows(rows), at - 0.4, at + 0.4);
        if (rows == 9)
        {
            Assert.Equal(Text("Ended"), pitch.Rows[^1]);
            Assert.InRange(Assert.Single(pitch.Finished).At, at - 0.4, at + 0.4);
        }
    }
}

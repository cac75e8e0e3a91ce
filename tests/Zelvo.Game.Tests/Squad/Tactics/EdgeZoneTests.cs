/*
 * Checks that a bench badge held near the top or bottom of a short window scrolls the pitch, and
 * that scrolling stops once the badge is let go. The constructor builds the tactics page in a
 * 560-high window and loads a 4-4-2, and Hold then parks the pressed pointer at a height while
 * engine time runs. Results are read two ways: from the scroll position and from where a pitch
 * cell sits on the screen. The steps of the test build on each other, as one press lasts through
 * all but the last of them.
 */
using System.Numerics;
using Zelvo.Core.Api.Tactics;
using Zelvo.Core.Localization;
using Zelvo.Core.Transport;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Squad.Tactics;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;
using static Zelvo.Tests.Game.Squad.Tactics.Squads;

namespace Zelvo.Tests.Game.Squad.Tactics;

/// <summary>On a short window the pitch does not fit: carrying a badge to the screen's edges scrolls it.</summary>
[Collection(ToolkitStatics.Name)]
public sealed class EdgeZoneTests : IDisposable
{
    private readonly EngineDriver driver;
    private readonly PlayerTacticsUI board;
    private readonly ScrollView pitch;

    public EdgeZoneTests()
    {
        (driver, var controller) = Page(size: new Vector2(1280, 560));
        controller.SetTacticData(0, FourFourTwo(), new TeamStrategy { strategy = "default" });
        driver.Frames(3);
        board = controller.Node.Get<PlayerTacticsUI>()!;
        pitch = driver.FindNamed("Pitch").Get<ScrollView>()!;
    }

    public void Dispose() => driver.Dispose();

    /// <summary>
    /// Read afresh from the scene on each call, so two readings differ when the pitch has scrolled
    /// between them.
    /// </summary>
    private float KeeperY => driver.FindNamed("Cell1_3").WorldRect.Center.Y;

    /// <summary>
    /// Neither presses nor releases: whether this carries a badge or just hovers depends on the
    /// pointer's state before the call. Screen y grows upwards.
    /// </summary>
    private void Hold(float y, double seconds)
    {
        var pointer = driver.Engine.Pointer;
        pointer.Move(new Vector2(300, y));
        driver.Seconds(seconds);
    }

    [Fact]
    public void ACarriedBadgeHighOnTheScreenScrollsThePitchOnAtAFifthOfItsRangeASecondAndLowBack()
    {
        var start = pitch.VerticalNormalizedPosition;
        var keeper = KeeperY;
        var bench = EngineDriver.Center(driver.FindNamed("Bench2").GetChild(1));
        driver.Engine.Pointer.Move(bench);
        driver.Engine.Pointer.Down(bench);
        driver.Seconds(0.3);
        Assert.NotNull(board.sourceDraggingField);
        Assert.True(driver.FindNamed("UpSlider").ActiveSelf);
        Assert.True(driver.FindNamed("DownSlider").Get<SliderMover>()!.IsDraging);

        // Mid-screen nothing moves.
        Hold(230, 0.5);
        Assert.Equal(start, pitch.VerticalNormalizedPosition, 3);

        // High on the screen (above 70 % of its height, yet below the badge's own band along the pitch's top edge).
        Hold(405, 1);
        Assert.Equal(0.2f, Math.Abs(pitch.VerticalNormalizedPosition - start), 0.03f);
        Assert.True(KeeperY < keeper, "the far half of the pitch comes into view");
        // At a fifth of the range a second, six more seconds cover 1.2 ranges, enough to reach the
        // end from any start, so the position must stop at 1.
        Hold(405, 6);
        var top = pitch.VerticalNormalizedPosition;
        Assert.Equal(1, top, 3);

        // Low on the screen it goes back the other way.
        var high = KeeperY;
        Hold(15, 0.5);
        Assert.True(KeeperY > high);

        driver.Engine.Pointer.Up(driver.Engine.Pointer.Position);
        driver.Frames(2);
        Assert.False(driver.FindNamed("UpSlider").ActiveSelf);
        Assert.False(driver.FindNamed("DownSlider").Get<SliderMover>()!.IsDraging);
        // The pointer stays at the height that scrolled a moment ago, so only the release can
        // explain a position that no longer changes.
        var after = pitch.VerticalNormalizedPosition;
        Hold(15, 0.5);
        Assert.Equal(after, pitch.VerticalNormalizedPosition, 3);
    }
}

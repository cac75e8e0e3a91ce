using System.Numerics;
using Zelvo.Core.Localization;
using Zelvo.Game.Squad.Tactics;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Tests.Game.Squad.Tactics;

/// <summary>
/// A taller window stretches the pitch; its lines spread with it, so no band of bare grass opens on top, and the centre
/// circle stays on the halfway line.
/// </summary>
[Collection(ToolkitStatics.Name)]
public sealed class TallPitchTests
{
    [Theory]
    [InlineData(720)]
    [InlineData(960)]
    [InlineData(1200)]
    public void TheTopLineStaysNearThePitchTopTheKeeperInHisAreaAndTheCircleOnTheHalfwayLine(int height)
    {
        Texts.Reset();
        Texts.Table = LocalizationTable.LoadFolder(Texts.DefaultFolder);
        using var driver = new EngineDriver(_ => TacticsLayout.Build(out TacticController _), size: new Vector2(1280, height));
        driver.Frames(3);
        var pitch = driver.FindNamed("TacticPlayerPitch").WorldRect;
        var top = driver.FindNamed("Cell8_1").WorldRect;
        var keeper = driver.FindNamed("Cell1_3").WorldRect;
        var area = driver.FindNamed("Box").WorldRect;

        Assert.InRange(pitch.YMax - top.YMax, 0, pitch.Height * 0.15f);
        Assert.InRange(keeper.Center.Y, area.YMin, area.YMax);
        Assert.Equal(driver.FindNamed("Halfway").WorldRect.Center.Y, driver.FindNamed("Circle").WorldRect.Center.Y, 0.5f);
    }
}

/*
 * Builds the engine's sampler scene and works its controls in one run as a player would, reading
 * the labels that report each result. The steps share one driver, so later ones act on the scene
 * as earlier ones left it.
 */
using Zelvo.Engine.Controls;
using Zelvo.Engine.Input;
using Zelvo.Engine.Text;
using Zelvo.Game;
using Zelvo.Testing;

namespace Zelvo.Game.Tests.Sampler;

public class EngineSamplerTests
{
    /// <summary>
    /// The caller owns the driver and must dispose it.
    /// </summary>
    private static EngineDriver Sampler()
    {
        var d = new EngineDriver(_ => Zelvo.Game.Sampler.EngineSampler.Build());
        d.Frames(3);
        return d;
    }

    private static string Text(EngineDriver d, string name) => d.FindNamed(name).Require<Label>().Text;

    [Fact]
    public void EveryControlAnswersThePlayer()
    {
        using var d = Sampler();
        d.Click(d.FindNamed("Play"));
        d.Click(d.FindNamed("Play"));
        // The locked button is clicked too, but the counter must stay at 2.
        d.Click(d.FindNamed("Locked"));
        Assert.Equal("Clicked 2 times", Text(d, "Counter"));

        d.Click(d.FindNamed("Tactics"));
        Assert.Equal("Tactics is open", Text(d, "TabNote"));

        var price = d.FindNamed("Price");
        d.Drag(price.WorldRect.Center, price.WorldRect.Center + new System.Numerics.Vector2(400, 0));
        Assert.Equal("Ticket price 100 coins", Text(d, "PriceNote"));

        d.Click(d.FindNamed("Formation"));
        // The option list is looked up only after the click that opens it.
        d.Click(d.FindNamed("DropdownList").FindDeep("Option2")!);
        Assert.Equal("Formation 3-5-2", Text(d, "FormationNote"));

        d.Click(d.FindNamed("Name"));
        d.Type("شیرهای سرخ");
        d.Press(Key.Enter);
        Assert.Equal("Saved “شیرهای سرخ”", Text(d, "Status"));

        var list = d.FindNamed("Viewport");
        d.Wheel(list, -3);
        d.Frames(5);
        // A position of 1 is the top, so scrolling down must bring it below that.
        Assert.True(list.Require<ScrollView>().VerticalNormalizedPosition < 1);
        d.SavePicture("/tmp/engine-sampler.png");
    }
}

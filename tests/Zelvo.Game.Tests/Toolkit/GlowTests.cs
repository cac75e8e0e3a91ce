/*
 * Tests the outer glow that a highlighter lays behind a target image: its size and place, its fade
 * in and out, its sharing between two highlighters, and its pulse. Most tests start from a menu
 * whose middle entry is the target, then look up the glow node by name among the entry's siblings.
 * The highlighter makes that node and its material while frames run, so a frame must pass before
 * either is read.
 */
using System.Numerics;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Toolkit.Effects;
using Zelvo.Testing;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Tests.Game.Toolkit;

public class GlowTests
{
    private Node entry = null!;
    private readonly OuterGlowHighlighter glow = new();

    /// <summary>
    /// The highlighter goes on the menu and not on the entry, and the target and pivot are set
    /// before the first frame, so the glow is built from them. The caller owns the returned driver
    /// and disposes it.
    /// </summary>
    private EngineDriver Menu(Vector2? pivot = null)
    {
        var d = new EngineDriver(e => Node("Menu", Node("Other"),
            Node("Bank", new Image { Picture = e.Assets.Picture("art/currency/coin") }).Out(out entry)
                .Size(100, 40).Pin(0.5f, 0.5f), Node("Last")));
        entry.Pivot = pivot ?? new Vector2(0.5f);
        glow.Target = entry.Require<Image>();
        entry.Parent!.AddComponent(glow);
        d.Frames();
        return d;
    }

    /// <summary>
    /// Looked up anew at each use, since the glow is a sibling of the entry that exists only after
    /// the highlighter has run.
    /// </summary>
    private Node GlowNode => entry.Parent!.Find("Bank" + OuterGlowHighlighter.GlowSuffix)!;

    [Fact]
    public void TheGlowIsLargerByThePaddingAndSitsRightBehindItsTarget()
    {
        using var d = Menu();
        var node = GlowNode;
        // The padding is 18 on each side, so 100 by 40 becomes 136 by 76.
        Assert.Equal(new Vector2(136, 76), node.Size);
        Assert.Equal(entry.SiblingIndex - 1, node.SiblingIndex);
        var m = glow.glowMaterial!;
        // The target's edges as shares of the glow's size: 18 / 136, about 0.13, and 18 / 76,
        // about 0.24, from one side, and one minus these from the other.
        Assert.Equal(new Vector4(18f / 136, 18f / 76, 1 - 18f / 136, 1 - 18f / 76), m.GetVector("_InnerUV"));
        Assert.Equal(new Vector4(136, 76, 0, 0), m.GetVector("_WidgetSize"));
        Assert.Equal(entry.WorldRect.Center, node.WorldRect.Center);
    }

    [Fact]
    public void AGlowStaysCentredWhateverThePivot()
    {
        using var d = Menu(Vector2.Zero);
        // With the pivot in the corner, position is measured from that corner, so the glow must
        // start 18 further out on both axes to keep the same centre.
        Assert.Equal(entry.AnchoredPosition - new Vector2(18), GlowNode.AnchoredPosition);
        Assert.Equal(entry.WorldRect.Center, GlowNode.WorldRect.Center);
    }

    /// <summary>An entry shown above the glowing one moves it down in its column without resizing it: the glow goes along.</summary>
    [Fact]
    public void TheGlowFollowsItsTargetWhenTheColumnMovesIt()
    {
        Node above = null!;
        using var d = new EngineDriver(e => Column(Node("Live").Out(out above).Height(50).Hidden(),
                Node("Bank", new Image { Picture = e.Assets.Picture("art/currency/coin") }).Out(out entry).Height(40), Node("Last").Height(50))
            .Named("Menu").Spacing(0).Width(200).Pin(0.5f, 0.5f));
        glow.Target = entry.Require<Image>();
        entry.Parent!.AddComponent(glow);
        d.Frames();
        Assert.Equal(entry.WorldRect.Center, GlowNode.WorldRect.Center);
        var before = entry.WorldRect.Center;

        // Showing the 50-high node changes only where the layout puts the entry. Two frames let
        // the column settle and the glow follow.
        above.SetActive(true);
        d.Frames(2);
        Assert.NotEqual(before, entry.WorldRect.Center);
        Assert.Equal(entry.WorldRect.Center, GlowNode.WorldRect.Center);
        above.SetActive(false);
        d.Frames(2);
        Assert.Equal(entry.WorldRect.Center, GlowNode.WorldRect.Center);
    }

    [Fact]
    public void SwitchingOffMidFadeFadesOutFromWhereItStoodAndEndsHidden()
    {
        using var d = Menu();
        glow.Highlighted = false;
        d.Seconds(0.2);
        Assert.False(GlowNode.ActiveSelf);
        glow.Highlighted = true;
        Assert.True(GlowNode.ActiveSelf);
        // Three frames stop the fade somewhere in the middle, and the exact value is kept to
        // compare with what follows.
        d.Frames(3);
        var reached = glow.visibility;
        Assert.InRange(reached, 0.2f, 0.8f);
        glow.Highlighted = false;
        // Switching off must carry on from the reached value. A fade-out that began at full
        // strength would make the glow flash brighter first.
        Assert.True(glow.visibility <= reached);
        d.Frames();
        Assert.InRange(glow.visibility, 0.01f, reached);
        d.Seconds(0.15);
        Assert.Equal(0f, glow.visibility);
        Assert.False(GlowNode.ActiveSelf);
    }

    [Fact]
    public void ASecondHighlighterFindsTheGlowThatIsThere()
    {
        using var d = Menu();
        // This one sits on the entry while the first sits on the menu. Both name the same target,
        // so they must end up with one glow node and one image between them.
        var second = entry.AddComponent(new OuterGlowHighlighter { Target = entry.Require<Image>() });
        d.Frames();
        Assert.Single(entry.Parent!.Children, c => c.Name == "Bank" + OuterGlowHighlighter.GlowSuffix);
        Assert.Same(glow.glowImage, second.glowImage);
    }

    public static TheoryData<string, bool> Places => new()
    {
        { "in the window", true },
        { "past the window's edge", false },
        { "outside the clip above it", false },
        { "under a fade all the way out", false },
    };

    /// <summary>The pulse asks for a frame each frame only where the glow can be seen: elsewhere the frame stays still.</summary>
    [Theory]
    [MemberData(nameof(Places))]
    public void AGlowPulsesOnlyWhereItCanBeSeen(string place, bool pulses)
    {
        using var d = Menu();
        var menu = entry.Parent!;
        switch (place)
        {
            case "past the window's edge":
                menu.AnchoredPosition = new Vector2(740, 0);
                break;
            case "outside the clip above it":
                menu.AddComponent(new Clip());
                // The anchors shrink the clipping menu, and the entry is then moved 400 sideways,
                // out of what the clip lets through.
                menu.AnchorMax = new Vector2(0.1f, 0.1f);
                entry.AnchoredPosition = new Vector2(400, 0);
                break;
            case "under a fade all the way out":
                menu.AddComponent(new Group { Alpha = 0 });
                break;
        }

        glow.Refresh();
        // Ten frames let the fade and the moved layout settle, so that only the pulse can still
        // ask for drawing.
        d.Frames(10);
        var drawn = 0;
        for (var i = 0; i < 30; i++)
        {
            // Clearing the mark before each frame makes the count tell whether that very frame
            // asked to be drawn. A mark left from an earlier frame would count again.
            d.Scene.ClearVisualChange();
            d.Frames();
            drawn += d.Engine.NeedsDraw ? 1 : 0;
        }

        // The glow stays active in all four places, so a still frame comes from the pulse pausing
        // and not from a hidden node.
        Assert.True(GlowNode.ActiveInHierarchy, place);
        Assert.Equal(pulses ? 30 : 0, drawn);
    }

    /// <summary>
    /// The halo is blurred once and kept; as the glow pulses it is only faded. A kept halo drawn at a later moment of
    /// the pulse must look like one blurred afresh at that moment, and the pulse must still show.
    /// </summary>
    [Fact]
    public void AKeptHaloFollowsThePulseAsOneBlurredAfreshDoes()
    {
        using var d = Menu();
        var material = glow.glowMaterial!;
        var size = new SkiaSharp.SKSize(GlowNode.Width, GlowNode.Height);

        // Paints the glow alone at a chosen time, without the engine's clock. The bitmap leaves 20
        // spare pixels in each direction, 156 by 96, and the fractional offset places the halo
        // between whole pixels.
        byte[] Draw(double time)
        {
            using var bitmap = new SkiaSharp.SKBitmap((int)size.Width + 20, (int)size.Height + 20);
            using var canvas = new SkiaSharp.SKCanvas(bitmap);
            canvas.Translate(10.25f, 10.5f);
            material.Shader.Paint(canvas, size, material, 1, time);
            canvas.Flush();
            return bitmap.Bytes;
        }

        // A quarter and three quarters of a pulse: the strongest and the weakest moments.
        var pulse = 1 / material.GetFloat("_PulseSpeed");
        // The order matters: the strong moment is drawn first, so the weak one is drawn with a
        // halo already kept. Releasing the rasters then forces a new blur for the same moment, and
        // the two weak pictures must agree byte for byte.
        var strong = Draw(pulse / 4);
        var weak = Draw(pulse * 3 / 4);
        material.ReleaseRasters();
        var weakAfresh = Draw(pulse * 3 / 4);

        Assert.Equal(weakAfresh, weak);
        Assert.NotEqual(strong, weak);
    }
}

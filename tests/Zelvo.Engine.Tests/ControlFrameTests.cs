/*
 * Guards the cost of a screen on which nothing happens: it should ask for no drawing and allocate
 * next to nothing. EveryControl builds one screen with the common controls, and the tests run
 * frames on it and count bytes or redraws. ClearVisualChange has to come before the frames that
 * are measured, or an older change would count as a new one.
 */
using System.Numerics;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Text;
using Zelvo.Testing;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Tests.Engine;

public class ControlFrameTests
{
    private static EngineDriver EveryControl()
    {
        // Thirty rows of 30 make 900 in height for a view of 200, so there is something to scroll.
        var content = Column(Enumerable.Range(0, 30).Select(i => Node("Row" + i, new Box(), new Button()).Height(30)).ToArray()).Top(0).FitContent();
        var grip = Node("Grip", new Box()).Fill();
        var bar = new Scrollbar { Handle = grip };
        var label = new Label();
        var field = new TextInput { TextLabel = label };
        var dropdown = new Dropdown();
        dropdown.SetOptions(["One", "Two"]);
        var d = new EngineDriver(_ => Node("Screen",
            Column(
                Node("Go", new Box(), new Button()).Height(40),
                Node("Check", new Box(), new Toggle()).Height(30),
                Node("Slide", new Box(), new Slider()).Height(30),
                Node("Bar", new Box(), bar, grip).Height(10),
                Node("View", new Box(), new ScrollView { Content = content, VerticalBar = bar }, content).Height(200),
                Node("Choice", new Box(), dropdown).Height(40),
                Node("Field", new Box(), field, Node("Area", new Clip(), Node("Text", label)).Fill()).Height(40)
            ).Spacing(8).Size(400, 600)).Fill());
        d.Frames(3);
        return d;
    }

    [Fact]
    public void AStillScreenOfControlsNeedsNoDrawingAndAllocatesNothingPerFrame()
    {
        using var d = EveryControl();
        // The view is scrolled and the pointer moved first, then two seconds let what they started
        // die down, so the count begins on a used screen at rest.
        d.Wheel(d.FindNamed("View"), -2);
        d.Engine.Pointer.Move(new Vector2(5, 5));
        d.Seconds(2);
        d.Scene.ClearVisualChange();
        var before = GC.GetAllocatedBytesForCurrentThread();
        d.Frames(60);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.False(d.Engine.NeedsDraw);
        // The limit of 1024 bytes for all 60 frames leaves room for a stray allocation but not for
        // one of 18 bytes or more in every frame.
        Assert.True(allocated < 1024, $"60 still frames allocated {allocated} bytes");
    }

    [Fact]
    public void AFocusedFieldRedrawsOnlyForItsCaretBlink()
    {
        using var d = EveryControl();
        d.Click(d.FindNamed("Field"));
        var draws = 0;
        for (var i = 0; i < 120; i++)
        {
            d.Scene.ClearVisualChange();
            d.Frames();
            if (d.Engine.NeedsDraw)
                draws++;
        }

        // A lower count would mean that the caret does not blink, a count near 120 that the field
        // redraws all the time.
        Assert.InRange(draws, 3, 5);
    }
}

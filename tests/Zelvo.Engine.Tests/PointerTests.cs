/*
 * Drives the engine's pointer through an EngineDriver and checks which nodes receive presses,
 * clicks, drags and drops. Target builds nodes whose Probe writes into the list `all`; the
 * delivery tests act on the scene and then compare `journal`, that list without its lifecycle
 * entries. xUnit makes a new instance for every test case, so the list starts empty. NoClickDrag
 * and Handoff change the event at the moment a drag begins.
 */
using System.Numerics;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Testing;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Tests.Engine;

public class PointerTests
{
    private readonly List<string> all = [];

    /// <summary>
    /// Filtered anew from the live list at each read, so it can be asked before and after a step.
    /// Hidden and destroyed entries are not filtered out.
    /// </summary>
    private IEnumerable<string> journal => all.Where(j => !j.EndsWith("awake") && !j.EndsWith("shown") && !j.EndsWith("start") && !j.EndsWith("update"));

    private Node Target(string name, float x, float y, float size = 100) =>
        Node(name, new Box(), new Probe(name, all)).Pin(0, 0, x, y).Size(size, size);

    [Fact]
    public void AClickBubblesToTheFirstNodeWithAHandler()
    {
        // The inner node has no Probe, so the events can only reach the journal by climbing to its
        // parent.
        Node? inner = null;
        using var d = new EngineDriver(_ => Node("Root", Target("outer", 100, 100).Add(Node("inner", new Box()).Size(20, 20).Out(out inner))));
        d.Click(inner!);
        Assert.Equal(["outer.down", "outer.up", "outer.click"], journal);
    }

    [Fact]
    public void ADragStartsAfterFivePixelsMeasuredFromThePressAndCancelsAnotherNodesClick()
    {
        using var d = new EngineDriver(_ => Node("Root", Target("a", 100, 100), Target("b", 300, 100)));
        var a = d.Find("a");
        var start = EngineDriver.Center(a);
        var pointer = d.Engine.Pointer;
        pointer.Down(start);
        pointer.Move(start + new Vector2(4, 0));
        d.Frames();
        Assert.DoesNotContain(journal, j => j.Contains("begin"));
        // The press plus 104 is the second move, yet the journal must say 104 and not 100: the 4
        // pixels that were too few to begin a drag still count.
        pointer.Move(start + new Vector2(104, 0));
        pointer.Move(start + new Vector2(204, 0));
        // The centre of "a" is at x 150, so the release falls at 354, inside "b", which spans 300
        // to 400.
        pointer.Up(start + new Vector2(204, 0));
        d.Frames();
        Assert.Contains("a.begin 104", journal);
        // The move that begins a drag is its first step too, so a press, one move and a release still drags.
        Assert.Equal("a.drag", journal.SkipWhile(j => j != "a.begin 104").Skip(1).First());
        Assert.Equal(["a.up", "b.drop", "a.end"], journal.TakeLast(3));
        Assert.DoesNotContain("a.click", journal);
    }

    [Fact]
    public void AHandlerCanPassTheDragToAnotherNode()
    {
        using var d = new EngineDriver(_ => Node("Root", Target("a", 100, 100), Target("b", 300, 100)));
        var a = d.Find("a");
        a.Add(new Handoff(d.Find("b")));
        d.Drag(a, new Vector2(60, 0), steps: 4);
        Assert.Contains("b.drag", journal);
        Assert.Contains("b.end", journal);
    }

    [Fact]
    public void HitsComeTopFirstAndRespectLayersAndGroups()
    {
        using var d = new EngineDriver(_ => Node("Root",
            Target("lifted", 100, 100).Add(new SortLayer { Order = 5 }),
            Target("above", 100, 100),
            Target("ghost", 100, 100).Add(new Group { BlocksHits = false })));
        // The three targets cover the same square. "lifted" leads through its layer, and "ghost"
        // is left out because its group does not block hits.
        var hits = d.Engine.Pointer.RayCast(EngineDriver.Center(d.Find("above"))).Select(g => g.Node.Name).ToArray();
        Assert.Equal(["lifted", "above"], hits);
    }

    [Fact]
    public void ClicksFromCodeReachTheHandler()
    {
        using var d = new EngineDriver(_ => Node("Root", Target("a", 0, 0).Hidden()));
        // The node is still hidden, so this click must leave no entry; the same call counts once
        // the node is active.
        d.Engine.Pointer.SendClick(d.Find("a"));
        Assert.Empty(journal);
        d.Find("a").SetActive(true);
        d.Engine.Pointer.SendClick(d.Find("a"));
        Assert.Equal(["a.click"], journal.Where(j => j.EndsWith("click")));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ADragOnANodeThatAlsoTakesClicksStillClicksUnlessItsHandlerSaysNo(bool cancels, bool clicks)
    {
        using var d = new EngineDriver(_ => Node("Root", Target("a", 100, 100, 200)));
        var a = d.Find("a");
        if (cancels)
            a.Add(new NoClickDrag());
        d.Drag(a, new Vector2(30, 0), steps: 4);
        // Four steps over 30 pixels are 7.5 each, printed as 8, so the first step already passes
        // the threshold. The node is 200 wide, which keeps the release on it and a click possible.
        Assert.Contains("a.begin 8", journal);
        Assert.Equal(clicks, journal.Contains("a.click"));
    }

    private sealed class NoClickDrag : Component, Zelvo.Engine.Input.IBeginDragHandler
    {
        public void OnBeginDrag(Zelvo.Engine.Input.PointerEvent e) => e.CancelsClick = true;
    }

    private sealed class Handoff(Node to) : Component, Zelvo.Engine.Input.IBeginDragHandler, Zelvo.Engine.Input.IDragHandler
    {
        public void OnBeginDrag(Zelvo.Engine.Input.PointerEvent e) => e.DragNode = to;
        public void OnDrag(Zelvo.Engine.Input.PointerEvent e) { }
    }
}

/*
 * Pins down when components wake, show, start, update, hide and die, and how routines, timed
 * calls, restarts and quitting fit into the frame. Most tests give Probe components a shared
 * journal, step an EngineDriver by frames or seconds, and compare the recorded order. Several
 * requests, such as destroying a node, restarting or quitting, are followed by a frame before
 * their results are checked, since they are carried out there and not in the call.
 */
using System.Collections;
using Zelvo.Engine.Routines;
using Zelvo.Engine.Scenes;
using Zelvo.Testing;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Tests.Engine;

public class LifecycleTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the journal starts empty.
    /// </summary>
    private readonly List<string> journal = [];

    private Probe P(string name) => new(name, journal);

    /// <summary>
    /// Building alone gives the four wake and show entries, parent before child. The first frame
    /// adds both starts before either update, which Skip(4) isolates.
    /// </summary>
    [Fact]
    public void EverythingWakesBeforeAnythingIsShownAndStartsWaitForTheNextFrame()
    {
        using var d = new EngineDriver(_ => Node("A", P("a"), Node("B", P("b"))));
        Assert.Equal(["a.awake", "b.awake", "a.shown", "b.shown"], journal);
        d.Frames();
        Assert.Equal(["a.start", "b.start", "a.update", "b.update"], journal.Skip(4));
    }

    // The frame's list of components to update is kept between frames: every change of the tree must still show at once.
    [Fact]
    public void UpdatesFollowTheTreeFromOneFrameToTheNext()
    {
        Probe a = P("a"), b = P("b"), c = P("c"), added = P("added");
        using var d = new EngineDriver(_ => Node("Root", Node("A", a), Node("B", b), Node("C", c)));
        d.Frames(2);
        Assert.Equal((2, 2, 2), (a.Updates, b.Updates, c.Updates));

        // Three ways to stop updates are mixed: a hidden node, a disabled component, and a move
        // under a hidden parent, where neither the component nor its own node is switched off.
        a.Node.SetActive(false);
        b.Enabled = false;
        c.Node.SetParent(a.Node, keepWorld: false);
        d.Frames();
        Assert.Equal((2, 2, 2), (a.Updates, b.Updates, c.Updates));

        a.Node.SetActive(true);
        b.Enabled = true;
        b.Node.AddComponent(added);
        d.Frames(2);
        // Two more frames take the counts from 2 to 4; the component added in between has seen
        // only those two.
        Assert.Equal((4, 4, 4, 2), (a.Updates, b.Updates, c.Updates, added.Updates));

        d.Engine.Scene.Destroy(c.Node);
        d.Frames();
        // The count is taken after the frame that carries out the destruction, so only later
        // updates would fail. The first probe goes from 4 through that frame to 5, and two more
        // make 7.
        var last = c.Updates;
        d.Frames(2);
        Assert.Equal((last, 7), (c.Updates, a.Updates));
    }

    [Fact]
    public void TheTimeTheSceneTakesToBuildIsNoFramesTimeAtTheStartOrAfterARestart()
    {
        var host = new TestHost();
        using var d = new EngineDriver(_ =>
        {
            // Building costs two seconds on the virtual clock, which would show up in Delta if
            // build time were counted as frame time.
            host.VirtualClock.Advance(2);
            return Node("Slow");
        }, host);
        d.Frames();
        Assert.Equal(EngineDriver.FrameSeconds, d.Engine.Time.Delta, 4);
        d.Engine.Restart();
        // The restart is carried out in the first of these frames, builder included; the second
        // shows that its two seconds did not leak into the next delta.
        d.Frames();
        d.Frames();
        Assert.Equal(1, d.Engine.Generation);
        Assert.Equal(EngineDriver.FrameSeconds, d.Engine.Time.Delta, 4);
    }

    [Fact]
    public void ACopyWakesAtOnceWithItsFieldsSetEvenUnderAHiddenParent()
    {
        Node? hidden = null;
        using var d = new EngineDriver(_ => Node("Root", Node("Hidden").Hidden().Out(out hidden)));
        var copy = d.Scene.Instantiate(() => Node("Row", P("row")), hidden);
        // Even with a hidden parent the copy is awake when Instantiate returns, and it passes
        // through shown before hidden.
        Assert.Equal(["row.awake", "row.shown", "row.hidden"], journal);
        Assert.Same(hidden, copy.Parent);
        Assert.False(copy.ActiveInHierarchy);
        var second = d.Scene.Clone(copy);
        Assert.NotSame(copy, second);
        // Clone was given no parent, yet the second copy is expected beside the first.
        Assert.Equal(2, hidden!.ChildCount);

        // Hidden, the copies do not start; once their parent shows, they are shown and start like any other.
        journal.Clear();
        d.Frames();
        Assert.Empty(journal);
        hidden.SetActive(true);
        d.Frames();
        Assert.Equal(["row.shown", "row.shown", "row.start", "row.start", "row.update", "row.update"], journal);
    }

    private sealed class HidesItself(List<string> journal) : Component
    {
        protected override void Awake()
        {
            journal.Add("awake");
            // Hiding during Awake comes before OnShown would run, so the node must count as never
            // shown until a later SetActive.
            Node.SetActive(false);
        }

        protected override void OnShown() => journal.Add("shown");

        protected override void Start() => journal.Add("start");

        protected override void Update()
        {
            // Only the first update is recorded, so the expected list does not depend on the
            // number of frames.
            if (!journal.Contains("update"))
                journal.Add("update");
        }
    }

    /// <summary>
    /// The node comes into being in two ways, as part of the first build or through Instantiate
    /// later, and both must give the same order.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AComponentThatHidesItsNodeAsItWakesIsShownAndStartedWhenTheNodeIsShownLater(bool copied)
    {
        Node? holder = null;
        using var d = new EngineDriver(_ => Node("Root", copied ? null : Node("Self Hiding", new HidesItself(journal))).Out(out holder));
        var node = copied ? d.Scene.Instantiate(() => Node("Self Hiding", new HidesItself(journal)), holder) : holder!.GetChild(0);
        d.Frames();
        Assert.Equal(["awake"], journal);
        node.SetActive(true);
        d.Frames();
        Assert.Equal(["awake", "shown", "start", "update"], journal);
    }

    [Fact]
    public void ReparentingFiresNoShownOrHiddenCallback()
    {
        Node? a = null, b = null;
        using var d = new EngineDriver(_ => Node("Root", Node("A").Out(out a), Node("B").Hidden().Out(out b)));
        var child = new Node("Child");
        child.AddComponent(P("c"));
        a!.Add(child);
        d.Scene.Lifecycle.GetType();
        // The entries from adding the child are dropped, so that only the two moves, under a
        // hidden parent and back, could write anything.
        journal.Clear();
        child.SetParent(b);
        child.SetParent(a);
        Assert.Empty(journal);
    }

    [Fact]
    public void DestructionWaitsForTheEndOfTheFrameAndLeavesADeadHandle()
    {
        Node? child = null;
        Probe? probe = null;
        using var d = new EngineDriver(_ => Node("Root", Node("Child", probe = P("c")).Out(out child)));
        var root = child!.Parent!;
        d.Scene.Destroy(child);
        // Until the frame ends the node is still in the tree and alive, so code running in the
        // same frame can go on using it.
        Assert.Equal(1, root.ChildCount);
        Assert.True(child.IsAlive);
        d.Frames();
        Assert.Equal(0, root.ChildCount);
        Assert.False(child.IsAlive);
        Assert.False(probe!.IsAlive);
        Assert.Equal(["c.hidden", "c.destroyed"], journal.TakeLast(2));
    }

    /// <summary>
    /// StartRoutine runs the body up to its first yield before returning. After that, 1.05 seconds
    /// cover the wait and the one further frame. Disabling the component lets a running routine go
    /// on; hiding its node ends it, so only "first" is left.
    /// </summary>
    [Fact]
    public void ARoutineRunsToItsFirstWaitAtOnceAndDiesWhenItsNodeIsHidden()
    {
        var steps = new List<string>();
        Probe? probe = null;
        using var d = new EngineDriver(_ => Node("Root", Node("N", probe = P("n"))));
        IEnumerator Body()
        {
            steps.Add("first");
            yield return new WaitSeconds(1);
            steps.Add("after a second");
            yield return null;
            steps.Add("a frame later");
        }

        probe!.StartRoutine(Body());
        Assert.Equal(["first"], steps);
        d.Seconds(1.05);
        Assert.Equal(["first", "after a second", "a frame later"], steps);

        steps.Clear();
        probe.StartRoutine(Body());
        probe.Enabled = false;
        d.Seconds(1.1);
        Assert.Contains("after a second", steps);

        steps.Clear();
        probe.Enabled = true;
        probe.StartRoutine(Body());
        probe.Node.SetActive(false);
        d.Seconds(1.1);
        Assert.Equal(["first"], steps);
    }

    /// <summary>
    /// At half speed a scaled second takes two real ones. After 1.1 seconds only 0.55 have passed
    /// for the scaled wait; after 2.1 it has 1.05 and is done.
    /// </summary>
    [Fact]
    public void ScaledWaitsFollowTheTimeScaleAndRealWaitsDoNot()
    {
        var done = new List<string>();
        Probe? probe = null;
        using var d = new EngineDriver(_ => Node("Root", probe = P("n")));
        d.Engine.Time.TimeScale = 0.5f;
        IEnumerator Scaled() { yield return new WaitSeconds(1); done.Add("scaled"); }
        IEnumerator Real() { yield return new WaitRealSeconds(1); done.Add("real"); }
        probe!.StartRoutine(Scaled());
        probe.StartRoutine(Real());
        d.Seconds(1.1);
        Assert.Equal(["real"], done);
        d.Seconds(1);
        Assert.Equal(["real", "scaled"], done);
    }

    /// <summary>
    /// The repeating call fires at 0.1, 0.2, 0.3, 0.4 and 0.5, five times 10 before it is cancelled
    /// at 0.55. The single call would have made it 51.
    /// </summary>
    [Fact]
    public void TimedCallsCanBeCancelled()
    {
        var calls = 0;
        Probe? probe = null;
        using var d = new EngineDriver(_ => Node("Root", probe = P("n")));
        var once = probe!.Invoke(() => calls++, 0.5f);
        var repeating = probe.InvokeRepeating(() => calls += 10, 0.1f, 0.1f);
        once.Cancel();
        d.Seconds(0.55);
        repeating.Cancel();
        d.Seconds(1);
        Assert.Equal(50, calls);
    }

    [Fact]
    public void AFailingCallbackIsLoggedAndTheFrameGoesOn()
    {
        Probe? good = null;
        // The failing probe comes first in the tree, so the good one reaches three updates only if
        // the exception does not cut the frame short.
        using var d = new EngineDriver(_ => Node("Root", new Probe("bad", []) { FailInUpdate = true }, good = P("good"))) { AllowErrors = true };
        d.Frames(3);
        Assert.Equal(3, good!.Updates);
        Assert.Contains(d.Errors, e => e.Contains("boom"));
    }

    /// <summary>
    /// Restart only leaves a request: the builder has run once right after the call and twice after
    /// the next frame. The number in the probe's name tells the old screen from the new one, and
    /// the keeper lives under the persistent root, outside what is rebuilt.
    /// </summary>
    [Fact]
    public void ARestartHappensAtFrameEndRunsHiddenCallbacksAndKeepsPersistentNodes()
    {
        var builds = 0;
        using var d = new EngineDriver(_ => { builds++; return Node("Screen", P("screen" + builds)); });
        var keeper = new Node("Keeper");
        keeper.AddComponent(P("keeper"));
        d.Scene.Mount(keeper, d.Scene.PersistentRoot);
        d.Frames();
        d.Engine.Restart();
        Assert.Equal(1, builds);
        d.Frames();
        Assert.Equal(2, builds);
        Assert.Contains("screen1.hidden", journal);
        Assert.Contains("screen2.awake", journal);
        Assert.DoesNotContain("keeper.hidden", journal);
        Assert.True(keeper.IsAlive);
    }

    [Fact]
    public void QuittingRunsHiddenCallbacksAndWritesThePreferences()
    {
        var file = Path.Combine(Path.GetTempPath(), "zelvo-prefs-" + Guid.NewGuid() + ".json");
        var prefs = new Zelvo.Engine.Storage.Preferences(file);
        using var d = new EngineDriver(_ => Node("Screen", P("s")), preferences: prefs);
        prefs.SetString("Language", "Farsi");
        d.Engine.Quit();
        d.Frames();
        Assert.True(d.Host.QuitCalled);
        Assert.Contains("s.hidden", journal);
        // A second Preferences object reads the file afresh, so the value must have reached the
        // disk and not just memory.
        Assert.Equal("Farsi", new Zelvo.Engine.Storage.Preferences(file).GetString("Language"));
        File.Delete(file);
    }

    [Fact]
    public void AStillSceneAsksForNoDraw()
    {
        using var d = new EngineDriver(_ => Node("Screen", new Zelvo.Engine.Drawing.Box(), Text("still")));
        d.Picture();
        // After the first picture a few frames pass so that work left over from building is not
        // counted below.
        d.Frames(5);
        Assert.False(d.Engine.NeedsDraw);
        var before = GC.GetAllocatedBytesForCurrentThread();
        d.Frames(60);
        // The counter covers this thread only, and the average over 60 frames lets a total of just
        // under 30,720 bytes pass.
        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / 60;
        Assert.True(perFrame < 512, $"{perFrame} bytes a frame");
        Assert.False(d.Engine.NeedsDraw);
    }

    [Fact]
    public void ARoutineThatStopsItsOwnersRoutinesEndsCleanlyAndACopyOfATemplateNodeRunsItsBuilder()
    {
        var probe = P("p");
        var after = 0;
        probe.OnStartRoutine = StopsItself;
        using var d = new EngineDriver(_ => Node("Root", probe, FromTemplate(() => Node("Row", P("row")))));
        d.Frames(3);
        Assert.Equal(0, after);
        var copy = d.Scene.Clone(d.FindNamed("Row"));
        // The builder ran once for the node in the scene and again for the clone, hence two wakes
        // with different nodes.
        Assert.Equal(2, journal.Count(j => j == "row.awake"));
        Assert.NotSame(d.FindNamed("Row"), copy);
        return;

        IEnumerator StopsItself()
        {
            yield return null;
            // The routine stops itself from inside its own step, so it still runs on to the next
            // yield; after that it must not be resumed, and the counter stays 0.
            probe.StopAllRoutines();
            yield return null;
            after++;
        }
    }
}

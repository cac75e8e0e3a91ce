/*
 * Drives iterator bodies held on each routine's stack. Start runs a body at once to its first
 * wait; after that each Step asks Ready whether the recorded wait is over in the current phase,
 * and Advance runs the body on to its next wait. Finished and stopped routines are only flagged
 * done, and leave the list when a step ends.
 */
using System.Collections;
using Zelvo.Engine.Scenes;

namespace Zelvo.Engine.Routines;

/// <summary>Steps every routine of a scene: frame waits in the routine phase, fixed and end-of-frame waits in theirs.</summary>
public sealed class RoutineRunner(Scene scene)
{
    private readonly List<Routine> running = [];
    /// <summary>
    /// The copy a step loops over: a body may start routines, and adding to the running list during
    /// a loop over it would throw. Routines started in a step are first tested in a later one.
    /// </summary>
    private readonly List<Routine> buffer = [];

    public int Count => running.Count;

    /// <summary>The owners of the routines not yet done, one entry a routine.</summary>
    public IEnumerable<Component> Owners => running.Where(r => !r.IsDone).Select(r => r.Owner);

    public Routine Start(Component owner, IEnumerator body)
    {
        if (!owner.Node.ActiveInHierarchy)
            throw new InvalidOperationException($"Cannot start a routine on {owner}: its node is not active.");
        var routine = new Routine(owner, body);
        running.Add(routine);
        // Listed before it runs, so a StopAll made by the body before its first wait reaches this
        // routine too.
        Advance(routine);
        return routine;
    }

    public void Stop(Routine routine)
    {
        // The entry stays in the running list, so this can be called inside a loop over that list.
        routine.IsDone = true;
        routine.Stack.Clear();
    }

    public void StopAll(Component owner)
    {
        foreach (var r in running)
        {
            if (r.Owner == owner)
                Stop(r);
        }
    }

    /// <summary>A routine dies when the node it runs on is hidden.</summary>
    internal void StopNode(Node node)
    {
        foreach (var r in running)
        {
            if (r.Owner.Node == node)
                Stop(r);
        }
    }

    internal void StepFrame() => Step(WaitKind.Seconds);

    internal void StepFixed() => Step(WaitKind.FixedStep);

    internal void StepEndOfFrame() => Step(WaitKind.EndOfFrame);

    private void Step(WaitKind phase)
    {
        buffer.Clear();
        buffer.AddRange(running);
        foreach (var r in buffer)
        {
            if (!r.IsDone && Ready(r, phase))
                Advance(r);
        }

        running.RemoveAll(r => r.IsDone);
    }

    private bool Ready(Routine r, WaitKind phase)
    {
        var time = scene.Engine.Time;
        // A stopped routine counts as done too. If the awaited one stands earlier in the list and
        // finishes in this step, the waiter resumes in the same step, otherwise in the next.
        if (r.WaitingFor != null)
            return phase == WaitKind.Seconds && r.WaitingFor.IsDone;
        var wait = r.Waiting;
        if (wait == null)
            return phase == WaitKind.Seconds && time.FrameCount > r.ResumeFrame;
        // Each wait ends only in its own phase. WaitSeconds(0.5) yielded at time 2.0 sets ResumeAt
        // to 2.5 and resumes in the first routine phase at or past that.
        return (wait.Kind, phase) switch
        {
            (WaitKind.Seconds, WaitKind.Seconds) => time.Time >= r.ResumeAt,
            (WaitKind.RealSeconds, WaitKind.Seconds) => time.UnscaledTime >= r.ResumeAt,
            (WaitKind.Until, WaitKind.Seconds) => time.FrameCount > r.ResumeFrame && ((WaitUntil)wait).Condition(),
            (WaitKind.EndOfFrame, WaitKind.EndOfFrame) => true,
            (WaitKind.FixedStep, WaitKind.FixedStep) => true,
            _ => false,
        };
    }

    private void Advance(Routine r)
    {
        var time = scene.Engine.Time;
        // With both cleared, a null yield needs only ResumeFrame: Ready reads no wait as a frame
        // wait.
        r.Waiting = null;
        r.WaitingFor = null;
        while (r.Stack.Count > 0)
        {
            var top = r.Stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                scene.Engine.Log.Error("Routine", $"{r.Owner}: {e}");
                Stop(r);
                return;
            }

            // The routine may have stopped itself (or all of its owner's routines) while it ran.
            if (r.IsDone)
                return;

            if (!moved)
            {
                // The body below goes on in this same call, so the end of a nested one costs no
                // frame.
                r.Stack.Pop();
                continue;
            }

            switch (top.Current)
            {
                case null:
                    r.ResumeFrame = time.FrameCount;
                    return;
                case IEnumerator nested:
                    r.Stack.Push(nested);
                    continue;
                case Routine other:
                    r.WaitingFor = other;
                    return;
                case WaitSeconds s:
                    r.Waiting = s;
                    r.ResumeAt = time.Time + s.Seconds;
                    return;
                case WaitRealSeconds s:
                    r.Waiting = s;
                    r.ResumeAt = time.UnscaledTime + s.Seconds;
                    return;
                case Wait w:
                    r.Waiting = w;
                    r.ResumeFrame = time.FrameCount;
                    return;
                // A value of any other type waits one frame, as null does.
                default:
                    r.ResumeFrame = time.FrameCount;
                    return;
            }
        }

        r.IsDone = true;
    }
}

/*
 * Holds timed calls and runs those whose due time has come on the scene's scaled clock. After and
 * Every both go through Add, where an interval of 0 means a single run. Step gathers the due
 * calls, runs them through the scene's Guard, then drops the cancelled ones.
 */
using Zelvo.Engine.Scenes;

namespace Zelvo.Engine.Routines;

/// <summary>Timed calls of a scene, on scaled time. A call whose owner is gone or hidden is dropped.</summary>
public sealed class TimerQueue(Scene scene)
{
    private readonly List<TimedCall> calls = [];
    private readonly List<TimedCall> due = [];

    /// <summary>The owners of the calls not yet cancelled, one entry a call.</summary>
    public IEnumerable<Component> Owners => calls.Where(c => !c.IsCancelled).Select(c => c.Owner);

    public TimedCall After(Component owner, float seconds, Action action) => Add(owner, seconds, 0, action);

    /// <summary>
    /// The floor keeps the interval above 0, which Step would take as a single run.
    /// </summary>
    public TimedCall Every(Component owner, float delay, float interval, Action action) =>
        Add(owner, delay, Math.Max(interval, 0.0001f), action);

    private TimedCall Add(Component owner, float seconds, float interval, Action action)
    {
        var call = new TimedCall(owner, scene.Engine.Time.Time + Math.Max(0, seconds), interval, action);
        calls.Add(call);
        return call;
    }

    public void CancelAll(Component owner)
    {
        foreach (var c in calls)
        {
            if (c.Owner == owner)
                c.Cancel();
        }
    }

    internal void Step()
    {
        if (calls.Count == 0)
            return;
        var now = scene.Engine.Time.Time;
        due.Clear();
        foreach (var c in calls)
        {
            if (!c.IsCancelled && c.Due <= now)
                due.Add(c);
        }

        foreach (var c in due)
        {
            // An action run earlier in this loop may have cancelled it.
            if (c.IsCancelled)
                continue;
            if (!c.Owner.IsAlive || !c.Owner.IsActiveAndEnabled)
            {
                c.Cancel();
                continue;
            }

            // Counted from the due time, not from now, so late frames add no drift. Due 1.0,
            // interval 0.5, now 2.2: it runs once and moves to 1.5, catching up one run a step.
            if (c.Interval > 0)
                c.Due += c.Interval;
            else
                c.Cancel();
            scene.Guard(c.Owner, c.Action);
        }

        calls.RemoveAll(c => c.IsCancelled);
    }
}

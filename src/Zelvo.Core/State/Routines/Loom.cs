/*
 * Passes work between the thread pool and the frame loop. RunAsync counts a job in and queues it
 * to the pool; QueueOnMainThread puts a callback into one of two lists, and Update takes out what
 * is due and runs it. The dispatcher is mounted in the scene on first use.
 */
using Zelvo.Engine.Scenes;

namespace Zelvo.Core.State.Routines;

/// <summary>
/// Runs work on the thread pool (at most 800 jobs at once) and hands callbacks back to the main thread, at once or
/// after some seconds of game time.
/// </summary>
public sealed class Loom : Component
{
    public static int maxThreads = 800;
    private static int numThreadsValue;
    private static Loom? _current;
    private static bool initialized;

    /// <summary>
    /// Filled by other threads, so this list and _delayed are touched only under a lock on the list
    /// itself; the two _current lists belong to Update alone.
    /// </summary>
    private readonly List<Action> _actions = [];
    private readonly List<DelayedQueueItem> _delayed = [];
    private readonly List<DelayedQueueItem> _currentDelayed = [];
    private readonly List<Action> _currentActions = [];
    private int _count;

    public struct DelayedQueueItem
    {
        public float time;
        public Action action;
    }

    public static int numThreads => Volatile.Read(ref numThreadsValue);

    public static Loom? Current
    {
        get
        {
            Initialize();
            return _current;
        }
    }

    /// <summary>Makes the dispatcher once, and only while the game runs.</summary>
    public static void Initialize()
    {
        // A dispatcher that went with its scene fails this test, so the next use mounts a new one.
        if (initialized && _current != null && _current.IsAlive)
            return;
        if (!ClientCore.IsStarted)
            return;
        SceneNodes.Create<Loom>("Loom");
    }

    protected override void Awake()
    {
        _current = this;
        initialized = true;
    }

    protected override void OnHidden()
    {
        if (_current == this)
            _current = null;
    }

    public static void QueueOnMainThread(Action action) => QueueOnMainThread(action, 0);

    public static void QueueOnMainThread(Action action, float seconds)
    {
        var loom = Current ?? throw new InvalidOperationException("The dispatcher runs only while the game runs.");
        if (seconds != 0)
        {
            // Holds an absolute game time: 2 seconds asked for at time 10 gives 12, and the first
            // Update at or after 12 runs the action.
            var due = (float)(loom.Engine.Time.Time + seconds);
            lock (loom._delayed)
                loom._delayed.Add(new DelayedQueueItem { time = due, action = action });
        }
        else
        {
            lock (loom._actions)
            {
                loom._actions.Add(action);
                loom._count++;
            }
        }
    }

    public static void RunAsync(Action action)
    {
        Initialize();
        // Blocks the caller until a slot is free. Jobs still waiting in the pool hold a slot too,
        // as the count rises before they are queued.
        while (numThreads >= maxThreads)
            Thread.Sleep(1);
        Interlocked.Increment(ref numThreadsValue);
        ThreadPool.QueueUserWorkItem(RunAction, action);
    }

    private static void RunAction(object? action)
    {
        try
        {
            ((Action)action!)();
        }
        catch
        {
            // A failed job is dropped; its callback decides what the player sees.
        }
        finally
        {
            // A failed job must give its slot back as well, or the limit would shrink with each
            // failure.
            Interlocked.Decrement(ref numThreadsValue);
        }
    }

    protected override void Update()
    {
        // Callbacks are copied out under the lock and run after it, so a slow one does not hold up
        // threads that queue. One queued without delay by a callback lands in _actions and waits
        // for the next Update.
        lock (_actions)
        {
            _currentActions.Clear();
            _currentActions.AddRange(_actions);
            _actions.Clear();
            _count = 0;
        }

        foreach (var action in _currentActions)
            action();

        var now = Engine.Time.Time;
        lock (_delayed)
        {
            _currentDelayed.Clear();
            // The copy and the removal use the same now under one lock, so exactly the items taken
            // are removed.
            _currentDelayed.AddRange(_delayed.Where(d => d.time <= now));
            _delayed.RemoveAll(d => d.time <= now);
        }

        foreach (var item in _currentDelayed)
            item.action();
    }

    internal static void Forget()
    {
        _current = null;
        initialized = false;
    }
}

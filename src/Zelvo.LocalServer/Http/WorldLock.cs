namespace Zelvo.LocalServer.Http;

/// <summary>
/// Lets requests that only read hold the world together and one that changes it hold it alone, waiting without
/// holding a thread. A change that is waiting goes before readers who come after it; the changes waiting when one is
/// done go next, one after another (a change is short, a read may be long, and every switch from readers to a change
/// waits for the slowest reader), up to <see cref="ChangesInARow"/>; then the readers who waited all go in together.
/// So neither kind waits for ever.
/// </summary>
internal sealed class WorldLock
{
    private readonly object sync = new();
    private readonly Queue<TaskCompletionSource> writers = new();
    private List<TaskCompletionSource> readers = [];
    private int reading;
    private bool writing;
    private int inARow;

    public const int ChangesInARow = 64;

    public Task EnterRead()
    {
        lock (sync)
        {
            if (!writing && writers.Count == 0)
            {
                reading++;
                return Task.CompletedTask;
            }

            var turn = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            readers.Add(turn);
            return turn.Task;
        }
    }

    public void ExitRead()
    {
        TaskCompletionSource? next = null;
        lock (sync)
        {
            reading--;
            if (reading == 0 && writers.Count > 0)
            {
                writing = true;
                inARow = 1;
                next = writers.Dequeue();
            }
        }

        next?.SetResult();
    }

    public Task EnterWrite()
    {
        lock (sync)
        {
            if (!writing && reading == 0)
            {
                writing = true;
                inARow = 1;
                return Task.CompletedTask;
            }

            var turn = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            writers.Enqueue(turn);
            return turn.Task;
        }
    }

    public void ExitWrite()
    {
        List<TaskCompletionSource> woken = [];
        lock (sync)
        {
            writing = false;
            if (writers.Count > 0 && (readers.Count == 0 || inARow < ChangesInARow))
            {
                writing = true;
                inARow++;
                woken.Add(writers.Dequeue());
            }
            else if (readers.Count > 0)
            {
                woken = readers;
                readers = [];
                reading = woken.Count;
            }
        }

        foreach (var turn in woken)
        {
            turn.SetResult();
        }
    }
}

namespace Zelvo.Engine.Controls;

/// <summary>
/// The two listener lists of a control's event: the ones a layout wired when it built the scene, and the ones code adds
/// at run time. Screens clear the run-time ones when they show again without losing what the layout wired.
/// </summary>
public abstract class ListenerLists<TDelegate> where TDelegate : Delegate
{
    private readonly List<TDelegate> wired = [];
    private readonly List<TDelegate> runtime = [];

    public int WiredCount => wired.Count;
    public int RuntimeCount => runtime.Count;

    /// <summary>Adds a listener that belongs to the scene; <see cref="ClearRuntime"/> keeps it.</summary>
    public void Wire(TDelegate listener) => wired.Add(listener);

    public void Listen(TDelegate listener) => runtime.Add(listener);

    public void Unlisten(TDelegate listener) => runtime.Remove(listener);

    public void ClearRuntime() => runtime.Clear();

    /// <summary>Wired listeners first, then run-time ones; a copy, so that listeners may change the lists.</summary>
    protected TDelegate[] Snapshot()
    {
        if (wired.Count + runtime.Count == 0)
            return [];
        return [.. wired, .. runtime];
    }
}

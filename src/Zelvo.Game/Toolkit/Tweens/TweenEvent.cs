namespace Zelvo.Game.Toolkit.Tweens;

/// <summary>
/// A list of parameterless listeners. Callers may swap a whole event for a new one around a play, so this is a class
/// held in a field rather than a C# event.
/// </summary>
public sealed class TweenEvent
{
    private readonly List<Action> listeners = [];

    public int Count => listeners.Count;

    public void Add(Action listener) => listeners.Add(listener);

    public bool Remove(Action listener) => listeners.Remove(listener);

    public bool Contains(Action listener) => listeners.Contains(listener);

    public void Clear() => listeners.Clear();

    /// <summary>Calls every listener in order; one removed by an earlier listener is skipped.</summary>
    public void Invoke()
    {
        foreach (var listener in listeners.ToArray())
        {
            if (listeners.Contains(listener))
                listener();
        }
    }
}

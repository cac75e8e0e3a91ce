namespace Zelvo.Engine.Controls;

/// <summary>A control's notice with a value, such as a toggle's new state.</summary>
public sealed class ControlEvent<T> : ListenerLists<Action<T>>
{
    public void Invoke(T value)
    {
        foreach (var listener in Snapshot())
            listener(value);
    }
}

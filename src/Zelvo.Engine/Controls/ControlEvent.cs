namespace Zelvo.Engine.Controls;

/// <summary>A control's notice without a value, such as a click.</summary>
public sealed class ControlEvent : ListenerLists<Action>
{
    public void Invoke()
    {
        foreach (var listener in Snapshot())
            listener();
    }
}

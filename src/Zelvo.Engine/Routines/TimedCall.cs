using Zelvo.Engine.Scenes;

namespace Zelvo.Engine.Routines;

/// <summary>A call due after some seconds, optionally repeating. Cancelling is cheap and safe at any time.</summary>
public sealed class TimedCall
{
    internal TimedCall(Component owner, double due, float interval, Action action)
    {
        Owner = owner;
        Due = due;
        Interval = interval;
        Action = action;
    }

    public Component Owner { get; }
    internal double Due { get; set; }
    internal float Interval { get; }
    internal Action Action { get; }
    public bool IsCancelled { get; private set; }

    public void Cancel() => IsCancelled = true;
}

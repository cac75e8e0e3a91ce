namespace Zelvo.Engine.Routines;

/// <summary>Something a routine can yield to wait for. Yielding null waits one frame.</summary>
public abstract class Wait
{
    internal abstract WaitKind Kind { get; }
}

internal enum WaitKind
{
    Seconds,
    RealSeconds,
    EndOfFrame,
    FixedStep,
    Until,
}

public sealed class WaitSeconds(float seconds) : Wait
{
    public float Seconds { get; } = seconds;
    internal override WaitKind Kind => WaitKind.Seconds;
}

public sealed class WaitRealSeconds(float seconds) : Wait
{
    public float Seconds { get; } = seconds;
    internal override WaitKind Kind => WaitKind.RealSeconds;
}

public sealed class WaitEndOfFrame : Wait
{
    public static readonly WaitEndOfFrame Instance = new();
    internal override WaitKind Kind => WaitKind.EndOfFrame;
}

public sealed class WaitFixedStep : Wait
{
    public static readonly WaitFixedStep Instance = new();
    internal override WaitKind Kind => WaitKind.FixedStep;
}

/// <summary>Waits until the condition holds; it is tested once per frame, the first time on the next frame.</summary>
public sealed class WaitUntil(Func<bool> condition) : Wait
{
    public Func<bool> Condition { get; } = condition;
    internal override WaitKind Kind => WaitKind.Until;
}

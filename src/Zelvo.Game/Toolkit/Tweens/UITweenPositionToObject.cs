using System.Numerics;
using Zelvo.Engine.Drawing;

namespace Zelvo.Game.Toolkit.Tweens;

/// <summary>
/// Moves its node in world space from one graphic to another; both ends are read again on every step, so the node
/// follows targets that move themselves.
/// </summary>
public sealed class UITweenPositionToObject : UITweener
{
    public Graphic? From;
    public Graphic? To;

    public Vector3 value
    {
        get => Node.WorldPosition;
        set => Node.WorldPosition = value;
    }

    protected override void OnUpdate(float factor, bool isFinished)
    {
        if (From is not { IsAlive: true } from || To is not { IsAlive: true } to)
            return;
        var a = from.Node.WorldPosition;
        value = a + (to.Node.WorldPosition - a) * factor;
    }

    /// <summary>Moves the start object to where this node stands.</summary>
    public override void SetStartToCurrentValue()
    {
        if (From != null)
            From.Node.WorldPosition = value;
    }

    /// <summary>Moves the end object to where this node stands.</summary>
    public override void SetEndToCurrentValue()
    {
        if (To != null)
            To.Node.WorldPosition = value;
    }

    public void SetCurrentValueToStart()
    {
        if (From != null)
            value = From.Node.WorldPosition;
    }

    public void SetCurrentValueToEnd()
    {
        if (To != null)
            value = To.Node.WorldPosition;
    }
}

namespace Zelvo.Game.Toolkit.Tweens.AnimationOrTween;

/// <summary>Which plays of a driver report that they finished.</summary>
public enum TriggerDirection
{
    Both = 0,
    ForwardOnly = 1,
    ReverseOnly = 2,
}

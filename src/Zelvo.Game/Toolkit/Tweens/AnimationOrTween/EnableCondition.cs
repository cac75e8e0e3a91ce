namespace Zelvo.Game.Toolkit.Tweens.AnimationOrTween;

/// <summary>What a play driver does when its target is inactive.</summary>
public enum EnableCondition
{
    DoNothing = 0,
    EnableThenPlay = 1,
    IgnoreDisabledState = 2,
}

namespace Zelvo.Game.Toolkit.Tweens.AnimationOrTween;

/// <summary>Easing applied to a tween's clamped factor.</summary>
public enum Method
{
    Linear = 0,
    EaseIn = 1,
    EaseOut = 2,
    EaseInOut = 3,
    BounceIn = 4,
    BounceOut = 5,
}

namespace Zelvo.Game.Toolkit.Tweens.AnimationOrTween;

/// <summary>What a tween does when its factor leaves 0..1.</summary>
public enum Style
{
    Once = 0,
    Loop = 1,
    PingPong = 2,
}

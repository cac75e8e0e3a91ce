namespace Zelvo.Game.Toolkit.Tweens;

/// <summary>A tween of one number.</summary>
public abstract class UITweenFloat : UITweenValue<float>
{
    protected override float Lerp(float from, float to, float factor) => from + (to - from) * factor;
}

using Zelvo.Engine.Drawing;

namespace Zelvo.Game.Toolkit.Tweens;

/// <summary>Fades one graphic by its colour's alpha, keeping red, green and blue.</summary>
public sealed class UITweenAlpha : UITweenFloat
{
    private Graphic? myGraphic;

    public override float value
    {
        get => Target?.Color.A ?? 0f;
        set
        {
            if (Target != null)
                Target.Color = Target.Color.WithAlpha(value);
        }
    }

    private Graphic? Target => myGraphic ??= Node.Get<Graphic>();
}

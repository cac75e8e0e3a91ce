using Zelvo.Engine.Drawing;

namespace Zelvo.Game.Toolkit.Tweens;

/// <summary>A tween of a colour, channel by channel, from opaque white to opaque white by default.</summary>
public abstract class UITweenColorBase : UITweenValue<Color>
{
    protected UITweenColorBase()
    {
        From = Color.White;
        To = Color.White;
    }

    protected override Color Lerp(Color from, Color to, float factor) =>
        new(from.R + (to.R - from.R) * factor, from.G + (to.G - from.G) * factor, from.B + (to.B - from.B) * factor,
            from.A + (to.A - from.A) * factor);
}

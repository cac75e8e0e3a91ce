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

    // Weighted both ways, so that the ends land exactly on the colours: a finished tween compares equal to its target.
    protected override Color Lerp(Color from, Color to, float factor)
    {
        var keep = 1 - factor;
        return new(from.R * keep + to.R * factor, from.G * keep + to.G * factor, from.B * keep + to.B * factor, from.A * keep + to.A * factor);
    }
}

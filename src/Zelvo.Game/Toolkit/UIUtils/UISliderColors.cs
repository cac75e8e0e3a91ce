/*
 * Reads the slider's value once at Start and again on each change, and blends the two neighbouring
 * colours.
 */
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Toolkit.UIUtils;

/// <summary>Tints an image along a scale of colours by the value of a slider on the same node.</summary>
public sealed class UISliderColors : Component
{
    public Image? sprite;
    public Color[] colors = [new(1, 0, 0, 1), new(1, 0.92156863f, 0.015686275f, 1), new(0, 1, 0, 1)];
    private Zelvo.Engine.Controls.Slider? mBar;

    protected override void Start()
    {
        mBar = Node.Get<Zelvo.Engine.Controls.Slider>();
        mBar?.OnValueChanged.Listen(_ => UpdateColors());
        UpdateColors();
    }

    public void UpdateColors()
    {
        if (sprite == null || colors.Length == 0)
            return;
        var n = colors.Length;
        // With three colours, 0.25 becomes 0.5, halfway between the first two; 1 becomes 2, which
        // has no next colour and takes the last.
        var v = (mBar?.Value ?? 0) * (n - 1);
        var i = (int)MathF.Floor(v);
        Color c;
        if (i < 0)
            c = colors[0];
        else if (i + 1 < n)
            c = Color.Lerp(colors[i], colors[i + 1], Math.Clamp(v - i, 0, 1));
        else
            c = colors[n - 1];
        // The image keeps its own alpha, so fading it elsewhere survives a tint.
        sprite.Color = c.WithAlpha(sprite.Color.A);
    }
}

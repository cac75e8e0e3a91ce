using Zelvo.Engine.Drawing;

namespace Zelvo.Engine.Controls;

/// <summary>The tints of a control's target graphic in each state.</summary>
public readonly record struct ControlColors(Color Normal, Color Hover, Color Pressed, Color Disabled)
{
    /// <summary>Looks made from one colour: lighter on hover, darker when pressed, faded and greyed when disabled.</summary>
    public static ControlColors From(Color normal)
    {
        var grey = (normal.R + normal.G + normal.B) / 3;
        return new ControlColors(
            normal,
            Color.Lerp(normal, Color.White with { A = normal.A }, 0.12f),
            Color.Lerp(normal, Color.Black with { A = normal.A }, 0.18f),
            Color.Lerp(normal, new Color(grey, grey, grey, normal.A), 0.7f).WithAlpha(normal.A * 0.45f));
    }
}

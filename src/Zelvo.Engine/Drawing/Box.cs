using SkiaSharp;

namespace Zelvo.Engine.Drawing;

/// <summary>A filled rectangle with rounded corners, an optional vertical gradient, border and soft shadow.</summary>
public sealed class Box : Graphic
{
    private float radius;
    private Color? gradientTo;
    private Color border = Color.Clear;
    private float borderWidth;
    private float shadow;

    public float CornerRadius { get => radius; set { radius = value; Changed(); } }

    /// <summary>When set, the fill fades from <see cref="Graphic.Color"/> at the top to this colour at the bottom.</summary>
    public Color? GradientTo { get => gradientTo; set { gradientTo = value; Changed(); } }

    public Color BorderColor { get => border; set { border = value; Changed(); } }
    public float BorderWidth { get => borderWidth; set { borderWidth = value; Changed(); } }

    /// <summary>Blur radius of a dark shadow below the box; 0 for none.</summary>
    public float Shadow { get => shadow; set { shadow = value; Changed(); } }

    /// <summary>The rectangle with its shadow, which sits half its blur lower and spreads about three blurs.</summary>
    public override SKRect PaintBounds(SKSize size)
    {
        var bounds = base.PaintBounds(size);
        if (shadow > 0)
        {
            bounds.Inflate(shadow * 1.5f, shadow * 1.5f);
            bounds.Bottom += shadow / 2;
        }

        return bounds;
    }

    public override void Paint(SKCanvas canvas, SKSize size, float alpha)
    {
        var rect = new SKRect(0, 0, size.Width, size.Height);
        var r = Math.Min(radius, Math.Min(size.Width, size.Height) / 2);
        using var paint = new SKPaint { IsAntialias = true };
        if (shadow > 0)
        {
            paint.Color = new SKColor(0, 0, 0, (byte)(90 * alpha * Color.A));
            paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, shadow / 2);
            canvas.DrawRoundRect(new SKRect(rect.Left, rect.Top + shadow / 2, rect.Right, rect.Bottom + shadow / 2), r, r, paint);
            paint.MaskFilter = null;
        }

        if (gradientTo is { } to)
            paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, size.Height), [ToSk(Color, alpha), ToSk(to, alpha)], SKShaderTileMode.Clamp);
        else
            paint.Color = ToSk(Color, alpha);
        if (Color.A > 0 || gradientTo != null)
            canvas.DrawRoundRect(rect, r, r, paint);
        if (borderWidth > 0 && border.A > 0)
        {
            paint.Shader = null;
            paint.Style = SKPaintStyle.Stroke;
            paint.StrokeWidth = borderWidth;
            paint.Color = ToSk(border, alpha);
            var inset = borderWidth / 2;
            canvas.DrawRoundRect(new SKRect(inset, inset, size.Width - inset, size.Height - inset), Math.Max(0, r - inset), Math.Max(0, r - inset), paint);
        }
    }

    public override bool HitsAt(SKPoint local, SKSize size) => true;
}

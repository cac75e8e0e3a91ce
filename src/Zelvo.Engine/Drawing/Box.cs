using SkiaSharp;

namespace Zelvo.Engine.Drawing;

/// <summary>A filled rectangle with rounded corners, an optional vertical gradient, border and soft shadow.</summary>
public sealed class Box : Graphic
{
    /// <summary>
    /// Gradients over more device pixels than this are filled once into a raster and copied after: a gradient costs
    /// tens of times a plain copy per pixel, and a page background is redrawn every frame something on it moves.
    /// </summary>
    public const int CachedGradientPixels = 128 * 128;

    private readonly RasterCache<(Color From, Color To, float Radius)> gradientCache = new();
    private float radius;
    private Color? gradientTo;
    private Color border = Color.Clear;
    private float borderWidth;
    private float shadow;

    public float CornerRadius { get => radius; set { radius = value; Changed(); } }

    /// <summary>When set, the fill fades from <see cref="Graphic.Color"/> at the top to this colour at the bottom.</summary>
    public Color? GradientTo { get => gradientTo; set { gradientTo = value; Changed(); } }

    /// <summary>Whether the last paint copied its gradient from the raster it keeps.</summary>
    public bool GradientCached => gradientCache.IsFilled;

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
            using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, shadow / 2);
            paint.MaskFilter = blur;
            canvas.DrawRoundRect(new SKRect(rect.Left, rect.Top + shadow / 2, rect.Right, rect.Bottom + shadow / 2), r, r, paint);
            paint.MaskFilter = null;
        }

        if (gradientTo is { } to)
        {
            var key = (Color, to, r);
            if (!gradientCache.Draw(canvas, rect, key, CachedGradientPixels, alpha, c => FillGradient(c, rect, r, to, 1)))
                FillGradient(canvas, rect, r, to, alpha);
        }
        else if (Color.A > 0)
        {
            paint.Color = ToSk(Color, alpha);
            canvas.DrawRoundRect(rect, r, r, paint);
        }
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

    private void FillGradient(SKCanvas canvas, SKRect rect, float r, Color to, float alpha)
    {
        using var paint = new SKPaint { IsAntialias = true };
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, rect.Height), [ToSk(Color, alpha), ToSk(to, alpha)], SKShaderTileMode.Clamp);
        paint.Shader = shader;
        canvas.DrawRoundRect(rect, r, r, paint);
    }

    public override bool HitsAt(SKPoint local, SKSize size) => true;

    /// <summary>A hidden or destroyed box lets its raster go: only what is on screen keeps one.</summary>
    protected internal override void OnHidden() => gradientCache.Release();

    protected internal override void OnDestroyed() => gradientCache.Release();
}

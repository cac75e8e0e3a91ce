using SkiaSharp;
using Zelvo.Engine.Drawing;

namespace Zelvo.Game.Toolkit.Loading;

/// <summary>
/// The wheel a busy face turns: a faint full ring with a bright arc running round it. The ring makes it read as a
/// wheel at any size and in any still frame, where a lone arc reads as a stray bracket beside a caption.
/// </summary>
public sealed class Spinner : Graphic
{
    /// <summary>How much of the ring the bright arc covers, in degrees.</summary>
    public const float Sweep = 110;

    public Spinner()
    {
        HitTarget = false;
    }

    public override void Paint(SKCanvas canvas, SKSize size, float alpha) => PaintWheel(canvas, size, ToSk(Color, alpha));

    /// <summary>Draws the wheel in a colour, centred in the size: the ring at a third of its alpha, the arc at all of it.</summary>
    public static void PaintWheel(SKCanvas canvas, SKSize size, SKColor color)
    {
        var side = Math.Min(size.Width, size.Height);
        if (side <= 0)
            return;
        var stroke = Math.Max(2, side * 0.14f);
        var inset = stroke / 2;
        var rect = new SKRect((size.Width - side) / 2 + inset, (size.Height - side) / 2 + inset,
            (size.Width + side) / 2 - inset, (size.Height + side) / 2 - inset);
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = stroke, StrokeCap = SKStrokeCap.Round };
        paint.Color = color.WithAlpha((byte)(color.Alpha * 0.3f));
        canvas.DrawOval(rect, paint);
        paint.Color = color;
        canvas.DrawArc(rect, -90, Sweep, false, paint);
    }
}

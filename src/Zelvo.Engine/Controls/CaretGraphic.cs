/*
 * Paints either the selection or the caret of the text input it is given, reading focus, colours
 * and positions from that input at each paint and keeping no copy, so a change there needs
 * Refresh.
 */
using SkiaSharp;
using Zelvo.Engine.Drawing;

namespace Zelvo.Engine.Controls;

/// <summary>Draws a text input's selection and caret over its text.</summary>
internal sealed class CaretGraphic : Graphic
{
    public CaretGraphic()
    {
        HitTarget = false;
    }

    public TextInput? Input { get; set; }

    public void Refresh() => Changed();

    public override void Paint(SKCanvas canvas, SKSize size, float alpha)
    {
        if (Input == null || !Input.IsFocused)
            return;
        using var paint = new SKPaint { IsAntialias = true };
        // A selection takes the caret's place; the two are not painted together.
        if (Input.HasSelection)
        {
            paint.Color = ToSk(Input.SelectionColor, alpha);
            foreach (var r in Input.SelectionRects())
                canvas.DrawRect(r, paint);
        }
        else if (Input.CaretVisible)
        {
            paint.Color = ToSk(Input.CaretColor, alpha);
            var c = Input.CaretRect(Input.CaretIndex);
            // CaretRect gives the position and height; the width comes from CaretWidth.
            canvas.DrawRect(new SKRect(c.Left, c.Top, c.Left + Input.CaretWidth, c.Bottom), paint);
        }
    }
}

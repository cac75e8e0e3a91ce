using SkiaSharp;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Resources;

namespace Zelvo.Engine.Drawing;

public enum ImageMode
{
    /// <summary>The whole picture stretched over the rectangle (or fitted, with <see cref="Image.PreserveAspect"/>).</summary>
    Simple,

    /// <summary>Corners kept, edges and middle stretched, by <see cref="Image.Border"/>.</summary>
    Sliced,

    /// <summary>Only a part shown by <see cref="Image.FillAmount"/>, along <see cref="Image.FillMethod"/>.</summary>
    Filled,
}

public enum FillMethod
{
    Horizontal,
    Vertical,
    Radial,
}

/// <summary>Draws a picture, tinted by its colour (white art takes the tint), with an optional outline or glow.</summary>
public sealed class Image : Graphic, ILayoutSource
{
    private Picture? picture;
    private ImageMode mode;
    private float fill = 1;
    private bool preserveAspect;
    private FillMethod fillMethod;
    private bool fillFromEnd;
    private SKRect border;
    private Color outlineColor = Color.Clear, glowColor = Color.Clear;
    private float outlineWidth, glowRadius;
    private bool fillWhenEmpty;

    public Picture? Picture
    {
        get => picture;
        set
        {
            if (picture == value)
                return;
            picture = value;
            Changed();
            if (NativeSize)
                Node?.Parent?.MarkLayoutDirty();
        }
    }

    public ImageMode Mode { get => mode; set { mode = value; Changed(); } }
    public FillMethod FillMethod { get => fillMethod; set { fillMethod = value; Changed(); } }
    public bool FillFromEnd { get => fillFromEnd; set { fillFromEnd = value; Changed(); } }
    public float FillAmount { get => fill; set { fill = Math.Clamp(value, 0, 1); Changed(); } }
    public bool PreserveAspect { get => preserveAspect; set { preserveAspect = value; Changed(); } }

    /// <summary>Slice borders in the picture's own pixels: left, top, right, bottom.</summary>
    public SKRect Border { get => border; set { border = value; Changed(); } }

    /// <summary>When true the layout asks for the picture's own size.</summary>
    public bool NativeSize { get; set; }

    public Color OutlineColor { get => outlineColor; set { outlineColor = value; Changed(); } }
    public float OutlineWidth { get => outlineWidth; set { outlineWidth = value; Changed(); } }
    public Color GlowColor { get => glowColor; set { glowColor = value; Changed(); } }
    public float GlowRadius { get => glowRadius; set { glowRadius = value; Changed(); } }

    /// <summary>Draws nothing when no picture is set, unless the colour alone should fill the rectangle.</summary>
    public bool FillWhenEmpty { get => fillWhenEmpty; set { fillWhenEmpty = value; Changed(); } }

    public LayoutSize Measure(int axis) =>
        NativeSize && picture != null ? LayoutSize.Fixed(axis == 0 ? picture.Size.Width : picture.Size.Height) : LayoutSize.Fixed(Node.Size[axis]);

    /// <summary>The rectangle with room for the outline and the glow's blur.</summary>
    public override SKRect PaintBounds(SKSize size)
    {
        var bounds = base.PaintBounds(size);
        var reach = Math.Max(GlowRadius > 0 ? GlowRadius * 3 : 0, OutlineWidth);
        bounds.Inflate(reach, reach);
        return bounds;
    }

    public override void Paint(SKCanvas canvas, SKSize size, float alpha)
    {
        var dest = new SKRect(0, 0, size.Width, size.Height);
        if (picture == null)
        {
            if (!FillWhenEmpty)
                return;
            // A filled image without a picture is a plain bar: the colour fills only its share.
            using var p = new SKPaint { Color = ToSk(Color, alpha), IsAntialias = true };
            canvas.Save();
            if (mode == ImageMode.Filled)
            {
                using var fill = FillPath(dest);
                canvas.ClipPath(fill);
            }

            canvas.DrawRect(dest, p);
            canvas.Restore();
            return;
        }

        if (preserveAspect && mode != ImageMode.Sliced)
            dest = Fit(dest, picture.Size);
        using var paint = new SKPaint { IsAntialias = true };
        var tint = ToSk(Color, alpha);
        // An opaque white tint changes nothing: vector art then plays straight onto the canvas, where a paint would
        // have it drawn through a layer of its own, a whole offscreen picture each frame.
        var plain = tint == SKColors.White;
        using var tinting = plain ? null : SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
        paint.ColorFilter = tinting;
        var drawPaint = plain && picture.IsVector ? null : paint;
        if (GlowRadius > 0 && GlowColor.A > 0)
            DrawEffect(canvas, dest, ToSk(GlowColor, alpha), GlowRadius, blur: true);
        if (OutlineWidth > 0 && OutlineColor.A > 0)
            DrawEffect(canvas, dest, ToSk(OutlineColor, alpha), OutlineWidth, blur: false);

        switch (mode)
        {
            case ImageMode.Sliced:
                DrawSliced(canvas, dest, paint);
                break;
            case ImageMode.Filled:
                canvas.Save();
                using (var fill = FillPath(dest))
                    canvas.ClipPath(fill);
                picture.Draw(canvas, dest, drawPaint);
                canvas.Restore();
                break;
            default:
                picture.Draw(canvas, dest, drawPaint);
                break;
        }
    }

    private void DrawEffect(SKCanvas canvas, SKRect dest, SKColor color, float radius, bool blur)
    {
        using var colour = SKColorFilter.CreateBlendMode(color, SKBlendMode.SrcIn);
        using var spread = blur ? SKImageFilter.CreateBlur(radius, radius) : SKImageFilter.CreateDilate(radius, radius);
        using var effect = new SKPaint { ColorFilter = colour, ImageFilter = spread };
        canvas.SaveLayer(effect);
        picture!.Draw(canvas, dest, null);
        canvas.Restore();
    }

    private SKPath FillPath(SKRect r)
    {
        using var path = new SKPathBuilder();
        switch (FillMethod)
        {
            case FillMethod.Horizontal:
                var w = r.Width * fill;
                path.AddRect(FillFromEnd ? new SKRect(r.Right - w, r.Top, r.Right, r.Bottom) : new SKRect(r.Left, r.Top, r.Left + w, r.Bottom));
                break;
            case FillMethod.Vertical:
                var h = r.Height * fill;
                path.AddRect(FillFromEnd ? new SKRect(r.Left, r.Top, r.Right, r.Top + h) : new SKRect(r.Left, r.Bottom - h, r.Right, r.Bottom));
                break;
            default:
                var big = new SKRect(r.MidX - r.Width, r.MidY - r.Height, r.MidX + r.Width, r.MidY + r.Height);
                path.MoveTo(r.MidX, r.MidY);
                path.ArcTo(big, -90, (FillFromEnd ? -1 : 1) * 360 * fill, false);
                path.Close();
                break;
        }

        return path.Detach();
    }

    private void DrawSliced(SKCanvas canvas, SKRect dest, SKPaint paint)
    {
        var src = picture!.Size;
        var b = Border;
        float[] sx = [0, b.Left, src.Width - b.Right, src.Width];
        float[] sy = [0, b.Top, src.Height - b.Bottom, src.Height];
        float[] dx = [dest.Left, dest.Left + b.Left, dest.Right - b.Right, dest.Right];
        float[] dy = [dest.Top, dest.Top + b.Top, dest.Bottom - b.Bottom, dest.Bottom];
        for (var i = 0; i < 3; i++)
        {
            for (var j = 0; j < 3; j++)
                picture.DrawPart(canvas, new SKRect(sx[i], sy[j], sx[i + 1], sy[j + 1]), new SKRect(dx[i], dy[j], dx[i + 1], dy[j + 1]), paint);
        }
    }

    private static SKRect Fit(SKRect box, SKSize size)
    {
        if (size.Width <= 0 || size.Height <= 0)
            return box;
        var scale = Math.Min(box.Width / size.Width, box.Height / size.Height);
        var w = size.Width * scale;
        var h = size.Height * scale;
        return new SKRect(box.MidX - w / 2, box.MidY - h / 2, box.MidX + w / 2, box.MidY + h / 2);
    }
}

using Material.Icons;
using SkiaSharp;
using Zelvo.Engine.Drawing;

namespace Zelvo.Game.Toolkit;

/// <summary>
/// An interface icon from the icon set, drawn as a path in its node's rectangle and tinted by its colour. The set's
/// loading mark is drawn as the busy wheel instead (<see cref="Loading.Spinner"/>): its lone arc, still or turning
/// slowly, reads as a bracket beside a caption.
/// </summary>
public sealed class Icon : Graphic
{
    private static readonly Dictionary<MaterialIconKind, SKPath> Paths = [];
    private MaterialIconKind kind;

    public Icon()
    {
        HitTarget = false;
    }

    public MaterialIconKind Kind
    {
        get => kind;
        set
        {
            kind = value;
            Changed();
        }
    }

    /// <summary>True mirrors the icon in right-to-left languages (arrows that point along the reading).</summary>
    public bool MirrorInRightToLeft { get; set; }

    public override void Paint(SKCanvas canvas, SKSize size, float alpha)
    {
        if (kind == MaterialIconKind.Loading)
        {
            Loading.Spinner.PaintWheel(canvas, size, ToSk(Color, alpha));
            return;
        }

        var path = PathOf(kind);
        var side = Math.Min(size.Width, size.Height);
        using var paint = new SKPaint { IsAntialias = true, Color = ToSk(Color, alpha) };
        canvas.Save();
        canvas.Translate((size.Width - side) / 2, (size.Height - side) / 2);
        if (MirrorInRightToLeft && Zelvo.Engine.Text.Fonts.RightToLeft)
        {
            canvas.Translate(side, 0);
            canvas.Scale(-1, 1);
        }

        canvas.Scale(side / 24f);
        canvas.DrawPath(path, paint);
        canvas.Restore();
    }

    private static SKPath PathOf(MaterialIconKind kind)
    {
        lock (Paths)
        {
            if (!Paths.TryGetValue(kind, out var path))
                Paths[kind] = path = SKPath.ParseSvgPathData(MaterialIconDataProvider.GetData(kind)) ?? new SKPath();
            return path;
        }
    }
}

/*
 * Draws number series as lines over evenly spaced points, with labels under them. Paint works the
 * whole chart out anew on each call: plot area and guides first, then the value range shared by
 * the series, then each series in turn, and the labels last. Its local functions X and Y turn an
 * index and a value into canvas coordinates, so lines, dots and labels stay aligned. Assigning
 * Categories or Lines asks for a redraw.
 */
using SkiaSharp;
using Topten.RichTextKit;
using Zelvo.Engine.Text;

namespace Zelvo.Engine.Drawing;

/// <summary>
/// A line chart with category labels under it: one or more series over the same categories, dots on the points, a soft
/// fill under the first line and faint guide lines. It reads left to right in every language.
/// </summary>
public sealed class LineChart : Graphic
{
    private IReadOnlyList<string> categories = [];
    private IReadOnlyList<Series> series = [];

    public sealed record Series(IReadOnlyList<float> Values, Color Color);

    public LineChart()
    {
        HitTarget = false;
    }

    public IReadOnlyList<string> Categories { get => categories; set { categories = value; Changed(); } }
    public IReadOnlyList<Series> Lines { get => series; set { series = value; Changed(); } }
    public Color GuideColor { get; set; } = Color.Hex("#22344F");
    public Color LabelColor { get; set; } = Color.Hex("#93A4BF");
    public float LabelSize { get; set; } = 13;
    /// <summary>
    /// Null takes the smallest value of the series; a set bound fixes the scale, and values beyond
    /// it are not clamped.
    /// </summary>
    public float? Minimum { get; set; }
    public float? Maximum { get; set; }

    /// <summary>True draws higher values lower, as ranks are (1 on top).</summary>
    public bool Inverted { get; set; }

    public override void Paint(SKCanvas canvas, SKSize size, float alpha)
    {
        var labelHeight = categories.Count > 0 ? LabelSize * 1.8f : 0;
        // The margin of 8 holds the dots at the sides and top, which reach 6.5 from their centre:
        // radius 5 plus half the stroke of 3. At the default label size a height of 200 puts the
        // bottom at 200 - 23.4 - 4 = 172.6.
        var plot = new SKRect(8, 8, size.Width - 8, size.Height - labelHeight - 4);
        using var paint = new SKPaint { IsAntialias = true, StrokeWidth = 1, Style = SKPaintStyle.Stroke, Color = ToSk(GuideColor, alpha) };
        for (var i = 0; i <= 3; i++)
        {
            var y = plot.Top + plot.Height * i / 3;
            canvas.DrawLine(plot.Left, y, plot.Right, y, paint);
        }

        var all = series.SelectMany(s => s.Values).ToList();
        // The longest list sets the spacing, so a shorter series stops early instead of
        // stretching. Max throws on an empty sequence, hence DefaultIfEmpty.
        var count = Math.Max(categories.Count, series.Select(s => s.Values.Count).DefaultIfEmpty(0).Max());
        if (count > 0 && all.Count > 0)
        {
            var min = Minimum ?? all.Min();
            var max = Maximum ?? all.Max();
            // Y divides by this range. Widened, equal values of 5 get the range 4 to 6 and lie
            // halfway up.
            if (max - min < 1e-3f)
            {
                max += 1;
                min -= 1;
            }

            float X(int i) => count == 1 ? plot.MidX : plot.Left + plot.Width * i / (count - 1);
            float Y(float v)
            {
                var t = (v - min) / (max - min);
                return Inverted ? plot.Top + plot.Height * t : plot.Bottom - plot.Height * t;
            }

            for (var s = 0; s < series.Count; s++)
            {
                var line = series[s];
                if (line.Values.Count == 0)
                    continue;
                using var builder = new SKPathBuilder();
                for (var i = 0; i < line.Values.Count; i++)
                {
                    if (i == 0)
                        builder.MoveTo(X(i), Y(line.Values[i]));
                    else
                        builder.LineTo(X(i), Y(line.Values[i]));
                }

                using var path = builder.Detach();
                if (s == 0)
                {
                    // The line is carried down to the plot's bottom and back under its first
                    // point. Only index 0 gets this, so an empty first series leaves the chart
                    // without a fill.
                    using var fill = new SKPathBuilder();
                    fill.AddPath(path);
                    fill.LineTo(X(line.Values.Count - 1), plot.Bottom);
                    fill.LineTo(X(0), plot.Bottom);
                    fill.Close();
                    using var area = fill.Detach();
                    using var fillPaint = new SKPaint { IsAntialias = true, Color = ToSk(line.Color.WithAlpha(0.18f), alpha) };
                    canvas.DrawPath(area, fillPaint);
                }

                paint.Color = ToSk(line.Color, alpha);
                paint.StrokeWidth = 3;
                canvas.DrawPath(path, paint);
                for (var i = 0; i < line.Values.Count; i++)
                {
                    using var dot = new SKPaint { IsAntialias = true, Color = ToSk(Color.Hex("#16233A"), alpha) };
                    canvas.DrawCircle(X(i), Y(line.Values[i]), 5, dot);
                    canvas.DrawCircle(X(i), Y(line.Values[i]), 5, paint);
                }
            }

            for (var i = 0; i < categories.Count; i++)
            {
                var block = new TextBlock { FontMapper = Fonts.Current, Alignment = TextAlignment.Center, MaxWidth = 120 };
                block.AddText(categories[i], new Style
                {
                    FontFamily = Fonts.RightToLeft || categories[i].Any(Fonts.IsArabicScript) ? Fonts.ArabicFamily : Fonts.LatinFamily,
                    FontSize = LabelSize,
                    TextColor = ToSk(LabelColor, alpha),
                });
                // The text is centred in a block 120 wide, so starting 60 to the left puts its
                // middle under the point.
                block.Paint(canvas, new SKPoint(X(i) - 60, plot.Bottom + 6));
            }
        }
    }
}

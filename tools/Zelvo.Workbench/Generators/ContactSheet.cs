/*
 * Draws stored SVG texts to PNG through ArtGenerator.Load, either as a sheet of tiles or one at a
 * time. Render goes over the same groups twice, first to find the canvas height and then to draw,
 * so both passes must use the same row arithmetic.
 */
using SkiaSharp;

namespace Zelvo.Workbench.Generators;

/// <summary>Draws every art file into one PNG, series by series, on the game's night background.</summary>
public static class ContactSheet
{
    /// <summary>Renders the sheet; <paramref name="only"/> limits it to one series and <paramref name="cell"/> sets the tile size.</summary>
    public static void Render(ArtSet set, string pngPath, int cell = 112, string? only = null)
    {
        int Cell = cell;
        // The cell must be above zero. A cell of 112 gives 16 columns; 600 would give 2, so the
        // minimum of 4 applies and the sheet widens to 2400.
        int Columns = Math.Max(4, 1792 / cell);
        var groups = set.Files.Where(f => only == null || f.Series == only).GroupBy(f => f.Series).ToList();
        // Each group takes half a cell for its title plus its rows, rounded up: 17 files in 16
        // columns need 2 rows, or 56 + 224 = 280 pixels.
        int height = groups.Sum(g => (Cell / 2) + ((g.Count() + Columns - 1) / Columns * Cell));
        using var surface = SKSurface.Create(new SKImageInfo(Columns * Cell, height));
        var canvas = surface.Canvas;
        canvas.Clear(SKColor.Parse(Style.Navy));
        using var font = new SKFont(SKTypeface.Default, 16);
        using var label = new SKPaint { Color = SKColors.White, IsAntialias = true };
        using var tile = new SKPaint { Color = SKColor.Parse("#1E2F4D") };
        // Modulate multiplies colours, so white turns into this red, grey into a darker red, and
        // black stays black.
        using var tintPaint = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(SKColor.Parse("#E0384B"), SKBlendMode.Modulate) };
        float y = 0;
        foreach (var group in groups)
        {
            canvas.DrawText(group.Key, 8, y + 36, SKTextAlign.Left, font, label);
            y += Cell / 2;
            int i = 0;
            foreach (var file in group)
            {
                float x = i % Columns * Cell;
                float top = y + (i / Columns * Cell);
                canvas.DrawRoundRect(x + 3, top + 3, Cell - 6, Cell - 6, 8, 8, tile);
                using var picture = ArtGenerator.Load(file.Text);
                // Without a picture the empty tile remains and the counter still advances, so
                // later files keep their places.
                if (picture != null)
                {
                    var r = picture.CullRect;
                    // The longer side fills the cell less 6 pixels at each edge, and the
                    // translation centres the shorter. A 256 by 128 picture in a 112 cell becomes
                    // 100 by 50, moved down by 25.
                    float scale = (Cell - 12) / Math.Max(r.Width, r.Height);
                    canvas.Save();
                    canvas.Translate(x + 6 + ((Cell - 12 - (r.Width * scale)) / 2), top + 6 + ((Cell - 12 - (r.Height * scale)) / 2));
                    canvas.Scale(scale);
                    canvas.DrawPicture(picture, file.Tint == "tint" ? tintPaint : null);
                    canvas.Restore();
                }

                i++;
            }

            y += (i + Columns - 1) / Columns * Cell;
        }

        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 90);
        File.WriteAllBytes(pngPath, data.ToArray());
    }

    /// <summary>Renders a single file large, for a close look.</summary>
    public static void RenderOne(string svgText, string pngPath, int size, string? tint = null)
    {
        using var surface = SKSurface.Create(new SKImageInfo(size, size));
        surface.Canvas.Clear(SKColor.Parse("#16233A"));
        using var picture = ArtGenerator.Load(svgText);
        if (picture != null)
        {
            var r = picture.CullRect;
            // Scales from the top left without centring, so a wide picture leaves background below
            // it.
            surface.Canvas.Scale(size / Math.Max(r.Width, r.Height));
            // Here tint is a colour to parse, not the "tint" marker of ArtFile; null keeps the
            // drawing's own colours.
            using var paint = tint == null ? null : new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(SKColor.Parse(tint), SKBlendMode.Modulate) };
            surface.Canvas.DrawPicture(picture, paint);
        }

        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 90);
        File.WriteAllBytes(pngPath, data.ToArray());
    }
}

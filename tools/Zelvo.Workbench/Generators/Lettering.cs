using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Zelvo.Workbench.Generators;

/// <summary>
/// Words turned into outlines from the game's own font files, shaped so Persian and Arabic letters join, so the
/// pictures carry their lettering without any font at run time.
/// </summary>
public static class Lettering
{
    /// <summary>The outline of a word set on a baseline at y = 0 starting at x = 0, and its advance width.</summary>
    public static (string PathData, double Width) Outline(string fontFile, string text, double size)
    {
        using var face = SKTypeface.FromFile(FontPath(fontFile)) ?? throw new FileNotFoundException("No font " + fontFile);
        using var font = new SKFont(face, (float)size);
        using var shaper = new SKShaper(face);
        var shaped = shaper.Shape(text, 0, 0, font);
        var all = new System.Text.StringBuilder();
        for (var i = 0; i < shaped.Codepoints.Length; i++)
        {
            using var glyph = font.GetGlyphPath((ushort)shaped.Codepoints[i]);
            if (glyph == null)
                continue;
            glyph.Transform(SKMatrix.CreateTranslation(shaped.Points[i].X, shaped.Points[i].Y));
            all.Append(glyph.ToSvgPathData());
        }

        return (all.ToString(), shaped.Width);
    }

    /// <summary>The font folder of the repository, found upwards from the working folder.</summary>
    private static string FontPath(string file)
    {
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
        {
            var path = Path.Combine(dir.FullName, "assets", "fonts", file);
            if (File.Exists(path))
                return path;
        }

        throw new FileNotFoundException("No font file " + file + " above " + Directory.GetCurrentDirectory());
    }
}

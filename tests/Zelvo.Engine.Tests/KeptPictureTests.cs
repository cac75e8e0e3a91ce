/*
 * Saves drawn images through KeptPicture and loads them back, covering a clean round trip, the
 * comparison of pictures, damaged files and obstacles at the path. Drawn makes the sample images,
 * and KeptPicture.Same judges whether two of them match. The tests work in a temporary folder that
 * belongs to the test instance and is deleted with it.
 */
using SkiaSharp;
using Zelvo.Engine.Drawing;

namespace Zelvo.Tests.Engine;

public sealed class KeptPictureTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so no case sees another's files, and Dispose
    /// removes whatever a case left behind.
    /// </summary>
    private readonly string dir = Directory.CreateTempSubdirectory("zelvo-kept-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    /// <summary>A gradient with a dot, so that a swapped row or a lost pixel shows.</summary>
    private static SKImage Drawn(int width = 64, int height = 40, SKColor? dot = null)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul))!;
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, height), [new SKColor(0x12, 0x20, 0x3A), new SKColor(0x0B, 0x10, 0x1C)], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        surface.Canvas.DrawRect(0, 0, width, height, paint);
        using var ink = new SKPaint { Color = dot ?? SKColors.White };
        // Without antialiasing this fills a single pixel: at 64 by 40 it starts at (32, 13.33) and
        // covers only the pixel centre at (32.5, 13.5).
        surface.Canvas.DrawRect(width / 2f, height / 3f, 1, 1, ink);
        return surface.Snapshot();
    }

    [Fact]
    public void A_kept_picture_comes_back_pixel_for_pixel_and_into_a_new_folder()
    {
        var kept = new KeptPicture(Path.Combine(dir, "cache", "splash-English.png"));
        // Neither the file nor its cache folder exists yet, so loading gives null and the save
        // below has to create the folder.
        Assert.Null(kept.Load());

        using var picture = Drawn();
        Assert.True(kept.Save(picture));
        using var back = kept.Load()!;
        Assert.True(KeptPicture.Same(picture, back));
        // The picture being the folder's only file shows that the save left no working file beside
        // it.
        Assert.Equal(["splash-English.png"], Directory.GetFiles(Path.Combine(dir, "cache")).Select(Path.GetFileName));
    }

    [Theory]
    [InlineData("other pixel")]
    [InlineData("wider")]
    [InlineData("taller")]
    public void Pictures_differing_in_one_pixel_or_in_size_are_not_the_same(string change)
    {
        using var picture = Drawn();
        using var other = change switch
        {
            "other pixel" => Drawn(dot: SKColors.Red),
            "wider" => Drawn(width: 65),
            _ => Drawn(height: 41),
        };
        // Compared both ways round, so that a check running only over the first picture's size
        // cannot pass.
        Assert.False(KeptPicture.Same(picture, other));
        Assert.False(KeptPicture.Same(other, picture));
    }

    [Theory]
    [InlineData("empty")]
    [InlineData("not a picture")]
    [InlineData("cut short")]
    public void A_damaged_file_reads_as_nothing(string damage)
    {
        var path = Path.Combine(dir, "splash.png");
        using var picture = Drawn(200, 120);
        using var png = picture.Encode(SKEncodedImageFormat.Png, 100);
        var bytes = png.ToArray();
        // The cut file keeps the first half of the PNG, so it still begins like a valid picture
        // and fails only further in.
        File.WriteAllBytes(path, damage switch
        {
            "empty" => [],
            "not a picture" => "this is no picture"u8.ToArray(),
            _ => bytes[..(bytes.Length / 2)],
        });
        Assert.Null(new KeptPicture(path).Load());
    }

    [Theory]
    [InlineData("a link")]
    [InlineData("a folder")]
    public void A_link_or_a_folder_in_the_pictures_place_reads_as_nothing_and_a_save_touches_nothing_outside(string inTheWay)
    {
        var path = Path.Combine(dir, "cache", "splash-English.png");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var outside = new KeptPicture(Path.Combine(dir, "elsewhere.png"));
        using var other = Drawn(dot: SKColors.Red);
        outside.Save(other);
        if (inTheWay == "a link")
            File.CreateSymbolicLink(path, outside.Path);
        else
            Directory.CreateDirectory(path);

        var kept = new KeptPicture(path);
        // The link leads to a perfectly readable picture, so null here means the link itself is
        // refused.
        Assert.Null(kept.Load());
        using var picture = Drawn();
        // A save succeeds where a link stands but reports false where a folder does. The outside
        // picture is still the red-dotted one afterwards, so the save did not write through the
        // link.
        Assert.Equal(inTheWay == "a link", kept.Save(picture));
        using var still = outside.Load()!;
        Assert.True(KeptPicture.Same(other, still));
        // Holds for the failed save too: no temporary file may stay behind.
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(path)!, "*.tmp"));
    }
}

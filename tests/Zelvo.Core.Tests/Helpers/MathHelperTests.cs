/*
 * Pins the results of the maths helpers: colours, clock times, range mapping, geometry on the XZ
 * plane, curve search and screen units. Nearly all cases call a pure function with hand-checked
 * numbers. The curve and density tests also touch static state, the log sink and the ScreenDpi
 * delegate, which is why the class sits in the shared collection and puts both back.
 */
using System.Numerics;
using Zelvo.Core.Helpers;

namespace Zelvo.Core.Tests.Helpers;

[Collection(GlobalState.Name)]
public class MathHelperTests
{
    [Fact]
    public void Packs_and_unpacks_colours()
    {
        Assert.Equal(new Vector4(1, 128 / 255f, 0, 1), MathHelper.IntToColor(0xFF8000, 1));
        // Alpha is not packed, so 0.3 has no effect on the number; in the next case the bits above
        // the low 24 are dropped.
        Assert.Equal(0xFF8000, MathHelper.ColorToInt(MathHelper.IntToColor(0xFF8000, 0.3f)));
        Assert.Equal(0x123456, MathHelper.ColorToInt(MathHelper.IntToColor(0x7F123456, 1)));
    }

    [Fact]
    public void Averages_pixels_and_colours()
    {
        byte[] pixels = [255, 0, 10, 255, 0, 0, 11, 0];
        // Channels average in whole bytes: (255 + 0) / 2 gives 127 and (10 + 11) / 2 gives 10.
        // Alpha comes back as 0, whatever the pixels hold.
        Assert.Equal(new Vector4(127 / 255f, 0, 10 / 255f, 0), MathHelper.GetAvgColor(pixels, []));

        Vector4[] colors = [new(1, 0, 0, 1), new(0, 0, 1, 1)];
        Assert.Equal(new Vector4(0.5f, 0, 0.5f, 0), MathHelper.GetColorsAvg(colors));
        var both = MathHelper.GetAvgColor(pixels, colors);
        // With both inputs given, the result lies halfway between the pixel average and the colour
        // average.
        Assert.Equal((127 / 255f + 0.5f) / 2, both.X, 5);
    }

    /// <summary>
    /// Fractions of a second are cut, not rounded, and minutes run past 59 because there is no hour
    /// part.
    /// </summary>
    [Theory]
    [InlineData(75.5f, "01:15")]
    [InlineData(605f, "10:05")]
    [InlineData(0f, "00:00")]
    [InlineData(59.99f, "00:59")]
    [InlineData(3600f, "60:00")]
    public void Writes_clock_times(float seconds, string expected) =>
        Assert.Equal(expected, MathHelper.FormattedTime(seconds));

    [Fact]
    public void Maps_ranges_without_clamping()
    {
        // 15 lies 1.5 range lengths from the start, hence 150; below, (0 - 1) / (2 - 1) gives -1.
        Assert.Equal(150f, MathHelper.ToNewRange(15f, 0f, 10f, 0f, 100f));
        Assert.Equal(-1.0, MathHelper.ToNewRange(0.0, 1.0, 2.0, 0.0, 1.0));
        Assert.Equal(1.5f, MathHelper.LerpOverThanRange(0f, 1f, 1.5f));
    }

    [Fact]
    public void Answers_ground_plane_geometry()
    {
        Assert.Equal(1f, MathHelper.AngleDir(Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY));
        Assert.Equal(-1f, MathHelper.AngleDir(Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY));
        Assert.Equal(0f, MathHelper.AngleDir(Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitY));
        Assert.Equal(90f, MathHelper.AngleXZ(new Vector3(0, 0, 1), Vector3.Zero), 4);
        // 1 * 2 - 2 * 2 = -2, so swapping the arguments would flip the sign.
        Assert.Equal(-2f, MathHelper.PerpProduct(new Vector2(1, 2), new Vector2(2, 2)));
        Assert.Equal(-2f, MathHelper.PerpProduct(1, 2, 2, 2));
        Assert.Equal(1f, MathHelper.PerpProductXZ(Vector3.UnitX, Vector3.UnitZ));

        // The x axis through the origin meets the line x = 3, walked along z, at (3, 0, 0).
        var meet = MathHelper.IntersectionPointXZ(Vector3.Zero, Vector3.UnitX, new Vector3(3, 5, 7), Vector3.UnitZ);
        Assert.Equal(new Vector3(3, 0, 0), meet);
    }

    [Fact]
    public void Picks_the_value_farthest_from_zero()
    {
        // The sign is kept, and on a tie such as 3 and -3 the earlier value wins.
        Assert.Equal(-5f, MathHelper.MaxValue([1f, -5f, 4f]));
        Assert.Equal(3f, MathHelper.MaxValue([3f, -3f]));
    }

    [Fact]
    public void Clamps_into_a_box() =>
        Assert.Equal(new Vector3(1, -2, 0.5f), MathHelper.ClampBound(Vector3.Zero, new Vector3(1, 2, 3), new Vector3(5, -9, 0.5f)));

    [Fact]
    public void Finds_the_time_of_a_value_on_a_rising_curve_or_reports_the_miss()
    {
        // The last argument scales the curve: 0.25 * 200 = 50.
        Assert.Equal(0.25f, MathHelper.CurveBinarySearchForTime(t => t, 50f, 10, 0.5f, 200f), 3);

        using var log = new LogCapture();
        // A miss is reported as NaN, which callers must test with IsNaN because NaN equals
        // nothing.
        Assert.True(float.IsNaN(MathHelper.CurveBinarySearchForTime(t => t, 2f, 5, 0.01f, 1f)));
        Assert.StartsWith("Error MathHelper: Can not find Value closect is: ", Assert.Single(log.Lines));
    }

    [Fact]
    public void Converts_centimetres_with_the_screen_density()
    {
        var saved = MathHelper.ScreenDpi;
        try
        {
            Assert.Equal(280f, MathHelper.GetDPI());
            MathHelper.ScreenDpi = () => 254f;
            // At 254 dots per inch and 2.54 cm per inch, one centimetre is 100 pixels.
            Assert.Equal(100f, MathHelper.Centimeter2Pixel(1f), 3);
            Assert.Equal(1f, MathHelper.Pixel2Centimeter(100f), 3);
        }
        finally
        {
            MathHelper.ScreenDpi = saved;
        }
    }
}

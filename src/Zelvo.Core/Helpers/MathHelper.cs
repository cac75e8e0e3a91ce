using System.Globalization;
using System.Numerics;

namespace Zelvo.Core.Helpers;

/// <summary>
/// Colour, range and ground-plane arithmetic. Colours are (r, g, b, a) from 0 to 1 in a <see cref="Vector4"/>;
/// packed colours are 0xRRGGBB.
/// </summary>
public static class MathHelper
{
    private const float DefaultDpi = 280f;

    /// <summary>The screen's dots per inch as the device reports them; 0 when it does not know.</summary>
    public static Func<float> ScreenDpi { get; set; } = () => 0f;

    public static Vector4 IntToColor(int value, float alpha) =>
        new(((value >> 16) & 0xFF) / 255f, ((value >> 8) & 0xFF) / 255f, (value & 0xFF) / 255f, alpha);

    public static int ColorToInt(Vector4 color) =>
        (Channel(color.X) << 16) | (Channel(color.Y) << 8) | Channel(color.Z);

    /// <summary>
    /// The mean colour of straight 8-bit RGBA pixels, alpha 0; with <paramref name="colors"/>, each channel is
    /// averaged once more with theirs.
    /// </summary>
    public static Vector4 GetAvgColor(ReadOnlySpan<byte> rgbaPixels, Vector4[] colors)
    {
        var count = rgbaPixels.Length / 4;
        long r = 0, g = 0, b = 0;
        for (var i = 0; i < count * 4; i += 4)
        {
            r += rgbaPixels[i];
            g += rgbaPixels[i + 1];
            b += rgbaPixels[i + 2];
        }

        var avg = count == 0 ? Vector4.Zero : new Vector4(r / count / 255f, g / count / 255f, b / count / 255f, 0f);
        if (colors.Length == 0)
        {
            return avg;
        }

        var others = GetColorsAvg(colors);
        return new Vector4((avg.X + others.X) / 2, (avg.Y + others.Y) / 2, (avg.Z + others.Z) / 2, 0f);
    }

    public static Vector4 GetColorsAvg(Vector4[] colors)
    {
        var sum = colors.Aggregate(Vector4.Zero, (total, c) => total + c);
        return new Vector4(sum.X / colors.Length, sum.Y / colors.Length, sum.Z / colors.Length, 0f);
    }

    public static float ToNewRange(float OldValue, float OldMin, float OldMax, float NewMin, float NewMax) =>
        (OldValue - OldMin) * (NewMax - NewMin) / (OldMax - OldMin) + NewMin;

    public static double ToNewRange(double OldValue, double OldMin, double OldMax, double NewMin, double NewMax) =>
        (OldValue - OldMin) * (NewMax - NewMin) / (OldMax - OldMin) + NewMin;

    /// <summary>A clock text "mm:ss"; 75.5 gives 01:15.</summary>
    public static string FormattedTime(float seconds)
    {
        var whole = (int)seconds;
        var minutes = whole / 60;
        var rest = (int)(seconds % 60);
        return (whole < 600 ? "0" : "") + minutes.ToString(CultureInfo.InvariantCulture) + ":"
            + (rest < 10 ? "0" : "") + rest.ToString(CultureInfo.InvariantCulture);
    }

    public static float AngleDir(Vector3 fwd, Vector3 targetDir, Vector3 up) =>
        Vector3.Dot(Vector3.Cross(fwd, targetDir), up) switch
        {
            > 0 => 1f,
            < 0 => -1f,
            _ => 0f,
        };

    public static float AngleXZ(Vector3 from, Vector3 to) =>
        MathF.Atan2(from.Z - to.Z, from.X - to.X) * 180f / 3.1415927f;

    public static float PerpProductXZ(Vector3 a, Vector3 b) => a.X * b.Z - a.Z * b.X;

    public static float PerpProduct(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    public static float PerpProduct(float ax, float ay, float bx, float by) => ax * by - ay * bx;

    public static Vector3 IntersectionPointXZ(Vector3 p, Vector3 d, Vector3 q, Vector3 e)
    {
        var t = ((q.X - p.X) * e.Z - (q.Z - p.Z) * e.X) / (d.X * e.Z - d.Z * e.X);
        return new Vector3(p.X + d.X * t, 0f, p.Z + d.Z * t);
    }

    public static float LerpOverThanRange(float from, float to, float t) => to * t + (1 - t) * from;

    /// <summary>
    /// Bisects a rising curve for the time in 0 to 1 at which it comes within the band around
    /// <paramref name="expectedValue"/>; NaN, with an error logged, when the rounds run out.
    /// </summary>
    public static float CurveBinarySearchForTime(
        Func<float, float> curve, float expectedValue, int iterationCount, float maxDistanceFromExpectedValue, float CurveMultipler)
    {
        var band = Math.Abs(maxDistanceFromExpectedValue);
        float low = 0f, high = 1f, t = 0.5f, value = 0f;
        for (var round = 0; round < Math.Max(1, iterationCount); round++)
        {
            value = curve(t) * CurveMultipler;
            if (Math.Abs(value - expectedValue) <= band)
            {
                return t;
            }

            if (value < expectedValue)
            {
                low = t;
            }
            else
            {
                high = t;
            }

            t = (low + high) / 2;
        }

        Log.Error("Can not find Value closect is: " + value.ToString(CultureInfo.InvariantCulture), nameof(MathHelper));
        return float.NaN;
    }

    /// <summary>The element farthest from zero, sign kept; the first one wins ties.</summary>
    public static float MaxValue(float[] values)
    {
        var best = values[0];
        foreach (var v in values)
        {
            if (Math.Abs(v) > Math.Abs(best))
            {
                best = v;
            }
        }

        return best;
    }

    public static Vector3 AbsVector(Vector3 v) => Vector3.Abs(v);

    /// <summary>
    /// Turns a node by angles about the axes of another node's space, on top of its present turn. In the flat scene a
    /// turn about the forward axis follows that space's own flip; turns about right and up are kept as they come.
    /// </summary>
    public static void RotateInOtherSpace(Zelvo.Engine.Scenes.Node target, float x, float y, float z, Zelvo.Engine.Scenes.Node space)
    {
        var s = space.LossyScale;
        var sign = Math.Sign(s.X) * Math.Sign(s.Y) < 0 ? -1 : 1;
        target.LocalEuler += new Vector3(x, y, z * sign);
    }

    public static Vector3 ClampBound(Vector3 center, Vector3 extents, Vector3 point) =>
        Vector3.Clamp(point, center - extents, center + extents);

    public static float GetDPI()
    {
        var dpi = ScreenDpi();
        return dpi == 0 ? DefaultDpi : dpi;
    }

    public static float Centimeter2Pixel(float Centimeter) => GetDPI() * Centimeter / 2.54f;

    public static float Pixel2Centimeter(float pixel) => pixel * 2.54f / GetDPI();

    private static int Channel(float value) => (int)Math.Round(value * 255, MidpointRounding.ToEven);
}

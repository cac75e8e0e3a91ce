/*
 * Turns sorted keyframes into a value at any time, with tangents in value units per time unit.
 */
namespace Zelvo.Engine.Animation;

public readonly record struct Keyframe(float Time, float Value, float InTangent = 0, float OutTangent = 0);

/// <summary>A cubic Hermite curve through keyframes; before the first and after the last key it holds their values.</summary>
public sealed class Curve(IEnumerable<Keyframe> keys)
{
    private readonly Keyframe[] keys = keys.OrderBy(k => k.Time).ToArray();

    public IReadOnlyList<Keyframe> Keys => keys;
    public float Length => keys.Length == 0 ? 0 : keys[^1].Time;

    public static Curve Linear(float t0, float v0, float t1, float v1)
    {
        // Two keys at the same time get a flat slope instead of a division by zero.
        var slope = t1 == t0 ? 0 : (v1 - v0) / (t1 - t0);
        return new Curve([new Keyframe(t0, v0, slope, slope), new Keyframe(t1, v1, slope, slope)]);
    }

    public float Evaluate(float time)
    {
        if (keys.Length == 0)
            return 0;
        if (time <= keys[0].Time)
            return keys[0].Value;
        if (time >= keys[^1].Time)
            return keys[^1].Value;
        // The checks above leave time strictly between the first and last keys, so this scan stops
        // inside the array.
        var i = 1;
        while (keys[i].Time < time)
            i++;
        var a = keys[i - 1];
        var b = keys[i];
        var span = b.Time - a.Time;
        if (span <= 0)
            return b.Value;
        var t = (time - a.Time) / span;
        var t2 = t * t;
        var t3 = t2 * t;
        // Tangents are scaled by span because t runs 0 to 1: Linear(0, 0, 2, 10) at time 1 gives
        // 1.25 + 5 - 1.25 = 5.
        return (2 * t3 - 3 * t2 + 1) * a.Value + (t3 - 2 * t2 + t) * span * a.OutTangent
               + (-2 * t3 + 3 * t2) * b.Value + (t3 - t2) * span * b.InTangent;
    }
}

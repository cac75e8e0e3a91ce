using Zelvo.Engine.Scenes;

namespace Zelvo.Engine.Controls;

/// <summary>
/// A value between a minimum and a maximum, set by dragging the handle or pressing the track. A minimum above the
/// maximum is accepted: the value stays between the two.
/// </summary>
public class Slider : TrackControl
{
    private float min, max = 1;
    private bool wholeNumbers;
    private Node? fill;

    public float Min { get => min; set { min = value; Reclamp(); } }
    public float Max { get => max; set { max = value; Reclamp(); } }
    public bool WholeNumbers { get => wholeNumbers; set { wholeNumbers = value; Reclamp(); } }

    /// <summary>The rectangle the value is measured along; the slider's own node when unset.</summary>
    public Node? TrackNode { get; set; }

    /// <summary>Stretched from the start of its parent to the value.</summary>
    public Node? Fill { get => fill; set { fill = value; ShowValue(); } }

    /// <summary>The value as a fraction from the minimum (0) to the maximum (1).</summary>
    public float NormalizedValue
    {
        get => max == min ? 0 : Math.Clamp((Value - min) / (max - min), 0, 1);
        set => Value = min + (max - min) * Math.Clamp(value, 0, 1);
    }

    protected override Node TrackRect => TrackNode ?? Node;

    protected override float Clamp(float v)
    {
        var lo = Math.Min(min, max);
        var hi = Math.Max(min, max);
        if (float.IsNaN(v))
            v = lo;
        if (wholeNumbers)
            v = MathF.Round(v);
        return Math.Clamp(v, lo, hi);
    }

    protected override void ShowValue()
    {
        var t = NormalizedValue;
        if (fill != null)
            Track.Span(fill, Direction, 0, t);
        if (Handle != null)
            Track.At(Handle, Direction, t);
    }

    protected override void Follow(float fraction) => NormalizedValue = fraction;
}

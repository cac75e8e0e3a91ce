using Zelvo.Engine.Scenes;

namespace Zelvo.Engine.Controls;

/// <summary>
/// A handle sliding in its track (the bar's own node): the value (0 to 1) is where it sits, the size (0 to 1) how much
/// of the track it covers.
/// </summary>
public class Scrollbar : TrackControl
{
    private float size = 0.2f;

    public Scrollbar()
    {
        Direction = SlideDirection.BottomToTop;
    }

    public float Size
    {
        get => size;
        set
        {
            size = Math.Clamp(float.IsNaN(value) ? 1 : value, 0, 1);
            ShowValue();
        }
    }

    protected override Node TrackRect => Node;

    protected override float Clamp(float v) => Math.Clamp(float.IsNaN(v) ? 0 : v, 0, 1);

    protected override void ShowValue()
    {
        if (Handle == null)
            return;
        var start = Value * (1 - size);
        Track.Span(Handle, Direction, start, start + size);
    }

    protected override void Follow(float fraction)
    {
        if (size < 1)
            Value = (fraction - size / 2) / (1 - size);
    }
}

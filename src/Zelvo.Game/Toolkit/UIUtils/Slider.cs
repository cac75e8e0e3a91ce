using System.Collections;
using System.Numerics;
using System.Reflection;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;

namespace Zelvo.Game.Toolkit.UIUtils;

/// <summary>
/// A range slider: two handles on one track for a low and a high whole value, at least <see cref="MinimumValueGap"/>
/// apart, with a fill between them. The handles' places are the only store of the two values. The handles and the fill
/// are anchored at the track's centre, so their anchored x is a place in the track's own space.
/// </summary>
public sealed class Slider : Component
{
    public Image? backLine;
    public Image? fillLine;
    public SliderBall? leftBall;
    public SliderBall? rightBall;
    public Label? MinLabel;
    public Label? MaxLabel;
    public int Min = 20;
    public int Max = 100;
    public int MinimumValueGap = 10;
    public Node? backRect;

    // Set once an owner painted an end, so the opening step does not paint the full range over it.
    private bool endsWritten;

    // The track the handles were last placed on: when layout resizes it, the handles keep their values.
    private (float Min, float Max) placedOn;

    public bool IsInitialized { get; private set; }

    protected override void LateUpdate()
    {
        var track = Track();
        if (track == placedOn || leftBall == null || rightBall == null)
            return;
        var old = placedOn;
        placedOn = track;
        int ValueOn(SliderBall ball)
        {
            var x = ball.Node.AnchoredPosition.X;
            var t = old.Min == old.Max ? 0 : Math.Clamp((x - old.Min) / (old.Max - old.Min), 0, 1);
            return (int)MathF.Round(t * (Max - Min) + Min, MidpointRounding.ToEven);
        }

        var (lo, hi) = old.Min == old.Max ? (lastLow, lastHigh) : (ValueOn(leftBall), ValueOn(rightBall));
        SetBallValue(leftBall, lo);
        SetBallValue(rightBall, hi);
        UpdateFill();
    }

    private int lastLow;
    private int lastHigh = 100;

    protected override void Awake() => backRect = backLine?.Node;

    protected override void Start() => StartRoutine(Initialize());

    private IEnumerator Initialize()
    {
        yield return null;
        leftBall?.Initialize(this, BallSide.Left);
        rightBall?.Initialize(this, BallSide.Right);
        IsInitialized = true;
        if (!endsWritten)
            Paint(Min, Max);
    }

    public int MinValue
    {
        get => leftBall == null ? Min : PositionToValue(leftBall.Node.AnchoredPosition.X);
        set
        {
            endsWritten = true;
            var v = Math.Clamp(value, Min, Math.Max(Min, MaxValue - MinimumValueGap));
            lastLow = v;
            if (leftBall != null)
                SetBallValue(leftBall, v);
            if (MinLabel != null)
                MinLabel.Text = v.ToString();
            UpdateFill();
        }
    }

    public int MaxValue
    {
        get => rightBall == null ? Max : PositionToValue(rightBall.Node.AnchoredPosition.X);
        set
        {
            endsWritten = true;
            var v = Math.Clamp(value, Math.Min(Max, MinValue + MinimumValueGap), Max);
            lastHigh = v;
            if (rightBall != null)
                SetBallValue(rightBall, v);
            if (MaxLabel != null)
                MaxLabel.Text = v.ToString();
            UpdateFill();
        }
    }

    /// <summary>Paints both ends at once, so that neither is clamped against the other's old place.</summary>
    public void SetValues(int low, int high)
    {
        endsWritten = true;
        Paint(low, high);
    }

    private void Paint(int low, int high)
    {
        placedOn = Track();
        var hi = Math.Clamp(high, Min, Max);
        var lo = Math.Clamp(low, Min, Max);
        if (hi - lo < MinimumValueGap)
            hi = lo + MinimumValueGap;
        if (hi > Max)
        {
            hi = Max;
            lo = Max - MinimumValueGap;
        }

        (lastLow, lastHigh) = (lo, hi);
        if (leftBall != null)
            SetBallValue(leftBall, lo);
        if (rightBall != null)
            SetBallValue(rightBall, hi);
        if (MinLabel != null)
            MinLabel.Text = lo.ToString();
        if (MaxLabel != null)
            MaxLabel.Text = hi.ToString();
        UpdateFill();
    }

    private (float Min, float Max) Track()
    {
        var r = (backRect ?? backLine?.Node)?.LocalRect ?? default;
        return (r.XMin, r.XMin + r.Width);
    }

    public float PositionToRatio(float p)
    {
        var (xMin, xMax) = Track();
        return xMin == xMax ? 0 : Math.Clamp((p - xMin) / (xMax - xMin), 0, 1);
    }

    public int PositionToValue(float p) => (int)MathF.Round(PositionToRatio(p) * (Max - Min) + Min, MidpointRounding.ToEven);

    public float ValueToPosition(float v)
    {
        var (xMin, xMax) = Track();
        var t = Min == Max ? 0 : Math.Clamp((v - Min) / (Max - Min), 0, 1);
        return xMin + t * (xMax - xMin);
    }

    public void SetBallValue(SliderBall ball, int value)
    {
        var node = ball.Node;
        node.AnchoredPosition = node.AnchoredPosition with { X = ValueToPosition(value) };
    }

    public void UpdateFill()
    {
        if (fillLine == null || leftBall == null || rightBall == null)
            return;
        var a = leftBall.Node.AnchoredPosition.X;
        var b = rightBall.Node.AnchoredPosition.X;
        var fill = fillLine.Node;
        fill.AnchoredPosition = fill.AnchoredPosition with { X = (a + b) / 2 };
        fill.SizeDelta = fill.SizeDelta with { X = Math.Max(0, b - a) };
    }

    /// <summary>Writes the range into the shared search record's field that bears this slider's name, if there is one.</summary>
    internal void WriteSearchRecord()
    {
        var record = Market.Search.CollectSearchPlayerInfo.searchData;
        var field = record.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance).FirstOrDefault(f => f.Name == Node.Name);
        if (field?.FieldType == typeof(Zelvo.Core.Helpers.RLib.Types.SPair<float, float>))
            field.SetValue(record, new Zelvo.Core.Helpers.RLib.Types.SPair<float, float>(MinValue, MaxValue));
    }
}

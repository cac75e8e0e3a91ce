using System.Globalization;
using System.Numerics;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;

namespace Zelvo.Game.Squad.Tactics;

/// <summary>
/// One strategy slider on the 0..20 scale, drawn by three bars: the right bar reaches the preset's upper bound, the
/// left bar covers what lies below its lower bound, and the middle bar, which starts where the left one ends, runs
/// from the lower bound to the value and carries the knob. Only the middle bar moves; - and + step it by one.
/// </summary>
public sealed class TacticSlider : Component
{
    public const float Scale = 20;

    public Slider? LeftSlider;
    public Slider? MidSlider;
    public Slider? RightSlider;
    public Button? LeftHandler;
    public Button? RightHandler;
    public Label? ValueLabel;
    public int m_MinValue;
    public int m_MidValue;
    public int m_MaxValue = 20;

    /// <summary>A value chosen by the player (not by a repaint).</summary>
    public event Action<int>? Changed;

    public int MinValue
    {
        get => m_MinValue;
        set
        {
            m_MinValue = value;
            LeftSlider?.SetValueWithoutNotify(value / Scale);
            PlaceMiddleBar();
        }
    }

    public int MaxValue
    {
        get => m_MaxValue;
        set
        {
            m_MaxValue = value;
            RightSlider?.SetValueWithoutNotify(value / Scale);
        }
    }

    public int MidValue
    {
        get => m_MidValue;
        set
        {
            m_MidValue = value;
            LeftSlider?.SetValueWithoutNotify(m_MinValue / Scale);
            MidSlider?.SetValueWithoutNotify((value - m_MinValue) / Scale);
            if (ValueLabel != null)
                ValueLabel.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    protected override void Awake()
    {
        MidSlider?.OnValueChanged.Wire(ValidateMidValue);
        LeftSlider?.OnValueChanged.Wire(ValidateLeftValue);
        LeftHandler?.OnClick.Wire(DecreaseValue);
        RightHandler?.OnClick.Wire(IncreaseValue);
    }

    /// <summary>The middle bar may not pass the upper bound; the value is read off both bars, halves to even.</summary>
    public void ValidateMidValue(float bar)
    {
        var room = (m_MaxValue - m_MinValue) / Scale;
        var kept = bar > room ? room : bar < 0 ? 0 : bar;
        var value = StrategySliders.Clamp((int)MathF.Round((kept + m_MinValue / Scale) * Scale, MidpointRounding.ToEven), m_MinValue, m_MaxValue);
        var changed = value != m_MidValue;
        MidValue = value;
        if (changed)
            Changed?.Invoke(value);
    }

    /// <summary>The lower bound belongs to the preset: the left bar goes back wherever it was pushed.</summary>
    public void ValidateLeftValue(float bar)
    {
        if (bar != m_MinValue / Scale)
            LeftSlider?.SetValueWithoutNotify(m_MinValue / Scale);
    }

    public void IncreaseValue() => Step(1);

    public void DecreaseValue() => Step(-1);

    private void Step(int by)
    {
        var value = StrategySliders.Clamp(m_MidValue + by, m_MinValue, m_MaxValue);
        if (value == m_MidValue)
            return;
        MidValue = value;
        Changed?.Invoke(value);
    }

    /// <summary>The middle bar is a whole track long and starts at the lower bound, so its fraction is value - min.</summary>
    private void PlaceMiddleBar()
    {
        if (MidSlider?.TrackNode is not { } track)
            return;
        var start = m_MinValue / Scale;
        track.AnchorMin = new Vector2(start, track.AnchorMin.Y);
        track.AnchorMax = new Vector2(start + 1, track.AnchorMax.Y);
        MidSlider.SetValueWithoutNotify((m_MidValue - m_MinValue) / Scale);
    }
}

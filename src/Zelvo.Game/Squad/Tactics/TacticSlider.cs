using System.Numerics;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;

namespace Zelvo.Game.Squad.Tactics;

/// <summary>
/// One strategy slider on the 0..20 scale: a band shows the preset's bounds, the knob the value, which cannot
/// leave the band; - and + step it by one.
/// </summary>
public sealed class TacticSlider : Component
{
    public const float Scale = 20;

    public Slider? MidSlider;
    public Node? Band;
    public Label? ValueLabel;
    public int m_MinValue;
    public int m_MidValue;
    public int m_MaxValue = 20;

    /// <summary>A value chosen by the player (not by a repaint).</summary>
    public event Action<int>? Changed;

    public int MinValue
    {
        get => m_MinValue;
        set { m_MinValue = value; ShowBand(); }
    }

    public int MaxValue
    {
        get => m_MaxValue;
        set { m_MaxValue = value; ShowBand(); }
    }

    public int MidValue
    {
        get => m_MidValue;
        set
        {
            m_MidValue = value;
            MidSlider?.SetValueWithoutNotify(value / Scale);
            if (ValueLabel != null)
                ValueLabel.Text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    protected override void Awake() => MidSlider?.OnValueChanged.Wire(ValidateMidValue);

    /// <summary>Keeps the knob inside the band; rounds halves to even.</summary>
    public void ValidateMidValue(float bar)
    {
        var value = (int)MathF.Round(bar * Scale, MidpointRounding.ToEven);
        value = StrategySliders.Clamp(value, m_MinValue, m_MaxValue);
        var changed = value != m_MidValue;
        MidValue = value;
        if (changed)
            Changed?.Invoke(value);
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

    private void ShowBand()
    {
        if (Band == null)
            return;
        Band.AnchorMin = new Vector2(m_MinValue / Scale, Band.AnchorMin.Y);
        Band.AnchorMax = new Vector2(Math.Max(m_MinValue, m_MaxValue) / Scale, Band.AnchorMax.Y);
    }
}

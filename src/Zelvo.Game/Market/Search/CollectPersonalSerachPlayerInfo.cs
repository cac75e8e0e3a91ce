/*
 * Hands the age and overall power sliders to the base panel, which paints them from the record at
 * each showing.
 */
using Slider = Zelvo.Game.Toolkit.UIUtils.Slider;

namespace Zelvo.Game.Market.Search;

/// <summary>The age and power ranges.</summary>
public sealed class CollectPersonalSerachPlayerInfo : CollectSearchPlayerInfo
{
    public Slider? ageSlider;
    public Slider? overall_powerSlider;

    protected override void Bind() => Map(("age", ageSlider), ("overall_power", overall_powerSlider));
}

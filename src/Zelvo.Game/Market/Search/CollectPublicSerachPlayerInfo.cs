/*
 * Registers nine skill sliders under their record field names, so the base panel can paint them
 * from the shared search record.
 */
using Slider = Zelvo.Game.Toolkit.UIUtils.Slider;

namespace Zelvo.Game.Market.Search;

/// <summary>The nine skills every position has.</summary>
public sealed class CollectPublicSerachPlayerInfo : CollectSearchPlayerInfo
{
    public Slider? paccSlider;
    public Slider? dexteritySlider;
    public Slider? staminaSlider;
    public Slider? balanceSlider;
    public Slider? confidenceSlider;
    public Slider? teamworkSlider;
    public Slider? wfusageSlider;
    public Slider? talentSlider;
    public Slider? amenitySlider;

    /// <summary>
    /// PaintSlider finds the record field by this exact name, so a misspelt one leaves its slider
    /// unpainted without an error.
    /// </summary>
    protected override void Bind() => Map(("pacc", paccSlider), ("dexterity", dexteritySlider), ("stamina", staminaSlider),
        ("balance", balanceSlider), ("confidence", confidenceSlider), ("teamwork", teamworkSlider), ("wfusage", wfusageSlider),
        ("talent", talentSlider), ("amenity", amenitySlider));
}

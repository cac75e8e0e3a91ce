using Zelvo.Core.Helpers.RLib.Types;

namespace Zelvo.Core.Api.Transfer;

/// <summary>
/// The player-search filter. The search call posts its public fields in declared order, so the order of the fields
/// is the order of the form; range sliders find their field by name. A range is (low, high).
/// </summary>
public class UserPlayerSearchData
{
    public string position = "ATT";
    public string priceType = "coin";
    public SPair<float, float> amenity = Default;
    public SPair<float, float> balance = Default;
    public SPair<float, float> confidence = Default;
    public SPair<float, float> dexterity = Default;
    public SPair<float, float> pacc = Default;
    public SPair<float, float> stamina = Default;
    public SPair<float, float> talent = new(2, 10);
    public SPair<float, float> teamwork = Default;
    public SPair<float, float> wfusage = Default;

    /// <summary>The typed minimum and maximum price; 0 is none typed.</summary>
    public SPair<float, float> Price = new(0, 0);
    public SPair<float, float> age = Default;
    public SPair<float, float> overall_power = new(200, 3000);
    public SPair<float, float> control = Default;
    public SPair<float, float> curve = Default;
    public SPair<float, float> gkhandle = Default;
    public SPair<float, float> gkreflex = Default;
    public SPair<float, float> gktake = Default;
    public SPair<float, float> gkthrow = Default;
    public SPair<float, float> marking = Default;
    public SPair<float, float> placekick = Default;
    public SPair<float, float> playmaking = Default;
    public SPair<float, float> power = Default;
    public SPair<float, float> speed = Default;
    public SPair<float, float> tackling = Default;
    public SPair<float, float> accuracy = Default;

    private static SPair<float, float> Default => new(20, 100);
}

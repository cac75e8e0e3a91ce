/*
 * Adds up the maintenance of the club's current levels through BuildingTexts.TotalMaintenance and
 * shows it as one coin and one diamond amount. Start paints from the reply the controller already
 * holds, Paint from the data passed to it, and both go through OnObjectChange.
 */
using System.Globalization;
using Zelvo.Core.Api.Facilities;
using Zelvo.Core.Helpers;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;

namespace Zelvo.Game.Club.Buildings;

/// <summary>The total upkeep of the club's buildings and stadium level; each currency shows only when not 0.</summary>
public sealed class BuildingTotalPriceCalculator : BuildingsListener
{
    public Label? TotalCoinLabel;
    public Label? TotalDiamondLabel;
    public Node? coinsGameobject;
    public Node? diamondsGameobject;
    public Node? pluseGameobject;

    protected override void Start()
    {
        if (Controller != null)
            OnObjectChange(Controller.Response.data?.userBuilding);
    }

    protected override void Paint(UserBuildingData data) => OnObjectChange(data.userBuilding);

    public void OnObjectChange(UserBuilding? record)
    {
        // Kinds without a level are dropped before summing, so they add nothing to either
        // currency.
        var (coins, diamonds) = BuildingTexts.TotalMaintenance(record);
        if (TotalCoinLabel != null)
            TotalCoinLabel.Text = NumberFormatter.BeautifullPrice(coins);
        if (TotalDiamondLabel != null)
            TotalDiamondLabel.Text = diamonds.ToString(CultureInfo.InvariantCulture);
        coinsGameobject?.SetActive(coins != 0);
        diamondsGameobject?.SetActive(diamonds != 0);
        // The joining node needs both amounts: 500 coins and 0 diamonds show the coins alone.
        pluseGameobject?.SetActive(coins != 0 && diamonds != 0);
    }
}

/*
 * Shows the summed fees of the hired staff by repainting once on Bind and again on each controller
 * change, with the sums taken from StaffHiring.Total.
 */
using System.Globalization;
using Zelvo.Core.Api.Facilities;
using Zelvo.Core.Helpers;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;

namespace Zelvo.Game.Club.Staff;

/// <summary>The total price of the hired staff: the coins, the diamonds, and the plus sign when both are owed.</summary>
public sealed class StaffTotalPriceCalculator : Component
{
    public Label? TotalCoinLabel;
    public Label? TotalDiamondLabel;
    public Node? coinsGameobject;
    public Node? diamondsGameobject;
    public Node? pluseGameobject;

    public void Bind(StaffController controller)
    {
        // Bind must run once per calculator, since each call adds another subscription.
        controller.Changed += data => OnObjectChange(data.userStaff);
        OnObjectChange(controller.Response.data?.userStaff);
    }

    public void OnObjectChange(UserStaff? club)
    {
        var (coins, diamonds) = StaffHiring.Total(club);
        if (TotalCoinLabel != null)
            TotalCoinLabel.Text = NumberFormatter.BeautifullPrice(coins);
        if (TotalDiamondLabel != null)
            TotalDiamondLabel.Text = diamonds.ToString(CultureInfo.InvariantCulture);
        // A zero amount is hidden whole: 500 coins and 0 diamonds show the coins alone, without a
        // plus sign.
        coinsGameobject?.SetActive(coins != 0);
        diamondsGameobject?.SetActive(diamonds != 0);
        pluseGameobject?.SetActive(coins != 0 && diamonds != 0);
    }
}

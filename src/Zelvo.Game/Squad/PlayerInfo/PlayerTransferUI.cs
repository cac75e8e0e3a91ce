/*
 * Asks the server for the sale range of the manager's own player, shows its lowest coin price and
 * passes that price to the controller as QuickSalePrice. For other clubs' players, or when the
 * request fails, the price is hidden.
 */
using Zelvo.Core.Api.Players;
using Zelvo.Core.Api.Transfer;
using Zelvo.Game.Toolkit.Widgets;

namespace Zelvo.Game.Squad.PlayerInfo;

/// <summary>The quick-sale price: the lowest coin price of the sale range the server allows for the player.</summary>
public sealed class PlayerTransferUI : PlayerInfoView<UserPlayer>
{
    public PriceUI? SellPrice;

    public override void OnObjectChange(UserPlayer data)
    {
        // Cleared before anything else, so the controller holds no earlier player's price while
        // the reply is awaited.
        if (Controller != null)
            Controller.QuickSalePrice = null;
        if (!data.IsMine)
        {
            SellPrice?.Hide();
            return;
        }

        new UserplayersSellPlayerRequest(data.id, true).SendRequest().Done(reply =>
        {
            if (SellPrice == null || !IsAlive)
                return;
            if (reply is SellPlayerResponse { Successful: true, data: { } range })
            {
                SellPrice.SetData(range.minCoinPrice, PriceUI.CurrencyType.Coin);
                // The panel may have moved on to another player by now, so the controller takes
                // the price only if it still shows the one asked about.
                if (Controller != null && Controller.Player?.id == data.id)
                    Controller.QuickSalePrice = range.minCoinPrice;
            }
            else
                SellPrice.Hide();
        });
    }
}

using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Players;
using Zelvo.Core.Api.Transfer;
using Zelvo.Core.Localization;
using Zelvo.Core.Transport;
using Zelvo.Game.Market.Auctions;
using Zelvo.Game.Market.Common;
using Zelvo.Game.Toolkit.Loading;

namespace Zelvo.Game.Market.Sell;

/// <summary>
/// The sale popup's calls. Only a price check is ever dropped for a newer request: a sale, release or cancellation
/// the server carries out always ends its busy button and, on success, reloads the lists and closes the popup, unless
/// another player has been opened meanwhile. Opening a player forgets the last one's range, and nothing is sold before
/// his own range has arrived.
/// </summary>
public sealed class UserplayersSellPlayerController
{
    private ResponsePromise? priceCheck;

    public MarketDialogs Dialogs { get; set; } = new();

    public Func<ApiRequest, ResponsePromise> Send { get; set; } = r => r.SendRequest();

    /// <summary>The auction controller, which reloads both lists after a sale, release or cancellation.</summary>
    public TransferAuctionController? transferController { get; set; }

    /// <summary>Busy while a sale or a release is in flight, whoever started it.</summary>
    public LoadingButtonView? SellButtonLoading { get; set; }

    public LoadingButtonView? FireButtonLoading { get; set; }

    /// <summary>The player being sold and his range; a fresh record for every player opened.</summary>
    public UserPlayerSellPlayerResponse? Response { get; private set; }

    public UserPlayer? Player => Response?.data?.UserPlayerData;

    /// <summary>The allowed prices of <see cref="Player"/>; null until his price check answers.</summary>
    public SellPlayerData? Range => Response?.data?.SellData;

    /// <summary>A new range for the popup to paint.</summary>
    public event Action<SellPlayerData>? RangeArrived;

    /// <summary>A sale, release or cancellation was carried out: the opener of a popup away from the market refreshes.</summary>
    public event Action? Reload;

    /// <summary>The popup is to close.</summary>
    public event Action? Close;

    /// <summary>A call went out (true) or its reply arrived (false): the popup's spinner.</summary>
    public event Action<bool>? Working;

    /// <summary>Opens a player: one on sale shows his sale price and needs no call; any other asks for his range.</summary>
    public void Open(UserPlayer player)
    {
        priceCheck?.CancelRequest();
        priceCheck = null;
        if (player.state != SaleRules.OnSale)
        {
            UpdatePriceRequest(player, true);
            return;
        }

        Response = Fresh(player);
    }

    /// <summary>Starts a fresh record on <paramref name="userData"/> and asks for his range or sells him.</summary>
    public void UpdatePriceRequest(UserPlayer userData, bool onlyGetPrice)
    {
        Response = Fresh(userData);
        UpdatePriceRequest(userData.id, onlyGetPrice, 0, "coin");
    }

    private static UserPlayerSellPlayerResponse Fresh(UserPlayer player) => new() { data = new UserPlayerSellPlayerData { UserPlayerData = player } };

    /// <summary>
    /// The price check (<paramref name="onlyGetPrice"/>), whose range the popup paints, or the sale at
    /// <paramref name="amount"/> in <paramref name="currency"/>, which reloads the lists and closes the popup.
    /// </summary>
    public void UpdatePriceRequest(long userplayerID, bool onlyGetPrice, int amount, string currency, Action? done = null)
    {
        if (!onlyGetPrice)
        {
            Carry(new UserplayersSellPlayerInAuctionRequest(userplayerID, amount, currency), userplayerID, SellButtonLoading, done,
                () => transferController?.PutPlayerForSale(userplayerID, amount, currency, 0));
            return;
        }

        priceCheck?.CancelRequest();
        Working?.Invoke(true);
        var promise = Send(new UserplayersSellPlayerInAuctionRequest(userplayerID, true));
        priceCheck = promise;
        promise.Done(reply =>
        {
            if (!ReferenceEquals(priceCheck, promise))
                return;
            priceCheck = null;
            Working?.Invoke(false);
            if (reply is SellPlayerResponse { Successful: true, data: { } range } && Response?.data is { } held)
            {
                held.SellData = range;
                RangeArrived?.Invoke(range);
            }
        });
    }

    /// <summary>Sells at the typed price after a confirmation; <paramref name="done"/> ends the busy state.</summary>
    public void SellPlayer(string? typed, bool isCoin, Action? done = null)
    {
        if (Player is not { } player || Range is not { } range)
        {
            done?.Invoke();
            return;
        }

        // A price that cannot be sold at says why at once; only a good one is confirmed.
        var (amount, error) = SaleRules.TryGetSellAmount(typed, isCoin, range);
        if (amount is not { } price)
        {
            done?.Invoke();
            Dialogs.Alert(TranslateHelper.Error, error ?? "");
            return;
        }

        Dialogs.Confirm(Text("SellPlayer"), string.Format(Text("SellYourPlayer"), player.name), ok =>
        {
            if (ok)
                UpdatePriceRequest(player.id, false, price, isCoin ? "coin" : "diamond", done);
            else
                done?.Invoke();
        });
    }

    public void FirePlayer(Action? done = null)
    {
        if (Player is not { } player)
        {
            done?.Invoke();
            return;
        }

        Dialogs.Confirm(Text("FirePlayer"), string.Format(Text("FireYourPlayer"), player.name), ok =>
        {
            if (ok)
                FirePlayerRequest(player.id, done);
            else
                done?.Invoke();
        });
    }

    /// <summary>Takes a player off sale; no confirmation.</summary>
    public void CancellSellPlayer(Action? done = null)
    {
        if (Player is { } player)
            CancellSellPlayerRequest(player.id, done);
        else
            done?.Invoke();
    }

    public void FirePlayerRequest(long playerId, Action? done = null) =>
        Carry(new UserplayersRiddancePlayerRequest(playerId), playerId, FireButtonLoading, done, () => transferController?.FirePlayer(playerId));

    public void CancellSellPlayerRequest(long playerId, Action? done = null) =>
        Carry(new UserplayersCancellSellRequest(playerId), playerId, null, done, () => transferController?.CancellSellPlayer(playerId));

    /// <summary>The information panel changed the player; none means he was sold or released there.</summary>
    public void UpdateUserPlayer(long id, UserPlayer? player)
    {
        if (player != null)
        {
            if (Response?.data is { } held && Holds(id))
                held.UserPlayerData = player;
            return;
        }

        Forget(id);
        transferController?.FirePlayer(id);
        Reload?.Invoke();
    }

    /// <summary>
    /// Sends a sale, release or cancellation of <paramref name="playerId"/>. Its reply closes the popup only while the
    /// popup still holds that player: one opened meanwhile keeps his record, his range and his spinner.
    /// </summary>
    private void Carry(ApiRequest request, long playerId, LoadingButtonView? busy, Action? done, Action reload)
    {
        // A price check still asking would paint over the popup that this call closes.
        priceCheck?.CancelRequest();
        priceCheck = null;
        Working?.Invoke(true);
        busy?.ShowLoading();
        Send(request).Done(reply =>
        {
            done?.Invoke();
            busy?.HideLoading();
            if (priceCheck == null)
                Working?.Invoke(false);
            if (!reply.Successful)
                return;
            Forget(playerId);
            reload();
            Reload?.Invoke();
        });
    }

    private bool Holds(long playerId) => Player?.id == playerId;

    // The player left the popup's hands: it forgets him and closes, unless it holds another by now.
    private void Forget(long playerId)
    {
        if (Response != null && !Holds(playerId))
            return;
        Response = null;
        Close?.Invoke();
    }

    private static string Text(string key) => Texts.Get(key) ?? key;
}

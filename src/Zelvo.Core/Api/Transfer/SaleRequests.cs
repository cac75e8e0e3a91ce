using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Players;
using Zelvo.Core.Transport;

namespace Zelvo.Core.Api.Transfer;

/// <summary>A sale call: a successful reply is read again for the price range, any other is the envelope.</summary>
public abstract class SaleRequest : ApiRequest
{
    public override void OnHttpWebRequestComplete(HttpPostResponseData response) => ResolveTwoStage<SellPlayerResponse>(response);
}

/// <summary>Puts a player up for auction, or with the price flag only asks for the allowed price range.</summary>
public class UserplayersSellPlayerInAuctionRequest : SaleRequest
{
    public const string URL = "Userplayers/sellPlayerInAuction";

    public long userplayerId;
    public bool minmaxCalculaor;
    public int amount;
    public string currency;

    public UserplayersSellPlayerInAuctionRequest(long userplayerId, bool onlyGetPrice)
    {
        this.userplayerId = userplayerId;
        minmaxCalculaor = onlyGetPrice;
        amount = 0;
        currency = "coin";
    }

    /// <summary>The sale itself, at a price in "coin" or "diamond".</summary>
    public UserplayersSellPlayerInAuctionRequest(long userplayerId, int amount, string currency)
    {
        this.userplayerId = userplayerId;
        minmaxCalculaor = false;
        this.amount = amount;
        this.currency = currency;
    }

    public override ResponsePromise SendRequest() => Post(URL,
        "userplayerId=" + FormBody.Number(userplayerId) + "&minmaxCalculaor=" + FormBody.Flag(minmaxCalculaor) + "&amount=" + FormBody.Number((long)amount) + "&currency=" + FormBody.Escape(currency));
}

/// <summary>Offers a player for sale, or silently asks for the allowed price range.</summary>
public class UserplayersSellPlayerRequest : SaleRequest
{
    public const string URL = "Userplayers/sellPlayer";

    public long userplayerId;
    public bool onlyGetPrice;

    public UserplayersSellPlayerRequest(long userplayerId)
        : this(userplayerId, false)
    {
    }

    public UserplayersSellPlayerRequest(long userplayerId, bool onlyGetPrice)
    {
        this.userplayerId = userplayerId;
        this.onlyGetPrice = onlyGetPrice;
    }

    public override ResponsePromise SendRequest() =>
        Post(URL, "minmaxCalculaor=" + FormBody.Flag(onlyGetPrice) + "&userplayerId=" + FormBody.Number(userplayerId), silent: onlyGetPrice);
}

/// <summary>Releases a player from the club.</summary>
public class UserplayersRiddancePlayerRequest(long userplayerId) : PlayerIdRequest<ServerResponse>(URL, userplayerId)
{
    public const string URL = "Userplayers/riddancePlayer";
}

public class UserplayersCancellSellRequest(long userplayerId) : PlayerIdRequest<ServerResponse>(URL, userplayerId)
{
    public const string URL = "Userplayers/cancelSellPlayer";
}

/// <summary>
/// Buys a player found by the search; the id goes out in all its 64 bits. Too little money comes back as it is, so
/// the buyer leaves the bank offer standing instead of reporting an unreadable reply over it.
/// </summary>
public class TransferPlayer(long userplayerId) : PlayerIdRequest<ServerResponse>(URL, userplayerId)
{
    public const string URL = "Userplayers/transferPlayer";

    public override bool ResolveNotEnoughResourceResponse => true;

    public override ResponsePromise SendRequest()
    {
        Zelvo.Core.Helpers.Log.Info("TransferPlayer: userplayerId " + FormBody.Number(playerId));
        return base.SendRequest();
    }
}

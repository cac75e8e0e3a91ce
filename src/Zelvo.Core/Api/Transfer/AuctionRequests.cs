using Zelvo.Core.Api.Common;
using Zelvo.Core.Helpers;
using Zelvo.Core.Transport;

namespace Zelvo.Core.Api.Transfer;

public class TransferGetRequest : ApiRequest<TransferResponse>
{
    public const string URL = "transfers/userAuction";

    public override ResponsePromise SendRequest() => Post(URL, FormBody.None);
}

/// <summary>Refreshes one auction.</summary>
public class TransferInfoRequest : ApiRequest<TransferInfoResponse>
{
    public const string URL = "transfers/transferInfo";

    public long transferId;

    public TransferInfoRequest(long transferId) => this.transferId = transferId;

    public override ResponsePromise SendRequest() => Post(URL, "transferId=" + FormBody.Number(transferId));
}

/// <summary>
/// Bids in an auction. The one call whose caller sees a "not enough resource" reply (after the bank offer). A
/// successful bid hands on the auction as it stands after the bid; every outcome resolves.
/// </summary>
public class AuctionBidRequest : ApiRequest
{
    public const string URL = "userbids/bid";
    public const string EmptyMessage = "empty server response";
    public const string AuctionParseMessage = "couldn't parse auction response";

    public long transferId;

    public AuctionBidRequest(long transferId) => this.transferId = transferId;

    public override bool ResolveNotEnoughResourceResponse => true;

    public override ResponsePromise SendRequest() => Post(URL, "transferId=" + FormBody.Number(transferId));

    public override void OnHttpWebRequestComplete(HttpPostResponseData response)
    {
        var text = response.Response;
        ServerResponse? envelope = null;
        if (!string.IsNullOrWhiteSpace(text) && !ServerJson.TryRead(text, out envelope, out var error))
        {
            Log.Error("AuctionBidRequest: failed to parse base response. " + error!.Message);
            Deliver(Replies.Fail<ServerResponse>(ServerResponse.ParseFailureMessage));
            return;
        }

        if (envelope == null)
        {
            Deliver(Replies.Fail<ServerResponse>(EmptyMessage));
            return;
        }

        if (!envelope.Successful)
        {
            Deliver(envelope);
            return;
        }

        if (ServerJson.TryRead<TransferInfoResponse>(text, out var auction, out var auctionError) && auction != null)
        {
            Deliver(auction);
            return;
        }

        Log.Error("AuctionBidRequest: failed to parse TransferInfoResponse. " + auctionError?.Message);
        Deliver(Replies.Fail<TransferInfoResponse>(AuctionParseMessage));
    }
}

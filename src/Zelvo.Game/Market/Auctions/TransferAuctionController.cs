using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Transfer;
using Zelvo.Core.Helpers;
using Zelvo.Core.Localization;
using Zelvo.Core.State;
using Zelvo.Core.Transport;
using Zelvo.Game.Market.Common;
using Zelvo.Game.Market.Sell;

namespace Zelvo.Game.Market.Auctions;

/// <summary>
/// The auction list, bids and the refresh of ended auctions. A row whose refresh failed asks no more until the next
/// list arrives, so a failing server is not asked on every frame behind an error dialog that reopens each time.
/// </summary>
public sealed class TransferAuctionController
{
    private readonly HashSet<long> failed = [];
    private SellablePlayersListView? _view;

    public MarketDialogs Dialogs { get; set; } = new();

    public Func<ApiRequest, ResponsePromise> Send { get; set; } = r => r.SendRequest();

    public Func<long> Now { get; set; } = () => ServerTimeHelper.ServerTimeStamp;

    /// <summary>The club's transfer page, reloaded with the auctions after a sale, release or cancellation.</summary>
    public TransferController? transferController { get; set; }

    public TransferResponse? Response { get; private set; }

    public bool IsReady { get; private set; }

    /// <summary>The list, after every list reply with data and every fresh copy of one auction.</summary>
    public event Action<AuctionData>? Changed;

    /// <summary>The transfer-manager offer: OK on the no-transfers-left dialog opens the staff screen on him.</summary>
    public event Action? OpenTransferManager;

    public int RemainingTransfer => AuctionRules.RemainingTransfer(Response?.data, AuctionRules.MaxTransfer);

    public int GetRemainingTransfer() => RemainingTransfer;

    /// <summary>Told a reply that brought no list (not reached, unreadable, refused).</summary>
    public event Action<ServerResponse>? Failed;

    public void OnGetData(bool on)
    {
        if (on)
            GetTransferData();
    }

    public void GetTransferData()
    {
        IsReady = false;
        Send(new TransferGetRequest()).Done(reply =>
        {
            Log.Info("AUCTION API DONE: transfers/userAuction");
            Response = reply as TransferResponse ?? new TransferResponse();
            if (Response.data is not { } data)
            {
                // A failed call brings back the bare envelope, not the list's reply.
                Log.Error(reply is TransferResponse ? "TransferAuctionController response.data is null" : "TransferAuctionController response is null");
                Failed?.Invoke(reply);
                return;
            }

            if (data.auctionInfo == null)
            {
                Log.Warning("Auction auctionInfo is null. Converting to empty array.");
                data.auctionInfo = [];
            }

            Log.Info("Auction seasonTransfer = " + data.seasonTransfer);
            Log.Info("Auction remaining transfer = " + RemainingTransfer);
            Log.Info("Auction list count = " + data.auctionInfo.Length);
            failed.Clear();
            IsReady = true;
            Changed?.Invoke(data);
            _view?.NotifyDataReady();
        });
    }

    /// <summary>
    /// The bid guard and the bid. A refusal comes back as a promise already answered with a status of its own, and
    /// is never shown by the reply handler; a successful bid replaces its auction in the list.
    /// </summary>
    public ResponsePromise ActionBid(long transferId)
    {
        var refusal = AuctionRules.BidRefusal(Response?.data, transferId, RemainingTransfer);
        if (refusal != null)
        {
            var message = refusal switch
            {
                AuctionRules.NotEnoughTransfer => Texts.Get(AuctionRules.NotEnoughTransfer) ?? "",
                AuctionRules.AuctionNotFound => "Auction not found.",
                _ => "Auction data is not ready.",
            };
            // Running out of transfers is the player's everyday case, not a fault of the list.
            if (refusal == AuctionRules.NotEnoughTransfer)
                Log.Warning("ActionBid refused: not enough transfers. transferId = " + transferId);
            else if (refusal == AuctionRules.AuctionNotFound)
                Log.Error("ActionBid failed: auction not found. transferId = " + transferId);
            else
                Log.Error("ActionBid failed: auction data is not ready.");
            var refused = new ResponsePromise();
            refused.Resolve(new ServerResponse { status = refusal, message = message });
            return refused;
        }

        Log.Info("BID CLICKED. transferId = " + transferId);
        return Send(new AuctionBidRequest(transferId)).Done(reply =>
        {
            Log.Info("BID RESPONSE status=" + reply.status + " success=" + reply.Successful + " message=" + reply.message);
            if (reply is TransferInfoResponse { Successful: true, data: { } auction })
                UpdateAuctionData(auction);
        });
    }

    /// <summary>What a bid's outcome shows: the staff offer when transfers ran out, an error for any other failure.</summary>
    public void ShowBidOutcome(ServerResponse reply)
    {
        if (reply.status == AuctionRules.NotEnoughTransfer)
        {
            Dialogs.Confirm(TranslateHelper.Error, reply.message ?? "", ok =>
            {
                if (ok)
                    OpenTransferManager?.Invoke();
            });
        }
        else if (!reply.Successful && reply.status != ServerResponse.NotEnoughResourceStatus)
        {
            Dialogs.Alert(TranslateHelper.Error, reply.message ?? "");
        }
    }

    /// <summary>False once a refresh of this auction failed, until the next list arrives.</summary>
    public bool MayAskFor(long transferId) => !failed.Contains(transferId);

    /// <summary>Asks the server for one auction; a good reply puts it in its place, a failure stops further asking.</summary>
    public ResponsePromise GetAuctionInfo(long transferId) =>
        Send(new TransferInfoRequest(transferId)).Done(reply =>
        {
            if (reply is TransferInfoResponse { Successful: true, data: { } auction })
                UpdateAuctionData(auction);
            else
                failed.Add(transferId);
        });

    /// <summary>Puts a fresh copy of one auction in its place; an auction no longer listed reloads the list.</summary>
    public void UpdateAuctionData(TransferInfo auction)
    {
        var data = Response?.data;
        var index = data?.auctionInfo is { } list ? Array.FindIndex(list, a => a.id == auction.id) : -1;
        if (data == null || index < 0)
        {
            Log.Error(data?.auctionInfo == null
                ? "UpdateAuctionData failed: auctionInfo is null. Refreshing auction data."
                : "UpdateAuctionData: auction not found in current list. Refreshing auction data.");
            GetTransferData();
            return;
        }

        data.auctionInfo![index] = auction;
        Changed?.Invoke(data);
    }

    /// <summary>A player went on sale: the transfer page and the auctions are reloaded without the overlay.</summary>
    public void PutPlayerForSale(long userplayerID, int amount, string currency, int time) => ReloadBoth();

    public void FirePlayer(long userplayerID) => ReloadBoth();

    public void CancellSellPlayer(long userplayerID) => ReloadBoth();

    private void ReloadBoth()
    {
        transferController?.GetTransferData();
        GetTransferData();
    }

    /// <summary>The sellable list hears of every new auction list while it is shown.</summary>
    public void RegisterView(SellablePlayersListView view) => _view = view;

    public void RemoveView(SellablePlayersListView view)
    {
        if (ReferenceEquals(_view, view))
            _view = null;
    }
}

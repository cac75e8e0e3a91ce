using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Transfer;
using Zelvo.Core.Helpers;
using Zelvo.Core.Localization;
using Zelvo.Core.State;
using Zelvo.Core.Transport;
using Zelvo.Game.Market.Common;

namespace Zelvo.Game.Market.Auctions;

/// <summary>
/// The auction list, bids and the refresh of ended auctions. A row whose refresh failed asks no more until the next
/// list arrives, so a failing server is not asked on every frame behind an error dialog that reopens each time.
/// </summary>
public sealed class TransferAuctionController
{
    private readonly HashSet<long> refreshing = [];
    private readonly HashSet<long> failed = [];

    public MarketDialogs Dialogs { get; set; } = new();

    public Func<ApiRequest, ResponsePromise> Send { get; set; } = r => r.SendRequest();

    public Func<long> Now { get; set; } = () => ServerTimeHelper.ServerTimeStamp;

    public TransferResponse? Response { get; private set; }

    public bool IsReady { get; private set; }

    /// <summary>The list, after every list reply with data and every fresh copy of one auction.</summary>
    public event Action<AuctionData>? Changed;

    /// <summary>The transfer-manager offer: OK on the no-transfers-left dialog opens the staff screen on him.</summary>
    public event Action? OpenTransferManager;

    public int RemainingTransfer => AuctionRules.RemainingTransfer(Response?.data, AuctionRules.MaxTransfer);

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
            Response = reply as TransferResponse ?? new TransferResponse();
            if (Response.data is not { } data)
            {
                Log.Error("TransferAuctionController response.data is null");
                return;
            }

            data.auctionInfo ??= [];
            failed.Clear();
            IsReady = true;
            Changed?.Invoke(data);
        });
    }

    /// <summary>Bids on an auction; <paramref name="done"/> ends the bid button's busy state on every outcome.</summary>
    public void Bid(long transferId, Action? done = null)
    {
        var refusal = AuctionRules.BidRefusal(Response?.data, transferId, RemainingTransfer);
        if (refusal == AuctionRules.NotEnoughTransfer)
        {
            done?.Invoke();
            Dialogs.Confirm(TranslateHelper.Error, Texts.Get(AuctionRules.NotEnoughTransfer) ?? "", ok =>
            {
                if (ok)
                    OpenTransferManager?.Invoke();
            });
            return;
        }

        if (refusal != null)
        {
            done?.Invoke();
            Dialogs.Alert(TranslateHelper.Error, refusal == AuctionRules.AuctionNotFound ? "Auction not found." : "Auction data is not ready.");
            return;
        }

        Send(new AuctionBidRequest(transferId)).Done(reply =>
        {
            done?.Invoke();
            if (reply is TransferInfoResponse { Successful: true, data: { } auction })
                UpdateAuctionData(auction);
            else if (reply.status != ServerResponse.NotEnoughResourceStatus)
                Dialogs.Alert(TranslateHelper.Error, reply.message ?? "");
        });
    }

    /// <summary>One step of the rows' clocks: ended auctions the manager bid on are asked for until settled.</summary>
    public void Tick()
    {
        if (Response?.data?.auctionInfo is not { } list)
            return;
        var now = Now();
        foreach (var auction in list.Where(a => AuctionRowState.NeedsRefresh(a, now)).ToArray())
            Refresh(auction.id);
    }

    public void Refresh(long transferId)
    {
        if (failed.Contains(transferId) || !refreshing.Add(transferId))
            return;
        Send(new TransferInfoRequest(transferId)).Done(reply =>
        {
            refreshing.Remove(transferId);
            if (reply is TransferInfoResponse { Successful: true, data: { } auction })
                UpdateAuctionData(auction);
            else
                failed.Add(transferId);
        });
    }

    /// <summary>Puts a fresh copy of one auction in its place; an auction no longer listed reloads the list.</summary>
    public void UpdateAuctionData(TransferInfo auction)
    {
        var data = Response?.data;
        var index = data?.auctionInfo is { } list ? Array.FindIndex(list, a => a.id == auction.id) : -1;
        if (data == null || index < 0)
        {
            Log.Error("UpdateAuctionData: auction not found in current list. Refreshing auction data.");
            GetTransferData();
            return;
        }

        data.auctionInfo![index] = auction;
        Changed?.Invoke(data);
    }
}

using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Transfer;
using Zelvo.Core.Helpers;
using Zelvo.Core.Transport;
using Zelvo.Game.Market.Sell;

namespace Zelvo.Game.Market.Common;

/// <summary>
/// The club's transfer page: its transfer manager and office, its players and its history both ways. Loaded without
/// the overlay on opening and again after every sale, release or cancellation.
/// </summary>
public sealed class TransferController
{
    private SellablePlayersListView? _view;

    public Func<ApiRequest, ResponsePromise> Send { get; set; } = r => r.SendRequest();

    public UserplayertransfersSellResponse? Response { get; private set; }

    /// <summary>Every reply with data, in the order of arrival.</summary>
    public event Action<UserplayertransfersSellData>? Changed;

    /// <summary>Told a reply that brought no list (not reached, unreadable, refused).</summary>
    public event Action<ServerResponse>? Failed;

    public void OnGetData(bool on)
    {
        if (on)
            GetTransferData();
    }

    public void GetTransferData()
    {
        Send(new UserplayertransfersSellRequest()).Done(reply =>
        {
            Log.Info("TRANSFER PAGE 1 API DONE: userplayertransfers/sell");
            Response = reply as UserplayertransfersSellResponse ?? new UserplayertransfersSellResponse();
            if (Response.data is not { } data)
            {
                Log.Error("TransferController: response/data is null");
                Failed?.Invoke(reply);
                return;
            }

            Changed?.Invoke(data);
            _view?.NotifyDataReady();
        });
    }

    /// <summary>The sellable list hears of every new transfer page while it is shown.</summary>
    public void RegisterView(SellablePlayersListView view) => _view = view;

    public void RemoveView(SellablePlayersListView view)
    {
        if (ReferenceEquals(_view, view))
            _view = null;
    }
}

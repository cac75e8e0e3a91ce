using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Players;
using Zelvo.Core.Api.Transfer;
using Zelvo.Core.Localization;
using Zelvo.Core.State;
using Zelvo.Core.Transport;
using Zelvo.Engine.Controls;
using Zelvo.Game.Market.Common;

namespace Zelvo.Game.Market.Search;

/// <summary>
/// The search tab: posts the shared filter record, hands the players found to the result table, and buys one after
/// a confirmation. Too little money leaves the bank offer of the reply handler on screen with nothing over it.
/// </summary>
public sealed class SearchPlayerController
{
    public MarketDialogs Dialogs { get; set; } = new();

    /// <summary>Sends a call and hands back its promise; the request's own send unless a caller plugs in another.</summary>
    public Func<ApiRequest, ResponsePromise> Send { get; set; } = r => r.SendRequest();

    public SearchUserPlayerResponse? Response { get; private set; }

    /// <summary>The players found, whenever a search answers (an empty list when it failed).</summary>
    public event Action<UserPlayer[]>? Found;

    /// <summary>The search button; <paramref name="done"/> ends its busy state when the reply arrives.</summary>
    public void SearchUserPlayers(Action? done = null)
    {
        Send(new SearchUserPlayerRequest(CollectSearchPlayerInfo.searchData)).Done(reply =>
        {
            done?.Invoke();
            Response = reply as SearchUserPlayerResponse;
            Found?.Invoke(Response?.data ?? []);
        });
    }

    /// <summary>A price field's submit: its digits become that end of the price, and the field shows what was kept.</summary>
    public void SubmitMinPrice(TextInput lbl) => lbl.Text = SearchFilters.SubmitPrice(CollectSearchPlayerInfo.searchData, lbl.Text, true);

    public void SubmitMaxPrice(TextInput lbl) => lbl.Text = SearchFilters.SubmitPrice(CollectSearchPlayerInfo.searchData, lbl.Text, false);

    public void SetCoinPrice(bool isOn) => SearchFilters.SetCurrency(CollectSearchPlayerInfo.searchData, "coin", isOn);

    public void SetDiamondPrice(bool isOn) => SearchFilters.SetCurrency(CollectSearchPlayerInfo.searchData, "diamond", isOn);

    /// <summary>The last search was answered and found nobody; a failed search says nothing of the market.</summary>
    public bool FoundNobody => Response is { Successful: true } r && (r.data?.Length ?? 0) == 0;

    public static bool HasTransferManager => InstanceManager.Instance?.myStaffs?.Transfermanager != null;

    /// <summary>Buys a player found; <paramref name="done"/> ends the buy button's busy state on any outcome.</summary>
    public void TransferPlayer(long playID, Action? done = null)
    {
        Dialogs.Confirm(Texts.Get("OK") ?? "OK", Texts.Get("BuyPlayer") ?? "", ok =>
        {
            if (!ok)
            {
                done?.Invoke();
                return;
            }

            Send(new TransferPlayer(playID)).Done(reply =>
            {
                done?.Invoke();
                if (reply.Successful)
                    Dialogs.Alert(Texts.Get("TransformSuccessfull") ?? "", Texts.Get("TransformSuccessfull") ?? "");
                else if (reply.status != ServerResponse.NotEnoughResourceStatus)
                    Dialogs.Alert(TranslateHelper.Error, reply.message ?? "");
            });
        });
    }
}

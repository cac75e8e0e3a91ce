using Zelvo.Core.Api.Players;
using Zelvo.Core.Helpers;
using Zelvo.Game.Toolkit.Loading;
using Zelvo.Game.Toolkit.Players;

namespace Zelvo.Game.Market.Search;

/// <summary>A player found by the search, with his buy button.</summary>
public sealed class SearchPlayerBuyRow : FilteredTableRow
{
    public SearchPlayerController? searchPlayerController;
    public UserPlayer? currentPlayer;

    public override void SetData(UserPlayer data)
    {
        Log.Info("SearchPlayerBuyRow SetData player = " + data.id + " / " + data.name);
        base.SetData(data);
        currentPlayer = data;
    }

    /// <summary>The buy button: its busy state lasts until the purchase is answered or declined, so it pays once.</summary>
    public void OnBuyButtonClick(LoadingButtonView? busy)
    {
        if (currentPlayer == null)
        {
            Log.Error("SearchPlayerBuyRow: currentPlayer is null.");
            busy?.HideLoading();
            return;
        }

        if (searchPlayerController == null)
        {
            Log.Error("SearchPlayerBuyRow: SearchPlayerController not found.");
            busy?.HideLoading();
            return;
        }

        searchPlayerController.TransferPlayer(currentPlayer.id, () => busy?.HideLoading());
    }
}

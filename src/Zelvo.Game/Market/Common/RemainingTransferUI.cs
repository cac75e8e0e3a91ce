using System.Globalization;
using Zelvo.Core.Api.Transfer;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Market.Auctions;
using Zelvo.Game.Toolkit;

namespace Zelvo.Game.Market.Common;

/// <summary>The transfers left this season out of the transfer manager's allowance; no manager shows an empty bar and 0.</summary>
public sealed class RemainingTransferUI : Component
{
    public FillBar? progress;
    public Label? label;
    public Node? PlusAnc;
    public Func<int> MaxTransfer { get; set; } = () => AuctionRules.MaxTransfer;

    public void OnObjectChange(AuctionData? data)
    {
        PlusAnc?.SetActive(false);
        var max = MaxTransfer();
        var left = data == null ? 0 : AuctionRules.RemainingTransfer(data, max);
        if (label != null)
            label.Text = data == null || max <= 0 ? "0" : left.ToString(CultureInfo.InvariantCulture) + " / " + max.ToString(CultureInfo.InvariantCulture);
        if (progress != null)
            progress.FillAmount = max <= 0 ? 0 : (float)left / max;
    }
}

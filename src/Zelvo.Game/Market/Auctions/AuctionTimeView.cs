using Zelvo.Core.Api.Transfer;
using Zelvo.Core.Helpers;
using Zelvo.Core.State;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;

namespace Zelvo.Game.Market.Auctions;

/// <summary>
/// The time left until the auction window closes, stepped every half second while shown; at the close it asks once
/// for a new list. A list that still finds the window closed asks nothing more, so a server between windows is not
/// asked twice a second for as long as the tab is open; a list with the window open again starts the count afresh.
/// The window is the server's: the local one keeps a pool of auctions open and closes it with the soonest of them, so
/// the clock reads as the time until the next auction ends.
/// </summary>
public sealed class AuctionTimeView : Component
{
    public const float Interval = 0.5f;

    public Label? TimeLabel;
    public TransferAuctionController? Controller;
    public Func<long> Now { get; set; } = () => ServerTimeHelper.ServerTimeStamp;

    public int EndTime { get; private set; }

    private bool isUpdating;
    private float wait;

    public void OnObjectChange(AuctionData? data)
    {
        if (data == null)
            return;
        EndTime = data.endAuctionTime;
        isUpdating = isUpdating && EndTime <= Now();
    }

    protected override void OnShown()
    {
        wait = 0;
        UpdateTime();
    }

    protected override void Update()
    {
        wait += Engine.Time.UnscaledDelta;
        if (wait < Interval)
            return;
        wait = 0;
        UpdateTime();
    }

    public void UpdateTime()
    {
        var left = EndTime - Now();
        if (TimeLabel != null)
            TimeLabel.Text = AuctionRules.Countdown(left);
        if (left > 0 || isUpdating || Controller == null)
            return;
        isUpdating = true;
        Controller.GetTransferData();
    }
}

using Zelvo.Core.Api.Transfer;
using Zelvo.Core.Helpers;
using Zelvo.Core.State;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Toolkit;
using Zelvo.Game.Toolkit.Loading;
using Zelvo.Game.Toolkit.Tables;

namespace Zelvo.Game.Market.Auctions;

/// <summary>
/// One auction: the player, the price he stands at, the countdown of a bidder, the bid button and the outcome. Every
/// paint tints the row and, while the row is shown and the auction not settled, keeps its ticker running; an ended
/// auction the manager bid on is asked for through the controller, which asks once at a time and never again after a
/// failure until the next list.
/// </summary>
public sealed class AuctionPlayerRow : BaseTableRow<TransferInfo>
{
    public Label? playerName;
    public Label? playerRole;
    public Graphic? playerRoleColor;
    public Label? playerAge;
    public Label? playerPower;
    public StarStrip? playerStar;
    public Label? playerCoin;
    public Label? playerDiamond;
    public Node? TimeRoot;

    public Label? TimeLabel;
    public FillBar? TimeProgress;
    public Node? bidButton;
    public LoadingButtonView? bidBusy;
    public Node? winMessage;
    public Node? loseMessage;
    public Graphic[] ChangeColorBid = [];

    public TransferAuctionController? Controller;
    public Func<long> Now { get; set; } = () => ServerTimeHelper.ServerTimeStamp;

    private long _myId;
    private Transfer? myTransferData;
    private Userbid[] myBidData = [];
    private bool imIn;
    private bool isUpdating;
    private bool ticking;
    private TransferInfo? auction;

    /// <summary>The second the countdown last showed: the clock counts whole seconds, so a frame within one has nothing new to show.</summary>
    private long shownSecond = long.MinValue;

    public TransferInfo? Auction => auction;

    public override long MyID() => _myId;

    public override void SetData(TransferInfo data)
    {
        _myId = data.id;
        auction = data;
        shownSecond = long.MinValue;
        myTransferData = data.Transfer;
        myBidData = data.Userbid ?? [];
        imIn = data.ImIn;
        var player = data.Player;
        var state = AuctionRowState.Of(data);
        Set(playerName, player?.name ?? "");
        Set(playerRole, player?.PositionName ?? "");
        if (playerRoleColor != null && player != null)
            playerRoleColor.Color = player.PositionColor;
        Set(playerAge, ((int)(player?.age ?? 0)).ToString(System.Globalization.CultureInfo.InvariantCulture));
        var power = player?.OveralPower ?? 0;
        Set(playerPower, Toolkit.Players.PowerFigure.Text(power));
        playerStar?.SetValue(power / 1000f);
        Set(playerCoin, NumberFormatter.getHumanReadableInt(state.Coin));
        Set(playerDiamond, NumberFormatter.getHumanReadableInt(state.Diamond));
        TimeRoot?.SetActive(state.ShowTime);
        bidButton?.SetActive(state.ShowBid);
        if (state.ShowBid && bidBusy?.button is { } button)
            button.Interactable = true;
        winMessage?.SetActive(state.Win);
        loseMessage?.SetActive(state.Lose);
        UpdateBidColor();
        ticking = (myTransferData?.state ?? 0) < Transfer.DecidedState;
        if (ticking && Node.ActiveInHierarchy)
            UpdateTimeAndBid();
    }

    /// <summary>The bid: the busy button ends on every outcome and the controller says what the outcome shows.</summary>
    public void OnBidButton(LoadingButtonView? loading)
    {
        if (Controller is not { } controller)
        {
            loading?.HideLoading();
            return;
        }

        controller.ActionBid(_myId).Done(reply =>
        {
            loading?.HideLoading();
            controller.ShowBidOutcome(reply);
        });
    }

    /// <summary>Asks for this ended auction once at a time, and not again after a failure until the next list.</summary>
    public void UpdateDataFromServer()
    {
        if (isUpdating || Controller is not { } controller || !controller.MayAskFor(_myId))
            return;
        isUpdating = true;
        controller.GetAuctionInfo(_myId).Done(_ => isUpdating = false);
    }

    /// <summary>Green while the manager leads, red once outbid, grey for an auction he has not bid on.</summary>
    public void UpdateBidColor()
    {
        var tint = AuctionRowState.BidTint(myBidData, imIn);
        foreach (var graphic in ChangeColorBid)
            graphic.Color = tint;
    }

    protected override void OnShown()
    {
        if (ticking)
            UpdateTimeAndBid();
    }

    protected override void Update()
    {
        if (ticking)
            UpdateTimeAndBid();
    }

    /// <summary>One step of the countdown: the clock, the bar and, once ended, the one question to the server.</summary>
    public void UpdateTimeAndBid()
    {
        if (myTransferData is not { } transfer)
            return;
        var now = Now();
        var left = transfer.endtime - now;
        if (now != shownSecond)
        {
            shownSecond = now;
            Set(TimeLabel, AuctionRules.Countdown(left));
            if (TimeProgress != null)
                TimeProgress.FillAmount = left > 0 ? AuctionRules.Progress(transfer, now) : 0;
            UpdateBidColor();
        }

        if (left <= 0)
        {
            bidButton?.SetActive(false);
            if (imIn && transfer.state != Transfer.DecidedState)
                UpdateDataFromServer();
        }
    }

    private static void Set(Label? label, string text)
    {
        if (label != null)
            label.Text = text;
    }
}

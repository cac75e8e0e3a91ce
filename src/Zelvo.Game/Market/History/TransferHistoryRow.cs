using Zelvo.Core.Api.Players;
using Zelvo.Core.Time;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Text;
using Zelvo.Game.Toolkit.Tables;
using Zelvo.Game.Toolkit.Widgets;

namespace Zelvo.Game.Market.History;

/// <summary>
/// One entry of the transfer history: the name, the buying club, the Persian date and the fee; the full rows add the
/// position and its colour and, for a purchase, the selling club. The row number is set by the table.
/// </summary>
public abstract class TransferHistoryRow<T> : BaseTableRow<T> where T : UserPlayerTransfer
{
    public Label? PlayerName;
    public Label? ToTeam;
    public Label? FromTeam;
    public Label? DateOfTransfer;
    public Label? Position;
    public PriceUI? Price;
    public Graphic? Background;

    private long id;

    /// <summary>The selling club is painted; on a sale it is the manager's own and is left out.</summary>
    protected abstract bool PaintsFromTeam { get; }

    /// <summary>The position label and colour are painted.</summary>
    protected virtual bool PaintsPosition => true;

    public override long MyID() => id;

    public override void SetData(T player)
    {
        id = player.id;
        Set(PlayerName, player.name ?? "");
        Set(ToTeam, player.buyerTeam ?? "");
        Set(DateOfTransfer, DateTimeUtility.UnixTimeStampToPersianDate(player.time));
        Price?.SetData(player.fee_coin, player.fee_diamond);
        if (PaintsFromTeam)
            Set(FromTeam, player.sellerTeam ?? "");
        if (!PaintsPosition)
            return;
        Set(Position, player.PositionName);
        if (Background != null)
            Background.Color = player.PositionColor;
    }

    private static void Set(Label? label, string text)
    {
        if (label != null)
            label.Text = text;
    }
}

using Zelvo.Core.Api.Players;
using Zelvo.Core.Time;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Text;
using Zelvo.Game.Toolkit.Tables;
using Zelvo.Game.Toolkit.Widgets;

namespace Zelvo.Game.Market.History;

/// <summary>
/// One entry of the transfer history: name, position, the clubs on either side, the date and the fee. A sale leaves
/// out the selling club, which is the manager's own.
/// </summary>
public sealed class PlayerTransferTableRow : BaseTableRow<UserPlayerTransfer>
{
    public Label? PlayerName;
    public Label? ToTeam;
    public Label? FromTeam;
    public Label? DateOfTransfer;
    public Label? Position;
    public PriceUI? Price;
    public Graphic? Background;
    public bool PaintFromTeam = true;

    private long id;

    public override long MyID() => id;

    public override void SetData(UserPlayerTransfer record)
    {
        id = record.id;
        Set(PlayerName, record.name ?? "");
        Set(ToTeam, record.buyerTeam ?? "");
        Set(DateOfTransfer, DateTimeUtility.UnixTimeStampToPersianDate(record.time));
        Price?.SetData(record.fee_coin, record.fee_diamond);
        if (PaintFromTeam)
            Set(FromTeam, record.sellerTeam ?? "");
        Set(Position, record.PositionName);
        if (Background != null)
            Background.Color = record.PositionColor;
    }

    private static void Set(Label? label, string text)
    {
        if (label != null)
            label.Text = text;
    }
}

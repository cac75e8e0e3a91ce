using System.Globalization;
using Zelvo.Core.Api.Players;
using Zelvo.Core.Time;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Text;
using Zelvo.Game.Emblems.Textures;
using Zelvo.Game.Toolkit.Tables;
using Zelvo.Game.Toolkit.Widgets;

namespace Zelvo.Game.Squad.PlayerInfo;

/// <summary>
/// One transfer of a player's history: the selling and the buying club with their logos, the day and hour of the
/// move and the fee. The clubs' logos are asked for by the record's club ids.
/// </summary>
public sealed class PlayerTransitionDetailsTableRow : BaseTableRow<UserPlayerTransfer>
{
    public Label? SellerTeam;
    public Label? BuyerTeam;
    public Label? Time;
    public Label? Date;
    public Image? SellerTeamLogo;
    public Image? BuyerTeamLogo;
    public PriceUI? price;
    public long id;

    public override long MyID() => id;

    public override void SetData(UserPlayerTransfer record)
    {
        price?.SetData(record.fee_coin, record.fee_diamond);
        id = record.id;
        Set(SellerTeam, record.sellerTeam);
        Set(BuyerTeam, record.buyerTeam);
        Set(Date, DateTimeUtility.UnixTimeStampToPersianDate(record.time));
        var local = DateTimeUtility.UnixTimeStampToDateTime(record.time);
        Set(Time, string.Format(CultureInfo.InvariantCulture, "{0}:{1}", local.Hour, local.Minute));
        if (BuyerTeamLogo != null)
            GetTextureFromServer.GetTeamLogoTexture(record.buyer_team_id, record.BuyerteamHasphoto == 1, BuyerTeamLogo);
        if (SellerTeamLogo != null)
            GetTextureFromServer.GetTeamLogoTexture(record.seller_team_id, record.SellerteamHasphoto == 1, SellerTeamLogo);
    }

    private static void Set(Label? label, string? text)
    {
        if (label != null)
            label.Text = text ?? "";
    }
}

/*
 * Holds a transfer and derives its colour and label from position through PlayerPositions, the
 * same mapping UserPlayer uses. An unknown position does not throw: both getters log it and fall
 * back to black or an empty label. The two empty subclasses let sales and purchases differ by type
 * alone.
 */
using Newtonsoft.Json;
using Zelvo.Core.Api.Common;
using Zelvo.Core.Helpers;
using Zelvo.Engine.Drawing;

namespace Zelvo.Core.Api.Players;

/// <summary>One entry of a club's transfer history.</summary>
public class UserPlayerTransfer : ServerObject
{
    public float age;
    public string? buyerTeam;
    public long buyer_team_id;
    public int fee_coin;
    public int fee_diamond;
    public string? name;
    public int overall_power;
    public string? sellerTeam;
    public string? position;
    public long seller_team_id;
    public int time;
    public long userplayer_id;
    public int SellerteamHasphoto;
    public int BuyerteamHasphoto;

    [JsonIgnore]
    public Color PositionColor => PlayerPositions.Color(position, nameof(UserPlayerTransfer));

    [JsonIgnore]
    public string PositionName
    {
        get
        {
            // ShortName returns null without logging, so the error is logged here, with the
            // transfer's own id: "DEF" gives "DF", while null gives "" and a log entry on each
            // read.
            var label = PlayerPositions.ShortName(position);
            if (label == null)
                Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "player id:{0} undefined player position. {1}", id, position), nameof(UserPlayerTransfer));
            return label ?? "";
        }
    }
}

/// <summary>An entry of the club's sales list.</summary>
public class UserPlayerTransferSell : UserPlayerTransfer
{
}

/// <summary>An entry of the club's purchases list.</summary>
public class UserPlayerTransferBuy : UserPlayerTransfer
{
}

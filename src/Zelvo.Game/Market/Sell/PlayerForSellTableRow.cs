using Zelvo.Core.Api.Players;
using Zelvo.Core.Time;
using Zelvo.Engine.Text;
using Zelvo.Game.Toolkit.Players;

namespace Zelvo.Game.Market.Sell;

/// <summary>A player on sale: the base row, whose date is the sale's end, and the day he went on sale, ten days before.</summary>
public sealed class PlayerForSellTableRow : FilteredTableRow
{
    public const int SaleSeconds = 864000;

    public Label? FromTime;

    public override void SetData(UserPlayer record)
    {
        base.SetData(record);
        if (FromTime != null)
            FromTime.Text = DateTimeUtility.UnixTimeStampToPersianDate(record.time - SaleSeconds);
    }
}

using Zelvo.Core.Api.Players;
using Zelvo.Core.Api.Transfer;
using Zelvo.Core.Localization;
using Zelvo.Game.Market.Common;
using Zelvo.Game.Toolkit;

namespace Zelvo.Game.Market.Sell;

/// <summary>Who may be put on auction, and whether a typed price is one the server will take.</summary>
public static class SaleRules
{
    public const int OnSale = 2;

    /// <summary>The club's own players, not retired, not already on sale, and 30 or younger.</summary>
    public static bool Sellable(UserPlayer player) =>
        player.IsMine && !player.isretired && player.state != OnSale && player.age <= 30;

    /// <summary>The typed price, or the message that says why it cannot be sold at it.</summary>
    public static (int? Amount, string? Error) TryGetSellAmount(string? typed, bool isCoin, SellPlayerData range)
    {
        var digits = Digits.NormalizeNumber(typed);
        if (digits.Length == 0)
            return (null, Text("SellPriceEmpty"));
        if (Digits.Read(digits) is not { } amount)
            return (null, Text("SellPriceInvalid"));
        if (amount == 0)
            return (null, Text("SellPriceZero"));
        var (min, max, key) = isCoin
            ? (range.minCoinPrice, range.maxCoinPrice, "SellCoinRange")
            : (range.minDiamondPrice, range.maxDiamondPrice, "SellDiamondRange");
        if (amount < min || amount > max)
            return (null, string.Format(System.Globalization.CultureInfo.InvariantCulture, Text(key), min, max));
        return (amount, null);
    }

    private static string Text(string key) => Texts.Get(key) ?? key;
}

namespace Zelvo.Game.Club.Bank;

/// <summary>The coin packs: their diamond prices, their coins, and which stand out for a missing amount.</summary>
public static class CoinPacks
{
    public const int CoinsPerDiamond = 6000;

    public static readonly int[] GemPrices = [5, 20, 50, 100, 250, 500];

    public static int Coins(int diamonds) => diamonds * CoinsPerDiamond;

    /// <summary>Packs worth at least the target stand out; when none is, the largest does, so 0 marks every pack.</summary>
    public static bool[] Marks(IReadOnlyList<int> prices, int target)
    {
        var marks = prices.Select(p => Coins(p) >= target).ToArray();
        if (marks.Length > 0 && !marks.Contains(true))
            marks[^1] = true;
        return marks;
    }

    /// <summary>The page of a bank route name; an unknown name keeps the page.</summary>
    public static int? PageOf(string? name) => name switch
    {
        "rnd" => 0,
        "diamond" => 1,
        "coin" => 2,
        _ => null,
    };
}

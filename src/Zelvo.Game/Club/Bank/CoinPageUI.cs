using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Club.Bank;

/// <summary>
/// The coin-pack page: one card per diamond price in <see cref="GemPrices"/>. The packs whose coins cover a missing
/// amount stand out; the marks last until the bank is next opened on coins or diamonds.
/// </summary>
public sealed class CoinPageUI(BankPopUpController bankController) : Component
{
    public BankPopUpController bankController = bankController;

    public int[] GemPrices { get; init; } = CoinPacks.GemPrices;

    public CoinCard[] Cards { get; set; } = [];

    /// <summary>The mark of each pack in <see cref="GemPrices"/> order.</summary>
    public bool[] Marks { get; private set; } = CoinPacks.Marks(CoinPacks.GemPrices, 0);

    protected override void Awake()
    {
        for (var i = 0; i < Cards.Length && i < GemPrices.Length; i++)
            Cards[i].SetData(GemPrices[i], this);
        Paint();
    }

    /// <summary>Marks the packs worth at least <paramref name="targetValue"/> coins, or the last one when none is.</summary>
    public void MarksCards(int targetValue)
    {
        Marks = CoinPacks.Marks(GemPrices, targetValue);
        Paint();
    }

    private void Paint()
    {
        for (var i = 0; i < Cards.Length && i < Marks.Length; i++)
            Cards[i].Mark(Marks[i]);
    }
}

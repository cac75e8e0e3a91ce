using System.Globalization;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Toolkit;

namespace Zelvo.Game.Club.Bank;

/// <summary>
/// One coin pack: its diamond price, the coins it gives, and its mark. A marked card keeps its colour, an unmarked
/// one is greyed; its button converts the pack while the card is shown.
/// </summary>
public sealed class CoinCard : Component
{
    public int price;
    public int Value;
    public Label? Price;
    public Label? CoinAmount;
    public Box? BG;
    public Zelvo.Engine.Controls.Button? button;
    public CoinPageUI? coinPageUI;

    public void SetData(int diamonds, CoinPageUI page)
    {
        price = diamonds;
        Value = CoinPacks.Coins(diamonds);
        coinPageUI = page;
        if (Price != null)
            Price.Text = diamonds.ToString("N0", CultureInfo.InvariantCulture);
        if (CoinAmount != null)
            CoinAmount.Text = Value.ToString("N0", CultureInfo.InvariantCulture);
    }

    /// <summary>White keeps the card's colour, grey halves it.</summary>
    public void Mark(bool marked)
    {
        var shade = marked ? 1f : 0.5f;
        if (BG != null)
            BG.Color = Theme.Colors.Row * new Color(shade, shade, shade, 1);
        if (Node.Get<Group>() is { } group)
            group.Alpha = marked ? 1 : 0.55f;
    }

    protected override void OnShown() => button?.OnClick.Listen(OnClick);

    protected override void OnHidden() => button?.OnClick.Unlisten(OnClick);

    public void OnClick() => coinPageUI?.bankController.BuyCoinPack(price);
}

using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;

namespace Zelvo.Game.Club.Finance;

/// <summary>
/// A figure with its currency's icon: coins for "coin", diamonds otherwise. Unlike a price, 0 and below stay numbers,
/// since a balance of nothing is not "Free".
/// </summary>
public sealed class FinanceAmount : Component
{
    public Image? Icon;
    public Label? Figure;

    /// <summary>The icon shown last: "coin" or "diamond".</summary>
    public string Currency { get; private set; } = "";

    public void SetData(int value, string? currency)
    {
        var kind = currency == "coin" ? "coin" : "diamond";
        if (Figure != null)
            Figure.Text = FinanceRows.Amount(value);
        if (Icon != null && kind != Currency)
            Icon.Picture = Engine.Assets.Picture("art/currency/" + kind);
        Currency = kind;
    }
}

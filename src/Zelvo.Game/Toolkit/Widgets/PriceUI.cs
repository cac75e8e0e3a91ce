/*
 * Both SetData forms end in Show, which fills the label and icon and makes them visible again
 * after Hide. Either part may be missing and is then skipped.
 */
using Zelvo.Core.Helpers;
using Zelvo.Core.Localization;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;

namespace Zelvo.Game.Toolkit.Widgets;

/// <summary>A price: a short number with its currency icon, or the free text when nothing is asked.</summary>
public sealed class PriceUI : Component
{
    public enum CurrencyType
    {
        Coin = 0,
        Diamond = 1,
    }

    public Label? priceLable;
    public Image? priceSprite;

    /// <summary>The name of the icon shown last; a free price keeps it.</summary>
    public string? SpriteName { get; private set; }

    /// <summary>
    /// Coins win when both amounts are positive; with neither above zero the price reads as free.
    /// </summary>
    public void SetData(int coin, int diamond)
    {
        if (coin > 0)
            Show(Number(coin), "coin");
        else if (diamond > 0)
            Show(Number(diamond), "diamond");
        else
            Show(TranslateHelper.Free, null);
    }

    /// <summary>
    /// Passing the amount on as a pair keeps one set of rules, so zero or a negative amount is free
    /// in either currency.
    /// </summary>
    public void SetData(int amount, CurrencyType type)
    {
        if (amount > 0 && type == CurrencyType.Coin)
            SetData(amount, 0);
        else if (amount > 0 && type == CurrencyType.Diamond)
            SetData(0, amount);
        else
            SetData(0, 0);
    }

    private static string Number(int amount) => NumberFormatter.getHumanReadableInt(amount);

    public void Hide()
    {
        priceLable?.Node.SetActive(false);
        priceSprite?.Node.SetActive(false);
    }

    private void Show(string text, string? sprite)
    {
        if (priceLable != null)
        {
            priceLable.Text = text;
            priceLable.Node.SetActive(true);
        }

        if (priceSprite == null)
            return;
        // A free price passes null, so the icon and SpriteName stay as they were, though the icon
        // is still shown below.
        if (sprite != null && Node.Scene != null)
        {
            SpriteName = sprite;
            priceSprite.Picture = ToolkitArt.Sprite(Engine.Assets, ToolkitArt.UiAtlas, sprite);
        }

        // Only the alpha is reset, which brings back a faded icon without losing its tint.
        priceSprite.Color = priceSprite.Color.WithAlpha(1);
        priceSprite.Node.SetActive(true);
    }
}

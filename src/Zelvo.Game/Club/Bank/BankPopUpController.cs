using System.Globalization;
using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Facilities;
using Zelvo.Core.State;
using Zelvo.Core.Transport;
using Zelvo.Game.Toolkit.Dialogs;

namespace Zelvo.Game.Club.Bank;

/// <summary>
/// The bank's exchanges: diamonds into coins, and coins or diamonds into research points. Prices and balances are the
/// server's; the new balances come in the reply's user record. A failed price fetch keeps the last price shown.
/// </summary>
public sealed class BankPopUpController
{
    public Action<string, string, Action<bool>> Confirm { get; set; } =
        (title, text, answer) => DialogBoxUI.Show(title, text, DialogBoxButton.OkCancel, answer);

    /// <summary>Sends any of the bank's calls; their own send unless a caller plugs in another.</summary>
    public Func<BaseRequest, ResponsePromise> Send { get; set; } = r => r.SendRequest();

    public BanksResponse? Response { get; private set; }

    /// <summary>The coin price of a research pack as last fetched; empty until one arrived.</summary>
    public string RndCoin { get; private set; } = "";

    /// <summary>The busy indicators: the coin price and coin purchase, research pack 1, research pack 2.</summary>
    public bool[] Busy { get; } = new bool[3];

    public event Action? Changed;

    /// <summary>Raised with each bank reply's offered packs, for the timed offer.</summary>
    public event Action<ShopItems?>? ShopItemsChanged;

    public void UpdateRndPriceWithCoin()
    {
        Set(0, true);
        Send(new BanksRequest()).Done(reply =>
        {
            if (reply is BanksResponse { Successful: true, data: { } data } bank)
            {
                Response = bank;
                RndCoin = data.coinPrice.ToString(CultureInfo.InvariantCulture);
                ShopItemsChanged?.Invoke(data.shopItem);
            }

            Set(0, false);
        });
    }

    public void BuyRND1() => BuyRnd(0, "coin", "1", UpdateRndPriceWithCoin);

    public void BuyRNDPack1() => BuyRnd(1, "diamond", "pack1", null);

    public void BuyRNDPack2() => BuyRnd(2, "diamond", "pack2", null);

    private void BuyRnd(int indicator, string currency, string pack, Action? after)
    {
        var request = new RndBuyRequet();
        request.UpdateData(currency, pack);
        Set(indicator, true);
        Send(request).Done(_ =>
        {
            Set(indicator, false);
            after?.Invoke();
        });
    }

    public void BuyCoinPack(int diamonds)
    {
        var text = string.Format(CultureInfo.InvariantCulture, Texts("DimaonConvetPromp"), diamonds, CoinPacks.Coins(diamonds).ToString("N0", CultureInfo.InvariantCulture));
        Confirm(Texts("convert_diamond"), text, ok =>
        {
            if (!ok)
                return;
            var request = new CoinBuyRequet();
            request.UpdateData(diamonds);
            Send(request);
        });
    }

    /// <summary>The research building's daily output; 0 when the club has none.</summary>
    public static int DailyResearch(UserBuilding? club) => club?.Rnd?.generate_per_day ?? 0;

    private static string Texts(string key) => Core.Localization.Texts.Get(key) ?? key;

    private void Set(int indicator, bool on)
    {
        Busy[indicator] = on;
        Changed?.Invoke();
    }
}

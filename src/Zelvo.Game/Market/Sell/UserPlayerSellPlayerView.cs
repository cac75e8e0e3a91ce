using System.Globalization;
using Zelvo.Core.Api.Players;
using Zelvo.Core.Api.Transfer;
using Zelvo.Core.Helpers;
using Zelvo.Core.Localization;
using Zelvo.Core.State;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Toolkit.Loading;
using Zelvo.Game.Toolkit.Widgets;

namespace Zelvo.Game.Market.Sell;

/// <summary>
/// The sale popup: the player's bar, number and name, the price range in both currencies, the currency choice and
/// the price field, sell and release, or the sale price and its cancellation for a player already on sale. It stays
/// open after a price check and closes after a sale, a release or a cancellation.
/// </summary>
public sealed class UserPlayerSellPlayerView : Component
{
    public UserplayersSellPlayerController? Controller;
    public Graphic? TopBar;
    public Label? Number;
    public Label? PlayerName;
    public TextInput? SellPrice;
    public Node? CancelSell;
    public PriceUI? playerPrice;
    public Label? CoinPriceLable;
    public Label? DiamondPriceLable;
    public Node? hint;
    public Node? SellFireParent;
    public Node? NeedManager;
    public Node? Loading;
    public Toggle? CoinToggle;
    public Toggle? DiamondToggle;

    /// <summary>The information panel on the player shown; the shared panel unless a caller plugs in another.</summary>
    public Action<UserPlayer, Action<long, UserPlayer?>> OpenInfo { get; set; } = (player, changed) => Squad.PlayerInfo.PlayerPanel.Open(player, changed);

    public bool isCoin { get; private set; } = true;

    public UserPlayer? PlayerData => Controller?.Player;

    public void Bind(UserplayersSellPlayerController controller)
    {
        Controller = controller;
        controller.RangeArrived += OnObjectChange;
        controller.Close += () => Node.SetActive(false);
        controller.Working += busy => Loading?.SetActive(busy);
    }

    /// <summary>Opens the sale of one player: his own face, no range until his own arrives.</summary>
    public void GetMinMaxPriceRequest(UserPlayer player)
    {
        Node.SetActive(true);
        Node.SetAsLastSibling();
        if (TopBar != null)
            TopBar.Color = player.PositionColor;
        Set(Number, player.shirtnumber.ToString(CultureInfo.InvariantCulture));
        Set(PlayerName, player.name ?? "");
        hint?.SetActive(false);
        if (SellPrice != null)
            SellPrice.Text = "";
        var onSale = player.state == SaleRules.OnSale;
        CancelSell?.SetActive(onSale);
        if (onSale)
            playerPrice?.SetData(player.coin_price, player.diamond_price);
        // The sections follow the player just opened: one on sale shows his price and its cancellation, no price field.
        Controller?.Open(player);
        ShowSections();
    }

    /// <summary>A new range: both lines, and the current currency's minimum in the field.</summary>
    public void OnObjectChange(SellPlayerData? range)
    {
        if (range == null)
            return;
        hint?.SetActive(true);
        Set(CoinPriceLable, string.Format(CultureInfo.InvariantCulture, Texts.Get("playerPriceCoin") ?? "{0} - {1}",
            NumberFormatter.BeautifullPrice(range.minCoinPrice), NumberFormatter.BeautifullPrice(range.maxCoinPrice)));
        Set(DiamondPriceLable, string.Format(CultureInfo.InvariantCulture, Texts.Get("playerPriceDiamond") ?? "{0} - {1}",
            NumberFormatter.BeautifullPrice(range.minDiamondPrice), NumberFormatter.BeautifullPrice(range.maxDiamondPrice)));
        WriteMinimum();
    }

    public void setCurrencyCoin() => SetCurrency(true);

    public void setCurrencyDiamond() => SetCurrency(false);

    private void SetCurrency(bool coin)
    {
        isCoin = coin;
        WriteMinimum();
    }

    private void WriteMinimum()
    {
        if (SellPrice == null || Controller?.Range is not { } range)
            return;
        SellPrice.Text = (isCoin ? range.minCoinPrice : range.minDiamondPrice).ToString(CultureInfo.InvariantCulture);
    }

    public void SellPlayer(LoadingButtonView? busy) => Controller?.SellPlayer(SellPrice?.Text, isCoin, () => busy?.HideLoading());

    public void FirePlayer(LoadingButtonView? busy) => Controller?.FirePlayer(() => busy?.HideLoading());

    public void CancellSellPlayer(LoadingButtonView? busy) => Controller?.CancellSellPlayer(() => busy?.HideLoading());

    public void ShowInfo()
    {
        if (PlayerData is { } player && Controller is { } controller)
            OpenInfo(player, controller.UpdateUserPlayer);
    }

    public void ClosePopup() => Node.SetActive(false);

    protected override void OnShown() => ShowSections();

    private void ShowSections()
    {
        var manager = InstanceManager.Instance?.myStaffs?.Transfermanager != null;
        var onSale = PlayerData?.state == SaleRules.OnSale;
        SellFireParent?.SetActive(manager && !onSale);
        NeedManager?.SetActive(!manager && !onSale);
    }

    private static void Set(Label? label, string text)
    {
        if (label != null)
            label.Text = text;
    }
}

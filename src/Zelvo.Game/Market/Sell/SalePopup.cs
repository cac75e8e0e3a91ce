/*
 * Builds the hidden sale popup and joins its view to a sale controller. Build stores the labels,
 * toggles and sections it lays out in a new UserPlayerSellPlayerView, and the buttons and toggles
 * call back into that view. The controller receives the busy views of the sell and release
 * buttons. Callers keep the returned view: SaleWindow sets its OpenInfo and starts a sale with
 * GetMinMaxPriceRequest, as do the table clicks of SellPage.
 */
using Material.Icons;
using Zelvo.Core.Localization;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Market.Common;
using Zelvo.Game.Toolkit;
using Zelvo.Game.Toolkit.Loading;
using Zelvo.Game.Toolkit.Widgets;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Game.Market.Sell;

/// <summary>The look of the sale popup over the transfer page.</summary>
public static class SalePopup
{
    public const string Name = "SellPopupBG";

    public static Node Build(UserplayersSellPlayerController controller, out UserPlayerSellPlayerView view)
    {
        // A local is needed beside the out parameter, because lambdas such as the PlayerName setup
        // and the button handlers cannot capture an out parameter.
        var v = new UserPlayerSellPlayerView();
        view = v;
        var bar = new Box { Color = Theme.Colors.Quiet, CornerRadius = 3 };
        v.TopBar = bar;
        var head = Row(
                Node("TopBar", bar).Size(6, 44).Width(6),
                Node("NumberBox", new Box { Color = Theme.Colors.Quiet, CornerRadius = Theme.Corner.Tag },
                    MarketLists.Cell(out v.Number, 0, TextAlign.Center, FontWeight.Bold).Fill()).Size(40, 40).Width(40),
                Styled.Title("").Named("PlayerName").Setup<Label>(l => v.PlayerName = l).Grow(),
                Buttons.IconButton(MaterialIconKind.InformationOutline, v.ShowInfo, 36).Named("Info"),
                Buttons.IconButton(MaterialIconKind.Close, v.ClosePopup, 36).Named("Close"))
            .Spacing(10).Align(Align.Start, Align.Center).Height(44);

        var hint = Column(
                Line("coin", out v.CoinPriceLable),
                Line("diamond", out v.DiamondPriceLable))
            .Spacing(6).Named("Hint").Hidden();
        v.hint = hint;

        // Coin starts checked, and its listener is attached only afterwards, so this first choice
        // does not itself call setCurrencyCoin.
        var coin = Fields.CheckBox("coin", out var coinToggle, true).Named("Coin");
        var diamond = Fields.CheckBox("diamond", out var diamondToggle).Named("Diamond");
        var group = new ToggleGroup();
        coinToggle.Group = group;
        diamondToggle.Group = group;
        // Changing currency switches one box off and the other on; acting only on true lets just
        // the newly chosen one set the currency.
        coinToggle.OnValueChanged.Listen(on => { if (on) v.setCurrencyCoin(); });
        diamondToggle.OnValueChanged.Listen(on => { if (on) v.setCurrencyDiamond(); });
        (v.CoinToggle, v.DiamondToggle) = (coinToggle, diamondToggle);
        var field = Fields.NumberField("SellPrice", out var price).Named("SellPrice");
        v.SellPrice = price;
        var sell = BusyButtonLayout.BusyButton("Sell", b => v.SellPlayer(b), out var sellBusy).Named("SellButton");
        controller.SellButtonLoading = sellBusy;
        var sellFire = Column(
                Row(coin.Width(130), diamond.Width(130)).Spacing(12).Add(group).Height(32),
                Row(field.Grow(), sell).Spacing(10).Height(Theme.Space.ButtonHeight).Add(new Form { Submit = sell }))
            .Spacing(10).Named("SellFireParent");
        v.SellFireParent = sellFire;

        // Starts hidden while the sell section starts shown; the view holds both and can swap them
        // for a player already on sale.
        var cancel = Row(
                Styled.Muted(Texts.Get("PlayersOnSale") ?? "").Add(new UILocalize { key = "PlayersOnSale" }).Width(110),
                MarketLists.PriceCell(out v.playerPrice, 160).Named("playerPrice").Grow(),
                BusyButtonLayout.BusyButton("CancelSell", b => v.CancellSellPlayer(b), out _).Named("CancelSellButton"))
            .Spacing(10).Align(Align.Start, Align.Center).Named("CancelSell").Height(Theme.Space.ButtonHeight).Hidden();
        v.CancelSell = cancel;

        var need = MarketLists.Notice("NeedTransferManager").Named("NeedManager").Height(44).Hidden();
        v.NeedManager = need;
        // The inner b is the button's Box, not its busy view: Setup replaces the colour BusyButton
        // gave it.
        var release = BusyButtonLayout.BusyButton("Release", b => v.FirePlayer(b), out var fireBusy, isOk: false)
            .Setup<Box>(b => b.Color = Theme.Colors.Danger).Named("ReleaseButton");
        controller.FireButtonLoading = fireBusy;
        var spinner = Node("Loading", new Zelvo.Game.Toolkit.Loading.Spinner { Color = Theme.Colors.Action }, new Toolkit.Effects.RotaterObject())
            .Size(24, 24).Hidden();
        v.Loading = spinner;

        // The growing gap takes up the height left over, which keeps the release row at the foot
        // of the fixed 340 high card whichever sections are shown.
        var card = Column(head, Styled.Divider(), hint, sellFire, cancel, need, Node("Gap").Grow(),
                Row(spinner, Node("Gap").Grow(), release).Spacing(10).Align(Align.Start, Align.Center).Height(Theme.Space.ButtonHeight))
            .Named("Card").Padding(20).Spacing(14)
            .Add(new Box { Color = Theme.Colors.Card, CornerRadius = Theme.Corner.Card, Shadow = 24, BorderColor = Theme.Colors.Line, BorderWidth = 1 })
            .Pin(0.5f, 0.5f).Size(520, 340);
        var node = Node(Name, new Box { Color = Theme.Colors.Scrim }, v, card).Fill().Hidden();
        // Bind comes last, once the view's fields are filled and the view sits on its node.
        v.Bind(controller);
        return node;
    }

    /// <summary>
    /// The currency picks both the picture and the node name; a value other than "coin" is named
    /// DiamondPriceLable, so a third currency would need its own case.
    /// </summary>
    private static Node Line(string currency, out Label label) =>
        Row(Node("Icon", new Club.Buildings.CurrencyPicture { Currency = currency }).Size(18, 18),
                MarketLists.Cell(out label, 0, TextAlign.Start, FontWeight.Medium))
            .Spacing(8).Align(Align.Start, Align.Center).Named(currency == "coin" ? "CoinPriceLable" : "DiamondPriceLable").Height(22);
}

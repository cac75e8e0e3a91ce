/*
 * Builds the bank panel's node tree and wires it to the screen and its controller. Build makes the
 * three pages, the tabs and the dots, then hands the scroll view and the coin cards back to the
 * screen's own objects, which work on them afterwards. The research and diamond pages are redrawn
 * from current state when the screen or the controller reports a change, while the coin cards are
 * built once and kept. The order research, diamonds, coins is shared by the page keys, the page
 * nodes, the tabs and the dots, so a change to one must be made in all.
 */
using System.Globalization;
using System.Numerics;
using Material.Icons;
using Zelvo.Core.Api.Facilities;
using Zelvo.Core.Localization;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Club.Buildings;
using Zelvo.Game.Club.Common;
using Zelvo.Game.Shell.Navigation.Routes;
using Zelvo.Game.Toolkit;
using Zelvo.Game.Toolkit.Scrolling;
using Zelvo.Game.Toolkit.Tweens;
using static Zelvo.Engine.Building.Ui;
using static Zelvo.Game.Club.Common.ClubParts;

namespace Zelvo.Game.Club.Bank;

/// <summary>
/// The bank panel: research points (page 0), diamonds (1) and coin packs (2), chosen by route name; the coin packs
/// that cover a missing amount stand out white, the others grey.
/// </summary>
public static class BankPage
{
    public const string PageName = "Bank";

    /// <summary>
    /// The position here is the page number that screen.Page is compared with, so the order must
    /// match the page array in Build.
    /// </summary>
    private static readonly string[] PageKeys = ["BankResearch", "BankDiamonds", "BankCoins"];

    /// <summary>
    /// The panel over the three pages side by side in a snapping view: a swipe or a tab or dot snaps to a page, and the
    /// tabs and dots follow the page that settles. Hidden until a route opens it; its route adapter is on its root.
    /// </summary>
    public static Node Build(BankUIManager screen)
    {
        var controller = screen.Controller;
        var research = ClubParts.Repainting("Research", _ => Research(controller, screen.Club()), out var paintResearch);
        // The balance is read inside the callback, so each repaint shows the current number of
        // diamonds.
        var diamonds = ClubParts.Repainting("Diamonds", _ => Column(
                Money(screen.Diamonds().ToString(CultureInfo.InvariantCulture), "diamond").Named("Balance").Height(40).Width(200),
                Styled.Paragraph(Texts.Get("BankDiamondNotice") ?? "").Width(520)).Spacing(12).Padding(24).Fill(), out var paintDiamonds);
        var coinPage = screen.coinPage;
        // One card per entry of GemPrices, in the same order, so a card's index in coinPage.Cards
        // is also its price's index.
        var cards = CoinPacks.GemPrices.Select(p => CoinCard(out _).Named("Pack" + p)).ToArray();
        coinPage.Cards = [.. cards.Select(c => c.Get<CoinCard>()!)];
        var coins = Row(cards).Spacing(12).Align(Zelvo.Engine.Layout.Align.Center, Zelvo.Engine.Layout.Align.Center).KeepDirection().Named("Coins").Add(coinPage);
        // Each page is wrapped in a node of fixed size, so the three side by side make content 3 ×
        // 1180 = 3540 wide for the view to scroll across.
        var content = Row(new[] { research, diamonds, coins }.Select((p, i) => (object?)Node("Page" + i, p.Fill()).Size(PageWidth, PageHeight)).ToArray())
            .FitContent(horizontal: true, vertical: false).KeepDirection().Named("Content");
        content.Place(Vector2.Zero, new Vector2(0, 1), new Vector2(0, 0.5f), Vector2.Zero, Vector2.Zero);
        var view = new AdvancedScrollRect { Content = content, Vertical = false };
        var tabs = Tabs.TabStrip(PageKeys, out var tabToggles, screen.Page, 640);
        var dots = Enumerable.Range(0, 3).Select(i =>
        {
            var lit = Node("On", new Box { Color = Theme.Colors.Action, CornerRadius = 5 }).Fill();
            var toggle = new Zelvo.Engine.Controls.Toggle { Checkmark = lit, Target = new Box { Color = Theme.Colors.Line, CornerRadius = 5 } };
            // Sets the first state without raising the change event, so building the dots does not
            // count as choosing a page. With screen.Page at 1, only the middle dot starts lit.
            toggle.SetIsOnWithoutNotify(i == screen.Page);
            return (toggle, node: Node("Dot" + i, toggle.Target, toggle, lit).Size(10, 10));
        }).ToArray();
        // Tabs and dots each get their own PageIndicator, with the toggles listed in page order.
        var pages = Node("PageView", new Clip(), view,
                new PageIndicator { toggles = [.. tabToggles] },
                new PageIndicator { toggles = [.. dots.Select(d => d.toggle)] },
                new ScrollSnapSfx(), content)
            .Height(PageHeight);
        screen.pageController = view;
        // The coin page is left out: coinPage holds references to its cards, and rebuilding them
        // would leave it with the old ones.
        screen.Changed += () =>
        {
            paintResearch();
            paintDiamonds();
        };
        // Research also shows the controller's busy flags and coin price, so it repaints when only
        // the controller changes.
        controller.Changed += paintResearch;
        var body = Column(Row(Node("Gap").Grow(), tabs, Node("Gap2").Grow()).Height(Theme.Space.ButtonHeight), pages,
                Row(Node("Gap").Grow(), dots.Select(d => d.node), Node("Gap2").Grow()).Spacing(8).Height(14).Named("Dots"))
            .Spacing(14).Fill().Named("Pages");
        // Both tweens added to the card below start disabled, so building the panel does not play
        // them.
        var root = Popups.PopupFrame(PageName, "Bank", 1220, 540, screen.Close, body.Grow());
        // The card grows in from the centre as the bank opens.
        root.Find("Card")!.Add(new UITweenScale { From = new Vector3(0.9f), To = Vector3.One, duration = 0.25f, Enabled = false, tweenFactor = 1 },
            new Group(), new UITweenAlphaCanvas { From = 0, To = 1, duration = 0.2f, Enabled = false, tweenFactor = 1 });
        // The adapter gets the same screen instance that sits on the root beside it.
        return root.Add(screen, new BankRouteAdapter { bankUIManager = screen });
    }

    private const float PageWidth = 1180;
    /// <summary>
    /// With the dots (14) and two gaps of 14, a page takes 402 of the frame's 540, leaving 138 for
    /// the tabs, the title and any padding.
    /// </summary>
    private const float PageHeight = 360;

    /// <summary>A coin pack's card; its <see cref="Bank.CoinCard"/> fills the amounts and paints the mark.</summary>
    public static Node CoinCard(out CoinCard card)
    {
        var price = Styled.Figure("").Named("Price");
        var amount = Styled.Figure("", Theme.Type.Heading).Named("CoinAmount").Height(30);
        // No click action is given here; the button is passed to the CoinCard component below.
        var convert = Buttons.PrimaryButton("convert_diamond", null).Named("Convert").Height(Theme.Space.ButtonHeight);
        var node = Styled.Card(
                Node("Pile", new CurrencyPicture { Currency = "coin-pile" }).Height(90),
                amount,
                Row(Node("Icon", new CurrencyPicture { Currency = "diamond" }).Size(18, 18), price).Spacing(4).Height(24),
                convert)
            .Width(180).Height(250).Add(new Group());
        // The component is added to the node it points into, which is how Build finds it again
        // with Get.
        card = new CoinCard { Price = price.Get<Label>(), CoinAmount = amount.Get<Label>(), BG = node.Get<Box>(), button = convert.Get<Zelvo.Engine.Controls.Button>() };
        return node.Add(card);
    }

    public static Node Research(BankPopUpController controller, UserBuilding? club)
    {
        // An idle pack gets an empty node of the same 22 by 22 size, so the price beside it does
        // not shift when the spinner comes or goes.
        Node Spinner(int i) => controller.Busy[i]
            ? Node("Loading" + i, new Zelvo.Game.Toolkit.Loading.Spinner { Color = Theme.Colors.Muted }, new Zelvo.Game.Toolkit.Effects.RotaterObject()).Size(22, 22)
            : Node("Idle" + i).Size(22, 22);
        Node Pack(string title, Node price, Node spinner, Action buy, string name) => Styled.Card(
                Node("Art", new CurrencyPicture { Currency = "research" }).Height(90),
                Styled.Heading(title).Height(28),
                Row(price.Grow(), spinner).Spacing(6).Height(26),
                Buttons.PrimaryButton("Buy", buy).Named("BuyButton").Height(Theme.Space.ButtonHeight))
            .Named(name).Width(250).Height(290).Setup<Box>(b => b.Color = Theme.Colors.Row);
        static string N(int n) => n.ToString(CultureInfo.InvariantCulture);
        // A missing text falls back to its key, which has no placeholder and so is shown
        // unchanged, as "ResearchPack".
        string T(string key, object n) => string.Format(CultureInfo.InvariantCulture, Texts.Get(key) ?? key, n);
        // The two literals join to give two spaces after the colon: an output of 40 reads ":  40 "
        // and then the unit. A missing unit text formats as nothing.
        var output = ": " + string.Format(CultureInfo.InvariantCulture, " {0} {1}", BankPopUpController.DailyResearch(club), Texts.Get("unitInDay"));
        // The coin price comes from the controller at each repaint, while the diamond prices come
        // from ResearchPacks. Spinners 0, 1 and 2 follow the controller's Busy indexes, so a
        // pack's place here must match its index there.
        return Column(
                Row(
                    Pack(T("ResearchPack", ResearchPacks.CoinPoints), Money(controller.RndCoin, "coin").Named("rndCoin"), Spinner(0), controller.BuyRND1, "Coin"),
                    Pack(T("ResearchPack", ResearchPacks.Pack1Points), Money(N(ResearchPacks.Pack1Diamonds), "diamond"), Spinner(1), controller.BuyRNDPack1, "Pack1"),
                    Pack(T("ResearchPack", ResearchPacks.Pack2Points), Money(N(ResearchPacks.Pack2Diamonds), "diamond"), Spinner(2), controller.BuyRNDPack2, "Pack2"))
                    .Spacing(14).Align(Zelvo.Engine.Layout.Align.Center, Zelvo.Engine.Layout.Align.Center).KeepDirection().Grow(),
                Row(Styled.Muted(Texts.Get("DailyResearch") ?? ""), Styled.Words(output, Theme.Type.Body, FontWeight.Bold, Theme.Colors.Text).Named("RNDCurrentProduction")).Spacing(4).Height(24))
            .Spacing(14).Padding(8).Fill();
    }
}

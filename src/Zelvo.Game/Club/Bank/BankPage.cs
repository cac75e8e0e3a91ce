using System.Globalization;
using System.Numerics;
using Material.Icons;
using Zelvo.Core.Api.Facilities;
using Zelvo.Core.Localization;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Club.Buildings;
using Zelvo.Game.Club.Common;
using Zelvo.Game.Shell.Navigation.Routes;
using Zelvo.Game.Toolkit;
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

    private static readonly string[] PageKeys = ["BankResearch", "BankDiamonds", "BankCoins"];

    /// <summary>The panel over the pages, hidden until a route opens it; its route adapter is on its root.</summary>
    public static Node Build(BankUIManager screen)
    {
        var controller = screen.Controller;
        var body = ClubParts.Repainting("Pages", repaint =>
        {
            var page = screen.Page;
            var tabs = PageKeys.Select((key, i) => (i == page ? Buttons.PrimaryButton(key, null) : Buttons.QuietButton(key, () => screen.ShowPage(i)))
                .Named(key).Width(200).Height(Theme.Space.ButtonHeight));
            var dots = Enumerable.Range(0, 3).Select(i => Node("Dot" + i, new Box { Color = i == page ? Theme.Colors.Action : Theme.Colors.Line, CornerRadius = 5 },
                new Zelvo.Engine.Controls.Button()).Setup<Zelvo.Engine.Controls.Button>(b => b.OnClick.Listen(() => screen.ShowPage(i))).Size(10, 10));
            Node content = page switch
            {
                BankUIManager.ResearchPage => Research(controller, screen.Club()),
                BankUIManager.DiamondPage => Column(Money(screen.Diamonds().ToString(CultureInfo.InvariantCulture), "diamond").Named("Balance").Height(40).Width(200),
                    Styled.Paragraph(Texts.Get("BankDiamondNotice") ?? "")).Spacing(12).Padding(24),
                _ => Row(CoinPacks.GemPrices.Select((p, i) => CoinCard(controller, p, screen.Marks[i]))).Spacing(12).KeepDirection(),
            };
            return Column(Row(Node("Gap").Grow(), tabs, Node("Gap2").Grow()).Spacing(8).Height(40), content.Named("Page" + page).Grow(),
                    Row(Node("Gap").Grow(), dots, Node("Gap2").Grow()).Spacing(8).Height(14))
                .Spacing(14).Fill();
        }, out var paint);
        screen.Changed += paint;
        controller.Changed += paint;
        return Popups.PopupFrame(PageName, "Bank", 1220, 520, screen.Close, body.Grow())
            .Add(screen, new BankRouteAdapter { bankUIManager = screen });
    }

    public static Node CoinCard(BankController controller, int diamonds, bool marked)
    {
        var shade = marked ? Vector4.One : new Vector4(0.5f, 0.5f, 0.5f, 1);
        var card = Styled.Card(
                Node("Pile", new CurrencyPicture { Currency = "coin-pile" }).Height(90),
                Styled.Figure(CoinPacks.Coins(diamonds).ToString("N0", CultureInfo.InvariantCulture), Theme.Type.Heading).Named("CoinAmount").Height(30),
                Row(Node("Icon", new CurrencyPicture { Currency = "diamond" }).Size(18, 18), Styled.Figure(diamonds.ToString("N0", CultureInfo.InvariantCulture)).Named("Price")).Spacing(4).Height(24),
                Buttons.PrimaryButton("convert_diamond", () => controller.BuyCoinPack(diamonds)).Named("Convert").Height(Theme.Space.ButtonHeight))
            .Named("Pack" + diamonds).Width(180).Height(250);
        // The panel itself is card-coloured, so a pack stands on a row-coloured card: white marks keep it, grey dims it.
        card.Get<Box>()!.Color = Theme.Colors.Row * new Color(shade.X, shade.Y, shade.Z, 1);
        card.Add(new Group { Alpha = marked ? 1 : 0.55f });
        return card;
    }

    public static Node Research(BankController controller, UserBuilding? club)
    {
        Node Spinner(int i) => controller.Busy[i]
            ? Node("Loading" + i, new Icon { Kind = MaterialIconKind.Loading, Color = Theme.Colors.Muted }).Size(22, 22)
            : Node("Idle" + i).Size(22, 22);
        Node Pack(string title, Node price, Node spinner, Action buy, string name) => Styled.Card(
                Node("Art", new CurrencyPicture { Currency = "research" }).Height(90),
                Styled.Heading(title).Height(28),
                Row(price.Grow(), spinner).Spacing(6).Height(26),
                Buttons.PrimaryButton("Buy", buy).Named("BuyButton").Height(Theme.Space.ButtonHeight))
            .Named(name).Width(250).Height(290).Setup<Box>(b => b.Color = Theme.Colors.Row);
        static string N(int n) => n.ToString(CultureInfo.InvariantCulture);
        string T(string key, object n) => string.Format(CultureInfo.InvariantCulture, Texts.Get(key) ?? key, n);
        var output = ": " + string.Format(CultureInfo.InvariantCulture, " {0} {1}", BankController.DailyResearch(club), Texts.Get("unitInDay"));
        return Column(
                Row(
                    Pack(T("ResearchPack", ResearchPacks.CoinPoints), Money(controller.RndCoin, "coin").Named("rndCoin"), Spinner(0), controller.BuyRND1, "Coin"),
                    Pack(T("ResearchPack", ResearchPacks.Pack1Points), Money(N(ResearchPacks.Pack1Diamonds), "diamond"), Spinner(1), controller.BuyRNDPack1, "Pack1"),
                    Pack(T("ResearchPack", ResearchPacks.Pack2Points), Money(N(ResearchPacks.Pack2Diamonds), "diamond"), Spinner(2), controller.BuyRNDPack2, "Pack2"))
                    .Spacing(14).Align(Zelvo.Engine.Layout.Align.Center, Zelvo.Engine.Layout.Align.Center).KeepDirection(),
                Row(Styled.Muted(Texts.Get("DailyResearch") ?? ""), Styled.Figure(output).Named("RNDCurrentProduction")).Spacing(4).Height(24))
            .Spacing(14);
    }
}

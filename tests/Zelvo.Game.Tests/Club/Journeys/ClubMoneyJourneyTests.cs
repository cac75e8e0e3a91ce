/*
 * Plays one long journey through the whole game, in which each stage relies on the coins and
 * holdings left by the one before, so the stages cannot be reordered freely. The test acts through
 * clicks, wheel and drag, then polls with Until, because results arrive some frames later.
 * Expected balances are worked out from prices and fees in the game's own data rather than written
 * down here. At the end Relaunch replaces the driver, and the test compares what the new game
 * holds with what the old one had.
 */
using Zelvo.Core.Api.Facilities;
using Zelvo.Core.Localization;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Club.Bank;
using Zelvo.Game.Home;
using Zelvo.Game.Shell;
using Zelvo.Game.Shell.Menu;
using Zelvo.Game.Toolkit.Charts;
using Zelvo.Game.Toolkit.Dialogs;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Game.Tests.Club.Journeys;

/// <summary>
/// The demo manager signs a sponsor, builds the youth academy, finds the next stadium too dear, converts diamonds in
/// the bank it is offered, buys research, then the stadium; the report lists it all and a restart keeps it.
/// </summary>
[Collection(ToolkitStatics.Name)]
public class ClubMoneyJourneyTests
{
    private const string Pages = ClubJourney.Pages;
    /// <summary>
    /// The bank is a popup, so it lies under another layer than the pages and needs a full path
    /// from the root.
    /// </summary>
    private const string BankPath = "/" + ShellLayers.Root + "/" + ShellLayers.Canvas + "/" + ShellLayers.Popups + "/" + BankPage.PageName;

    private static readonly System.Globalization.PersianCalendar Persian = new();

    private static int Coins(GameDriver game) => game.State!.me!.coin;

    private static string Text(Node node) => node.Get<Label>()!.Text;

    /// <summary>
    /// The rows are read lazily on every pass, and a page without Rows yet counts as empty, so this
    /// can be polled from the start.
    /// </summary>
    private static IEnumerable<string> Services(Node finance) =>
        finance.FindDeep("Rows")?.Children.Where(r => r.ActiveSelf).Select(r => Text(r.FindDeep("Service")!)) ?? [];

    [Fact]
    public void Each_purchase_moves_the_coins_by_its_price_shows_in_the_report_and_survives_a_restart()
    {
        // The variable is assigned again after the restart, so a using declaration will not do;
        // the finally block disposes whichever driver is current.
        var game = new GameDriver();
        try
        {
            game.PassStartUp();
            game.SignInAsDemo();
            ClubJourney.Home(game);

            // Sponsors: a locked brand shows its lock; signing another pays its prize and stamps the card.
            game.OpenMenu(MenuEntry.Contracts);
            var sponsors = game.Find(Pages + MenuEntry.Contracts);
            game.Until(() => sponsors.FindDeep("Halvorin")?.FindDeep("SignButton") is { ActiveInHierarchy: true }, 30, "the sponsor cards");
            Assert.True(sponsors.FindDeep("Ulmora")!.FindDeep("LockFace")!.ActiveInHierarchy);
            var coins = Coins(game);
            game.Click(sponsors.FindDeep("Halvorin")!.FindDeep("SignButton")!);
            ClubJourney.Ok(game);
            ClubJourney.Ok(game);
            game.Until(() => sponsors.FindDeep("Halvorin")?.FindDeep("ExpireTime") is { ActiveInHierarchy: true }, 30, "the stamp");
            // The prize is read from the signed contract, which is there only once the stamp has
            // been waited for.
            var prize = game.State!.mySponsors!.Sponsor!.sign_contract;
            Assert.Equal(coins + prize, Coins(game));

            // The youth academy: bought from its card, it gets its letter, its badge and its map item.
            game.OpenMenu(MenuEntry.Buildings);
            var buildings = game.Find(Pages + MenuEntry.Buildings);
            game.Until(() => buildings.FindDeep("Youthacademy") is { ActiveInHierarchy: true }, 30, "the building cards");
            game.Click(buildings.FindDeep("Youthacademy")!);
            var youth = game.State!.myBuildings!;
            // The academy must not be owned yet, otherwise the later wait for it would pass
            // without a purchase.
            Assert.Null(youth.Youthacademy);
            coins = Coins(game);
            var grid = buildings.FindDeep("YouthacademyGrid")!;
            game.Until(() => grid.FindDeep("C")?.FindDeep("BuyButton") is { ActiveInHierarchy: true }, 30, "the youth academy's levels");
            game.Click(grid.FindDeep("C")!.FindDeep("BuyButton")!);
            ClubJourney.Ok(game);
            game.Until(() => game.State!.myBuildings?.Youthacademy != null, 30, "the youth academy");
            var fee = game.State!.myBuildings!.Youthacademy!.fee_coin;
            // The building and the new balance are waited for one after the other, as the building
            // being there does not prove that the fee has been taken.
            game.Until(() => Coins(game) == coins - fee, 30, "the fee to be paid");
            game.Click(buildings.FindDeep("Back")!);
            Assert.Equal("C", Text(buildings.FindDeep("Youthacademy")!.FindDeep("Level")!));
            game.Click(buildings.FindDeep("Tab BuildingsMapView")!);
            game.Run(4);

            // The grounds zoom in under the wheel and follow a drag.
            var viewport = buildings.FindDeep("BuildingsMap")!.Find("Viewport")!;
            var ground = viewport.Find("Ground")!;
            var scale = ground.LocalScale.X;
            game.Driver.Wheel(viewport, 3);
            game.Run(0.3);
            Assert.True(ground.LocalScale.X > scale, "the wheel zooms in");
            var at = ground.WorldRect.Center;
            game.Driver.Drag(viewport, new System.Numerics.Vector2(-160, -90), steps: 20);
            game.Run(0.5);
            // The drag is about 184 units long, but only a shift of more than 40 is asked for: the
            // test proves that the grounds move, not that they follow exactly.
            Assert.True(System.Numerics.Vector2.Distance(at, ground.WorldRect.Center) > 40, "the drag moves the grounds");
            Assert.True(buildings.FindDeep("Badge Youthacademy")!.ActiveInHierarchy);
            Assert.True(buildings.FindDeep("Youth Club")!.ActiveInHierarchy);

            // Stadium levels are bought while the coins last; the first one too dear offers the bank on coins.
            game.Click(buildings.FindDeep("Tab BuildingsCardsView")!);
            game.Click(buildings.FindDeep("Userstadium")!);
            // Gives the letter after the current level, so G leads to F. The stadium must already
            // exist and be below A, because nothing follows A in the string.
            string Next() => "GFEDCBA"["GFEDCBA".IndexOf(game.State!.myBuildings!.Userstadium!.Stadium!.level!, StringComparison.Ordinal) + 1].ToString();
            // Single throws unless exactly one stadium in the list has this letter.
            int Price(string level) => game.State!.buildingList!.Stadium!.Select(s => s.Stadium!).Single(s => s.level == level).fee_coin;
            // Presses the buy button of a level and confirms, but does not wait for the outcome,
            // since that may be a new stadium or an offer of the bank. Callers wait for the result
            // they expect.
            void Buy(string level)
            {
                var levels = buildings.FindDeep("StadiumGrid")!;
                game.Until(() => levels.FindDeep(level)?.FindDeep("BuyButton") is { ActiveInHierarchy: true }, 30, "stadium level " + level);
                game.Click(levels.FindDeep(level)!.FindDeep("BuyButton")!);
                ClubJourney.Ok(game);
            }

            // Both sides are read again on each pass, so the loop ends at the first level that
            // costs more than the coins left.
            while (Price(Next()) <= Coins(game))
            {
                // Level and balance are kept before buying, because Next and Coins give other
                // answers once the purchase is through.
                var (level, before) = (Next(), Coins(game));
                Buy(level);
                game.Until(() => game.State!.myBuildings!.Userstadium!.Stadium!.level == level && Coins(game) == before - Price(level), 30, "stadium " + level);
            }

            var next = Next();
            var price = Price(next);
            Buy(next);
            // Buy has already confirmed the purchase; this second OK accepts the offer to go to
            // the bank.
            ClubJourney.Ok(game);
            var bank = game.Find(BankPath);
            game.Until(() => bank.ActiveInHierarchy, 30, "the bank");
            var screen = bank.Get<BankUIManager>()!;
            // The shortfall is above zero, because the loop ended on a price higher than the
            // balance. The marks on the packs are expected to follow from it.
            var needed = price - Coins(game);
            Assert.Equal(BankUIManager.CoinPage, screen.Page);
            Assert.Equal(CoinPacks.Marks(CoinPacks.GemPrices, needed), screen.Marks);

            // Takes the first pack in list order that covers the shortfall by itself, and throws
            // if none does.
            var pack = CoinPacks.GemPrices.First(p => CoinPacks.Coins(p) >= needed);
            coins = Coins(game);
            game.Click(bank.FindDeep("Pack" + pack)!.FindDeep("Convert")!);
            ClubJourney.Ok(game);
            game.Until(() => Coins(game) == coins + CoinPacks.Coins(pack), 30, "the converted coins");

            // Research with coins: the price is paid and asked again, dearer.
            game.Click(bank.FindDeep("Tab BankResearch")!);
            // The price is parsed just below, so both the page and its price must be there first.
            game.Until(() => screen.Controller.RndCoin != "" && screen.Page == BankUIManager.ResearchPage, 30, "the research page");
            var rndPrice = int.Parse(screen.Controller.RndCoin, System.Globalization.CultureInfo.InvariantCulture);
            coins = Coins(game);
            var points = game.State!.me!.rndpoints;
            game.Click(bank.FindDeep("Coin")!.FindDeep("BuyButton")!);
            // A changed price shows that the purchase has been answered, so the coins and points
            // can then be compared without another wait.
            game.Until(() => screen.Controller.RndCoin != rndPrice.ToString(System.Globalization.CultureInfo.InvariantCulture), 30, "the new price");
            Assert.Equal(coins - rndPrice, Coins(game));
            Assert.Equal(points + ResearchPacks.CoinPoints, game.State!.me!.rndpoints);
            game.Click(bank.FindDeep("Close")!);

            // The balance is taken again because research has spent some of it. The stadium can be
            // bought only while the pack's surplus over the shortfall covers that research price.
            coins = Coins(game);
            Buy(next);
            game.Until(() => game.State!.myBuildings!.Userstadium!.Stadium!.level == next, 30, "the new stadium");
            game.Until(() => Coins(game) == coins - price, 30, "the stadium's price");

            // The report lists today's lines; a filter keeps charges; the chart draws both series.
            game.OpenMenu(MenuEntry.Accounting);
            var finance = game.Find(Pages + MenuEntry.Accounting);
            // The rows are drawn a frame apart: the test waits for the lines, not for a count of them.
            var today = new[] { "sponsor_reward", "BuyBuilding", "convert_diamond" }.Select(Texts.Get).ToList();
            // The services are compared as translated texts, since that is what the labels show.
            game.Until(() => Services(finance).Count() >= 6 && today.All(Services(finance).Contains), 30, "today's lines");
            game.Click(finance.FindDeep("Filter charge")!);
            Assert.All(finance.FindDeep("Rows")!.Children.Where(r => r.ActiveSelf), r => Assert.Equal(Texts.Get("charge"), Text(r.FindDeep("Type")!)));
            game.Click(finance.FindDeep("Tab FinanceChart")!);
            game.Run(0.5);
            Assert.Equal(2, finance.FindDeep("Chart")!.Get<Chart>()!.DiagramList.Count(d => d.Node.ActiveInHierarchy));
            // Nothing after this point spends or earns coins, so this balance is the one expected
            // after the restart.
            var last = Coins(game);

            // The wheels turn back to yesterday, whose seeded stadium income is listed under the new date.
            game.Click(finance.FindDeep("Tab FinanceList")!);
            game.Click(finance.FindDeep("DateButton")!);
            var picker = finance.FindDeep("DateSelection")!;
            // Yesterday has to be worked out in the calendar the picker uses, because the two
            // calendars change month on different days.
            var farsi = Zelvo.Game.Club.Finance.FinancePage.State.UsesPersianCalendar();
            (int Year, int Month, int Day) Date(DateTime t) => farsi
                ? (Persian.GetYear(t), Persian.GetMonth(t), Persian.GetDayOfMonth(t)) : (t.Year, t.Month, t.Day);
            // The date comes from the game's clock, so that the test and the page agree on what
            // today is.
            var now = Zelvo.Core.Time.GameClock.Provider.GetLocalNow().DateTime;
            var yesterday = Date(now.AddDays(-1));
            // Yesterday's number is the higher one only when today is the first of a month, as
            // with 30 before 1.
            if (yesterday.Day > Date(now).Day)
            {
                // One notch turns the month back, and a month change puts the day wheel on day
                // one. Reaching day 30 therefore takes 29 presses of Down.
                game.Driver.Wheel(picker.FindDeep("Month")!, 1);
                for (var i = 1; i < yesterday.Day; i++)
                    game.Click(picker.FindDeep("Day")!.FindDeep("Down")!);
            }
            else
            {
                // Within a month a single notch back on the day wheel is enough, for example from
                // 15 to 14.
                game.Driver.Wheel(picker.FindDeep("Day")!, 1);
            }

            game.Run(0.2);
            game.Click(picker.FindDeep("RequestButton")!);
            // The heading changes with the click itself, before the reply for that day has been
            // waited for.
            Assert.Equal($"{yesterday.Year}/{yesterday.Month}/{yesterday.Day}", Text(finance.FindDeep("date1")!));
            // The charge filter still holds: yesterday's charges only, until it is pressed again.
            game.Until(() => !finance.FindDeep("Loading")!.ActiveSelf, 30, "yesterday's reply");
            // Loading ends with the reply, but the rows are still drawn one a frame after it, so
            // they get time to appear.
            game.Run(1);
            Assert.DoesNotContain(Texts.Get("StudiumIncome"), Services(finance));
            game.Click(finance.FindDeep("Filter charge")!);
            // The second press releases the filter, and the income line shows without a new
            // request.
            Assert.Contains(Texts.Get("StudiumIncome"), Services(finance));
            // The conversion was made today, so its absence shows that the list really is
            // yesterday's.
            Assert.DoesNotContain(Texts.Get("convert_diamond"), Services(finance));

            // Nodes found earlier belong to the old game, so the finance page is looked up again
            // below.
            game = game.Relaunch();
            // There is no second sign-in, so the session itself must have outlived the restart
            // too.
            game.PassStartUp();
            Assert.Equal(last, Coins(game));
            Assert.Equal("C", game.State!.myBuildings!.Youthacademy!.level);
            Assert.Equal(next, game.State!.myBuildings!.Userstadium!.Stadium!.level);
            Assert.Equal(1, game.State!.mySponsors!.Sponsor!.id);
            game.OpenMenu(MenuEntry.Accounting);
            finance = game.Find(Pages + MenuEntry.Accounting);
            game.Until(() => Services(finance).Contains(Texts.Get("convert_diamond")), 30, "the report after the restart");
        }
        finally
        {
            game.Dispose();
        }
    }
}

/*
 * Draws the market's tabs and the steps of a bid and a sale without a server or the full game.
 * Play builds the transfer page alone, replaces its clock and its Send functions, loads the data
 * and then runs the screen's own steps. A request goes first to the screen's optional answer
 * function and, when that gives null, to Answer, which replies from MarketSamples. Bid and Sell
 * are the player's steps, while Sale, BidOn and OnSale shape the replies that follow them.
 */
using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Facilities;
using Zelvo.Core.Api.Transfer;
using Zelvo.Core.State;
using Zelvo.Core.Transport;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Club.Catalogue;
using Zelvo.Game.Market;
using Zelvo.Game.Market.Search;
using Zelvo.Game.Market.Sell;
using Zelvo.Testing;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Workbench.Gallery;

/// <summary>The transfer market's tabs and its sale popup, on a club with a transfer manager.</summary>
public sealed class MarketScreens : IGallerySet
{
    public IEnumerable<GalleryScreen> Screens()
    {
        yield return new GalleryScreen("auctions", language => Play(language, 0));
        yield return new GalleryScreen("sell-list", language => Play(language, 1));
        // The steps passed to Play run once the first data is in, so there are rows to click.
        yield return new GalleryScreen("sell-popup", language => Play(language, 1, d =>
        {
            d.Click(d.Scene.Root.FindDeep("Sellable")!.FindDeep("PlayerRow")!);
            d.Frames(3);
        }));
        yield return new GalleryScreen("player-search", language => Play(language, 2));
        yield return new GalleryScreen("search-results", language => Play(language, 2, d =>
        {
            d.Click(d.FindNamed("SearchButton"));
            d.Frames(12);
        }));
        yield return new GalleryScreen("transfer-history", language => Play(language, 3));

        // After the player acts: a bid under way and answered, a sale's prompt and the list after it.
        yield return new GalleryScreen("auction-bid-busy", language => Play(language, 0, d => Bid(d), answer: r => r is AuctionBidRequest ? new ResponsePromise() : null)) { Waiting = true };
        // Only the bid gets its own reply; null for any other request falls back to the sample
        // data. The busy screen before this one returns a promise that is never resolved, which
        // keeps its bid under way.
        yield return new GalleryScreen("auction-bid", language => Play(language, 0, d => Bid(d), answer: r => r is AuctionBidRequest ? Resolved(new TransferInfoResponse
        {
            status = ServerResponse.SuccessStatus,
            data = BidOn(MarketSamples.Auctions().auctionInfo![BidRow]),
        }) : null));
        // Sale() is called inside the language function, so each playthrough starts with nothing
        // sold.
        yield return new GalleryScreen("sale-prompt", language => Play(language, 1, d => Sell(d, confirm: false), answer: Sale())) { Waiting = true };
        yield return new GalleryScreen("sale-done", language => Play(language, 1, d => Sell(d, confirm: true), answer: Sale()));
    }

    /// <summary>The server of one sale: the player put up is on sale in every later list.</summary>
    private static Func<ApiRequest, ResponsePromise?> Sale()
    {
        // Shared by all calls of the returned function: set by the sale request and read by each
        // later request for the list. While it is null, the list comes from Answer unchanged.
        long? sold = null;
        return r =>
        {
            // The same request type also asks for the price range. Only the one with the flag
            // false is the sale itself; the other passes on to Answer, which returns
            // MarketSamples.Range.
            if (r is UserplayersSellPlayerInAuctionRequest { minmaxCalculaor: false } put)
            {
                sold = put.userplayerId;
                return Resolved(new ServerResponse { status = ServerResponse.SuccessStatus });
            }

            return r is UserplayertransfersSellRequest && sold is { } id
                ? Resolved(new UserplayertransfersSellResponse { status = ServerResponse.SuccessStatus, data = OnSale(MarketSamples.TransferPage(), id) })
                : null;
        };
    }

    /// <summary>The auction without bids that the gallery bids on.</summary>
    private const int BidRow = 2;

    /// <summary>
    /// The promise is resolved before it is handed back, so the reply is already there when the
    /// page receives it.
    /// </summary>
    private static ResponsePromise Resolved(ServerResponse reply)
    {
        var promise = new ResponsePromise();
        promise.Resolve(reply);
        return promise;
    }

    /// <summary>The auction as the server answers a bid: the manager's bid on top, ten per cent above the price.</summary>
    private static TransferInfo BidOn(TransferInfo auction)
    {
        // Multiplies before dividing, as 11 / 10 in whole numbers is 1. For the auction in BidRow,
        // 33,000 becomes 36,300. The auction is changed in place, which is harmless to other
        // screens because Auctions builds new ones at each call.
        auction.Userbid = [new Userbid { User = MarketSamples.Me, coin = (auction.Player!.coin_price * 11) / 10, time = MarketSamples.Now }];
        return auction;
    }

    /// <summary>The club's page after the player was put up for sale.</summary>
    private static UserplayertransfersSellData OnSale(UserplayertransfersSellData page, long id)
    {
        // Single throws if the id is missing or occurs twice. The price set next is fixed, not
        // read from the request, and must match the 30000 that Sell types.
        var player = page.userplayerList!.Single(p => p.id == id);
        (player.state, player.coin_price) = (2, 30_000);
        return page;
    }

    /// <summary>
    /// Finds the row by the auction's id, 902, not by its place in the table, so the order in which
    /// the page sorts its rows does not matter. Nodes without an AuctionPlayerRow fail the pattern
    /// and are passed over.
    /// </summary>
    private static void Bid(EngineDriver driver)
    {
        var row = driver.Scene.Root.FindDeep("AuctionTable")!.SelfAndDescendants()
            .First(n => n.Get<Zelvo.Game.Market.Auctions.AuctionPlayerRow>() is { Auction.id: var id } && id == MarketSamples.Auctions().auctionInfo![BidRow].id);
        driver.Click(row.FindDeep("BidButton")!);
        driver.Frames(12);
    }

    /// <summary>
    /// Puts the first sample player up for sale through the popup; without confirm it stops while
    /// the prompt is still open, which is what the sale-prompt screen shows.
    /// </summary>
    private static void Sell(EngineDriver driver, bool confirm)
    {
        // Player 0 is not yet for sale in the sample squad. The row is matched by the exact text
        // of a label, and hidden rows are left out since they cannot be clicked.
        var name = MarketSamples.TransferPage().userplayerList![0].name;
        driver.Click(driver.Scene.Root.FindDeep("Sellable")!.SelfAndDescendants()
            .First(n => n.Name == "PlayerRow" && n.ActiveInHierarchy && n.SelfAndDescendants().Any(c => c.Get<Zelvo.Engine.Text.Label>()?.Text == name)));
        driver.Frames(3);
        driver.Click(driver.FindNamed("SellPrice"));
        // The field comes with the lowest price in it: the player types his own over it.
        driver.Press(Zelvo.Engine.Input.Key.A, Zelvo.Engine.Input.KeyModifiers.Control);
        driver.Type("30000");
        driver.Click(driver.FindNamed("SellButton"));
        driver.Frames(3);
        if (!confirm)
            return;
        // Looks for Ok under the dialog box only, so a node of that name elsewhere in the scene is
        // not taken.
        driver.Click(driver.Scene.Root.FindDeep("DialogBoxUI")!.FindDeep("Ok")!);
        driver.Frames(12);
    }

    /// <summary>
    /// Sets everything up in a fixed order: texts, clock and replies, scene, data, then the
    /// screen's steps. The last wait lets what the steps started move on before the picture.
    /// </summary>
    private static EngineDriver Play(GalleryLanguage language, int tab, Action<EngineDriver>? then = null, Func<ApiRequest, ResponsePromise?>? answer = null)
    {
        Languages.Apply(language);
        // This state is static, so whatever one screen's search left there would otherwise reach
        // the next screen in the same run.
        CollectSearchPlayerInfo.Reset();
        var parts = new TransferPage.Parts();
        // With the samples' own clock an auction ending at Now + 40 has forty seconds left in
        // every run.
        parts.Auctions.Now = () => MarketSamples.Now;
        // Null from answer means "not mine", so a screen need only handle the requests it cares
        // about.
        ResponsePromise Send(ApiRequest request) => answer?.Invoke(request) ?? Answer(request);
        parts.Transfers.Send = Send;
        parts.Auctions.Send = Send;
        parts.Sale.Send = Send;
        parts.Search.Send = Send;
        var state = new InstanceManager { me = MarketSamples.Me, myStaffs = new UserStaff { Transfermanager = MarketSamples.TransferPage().transfermanager } };
        var driver = new EngineDriver(engine => Node("Main", state, TransferPage.Build(parts, StaffAndBuildingDB.FromAssets(engine.Assets), tab).Fill(),
            Node("Dialogs", Node("Holder").Fill()).Tagged(Zelvo.Game.Toolkit.Dialogs.DialogBoxUI.HostTag).Fill()).Fill());
        // Dialogs find their scene through this static function, so it must point at the new
        // driver before any step opens one; each Play replaces the last one's.
        Zelvo.Game.Toolkit.Dialogs.DialogBoxUI.FindScene = () => driver.Scene;
        // Comes after the Send functions and the scene are in place, so that the page's requests
        // meet the sample replies.
        parts.OnGetData(true);
        driver.Frames(20);
        then?.Invoke(driver);
        driver.Seconds(0.6);
        return driver;
    }

    /// <summary>Every call answered at once with the sample club's data.</summary>
    private static ResponsePromise Answer(ApiRequest request)
    {
        var promise = new ResponsePromise();
        // A request type not listed still succeeds, but its reply carries no data; a page that
        // reads data from a new kind of request needs its own case here.
        ServerResponse reply = request switch
        {
            TransferGetRequest => new TransferResponse { status = ServerResponse.SuccessStatus, data = MarketSamples.Auctions() },
            UserplayertransfersSellRequest => new UserplayertransfersSellResponse { status = ServerResponse.SuccessStatus, data = MarketSamples.TransferPage() },
            UserplayersSellPlayerInAuctionRequest => new SellPlayerResponse { status = ServerResponse.SuccessStatus, data = MarketSamples.Range() },
            SearchUserPlayerRequest => new SearchUserPlayerResponse { status = ServerResponse.SuccessStatus, data = MarketSamples.Found() },
            _ => new ServerResponse { status = ServerResponse.SuccessStatus },
        };
        promise.Resolve(reply);
        return promise;
    }
}

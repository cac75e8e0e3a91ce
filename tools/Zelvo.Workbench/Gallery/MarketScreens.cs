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
    }

    private static EngineDriver Play(GalleryLanguage language, int tab, Action<EngineDriver>? then = null)
    {
        Languages.Apply(language);
        CollectSearchPlayerInfo.Reset();
        var parts = new TransferPage.Parts();
        parts.Auctions.Now = () => MarketSamples.Now;
        parts.Transfers.Send = Answer;
        parts.Auctions.Send = Answer;
        parts.Sale.Send = Answer;
        parts.Search.Send = Answer;
        var state = new InstanceManager { me = MarketSamples.Me, myStaffs = new UserStaff { Transfermanager = MarketSamples.TransferPage().transfermanager } };
        var driver = new EngineDriver(engine => Node("Main", state, TransferPage.Build(parts, StaffAndBuildingDB.FromAssets(engine.Assets), tab)).Fill());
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

using Zelvo.Core.Api.Facilities;
using Zelvo.Engine;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Club.Bank;
using Zelvo.Game.Club.Buildings;
using Zelvo.Game.Club.Catalogue;
using Zelvo.Game.Club.Finance;
using Zelvo.Game.Club.Sponsors;
using Zelvo.Game.Club.Staff;
using Zelvo.Testing;

namespace Zelvo.Workbench.Gallery;

/// <summary>The club's screens: buildings, stadium parts, staff, sponsors, bank and finance.</summary>
public sealed class ClubScreens : IGallerySet
{
    public IEnumerable<GalleryScreen> Screens()
    {
        yield return new GalleryScreen("buildings-map", language => Map(language));
        yield return new GalleryScreen("buildings-cards", language => Play(language, e => Buildings(e, null)));
        yield return new GalleryScreen("building-levels", language => Settle(Play(language, e => Buildings(e, UserBuilding.Type.Hospital))));
        yield return new GalleryScreen("stadium-levels", language => Settle(Play(language, e => Buildings(e, UserBuilding.Type.Userstadium))));
        yield return new GalleryScreen("stadium-parts", language => StadiumTab(language, nameof(StadiumSegment.Seat)));
        yield return new GalleryScreen("stadium-parts-grass", language => StadiumTab(language, nameof(StadiumSegment.Pitchgrass)));
        yield return new GalleryScreen("staff-cards", language => Settle(Play(language, e => Staff(e, null))));
        yield return new GalleryScreen("sponsors", language => Play(language, _ => Sponsors()));
        yield return new GalleryScreen("bank-coins", language => Play(language, _ => Bank("coin", 400_000)));
        yield return new GalleryScreen("bank-research", language => Play(language, _ => Bank("rnd", 0)));
        yield return new GalleryScreen("finance-list", language => Finance(language, driver => driver.Click(driver.FindNamed("Filter charge"))));
        yield return new GalleryScreen("finance-chart", language => Finance(language, driver => driver.Click(driver.FindNamed("Tab FinanceChart"))));
        yield return new GalleryScreen("finance-date", language => Finance(language, driver =>
        {
            driver.Click(driver.FindNamed("DateButton"));
            driver.Frames(2);
            driver.Click(driver.Find("Finance/DateSelection").Find("Card/Body/Wheels/Row/Month/Down")!);
        }));
        yield return new GalleryScreen("staff-levels", language => Settle(Play(language, e => Staff(e, UserStaff.StaffType.Bodybuildingtrainer))));
    }

    /// <summary>Lists draw a row a frame and glide to their hired row: the picture waits until both are done.</summary>
    private static EngineDriver Play(GalleryLanguage language, Func<EngineContext, Node> build)
    {
        Languages.Apply(language);
        var driver = new EngineDriver(build);
        driver.Frames(3);
        return driver;
    }

    /// <summary>The finance report of a sample day, its reply answered at once, then one step of the player's.</summary>
    private static EngineDriver Finance(GalleryLanguage language, Action<EngineDriver> step)
    {
        var controller = new FinancesController
        {
            Send = _ =>
            {
                var promise = new Zelvo.Core.Transport.ResponsePromise();
                promise.Resolve(new FinancesResponse { status = "success", data = Club2Samples.Finances() });
                return promise;
            },
        };
        var driver = Play(language, _ => FinancePage.Build(controller, new FinancePage.State(FinancePage.State.GameSpeaksFarsi)));
        driver.Scene.Root.Find("Finance")!.Get<Zelvo.Game.Shell.Framework.PageData>()!.OnGetData(true);
        driver.Frames(2);
        step(driver);
        driver.Seconds(1);
        return driver;
    }

    private static Node Staff(EngineContext engine, UserStaff.StaffType? open)
    {
        var controller = new StaffController { Now = () => Club2Samples.Now };
        controller.Show(new UserStaffResponse { data = Club2Samples.Staff() });
        return StaffPage.Build(engine, controller, StaffAndBuildingDB.FromAssets(engine.Assets), open);
    }

    /// <summary>Brand 4 locked, brand 2 signed with 12 days and 5 hours left.</summary>
    private static Node Sponsors()
    {
        var data = Club2Samples.Sponsors();
        var controller = new ContractsController { Now = () => Club2Samples.Now, Score = () => 1250 };
        controller.Show(new ContractsResponse { data = data });
        data.userSponsor = ContractFace.Sign(data, 2, Club2Samples.Now - 18 * 86400 + 5 * 3600);
        return SponsorsPage.Build(controller);
    }

    /// <summary>The bank on a page; its price fetch answered 1,800 coins.</summary>
    private static Node Bank(string page, int needed)
    {
        var controller = new BankPopUpController
        {
            Send = _ =>
            {
                var promise = new Zelvo.Core.Transport.ResponsePromise();
                promise.Resolve(new BanksResponse { status = "success", data = new BanksResponse.BanksData { coinPrice = 1800 } });
                return promise;
            },
        };
        controller.UpdateRndPriceWithCoin();
        var club = ClubSamples.Buildings().userBuilding;
        var screen = new BankUIManager(controller) { Club = () => club, Diamonds = () => 35 };
        screen.OpenPage(page, needed);
        return BankPage.Build(screen);
    }

    /// <summary>The grounds with the stadium's strip open; each map picture is the art the local server serves.</summary>
    private static EngineDriver Map(GalleryLanguage language)
    {
        var driver = Play(language, e =>
        {
            BuildingMapItemView.Download = (url, done) =>
            {
                var file = Zelvo.LocalServer.Pictures.PictureRoutes.BuildingArt(url[(url.IndexOf(MapItems.Folder, StringComparison.Ordinal) + MapItems.Folder.Length)..]);
                var picture = file == null ? null : e.Assets.Picture(file[..^4]);
                done(picture, picture == null ? 404 : 200);
            };
            return Buildings(e, null, onMap: true);
        });
        driver.Seconds(3);
        driver.Click(driver.Find("Buildings").FindDeep("BuildingsMap")!.Find("Viewport/Ground/stadium")!);
        driver.Seconds(1);
        return driver;
    }

    /// <summary>Rows are drawn one a frame and the list then glides to the current level.</summary>
    /// <summary>Lets the rows that tables draw one a frame appear, and their glides end.</summary>
    private static EngineDriver Settle(EngineDriver driver)
    {
        driver.Frames(12);
        driver.Seconds(1.5);
        return driver;
    }

    /// <summary>The stadium's detail on one part's tab.</summary>
    private static EngineDriver StadiumTab(GalleryLanguage language, string part)
    {
        var driver = Settle(Play(language, e => Buildings(e, UserBuilding.Type.Userstadium)));
        driver.Click(driver.Find("Buildings").FindDeep("Tab " + part)!);
        return Settle(driver);
    }

    private static Node Buildings(EngineContext engine, UserBuilding.Type? open, bool onMap = false)
    {
        var controller = new BuildingsController();
        var catalogue = StaffAndBuildingDB.FromAssets(engine.Assets);
        controller.Show(new UserBuildingResponse { data = ClubSamples.Buildings() });
        return BuildingsPage.Build(engine, controller, catalogue, open, onMap);
    }
}

using Zelvo.Core.Api.Facilities;
using Zelvo.Engine;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Club.Bank;
using Zelvo.Game.Club.Buildings;
using Zelvo.Game.Club.Catalogue;
using Zelvo.Game.Club.Finance;
using Zelvo.Game.Club.Sponsors;
using Zelvo.Game.Club.Staff;
using Zelvo.Game.Toolkit.Dialogs;
using Zelvo.Testing;
using static Zelvo.Engine.Building.Ui;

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
        yield return new GalleryScreen("finance-failed", FinanceFailed);
        yield return new GalleryScreen("finance-chart", language => Finance(language, driver => driver.Click(driver.FindNamed("Tab FinanceChart"))));
        yield return new GalleryScreen("finance-date", language => Finance(language, driver =>
        {
            driver.Click(driver.FindNamed("DateButton"));
            driver.Frames(2);
            driver.Click(driver.Find("Finance/DateSelection").Find("Card/Body/Wheels/Row/Month/Down")!);
        }));
        yield return new GalleryScreen("staff-levels", language => Settle(Play(language, e => Staff(e, UserStaff.StaffType.Bodybuildingtrainer))));

        // After the player acts: the prompt of a purchase, the busy button while the server thinks, and the screen after.
        yield return new GalleryScreen("building-upgrade-prompt", language => Upgrade(language, ok: false));
        yield return new GalleryScreen("building-upgraded", language => Upgrade(language, ok: true));
        yield return new GalleryScreen("building-move-down-prompt", language => Upgrade(language, ok: true, then: d =>
        {
            d.Click(Level(d, "HospitalGrid", "B").FindDeep("BuyButton")!);
            d.Frames(3);
        }));
        yield return new GalleryScreen("buildings-map-upgraded", language => Upgrade(language, ok: true, then: d =>
        {
            d.Click(d.FindNamed("Back"));
            d.Click(d.FindNamed("Tab BuildingsMapView"));
            d.Seconds(4);
        }));
        yield return new GalleryScreen("buildings-map-unreachable", language => Map(language, reachable: false));
        yield return new GalleryScreen("stadium-part-busy", language => PartBusy(language)) { Waiting = true };
        yield return new GalleryScreen("staff-hire-prompt", language => Hire(language, StaffStep.Prompt)) { Waiting = true };
        yield return new GalleryScreen("staff-hire-busy", language => Hire(language, StaffStep.Busy)) { Waiting = true };
        yield return new GalleryScreen("staff-hired", language => Hire(language, StaffStep.Done));
        yield return new GalleryScreen("staff-fire-prompt", language => Hire(language, StaffStep.FirePrompt)) { Waiting = true };
    }

    private enum StaffStep
    {
        Prompt,
        Busy,
        Done,
        FirePrompt,
    }

    /// <summary>A page over the layer that holds the shared dialog, so a prompt can be drawn over it.</summary>
    private static EngineDriver PlayWithDialogs(GalleryLanguage language, Func<EngineContext, Node> build)
    {
        EngineDriver? made = null;
        var driver = Play(language, e => Node("Main", build(e).Fill(), Node("Dialogs", Node("Holder").Fill()).Tagged(DialogBoxUI.HostTag).Fill()).Fill());
        made = driver;
        DialogBoxUI.FindScene = () => made.Scene;
        return driver;
    }

    /// <summary>A reply the server gives at once, or never (the busy button then stays busy).</summary>
    private static Zelvo.Core.Transport.ResponsePromise Reply(bool answered)
    {
        var promise = new Zelvo.Core.Transport.ResponsePromise();
        if (answered)
            promise.Resolve(new Zelvo.Core.Api.Common.ServerResponse { status = Zelvo.Core.Api.Common.ServerResponse.SuccessStatus });
        return promise;
    }

    private static Node Level(EngineDriver driver, string grid, string letter) => driver.FindNamed(grid).Find(letter)!;

    private static void ConfirmDialog(EngineDriver driver)
    {
        driver.Click(driver.Scene.Root.FindDeep("DialogBoxUI")!.FindDeep("Ok")!);
        driver.Frames(3);
    }

    /// <summary>The hospital's levels (the club has B): level A's prompt, or A bought (the reply answered), then a further step.</summary>
    private static EngineDriver Upgrade(GalleryLanguage language, bool ok, Action<EngineDriver>? then = null)
    {
        var driver = Settle(PlayWithDialogs(language, e => Buildings(e, UserBuilding.Type.Hospital, send: _ => Reply(true))));
        driver.Click(Level(driver, "HospitalGrid", "A").FindDeep("BuyButton")!);
        driver.Frames(3);
        if (ok)
        {
            ConfirmDialog(driver);
            Settle(driver);
        }

        then?.Invoke(driver);
        return driver;
    }

    /// <summary>A parking level's busy button while the server has not answered yet.</summary>
    private static EngineDriver PartBusy(GalleryLanguage language)
    {
        var driver = Settle(PlayWithDialogs(language, e => Buildings(e, UserBuilding.Type.Userstadium, send: _ => Reply(false))));
        driver.Click(driver.Find("Main/Buildings").FindDeep("Tab " + nameof(StadiumSegment.Parking))!);
        Settle(driver);
        driver.Click(Level(driver, "ParkingGrid", "B").FindDeep("BuyButton")!);
        driver.Frames(3);
        ConfirmDialog(driver);
        driver.Seconds(0.5);
        return driver;
    }

    /// <summary>The fitness coach's levels: hiring level G, and firing the one hired.</summary>
    private static EngineDriver Hire(GalleryLanguage language, StaffStep step)
    {
        var driver = Settle(PlayWithDialogs(language, e => Staff(e, UserStaff.StaffType.Bodybuildingtrainer, _ => Reply(step == StaffStep.Done))));
        var list = driver.FindNamed("StaffScrollView").FindDeep(nameof(UserStaff.StaffType.Bodybuildingtrainer))!;
        driver.Click(step == StaffStep.FirePrompt ? list.Find("F")!.FindDeep("FireBotton")! : list.Find("G")!.FindDeep("BuyBotton")!);
        driver.Frames(3);
        if (step is StaffStep.Busy or StaffStep.Done)
        {
            ConfirmDialog(driver);
            driver.Seconds(0.5);
        }

        if (step == StaffStep.Done)
            Settle(driver);
        return driver;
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
        var driver = Play(language, _ => FinancePage.Build(controller, new FinancePage.State(FinancePage.State.UsesPersianCalendar)));
        driver.Scene.Root.Find("Finance")!.Get<Zelvo.Game.Shell.Framework.PageData>()!.OnGetData(true);
        driver.Frames(2);
        step(driver);
        driver.Seconds(1);
        return driver;
    }

    /// <summary>The finance report whose call did not get through: the page cover's panel in its place.</summary>
    private static EngineDriver FinanceFailed(GalleryLanguage language)
    {
        var controller = new FinancesController
        {
            Send = _ =>
            {
                var promise = new Zelvo.Core.Transport.ResponsePromise();
                promise.Resolve(Zelvo.Core.Api.Common.Replies.Unreached<FinancesResponse>(408));
                return promise;
            },
        };
        var driver = Play(language, _ =>
        {
            var (overlay, failed) = Zelvo.Game.Shell.Framework.PageOverlayLayout.Build("Page Overlay");
            return Node("Pages", FinancePage.Build(controller, new FinancePage.State(FinancePage.State.UsesPersianCalendar)), overlay, failed).Fill();
        });
        driver.Frames(2);
        driver.FindNamed("Finance").Get<Zelvo.Game.Shell.Framework.PageData>()!.OnGetData(true);
        driver.Seconds(1);
        return driver;
    }

    private static Node Staff(EngineContext engine, UserStaff.StaffType? open, Func<UpgradeStaffRequest, Zelvo.Core.Transport.ResponsePromise>? send = null)
    {
        var controller = new StaffController { Now = () => Club2Samples.Now, Online = () => true };
        if (send != null)
            controller.Send = send;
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

    /// <summary>
    /// The grounds with the stadium's strip open; each map picture is the art the local server serves, or, when the
    /// site cannot be reached, none comes and the game's own art stands in.
    /// </summary>
    private static EngineDriver Map(GalleryLanguage language, bool reachable = true)
    {
        var driver = Play(language, e =>
        {
            var page = Buildings(e, null, onMap: true);
            if (!reachable)
                BuildingMapItemView.Download = (_, done) => done(null, 400);
            return page;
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

    private static void ServeMapPictures(EngineContext e) => BuildingMapItemView.Download = (url, done) =>
    {
        var file = Zelvo.LocalServer.Pictures.PictureRoutes.BuildingArt(url[(url.IndexOf(MapItems.Folder, StringComparison.Ordinal) + MapItems.Folder.Length)..]);
        var picture = file == null ? null : e.Assets.Picture(file[..^4]);
        done(picture, picture == null ? 404 : 200);
    };

    private static Node Buildings(EngineContext engine, UserBuilding.Type? open, bool onMap = false,
        Func<UpgradeBuildingRequest, Zelvo.Core.Transport.ResponsePromise>? send = null)
    {
        ServeMapPictures(engine);
        // A sample page runs without the client core, so its purchases report no usage events.
        var controller = new BuildingsController { Now = () => ClubSamples.Buildings().servertime, Opened = _ => { }, Online = () => true };
        if (send != null)
            controller.Send = send;
        var catalogue = StaffAndBuildingDB.FromAssets(engine.Assets);
        controller.Show(new UserBuildingResponse { data = ClubSamples.Buildings() });
        return BuildingsPage.Build(engine, controller, catalogue, open, onMap);
    }
}

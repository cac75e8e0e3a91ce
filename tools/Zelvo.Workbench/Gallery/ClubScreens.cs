using Zelvo.Core.Api.Facilities;
using Zelvo.Engine;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Club.Bank;
using Zelvo.Game.Club.Buildings;
using Zelvo.Game.Club.Catalogue;
using Zelvo.Game.Club.Sponsors;
using Zelvo.Game.Club.Staff;
using Zelvo.Testing;

namespace Zelvo.Workbench.Gallery;

/// <summary>The club's screens: buildings, stadium parts, staff, sponsors, bank and finance.</summary>
public sealed class ClubScreens : IGallerySet
{
    public IEnumerable<GalleryScreen> Screens()
    {
        yield return new GalleryScreen("buildings-cards", language => Play(language, e => Buildings(e, null)));
        yield return new GalleryScreen("building-levels", language => Play(language, e => Buildings(e, UserBuilding.Type.Hospital)));
        yield return new GalleryScreen("stadium-parts", language => Play(language, e => Buildings(e, UserBuilding.Type.Userstadium)));
        yield return new GalleryScreen("staff-cards", language => Play(language, e => Staff(e, null)));
        yield return new GalleryScreen("sponsors", language => Play(language, _ => Sponsors()));
        yield return new GalleryScreen("bank-coins", language => Play(language, _ => Bank("coin", 400_000)));
        yield return new GalleryScreen("bank-research", language => Play(language, _ => Bank("rnd", 0)));
        yield return new GalleryScreen("staff-levels", language => Play(language, e => Staff(e, UserStaff.StaffType.Bodybuildingtrainer)));
    }

    private static EngineDriver Play(GalleryLanguage language, Func<EngineContext, Node> build)
    {
        Languages.Apply(language);
        var driver = new EngineDriver(build);
        driver.Frames(3);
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
        var controller = new BankController
        {
            Send = _ =>
            {
                var promise = new Zelvo.Core.Transport.ResponsePromise();
                promise.Resolve(new BanksResponse { status = "success", data = new BanksResponse.BanksData { coinPrice = 1800 } });
                return promise;
            },
        };
        controller.UpdateRndPriceWithCoin();
        return BankPage.Build(controller, ClubSamples.Buildings().userBuilding, 35, page, needed);
    }

    private static Node Buildings(EngineContext engine, UserBuilding.Type? open)
    {
        var controller = new BuildingsController();
        var catalogue = StaffAndBuildingDB.FromAssets(engine.Assets);
        controller.Show(new UserBuildingResponse { data = ClubSamples.Buildings() });
        return BuildingsPage.Build(engine, controller, catalogue, open);
    }
}

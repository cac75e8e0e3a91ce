/*
 * Covers building, staff, sponsor, finance, bank and exchange calls. The Calls table fixes the
 * path and body of each request, and the separate tests follow replies that need special handling:
 * a silent failure, a shortage of resources and the building index. Two kinds of request are
 * filled by UpdateData after construction, so the Coins and Rnd helpers do both steps for the
 * table. The harness and the Ok reply come from the CallTests base.
 */
using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Facilities;
using Zelvo.Core.Transport;
using Zelvo.Tests.Core.Support;

namespace Zelvo.Tests.Core.Api.Facilities;

[Collection(Zelvo.Core.Tests.GlobalState.Name)]
public sealed class FacilityCallTests : CallTests
{
    /// <summary>
    /// The constructor takes no amount; UpdateData has to supply it before the request is sent.
    /// </summary>
    private static CoinBuyRequet Coins(int n)
    {
        var request = new CoinBuyRequet();
        request.UpdateData(n);
        return request;
    }

    /// <summary>
    /// Currency and pack also arrive only through UpdateData. Both are posted as given, so "1" and
    /// "pack2" stay as they are.
    /// </summary>
    private static RndBuyRequet Rnd(string currency, string pack)
    {
        var request = new RndBuyRequet();
        request.UpdateData(currency, pack);
        return request;
    }

    /// <summary>
    /// Flags choose the endpoint: a first argument of true moves a building upgrade to Userstadia,
    /// and a last argument of true turns a staff upgrade into fireStaff. Finance filters default to
    /// all, and its dates are doubles, so a fraction such as 1700086400.5 is kept in the body.
    /// </summary>
    public static TheoryData<string, Func<BaseRequest>, string, string> Calls => new()
    {
        { "youth academy", () => new UpgradeBuildingRequest(false, 61, "youthacademy"), "Userbuildings/upgradeBuilding", "buildingId=61&buildingType=youthacademy" },
        { "stadium", () => new UpgradeBuildingRequest(false, 5_000_000_001, "stadium"), "Userbuildings/upgradeBuilding", "buildingId=5000000001&buildingType=stadium" },
        { "seats", () => new UpgradeBuildingRequest(true, 72, "seat"), "Userstadia/upgradeStadiumBuilding", "buildingId=72&buildingType=seat" },
        { "hire", () => new UpgradeStaffRequest(14, "trainer", false), "Userstaffs/upgradeStaff", "staffId=14&staffType=trainer" },
        { "fire", () => new UpgradeStaffRequest(9, "doctor", true), "Userstaffs/fireStaff", "staffId=9&staffType=doctor" },
        { "sponsor", () => new SignContractRequest(3), "usersponsors/signContract", "sponsorId=3" },
        { "finance", () => new FinancesRequest(1_700_000_000, 1_700_086_400.5), "finances/getFinance", "type=all&service=all&startDate=1700000000&endDate=1700086400.5&currency=all" },
        { "finance narrowed", () => new FinancesRequest(0, -1) { service = "salary_player", currency = "coin" }, "finances/getFinance", "type=all&service=salary_player&startDate=0&endDate=-1&currency=coin" },
        { "bank", () => new BanksRequest(), "users/shopMobile", "storename=myket" },
        { "coins", () => Coins(40), "users/convertCredit", "diamond=40" },
        { "research with coins", () => Rnd("coin", "1"), "users/rndBuy", "currency=coin&pack=1" },
        { "research with diamonds", () => Rnd("diamond", "pack2"), "users/rndBuy", "currency=diamond&pack=pack2" },
        { "buildings", () => new UserBuildingIndexRequest(), "userbuildings/index", " " },
        { "staff", () => new UserStaffIndexRequest(), "userstaffs/index", " " },
        { "contracts", () => new ContractsIndexRequest(), "sponsors", " " },
    };

    [Fact]
    public void TheFinanceReportIsSilentAndReadsItsLines()
    {
        // A failed finance report returns its status to the caller but opens no dialog, so the
        // screen has to deal with the failure itself.
        var reply = harness.Answer<FinancesResponse>(new FinancesRequest(0, 10), "{\"status\":\"fail\",\"message\":\"no lines\"}");
        Assert.Equal("fail", reply.status);
        Assert.Empty(harness.Run.Shell.Dialogs);

        // time on a finance line may have a fraction, so 5.5 must not be rounded.
        var lines = harness.Answer<FinancesResponse>(new FinancesRequest(0, 10), """
            {"status":"success","data":[{"id":1,"amount":-50,"newamount":950,"currency":"diamond","service":"weekly_winner","time":5.5}]}
            """);
        Assert.Equal(("weekly_winner", 5.5), (lines.data![0].service, lines.data[0].time));
    }

    [Fact]
    public void AnExchangeObjectSendsTheValuesOfItsLatestUpdate()
    {
        // The same object is sent twice on purpose. The second body must hold only diamond=7, with
        // nothing left from the first send.
        var request = Coins(1);
        harness.Call(request, new Reply(200, Ok));
        request.UpdateData(7);
        harness.Call(request, new Reply(200, Ok));

        Assert.Equal(["diamond=1", "diamond=7"], harness.Server.Requests.Select(r => r.Body));
    }

    [Fact]
    public void AShortageForAnUpgradeOpensTheBankOfferAndReachesTheScreenAsAFailure()
    {
        // The shortage status carries a resource and an amount in data instead of the usual
        // result. It opens one dialog, and the caller sees a plain fail with the parse failure
        // message, not the original status.
        var reply = harness.Answer<ServerResponse>(new UpgradeBuildingRequest(false, 61, "rnd"), "{\"status\":\"not enough resource\",\"data\":{\"resource\":\"coin\",\"amount\":300}}");

        Assert.Equal(("fail", ServerResponse.ParseFailureMessage), (reply.status, reply.message));
        Assert.Single(harness.Run.Shell.Dialogs);
    }

    [Fact]
    public void TheIndexCallReadsTheClubsBuildingsFromTheReply()
    {
        var reply = harness.Answer<UserBuildingResponse>(new UserBuildingIndexRequest(), """
            {"status":"success","data":{"servertime":1700000000,"userBuilding":{"Rnd":{"id":3,"level":"E","capacity":900,"generate_per_day":40}},"building":{"Rnd":[{"id":3},{"id":4}]}}}
            """);

        // userBuilding holds the club's single Rnd record, while building lists several under the
        // same key. Abilities gives its values as text: generate_per_day 40 appears at index 1 as
        // "40".
        Assert.Equal((1700000000, "40"), (reply.data!.servertime, reply.data.userBuilding!.Rnd!.Abilities[1]));
        Assert.Equal(2, reply.data.building!.Rnd!.Length);
    }

    /// <summary>
    /// The payloads put null where a number is required. The upgrade row has null for the payload
    /// itself, so it supplies no broken data of its own.
    /// </summary>
    public static TheoryData<string, Func<BaseRequest>, string?> BadReplyCalls => new()
    {
        { "bank", () => new BanksRequest(), "{\"coinPrice\":null}" },
        { "finance", () => new FinancesRequest(0, 1), "[{\"amount\":null}]" },
        { "buildings", () => new UserBuildingIndexRequest(), "{\"servertime\":null}" },
        { "upgrade", () => new UpgradeStaffRequest(1, "doctor", false), null },
    };
}

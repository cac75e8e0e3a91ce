/*
 * Checks how facility, staff, stadium, finance, bank and sponsor records are read from server JSON
 * and what their computed members give. Most tests pass a small JSON text to ServerJson.Read and
 * compare the result with plain values, so the text and the expected tuple must be changed
 * together. The screen reply tests go further: they open a CoreRun, fill its game state, and then
 * look at what a newly built reply picks up from that state. Those tests share static state with
 * other test classes, so the class joins the GlobalState collection.
 */
using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Facilities;
using Zelvo.Core.State;
using Zelvo.Engine.Drawing;
using Zelvo.Tests.Core.Support;

namespace Zelvo.Tests.Core.Api.Facilities;

/// <summary>
/// xUnit does not run tests of one collection in parallel with each other. That matters here
/// because new UserBuildingResponse() and its siblings take no arguments and read whatever game
/// state is current.
/// </summary>
[Collection(Zelvo.Core.Tests.GlobalState.Name)]
public sealed class FacilityRecordTests
{
    /// <summary>
    /// Numbers run from A as 1 to G as 7. Anything other than exactly one capital A to G gives 0
    /// and white, which is why "c", "AA", "A " with its trailing space, and "H" all end in the same
    /// result as null.
    /// </summary>
    [Theory]
    [InlineData("\"A\"", 1, 50, 184, 82)]
    [InlineData("\"B\"", 2, 110, 184, 50)]
    [InlineData("\"C\"", 3, 157, 184, 50)]
    [InlineData("\"D\"", 4, 184, 179, 50)]
    [InlineData("\"E\"", 5, 184, 148, 50)]
    [InlineData("\"F\"", 6, 184, 94, 50)]
    [InlineData("\"G\"", 7, 184, 50, 50)]
    [InlineData("\"c\"", 0, 255, 255, 255)]
    [InlineData("\"\"", 0, 255, 255, 255)]
    [InlineData("\"AA\"", 0, 255, 255, 255)]
    [InlineData("\"A \"", 0, 255, 255, 255)]
    [InlineData("\"H\"", 0, 255, 255, 255)]
    [InlineData("null", 0, 255, 255, 255)]
    public void LevelLettersGiveTheirNumberAndTheSameColourOnEveryKind(string level, int number, int r, int g, int b)
    {
        // The level is pasted in as raw JSON, so the rows carry their own quotes and the null row
        // becomes a real JSON null instead of the text "null".
        var json = "{\"id\":3,\"level\":" + level + "}";
        // Rows hold 0 to 255 channels and Color takes fractions. For level A, green is 184 / 255,
        // about 0.72.
        var expected = new Color(r / 255f, g / 255f, b / 255f);
        var building = ServerJson.Read<HospitalBuilding>(json)!;
        Assert.Equal(number, building.LevelNum);
        Assert.Equal(expected, building.LevelColor);
        // Doctor and SeatBuilding stand for the staff and stadium part kinds. A colour table
        // changed for one kind alone would fail here.
        Assert.Equal(expected, ServerJson.Read<Doctor>(json)!.LevelColor);
        Assert.Equal(expected, ServerJson.Read<SeatBuilding>(json)!.LevelColor);
        // The three-argument constructor leaves alpha at 1, so the equality checks above also
        // prove that level colours are opaque.
        Assert.Equal(1f, expected.A);
    }

    /// <summary>
    /// Covers the key being absent, where the null row of the theory above covers it being present
    /// without a value. Both have to end at 0 and white.
    /// </summary>
    [Fact]
    public void AMissingLevelIsZeroAndWhite()
    {
        var building = ServerJson.Read<StadiumBuilding>("{\"capacity\":1}")!;
        Assert.Equal((0, Color.White), (building.LevelNum, building.LevelColor));
    }

    /// <summary>
    /// Pairs the abilities, joined with "|", with the level they come from. Where a level has two
    /// values, the JSON names them in the opposite order to the expected text, so a result that
    /// merely followed the JSON would fail. ManageBuilding also has a capacity of 10 that must not
    /// appear: only reputation 5 and then 200 coins are listed.
    /// </summary>
    public static TheoryData<string, BaseBuilding> BuildingLevels => new()
    {
        { "5|200", ServerJson.Read<ManageBuilding>("{\"capacity\":10,\"produce_coin_per_day\":200,\"reputation\":5}")! },
        { "30|12", ServerJson.Read<HospitalBuilding>("{\"preparation_recovery\":12,\"injury_recovery\":30}")! },
        { "4000|150", ServerJson.Read<RndBuilding>("{\"capacity\":4000,\"generate_per_day\":150}")! },
        { "90", ServerJson.Read<TrainingGround>("{\"train_time\":90}")! },
        { "12", ServerJson.Read<TransferBuilding>("{\"transfer_tax\":12}")! },
        { "70|1500", ServerJson.Read<TransportBuilding>("{\"capacity\":1500,\"satisfaction\":70}")! },
        { "2", ServerJson.Read<YouthacademyBuilding>("{\"transfer_youth_player\":2}")! },
        { "25000|-3", ServerJson.Read<StadiumBuilding>("{\"ticket_price\":-3,\"capacity\":25000}")! },
    };

    /// <summary>
    /// The check runs inside Cultures.Each because number formatting in .NET depends on the current
    /// culture. The stadium row is the sensitive one: 25000 must come out without group separators
    /// and -3 with a plain minus sign.
    /// </summary>
    [Theory]
    [MemberData(nameof(BuildingLevels))]
    public void BuildingAbilitiesListTheLevelsValuesInTheirOwnOrder(string expected, BaseBuilding level) =>
        Zelvo.Core.Tests.Cultures.Each(() => Assert.Equal(expected, string.Join("|", level.Abilities)));

    /// <summary>
    /// Trainer times are texts that contain commas, such as "15,30,60", and each stays a single
    /// ability. Joining with "|" keeps that visible, since a comma could not tell one entry from
    /// three. Here too the JSON order differs from the expected order where there are several
    /// values.
    /// </summary>
    public static TheoryData<string, BaseStaff> StaffLevels => new()
    {
        { "3|15,30,60|30,60", ServerJson.Read<Trainer>("{\"time_per_person\":\"15,30,60\",\"time_team\":\"30,60\",\"train_time\":3}")! },
        { "shooting", ServerJson.Read<AssistantCoach>("{\"ability\":\"shooting\"}")! },
        { "", ServerJson.Read<AssistantCoach>("{}")! },
        { "10|25", ServerJson.Read<BodyBuildingTrainer>("{\"increase_energy\":25,\"reduce_injury\":10}")! },
        { "4", ServerJson.Read<CoachAcademy>("{\"train_person\":4}")! },
        { "8", ServerJson.Read<Doctor>("{\"reduce_injury\":8}")! },
        { "6", ServerJson.Read<TransferManager>("{\"max_transfer\":6}")! },
    };

    [Theory]
    [MemberData(nameof(StaffLevels))]
    public void StaffAbilitiesListTheLevelsValuesInTheirOwnOrder(string expected, BaseStaff level) =>
        Assert.Equal(expected, string.Join("|", level.Abilities));

    /// <summary>
    /// Callers may write into the array they get. If Abilities handed out a stored array, the
    /// "changed" text would show up on the next read instead of "1".
    /// </summary>
    [Fact]
    public void AbilitiesAreANewArrayOnEveryRead()
    {
        var level = new Doctor { reduce_injury = 1 };
        var first = level.Abilities;
        first[0] = "changed";
        Assert.Equal("1", level.Abilities[0]);
    }

    /// <summary>
    /// Hospital is a flat list of levels, while each Stadium entry wraps its own level together
    /// with lists of parts. The sample holds three kinds of absence on purpose: Managebuilding is
    /// an empty list, Rnd has no key, and the second stadium has no part lists.
    /// </summary>
    private const string Catalogue = """
        {"Hospital":[{"id":11,"level":"G","fee_coin":1000,"fee_diamond":0,"maintenance_coin":50,"maintenance_diamond":0,"name":"Clinic","rnd":5,"injury_recovery":10,"preparation_recovery":5}],
         "Managebuilding":[],
         "Stadium":[{"Stadium":{"id":1,"level":"G","capacity":5000,"ticket_price":10},
                     "Seat":[{"id":71,"level":"D","fee_coin":300,"number":500},{"id":72,"level":"C","fee_coin":600,"number":900}],
                     "Dressing":[{"id":81,"level":"D","fee_coin":200,"recover_energy":3}]},
                    {"Stadium":{"id":2,"level":"F","capacity":9000,"ticket_price":12}}]}
        """;

    [Fact]
    public void TheBuildingCatalogueReadsEveryKindWithItsStadiumLevelsAndParts()
    {
        var catalogue = ServerJson.Read<Building>(Catalogue)!;

        var clinic = Assert.Single(catalogue.Hospital!);
        Assert.Equal((11L, 1000, 50, "Clinic", 5, 10, 5), (clinic.id, clinic.fee_coin, clinic.maintenance_coin, clinic.name, clinic.rnd, clinic.injury_recovery, clinic.preparation_recovery));
        // An empty list stays an empty list and a missing key stays null. Code that walks the
        // catalogue has to handle both.
        Assert.Empty(catalogue.Managebuilding!);
        Assert.Null(catalogue.Rnd);
        // Ids are compared as long values and in order, so the stadium levels must keep the order
        // the server sent them in.
        Assert.Equal([1L, 2L], catalogue.Stadium!.Select(s => s.Stadium!.id));
        Assert.Equal([500, 900], catalogue.Stadium![0].Seat!.Select(s => s.number));
        Assert.Equal(3, Assert.Single(catalogue.Stadium[0].Dressing!).recover_energy);
        Assert.Null(catalogue.Stadium[1].Seat);
    }

    /// <summary>
    /// Unlike the catalogue, a club's record holds one level per kind, and one part per stadium
    /// slot, as single objects instead of lists. Due times sit apart from the levels, in
    /// Userbuilding and Userstaff.
    /// </summary>
    [Fact]
    public void TheClubsBuildingsAndStaffReadTheirLevelsAndDueTimes()
    {
        // One maintenance time is sent as a number and the other as text. Both must read as the
        // same integer type, so the reader has to accept quoted numbers.
        var buildings = ServerJson.Read<UserBuilding>("""
            {"Hospital":{"id":12,"level":"F","injury_recovery":14},"Userstadium":{"Stadium":{"id":3,"level":"E","capacity":12000},"Seat":{"id":72,"level":"C","number":900}},
             "Userbuilding":{"hospital_maintenance_time":1700000000,"userstadium_maintenance_time":"1700000100"}}
            """)!;
        Assert.Equal(("F", 14), (buildings.Hospital!.level, buildings.Hospital.injury_recovery));
        Assert.Null(buildings.Rnd);
        Assert.Equal((12000, 900), (buildings.Userstadium!.Stadium!.capacity, buildings.Userstadium.Seat!.number));
        Assert.Null(buildings.Userstadium.Museum);
        Assert.Equal((1700000000, 1700000100), (buildings.Userbuilding!.hospital_maintenance_time, buildings.Userbuilding.userstadium_maintenance_time));

        var staff = ServerJson.Read<UserStaff>("{\"Trainer\":{\"id\":4,\"level\":\"B\",\"train_time\":2},\"Userstaff\":{\"trainer_salary_time\":99}}")!;
        Assert.Equal((2, 99), (staff.Trainer!.train_time, staff.Userstaff!.trainer_salary_time));
        Assert.Null(staff.Doctor);
    }

    /// <summary>
    /// The JSON fills all seven parts first, so a null afterwards can only come from the reset.
    /// Stadium is filled too, to show that its id and level survive.
    /// </summary>
    [Fact]
    public void ResetAccessoriesEmptiesTheSevenPartsAndKeepsTheStadium()
    {
        var stadium = ServerJson.Read<UserStadium>("""
            {"Dressing":{"id":1},"Museum":{"id":2},"Parking":{"id":3},"Pitchgrass":{"id":4},"Restaurant":{"id":5},"Scoreboard":{"id":6},"Seat":{"id":7},"Stadium":{"id":8,"level":"D"}}
            """)!;
        stadium.ResetAccessories();

        Assert.All(new object?[] { stadium.Dressing, stadium.Museum, stadium.Parking, stadium.Pitchgrass, stadium.Restaurant, stadium.Scoreboard, stadium.Seat }, Assert.Null);
        Assert.Equal((8L, "D"), (stadium.Stadium!.id, stadium.Stadium.level));
    }

    /// <summary>
    /// Four services are shown under a different key, and the others pass through unchanged. A null
    /// service gives an empty key instead of an exception. The spelling "StudiumIncome" is part of
    /// the expected key and has to match exactly.
    /// </summary>
    [Theory]
    [InlineData("weekly_winner", "weekly_winner")]
    [InlineData("salary_player", "PlayerStipend")]
    [InlineData("put_player_in_market", "SellPlayer")]
    [InlineData("transfer_auction", "auction")]
    [InlineData("stadium_income", "StudiumIncome")]
    [InlineData("lottery", "lottery")]
    [InlineData(null, "")]
    public void AFinanceLineIsShownUnderItsServicesKey(string? service, string key) =>
        Assert.Equal(key, FinancesData.ServiceKey(service));

    /// <summary>
    /// The quarter second needs a double. A float of this size moves in steps of 128, so
    /// 1700000000.25 would lose its fraction. The negative amount must also keep its sign.
    /// </summary>
    [Fact]
    public void AFinanceLineReadsItsFractionalTime()
    {
        var line = ServerJson.Read<FinancesData>("{\"id\":9,\"amount\":-500,\"newamount\":1500,\"currency\":\"coin\",\"service\":\"salary_staff\",\"type\":\"out\",\"time\":1700000000.25}")!;
        Assert.Equal((9L, -500, 1500, "coin", 1700000000.25), (line.id, line.amount, line.newamount, line.currency, line.time));
    }

    /// <summary>
    /// Sets the club's own caches but no signed-in user, catalogues or server time. Replies must
    /// still have a data object, with a time of 0 and null records, so a screen can read data
    /// without a null check but must check what is inside it.
    /// </summary>
    [Fact]
    public void ScreenRepliesStartEmptyUntilTheDataHasArrived()
    {
        using var run = new CoreRun();
        // Filled on purpose: userBuilding has to stay null below even though this cache exists.
        run.State!.myBuildings = new UserBuilding();
        run.State.myStaffs = new UserStaff();
        run.State.mySponsors = new UserSponsor();

        var buildings = new UserBuildingResponse();
        var staff = new UserStaffResponse();
        var contracts = new ContractsResponse();

        Assert.Equal((0, null, null), (buildings.data!.servertime, buildings.data.userBuilding, buildings.data.building));
        Assert.Equal((0, null, null), (staff.data!.servertime, staff.data.userStaff, staff.data.staff));
        Assert.Equal((0, null, null), (contracts.data!.serverTime, contracts.data.userSponsor, contracts.data.sponsor));
        Assert.Null(buildings.status);
    }

    /// <summary>
    /// Once a user is set, a new reply must point at the very objects held by the game state.
    /// Assert.Same compares references, so an equal copy would fail. A change made through such a
    /// reply is therefore a change to the cache.
    /// </summary>
    [Fact]
    public void ScreenRepliesShareTheGameStatesCachesOnceSignedIn()
    {
        using var run = new CoreRun();
        var state = run.State!;
        state.me = new User { id = 1 };
        state.myBuildings = new UserBuilding();
        state.buildingList = new Building();
        state.myStaffs = new UserStaff();
        state.staffList = new Staff();
        state.mySponsors = new UserSponsor();
        state.sponsorList = [new Sponsor()];
        // The server time has to be set before the clock moves, because the replies report this
        // starting point plus the time that has passed since.
        ServerTimeHelper.UpdateTime(1_700_000_000);
        run.Clock.Advance(90.7);

        var buildings = new UserBuildingResponse().data!;
        var staff = new UserStaffResponse().data!;
        var contracts = new ContractsResponse().data!;

        Assert.Same(state.myBuildings, buildings.userBuilding);
        Assert.Same(state.buildingList, buildings.building);
        Assert.Same(state.myStaffs, staff.userStaff);
        Assert.Same(state.staffList, staff.staff);
        Assert.Same(state.mySponsors, contracts.userSponsor);
        Assert.Same(state.sponsorList, contracts.sponsor);
        // 1,700,000,000 plus 90.7 seconds gives 1,700,000,090, so the fraction is cut off;
        // rounding would have given 091.
        Assert.Equal((1_700_000_090, 1_700_000_090, 1_700_000_090), (buildings.servertime, staff.servertime, contracts.serverTime));
    }

    /// <summary>
    /// Reading JSON also builds a reply, which may start out linked to the cache. The reader must
    /// put a new UserBuilding in its place. If it filled the linked object instead, the cached
    /// hospital would turn from level G to A.
    /// </summary>
    [Fact]
    public void AReadScreenReplyTakesNewRecordsAndLeavesTheCachesAlone()
    {
        using var run = new CoreRun();
        var state = run.State!;
        state.me = new User { id = 1 };
        var cached = new UserBuilding { Hospital = new HospitalBuilding { level = "G" } };
        state.myBuildings = cached;

        var reply = ServerJson.Read<UserBuildingResponse>("{\"status\":\"success\",\"data\":{\"servertime\":5,\"userBuilding\":{\"Hospital\":{\"level\":\"A\"}}}}")!;

        Assert.Equal("A", reply.data!.userBuilding!.Hospital!.level);
        Assert.Same(cached, state.myBuildings);
        Assert.Equal("G", cached.Hospital!.level);
    }

    /// <summary>
    /// The coin price arrives as text and must read as the number 2500. Packs must keep the order
    /// they were sent in, 120 before 600.
    /// </summary>
    [Fact]
    public void TheBankReadsTheCoinPriceAndTheOfferedPacks()
    {
        var reply = ServerJson.Read<BanksResponse>("{\"status\":\"success\",\"data\":{\"coinPrice\":\"2500\",\"shopItem\":{\"PromotionPack\":[{\"diamond\":120},{\"diamond\":600}]}}}")!;
        Assert.Equal(2500, reply.data!.coinPrice);
        Assert.Equal([120, 600], reply.data.shopItem!.PromotionPack!.Select(p => p.diamond));
    }

    /// <summary>
    /// The sponsor numbers are fixed by value because they have to match ids. For the other two
    /// enums, Enum.GetNames returns names in the order of their values, so reordering members fails
    /// just as renaming does. Lowering the names first leaves only a change of letter case
    /// unnoticed.
    /// </summary>
    [Fact]
    public void SponsorKindsAreNumberedByTheirIds()
    {
        Assert.Equal([1, 2, 3, 4], new[] { SponsorType.Halvorin, SponsorType.Kestrin, SponsorType.Zelvo, SponsorType.Ulmora }.Select(t => (int)t));
        Assert.Equal(["hospital", "managebuilding", "rnd", "trainingground", "transferbuilding", "transport", "youthacademy", "userstadium"], Enum.GetNames<UserBuilding.Type>().Select(n => n.ToLowerInvariant()));
        Assert.Equal(["dressing", "museum", "parking", "pitchgrass", "restaurant", "scoreboard", "seat"], Enum.GetNames<StadiumSegment>().Select(n => n.ToLowerInvariant()));
    }
}

/*
 * Covers the club's buildings, staff, sponsor, bank, finances and purchases: plain reads, and
 * changes that are looked up again in the world after a restart. Rows that spend money call Topped
 * first and note balances only afterwards. The upgrade rows use Next to find a catalogue record
 * the club can still buy, then send that record's id. The Facilities theory passes each row to
 * Check.
 */
using Zelvo.Core.Api.Facilities;
using Zelvo.LocalServer.Facilities;

namespace Zelvo.Tests.Core.Wire;

public sealed partial class WireTable
{
    public static TheoryData<string, Type, Action<WireClient>> FacilityRows => new()
    {
        { "buildings", typeof(UserBuildingIndexRequest), w => w.Ok<UserBuildingResponse>(new UserBuildingIndexRequest()) },
        { "staff", typeof(UserStaffIndexRequest), w => w.Ok<UserStaffResponse>(new UserStaffIndexRequest()) },
        { "sponsors", typeof(ContractsIndexRequest), w => w.Ok<ContractsResponse>(new ContractsIndexRequest()) },
        { "bank", typeof(BanksRequest), w => w.Ok<BanksResponse>(new BanksRequest()) },
        { "finance lists the day's movements", typeof(FinancesRequest), w =>
        {
            // The request asks for 30 days (2,592,000 seconds) back from the server's start and 60
            // seconds past it. The expected count has only the lower bound, so a movement dated
            // later than that minute would make the two differ.
            var now = WireServer.Start.ToUnixTimeSeconds();
            var lines = w.Ok<FinancesResponse>(new FinancesRequest(now - 30 * 86400, now + 60)).data!;
            var manager = w.Manager.Id;
            Assert.Equal(w.World(x => x.Finances.Count(f => f.ManagerId == manager && f.Time >= now - 30 * 86400)), lines.Length);
        } },
        { "building upgrade", typeof(UpgradeBuildingRequest), w =>
        {
            // Takes the first kind that still has a higher level; First throws if every building
            // is at the top. Club keys are lower case while the catalogue is asked with the kind
            // as listed, and a building the club lacks gives null, which Next treats as the step
            // before the first level.
            var (kind, next) = Catalogue.BuildingKinds.Select(k => (k, Next(Catalogue.BuildingLevels, w.Club.Buildings.GetValueOrDefault(k.ToLowerInvariant()), l => Catalogue.Building(k, l, "en")))).First(n => n.Item2 != null);
            Topped(w);
            w.Ok(new UpgradeBuildingRequest(false, (long)next!["id"]!, kind.ToLowerInvariant()));
            w.Restart();
            Assert.Equal((string)next["level"]!, w.Club.Buildings[kind.ToLowerInvariant()]);
        } },
        { "staff hired, then fired", typeof(UpgradeStaffRequest), w =>
        {
            // Same search as for buildings, but the staff ladder is StadiumLevels, not
            // BuildingLevels.
            var (kind, next) = Catalogue.StaffKinds.Select(k => (k, Next(Catalogue.StadiumLevels, w.Club.Staff.GetValueOrDefault(k.ToLowerInvariant()), l => Catalogue.Staff(k, l, "en")))).First(n => n.Item2 != null);
            Topped(w);
            w.Ok(new UpgradeStaffRequest((long)next!["id"]!, kind.ToLowerInvariant(), false));
            w.Restart();
            Assert.Equal((string)next["level"]!, w.Club.Staff[kind.ToLowerInvariant()]);
            // The same id with the last argument true fires the person. The key itself must then
            // disappear from Staff, so a club without that kind starts again at the first level in
            // Next.
            w.Ok(new UpgradeStaffRequest((long)next["id"]!, kind.ToLowerInvariant(), true));
            Assert.False(w.Club.Staff.ContainsKey(kind.ToLowerInvariant()));
        } },
        { "sponsor", typeof(SignContractRequest), w =>
        {
            var club = w.Club.Id;
            // Clearing the sponsor first means that the 1 read after the restart can only come
            // from the signing.
            w.Server.Change(x => x.FindClub(club)!.SponsorId = null);
            w.Ok(new SignContractRequest(1));
            w.Restart();
            Assert.Equal(1, w.Club.SponsorId);
        } },
        { "diamonds into coins", typeof(CoinBuyRequet), w =>
        {
            Topped(w);
            // Read after Topped, which overwrites both balances. From its 50,000,000 coins and
            // 50,000 diamonds the row expects 50,012,000 and 49,998, both in the world and in
            // w.Me.
            var (coin, diamond) = (w.Manager.Coin, w.Manager.Diamond);
            var buy = new CoinBuyRequet();
            buy.UpdateData(2);
            w.Ok(buy);
            w.Restart();
            Assert.Equal((coin + 12000, diamond - 2), (w.Manager.Coin, w.Manager.Diamond));
            Assert.Equal((coin + 12000, diamond - 2), (w.Me!.coin, w.Me.diamond));
        } },
        { "research points", typeof(RndBuyRequet), w =>
        {
            Topped(w);
            var rnd = w.Manager.Rnd;
            var buy = new RndBuyRequet();
            buy.UpdateData("diamond", "pack2");
            w.Ok(buy);
            w.Restart();
            // Only the direction is checked, so the row does not depend on the size of the pack.
            Assert.True(w.Manager.Rnd > rnd);
        } },
    };

    /// <summary>The catalogue record one level above the current one, or null at the top.</summary>
    private static Newtonsoft.Json.Linq.JObject? Next(string[] levels, string? current, Func<string, Newtonsoft.Json.Linq.JObject?> record)
    {
        // For levels a, b, c: null gives index 0 and so a, b gives 2 and so c, and c gives 3, past
        // the end, so null. A level not in the list gives -1 + 1 = 0 and is treated like null.
        var index = current is null ? 0 : Array.IndexOf(levels, current) + 1;
        return index < levels.Length ? record(levels[index]) : null;
    }

    /// <summary>Gives the demo manager plenty of money, so a row tests the call and not the balance.</summary>
    private static void Topped(WireClient w)
    {
        var id = w.Manager.Id;
        w.Server.Change(x =>
        {
            var m = x.FindManager(id)!;
            (m.Coin, m.Diamond) = (50_000_000, 50_000);
            x.Changed();
        });
    }

    [Theory]
    [MemberData(nameof(FacilityRows))]
    public void Facilities(string row, Type call, Action<WireClient> check) => Check(row, call, check);
}

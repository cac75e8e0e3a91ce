using Newtonsoft.Json.Linq;
using Zelvo.LocalServer.Http;
using Zelvo.LocalServer.World;

namespace Zelvo.LocalServer.Facilities;

/// <summary>
/// Buying and upgrading buildings, stadium parts and staff. A building or the stadium goes up to any better level,
/// skipping those between, or down to any lower one, at the asked level's price (the game offers a lower level as a
/// move down, for a club that would rather pay less upkeep); staff and stadium parts may be swapped for any other
/// level. Prices are checked before anything changes; each purchase leaves a finance line and sets the
/// next due time a week ahead.
/// </summary>
public static class FacilityRules
{
    public const int Week = 604800;
    public const int CoinsPerDiamond = 6000;
    public const int ExperiencePerUpgrade = 5;

    public static readonly Text NoSuchLevel = new("There is no such level to buy.", "چنین سطحی برای خرید وجود ندارد.", "لا يوجد مستوى كهذا للشراء.");
    public static readonly Text SameLevel = new("Your club already has this level.", "باشگاه شما همین سطح را دارد.", "لدى ناديك هذا المستوى بالفعل.");
    public static readonly Text SponsorLocked = new("Your score is too low for this sponsor.", "امتیاز شما برای این اسپانسر کافی نیست.", "نقاطك غير كافية لهذا الراعي.");
    public static readonly Text HasSponsor = new("You already have a sponsor.", "شما اسپانسر دارید.", "لديك راعٍ بالفعل.");

    public static void UpgradeBuilding(WorldState world, Manager manager, Club club, long levelId, string type, string language, int now)
    {
        var kind = type.Trim().ToLowerInvariant();
        string[] levels;
        Func<string, JObject?> record;
        if (kind == "stadium")
        {
            (levels, record) = (Catalogue.StadiumLevels, level => Catalogue.Stadium(level, language));
        }
        else if (Catalogue.BuildingKinds.FirstOrDefault(k => k.Equals(kind, StringComparison.OrdinalIgnoreCase)) is { } wire)
        {
            (levels, record) = (Catalogue.BuildingLevels, level => Catalogue.Building(wire, level, language));
        }
        else
        {
            throw new Refusal(Texts.BadField, "buildingType");
        }

        var (next, up) = Other(levels, club.Buildings.GetValueOrDefault(kind), record, levelId);
        Pay(world, manager, next, "buy_building", now);
        club.Buildings[kind] = levels[Array.IndexOf(levels, (string)next["level"]!)];
        if (kind == "stadium")
        {
            // A new stadium level starts without its parts.
            foreach (var part in Catalogue.PartKinds)
            {
                club.Buildings.Remove(part.ToLowerInvariant());
            }
        }

        club.DueTimes[(kind == "stadium" ? "userstadium" : kind) + "_maintenance_time"] = now + Week;
        if (up)
        {
            manager.Experience += ExperiencePerUpgrade;
        }
    }

    public static void UpgradePart(WorldState world, Manager manager, Club club, long levelId, string type, int now)
    {
        var kind = Catalogue.PartKinds.FirstOrDefault(k => k.Equals(type.Trim(), StringComparison.OrdinalIgnoreCase)) ?? throw new Refusal(Texts.BadField, "buildingType");
        var stadium = club.Buildings.GetValueOrDefault("stadium") ?? "G";
        var key = kind.ToLowerInvariant();
        var next = AnyOther(Catalogue.PartLevels, club.Buildings.GetValueOrDefault(key), level => Catalogue.Part(stadium, kind, level), levelId);
        Pay(world, manager, next, "buy_building", now);
        club.Buildings[key] = (string)next["level"]!;
        manager.Experience += ExperiencePerUpgrade;
    }

    public static void UpgradeStaff(WorldState world, Manager manager, Club club, long levelId, string type, string language, int now)
    {
        var kind = Catalogue.StaffKinds.FirstOrDefault(k => k.Equals(type.Trim(), StringComparison.OrdinalIgnoreCase)) ?? throw new Refusal(Texts.BadField, "staffType");
        var key = kind.ToLowerInvariant();
        var next = AnyOther(Catalogue.StadiumLevels, club.Staff.GetValueOrDefault(key), level => Catalogue.Staff(kind, level, language), levelId);
        Pay(world, manager, next, "employ_staff", now);
        club.Staff[key] = (string)next["level"]!;
        club.DueTimes[key + "_salary_time"] = now + Week;
        manager.Experience += ExperiencePerUpgrade;
    }

    public static void Fire(Club club, string type)
    {
        var key = type.Trim().ToLowerInvariant();
        if (!club.Staff.Remove(key))
        {
            throw new Refusal(Texts.NotFound);
        }

        club.DueTimes.Remove(key + "_salary_time");
    }

    public static void SignSponsor(WorldState world, Manager manager, Club club, int sponsorId, int now)
    {
        if (sponsorId is < 1 or > 4)
        {
            throw new Refusal(Texts.NotFound);
        }

        if (club.SponsorId is not null && club.SponsorExpires > now)
        {
            throw new Refusal(HasSponsor);
        }

        var terms = Catalogue.Sponsor(sponsorId);
        if (manager.Score < (int)terms["minscore"]!)
        {
            throw new Refusal(SponsorLocked);
        }

        club.SponsorId = sponsorId;
        club.SponsorExpires = now + ((int)terms["contract_period_day"]! * Days.Seconds);
        Finance.Add(world, manager, (int)terms["sign_contract"]!, "coin", "sponsor_reward", now);
    }

    /// <summary>
    /// The asked level, any but <paramref name="current"/>, and whether it stands above it; levels between may be
    /// skipped either way.
    /// </summary>
    private static (JObject Level, bool Up) Other(string[] levels, string? current, Func<string, JObject?> record, long askedId)
    {
        var have = current is null ? -1 : Array.IndexOf(levels, current);
        var asked = levels.Select((level, index) => (Record: record(level), Index: index))
            .FirstOrDefault(l => l.Record is not null && (long)l.Record["id"]! == askedId);
        if (asked.Record is null)
        {
            throw new Refusal(NoSuchLevel);
        }

        return asked.Index != have ? (asked.Record, asked.Index > have) : throw new Refusal(SameLevel);
    }

    /// <summary>
    /// Any level but the one the club has: parts are cheap next to the stadium and staff are people, so a club may go
    /// straight to the seats or the doctor it wants, or back to cheaper ones.
    /// </summary>
    private static JObject AnyOther(string[] levels, string? current, Func<string, JObject?> record, long askedId) =>
        levels.Where(l => l != current).Select(record).FirstOrDefault(r => r is not null && (long)r["id"]! == askedId)
        ?? throw new Refusal(NoSuchLevel);

    private static void Pay(WorldState world, Manager manager, JObject level, string service, int now)
    {
        var coins = (int)level["fee_coin"]!;
        var diamonds = (int?)level["fee_diamond"] ?? 0;
        Finance.CheckCanSpend(manager, coins, "coin");
        Finance.Spend(world, manager, diamonds, "diamond", service, now);
        Finance.Spend(world, manager, coins, "coin", service, now);
    }
}

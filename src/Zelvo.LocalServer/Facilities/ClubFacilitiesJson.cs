/*
 * Joins what a club has recorded, level letters and due times under lower-case keys, with the full
 * records of Catalogue. The results are built anew on each call and change nothing in the club;
 * FacilityRoutes sends the building, staff and sponsor ones beside the catalogue.
 */
using Newtonsoft.Json.Linq;
using Zelvo.LocalServer.World;

namespace Zelvo.LocalServer.Facilities;

/// <summary>A club's own buildings, staff and sponsor, as level records of the catalogue with their due times.</summary>
public static class ClubFacilitiesJson
{
    public static JObject Buildings(Club club, string language, int now)
    {
        var record = new JObject();
        foreach (var kind in Catalogue.BuildingKinds)
        {
            // The club's key is lower-case while the JSON keeps the wire name. A kind the club
            // lacks has no letter, so it is written as null rather than left out.
            record[kind] = Catalogue.Building(kind, club.Buildings.GetValueOrDefault(kind.ToLowerInvariant()), language);
        }

        // Must be the same fallback UpgradePart uses, or the part ids shown would not be the ones
        // that can be bought.
        var stadiumLevel = club.Buildings.GetValueOrDefault("stadium") ?? "G";
        var stadium = new JObject();
        foreach (var part in Catalogue.PartKinds)
        {
            stadium[part] = Catalogue.Part(stadiumLevel, part, club.Buildings.GetValueOrDefault(part.ToLowerInvariant()));
        }

        stadium["Stadium"] = Catalogue.Stadium(stadiumLevel, language);
        record["Userstadium"] = stadium;
        var detail = new JObject();
        foreach (var kind in Catalogue.BuildingKinds.Append("Userstadium"))
        {
            // The stadium's key becomes "userstadium_maintenance_time", the one UpgradeBuilding
            // writes.
            var key = kind.ToLowerInvariant() + "_maintenance_time";
            // With no due time recorded, the start of the current day plus one day is sent, even
            // for a kind the club does not own.
            detail[key] = club.DueTimes.TryGetValue(key, out var due) ? due : Days.StartOf(now) + Days.Seconds;
        }

        record["Userbuilding"] = detail;
        return record;
    }

    public static JObject Staff(Club club, string language, int now)
    {
        var record = new JObject();
        foreach (var kind in Catalogue.StaffKinds)
        {
            record[kind] = Catalogue.Staff(kind, club.Staff.GetValueOrDefault(kind.ToLowerInvariant()), language);
        }

        var detail = new JObject();
        foreach (var kind in Catalogue.StaffKinds)
        {
            var key = kind.ToLowerInvariant() + "_salary_time";
            detail[key] = club.DueTimes.TryGetValue(key, out var due) ? due : Days.StartOf(now) + Days.Seconds;
        }

        record["Userstaff"] = detail;
        return record;
    }

    /// <summary>
    /// The contract id joins club and sponsor: club 12 with sponsor 3 gives 123. With no sponsor
    /// both keys stay, set to null.
    /// </summary>
    public static JObject Sponsor(Club club, Manager manager) => club.SponsorId is { } id
        ? new JObject
        {
            ["Sponsor"] = Catalogue.Sponsor(id),
            ["Usersponsor"] = new JObject { ["id"] = (club.Id * 10) + id, ["expiretime"] = club.SponsorExpires, ["sponsor_id"] = id, ["user_id"] = manager.Id },
        }
        : new JObject { ["Sponsor"] = null, ["Usersponsor"] = null };

    public static JObject TrainTime(Club club, Manager manager) => new()
    {
        ["remainStaffBuildingTrainTime"] = club.Training.RemainStaffBuilding,
        ["remainBoughtTrainTime"] = manager.BoughtTrainTime,
        ["remainTotalTrainTime"] = club.Training.RemainStaffBuilding + manager.BoughtTrainTime,
    };
}

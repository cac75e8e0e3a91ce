using Zelvo.Core.Api.Facilities;

namespace Zelvo.Game.Club.Buildings;

/// <summary>What a successful upgrade writes into the club's building record, and which level is current.</summary>
public static class BuildingUpgrades
{
    /// <summary>Maintenance falls due a week after a level is bought.</summary>
    public const int MaintenancePeriod = 604800;

    /// <summary>The id of the club's level of a kind; -1 when not built.</summary>
    public static long CurrentBuildingId(UserBuilding? club, UserBuilding.Type type) => BuildingKinds.Level(club, type)?.id ?? -1;

    /// <summary>The id of the club's level of a stadium part; -1 when the part is absent.</summary>
    public static long CurrentStadiumBuildingId(UserBuilding? club, StadiumSegment part) => BuildingKinds.Part(club?.Userstadium, part)?.id ?? -1;

    /// <summary>
    /// Makes the catalogue level <paramref name="id"/> the club's level of its kind and sets the next maintenance a
    /// week after <paramref name="now"/>; a new stadium level starts without parts. An id the catalogue lacks is an
    /// error raised before anything is written.
    /// </summary>
    public static void ApplyBuilding(UserBuildingData data, long id, UserBuilding.Type type, int now)
    {
        var level = BuildingKinds.Levels(data.building, type).FirstOrDefault(l => l.id == id)
            ?? throw new KeyNotFoundException($"The catalogue has no {type} level {id}.");
        var club = data.userBuilding ??= new UserBuilding();
        BuildingKinds.SetLevel(club, type, level);
        BuildingKinds.SetMaintenanceTime(club.Userbuilding ??= new UserBuildingDetail(), type, now + MaintenancePeriod);
        if (type == UserBuilding.Type.Userstadium)
            club.Userstadium!.ResetAccessories();
    }

    /// <summary>
    /// Writes the bought part level, looked up among the parts of the club's current stadium level; a level not found
    /// there leaves the part absent. Maintenance times stay as they are.
    /// </summary>
    public static void ApplyPart(UserBuildingData data, long id, StadiumSegment part)
    {
        var stadium = data.userBuilding?.Userstadium ?? throw new InvalidOperationException("The club has no stadium.");
        var entry = CurrentStadiumEntry(data);
        var level = BuildingKinds.PartLevels(entry, part)?.FirstOrDefault(l => l.id == id);
        BuildingKinds.SetPart(stadium, part, level);
    }

    /// <summary>The catalogue entry of the club's stadium level, found by id.</summary>
    public static StadiaBuilding? CurrentStadiumEntry(UserBuildingData data)
    {
        var current = data.userBuilding?.Userstadium?.Stadium?.id;
        return data.building?.Stadium?.FirstOrDefault(s => s.Stadium != null && s.Stadium.id == current);
    }

    /// <summary>A part level is greyed when its id is below the club's current part level; with no part owned nothing is.</summary>
    public static bool IsGreyed(long id, long currentPartId) => currentPartId != -1 && id < currentPartId;

    /// <summary>Part levels best first: ordinal order of the letters, A before D. The array itself is sorted.</summary>
    public static void SortByLevel<T>(T[]? items, Func<T, string?> selector)
    {
        if (items == null || items.Length < 2)
            return;
        Array.Sort(items, (a, b) => string.CompareOrdinal(selector(a), selector(b)));
    }
}

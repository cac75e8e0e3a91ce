using System.Globalization;
using System.Numerics;
using Zelvo.Core.Api.Facilities;

namespace Zelvo.Game.Club.Buildings;

/// <summary>
/// One item of the grounds map: the club record's field whose level it shows (none for the bank), the name of its
/// picture on the web site, and where it stands on the ground.
/// </summary>
public sealed record MapItemName(UserBuilding.Type? className, string itemName, Vector2 At, float Size);

/// <summary>The map's items in map order, their picture numbers and their web addresses.</summary>
public static class MapItems
{
    public const string Folder = "img/template/map/building/";

    public static readonly MapItemName[] All =
    [
        new(UserBuilding.Type.Userstadium, "stadium", new(700, 430), 330),
        new(UserBuilding.Type.Hospital, "hospital", new(230, 650), 230),
        new(UserBuilding.Type.Managebuilding, "manager", new(520, 730), 230),
        new(UserBuilding.Type.Rnd, "r&d", new(880, 730), 230),
        new(UserBuilding.Type.Trainingground, "exercise area", new(1170, 650), 250),
        new(UserBuilding.Type.Transferbuilding, "transfer", new(1170, 220), 230),
        new(UserBuilding.Type.Transport, "airport", new(880, 130), 230),
        new(UserBuilding.Type.Youthacademy, "Youth Club", new(520, 130), 230),
        new(null, "bank", new(230, 220), 200),
    ];

    private static readonly HashSet<string> ThreeLevelItems =
        new(["r&d", "manager", "hospital", "exercise area", "airport", "terminal", "Youth Club", "transfer"], StringComparer.Ordinal);

    /// <summary>The picture number of an item at a level letter: -1 for an unknown name, 0 for a letter outside its sequence.</summary>
    public static int GetLevelInteger(string textureName, string? level)
    {
        if (textureName == "bank")
            return 1;
        var sequence = textureName == "stadium" ? "GFEDCBA" : ThreeLevelItems.Contains(textureName) ? "CBA" : null;
        if (sequence == null)
            return -1;
        return string.IsNullOrEmpty(level) ? 0 : sequence.IndexOf(level, StringComparison.Ordinal) + 1;
    }

    /// <summary>The web address of an item's picture: ".../{name}/{n}/{name with dashes}{n}m.png".</summary>
    public static string Address(string site, string name, int number)
    {
        var n = number.ToString(CultureInfo.InvariantCulture);
        return site + Folder + name + "/" + n + "/" + name.Replace(' ', '-') + n + "m.png";
    }

    /// <summary>The level letter an item shows: "A" for the bank, else the club's level of its kind, empty when not built.</summary>
    public static string LevelOf(UserBuilding? club, MapItemName item) => item.itemName == "bank" ? "A"
        : item.className is { } kind ? BuildingKinds.Level(club, kind)?.level ?? "" : "";
}

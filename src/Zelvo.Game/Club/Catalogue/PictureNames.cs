using System.Globalization;
using Zelvo.Core.Api.Facilities;

namespace Zelvo.Game.Club.Catalogue;

/// <summary>
/// How staff, building and stadium-part pictures are named: a family word and the level's 1-based place in the
/// family's letter sequence, lowest level first ("hospital2" is a hospital at B). A letter outside the sequence is 0.
/// </summary>
public static class PictureNames
{
    public const string BuildingLetters = "CBA";
    public const string StadiumLetters = "GFEDCBA";
    public const string PartLetters = "DCBA";
    public const string StaffLetters = "GFEDCBA";

    /// <summary>The 1-based place of a single letter in a sequence; 0 for anything else.</summary>
    public static int Place(string letters, string? level) =>
        level is { Length: 1 } ? letters.IndexOf(level[0], StringComparison.Ordinal) + 1 : 0;

    /// <summary>The prefix of a staff record's pictures, chosen by its class; other classes have none.</summary>
    public static string StaffPrefix(Type staffClass) => staffClass.Name switch
    {
        nameof(BodyBuildingTrainer) => "badansaz",
        nameof(TransferManager) => "Naghl-",
        nameof(AssistantCoach) => "KomakMorabi-",
        nameof(CoachAcademy) => "Academy-",
        nameof(Doctor) => "Med-",
        nameof(Trainer) => "Coach-",
        _ => "",
    };

    public static Type StaffClass(UserStaff.StaffType kind) => kind switch
    {
        UserStaff.StaffType.Assistantcoach => typeof(AssistantCoach),
        UserStaff.StaffType.Bodybuildingtrainer => typeof(BodyBuildingTrainer),
        UserStaff.StaffType.Coachacademy => typeof(CoachAcademy),
        UserStaff.StaffType.Doctor => typeof(Doctor),
        UserStaff.StaffType.Trainer => typeof(Trainer),
        UserStaff.StaffType.Transfermanager => typeof(TransferManager),
        _ => typeof(BaseStaff),
    };

    public static string Staff(Type staffClass, string? level) => StaffPrefix(staffClass) + Number(Place(StaffLetters, level));

    /// <summary>Building kinds number by "CBA", the stadium by "GFEDCBA"; a value outside the kinds gets -1.</summary>
    public static string Building(UserBuilding.Type type, string? level)
    {
        var number = type switch
        {
            UserBuilding.Type.Userstadium => Place(StadiumLetters, level),
            >= UserBuilding.Type.Hospital and <= UserBuilding.Type.Youthacademy => Place(BuildingLetters, level),
            _ => -1,
        };
        return type.ToString().ToLowerInvariant() + Number(number);
    }

    public static string StadiumSegment(StadiumSegment part, string? level) =>
        part.ToString().ToLowerInvariant() + Number(Place(PartLetters, level));

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}

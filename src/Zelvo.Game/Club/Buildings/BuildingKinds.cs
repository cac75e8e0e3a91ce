using Zelvo.Core.Api.Facilities;

namespace Zelvo.Game.Club.Buildings;

/// <summary>
/// The kind names tie the records together: a kind's member name is its field of the club's record and of the
/// catalogue, and in lower case the server's building type and the stem of its maintenance time.
/// </summary>
public static class BuildingKinds
{
    /// <summary>The seven buildings in screen order, without the stadium.</summary>
    public static readonly UserBuilding.Type[] Buildings =
    [
        UserBuilding.Type.Hospital, UserBuilding.Type.Managebuilding, UserBuilding.Type.Rnd, UserBuilding.Type.Trainingground,
        UserBuilding.Type.Transferbuilding, UserBuilding.Type.Transport, UserBuilding.Type.Youthacademy,
    ];

    /// <summary>The eight kinds in screen order, the stadium last.</summary>
    public static readonly UserBuilding.Type[] All = [.. Buildings, UserBuilding.Type.Userstadium];

    public static readonly StadiumSegment[] Parts = Enum.GetValues<StadiumSegment>();

    /// <summary>The type the upgrade call names: "stadium" for the stadium, otherwise the member name in lower case.</summary>
    public static string ServerType(UserBuilding.Type type) =>
        type == UserBuilding.Type.Userstadium ? "stadium" : type.ToString().ToLowerInvariant();

    public static string ServerType(StadiumSegment part) => part.ToString().ToLowerInvariant();

    /// <summary>The club's level of a kind; for the stadium its stadium level. Absent when not built.</summary>
    public static BaseBuilding? Level(UserBuilding? club, UserBuilding.Type type) => club == null ? null : type switch
    {
        UserBuilding.Type.Hospital => club.Hospital,
        UserBuilding.Type.Managebuilding => club.Managebuilding,
        UserBuilding.Type.Rnd => club.Rnd,
        UserBuilding.Type.Trainingground => club.Trainingground,
        UserBuilding.Type.Transferbuilding => club.Transferbuilding,
        UserBuilding.Type.Transport => club.Transport,
        UserBuilding.Type.Youthacademy => club.Youthacademy,
        UserBuilding.Type.Userstadium => club.Userstadium?.Stadium,
        _ => null,
    };

    /// <summary>Every catalogue level of a kind in catalogue order; for the stadium the stadium level of each entry.</summary>
    public static BaseBuilding[] Levels(Building? catalogue, UserBuilding.Type type) => catalogue == null ? [] : type switch
    {
        UserBuilding.Type.Hospital => [.. catalogue.Hospital ?? []],
        UserBuilding.Type.Managebuilding => [.. catalogue.Managebuilding ?? []],
        UserBuilding.Type.Rnd => [.. catalogue.Rnd ?? []],
        UserBuilding.Type.Trainingground => [.. catalogue.Trainingground ?? []],
        UserBuilding.Type.Transferbuilding => [.. catalogue.Transferbuilding ?? []],
        UserBuilding.Type.Transport => [.. catalogue.Transport ?? []],
        UserBuilding.Type.Youthacademy => [.. catalogue.Youthacademy ?? []],
        UserBuilding.Type.Userstadium => [.. (catalogue.Stadium ?? []).Select(s => s.Stadium).OfType<BaseBuilding>()],
        _ => [],
    };

    /// <summary>Makes a catalogue level the club's level of its kind; the level must be of the kind's class.</summary>
    public static void SetLevel(UserBuilding club, UserBuilding.Type type, BaseBuilding level)
    {
        switch (type)
        {
            case UserBuilding.Type.Hospital: club.Hospital = (HospitalBuilding)level; break;
            case UserBuilding.Type.Managebuilding: club.Managebuilding = (ManageBuilding)level; break;
            case UserBuilding.Type.Rnd: club.Rnd = (RndBuilding)level; break;
            case UserBuilding.Type.Trainingground: club.Trainingground = (TrainingGround)level; break;
            case UserBuilding.Type.Transferbuilding: club.Transferbuilding = (TransferBuilding)level; break;
            case UserBuilding.Type.Transport: club.Transport = (TransportBuilding)level; break;
            case UserBuilding.Type.Youthacademy: club.Youthacademy = (YouthacademyBuilding)level; break;
            case UserBuilding.Type.Userstadium: (club.Userstadium ??= new UserStadium()).Stadium = (StadiumBuilding)level; break;
        }
    }

    public static int MaintenanceTime(UserBuildingDetail? detail, UserBuilding.Type type) => detail == null ? 0 : type switch
    {
        UserBuilding.Type.Hospital => detail.hospital_maintenance_time,
        UserBuilding.Type.Managebuilding => detail.managebuilding_maintenance_time,
        UserBuilding.Type.Rnd => detail.rnd_maintenance_time,
        UserBuilding.Type.Trainingground => detail.trainingground_maintenance_time,
        UserBuilding.Type.Transferbuilding => detail.transferbuilding_maintenance_time,
        UserBuilding.Type.Transport => detail.transport_maintenance_time,
        UserBuilding.Type.Youthacademy => detail.youthacademy_maintenance_time,
        UserBuilding.Type.Userstadium => detail.userstadium_maintenance_time,
        _ => 0,
    };

    public static void SetMaintenanceTime(UserBuildingDetail detail, UserBuilding.Type type, int time)
    {
        switch (type)
        {
            case UserBuilding.Type.Hospital: detail.hospital_maintenance_time = time; break;
            case UserBuilding.Type.Managebuilding: detail.managebuilding_maintenance_time = time; break;
            case UserBuilding.Type.Rnd: detail.rnd_maintenance_time = time; break;
            case UserBuilding.Type.Trainingground: detail.trainingground_maintenance_time = time; break;
            case UserBuilding.Type.Transferbuilding: detail.transferbuilding_maintenance_time = time; break;
            case UserBuilding.Type.Transport: detail.transport_maintenance_time = time; break;
            case UserBuilding.Type.Youthacademy: detail.youthacademy_maintenance_time = time; break;
            case UserBuilding.Type.Userstadium: detail.userstadium_maintenance_time = time; break;
        }
    }

    public static BaseStadiumBuilding? Part(UserStadium? stadium, StadiumSegment part) => stadium == null ? null : part switch
    {
        StadiumSegment.Dressing => stadium.Dressing,
        StadiumSegment.Museum => stadium.Museum,
        StadiumSegment.Parking => stadium.Parking,
        StadiumSegment.Pitchgrass => stadium.Pitchgrass,
        StadiumSegment.Restaurant => stadium.Restaurant,
        StadiumSegment.Scoreboard => stadium.Scoreboard,
        StadiumSegment.Seat => stadium.Seat,
        _ => null,
    };

    /// <summary>Sets or clears (null) the club's level of a part; the level must be of the part's class.</summary>
    public static void SetPart(UserStadium stadium, StadiumSegment part, BaseStadiumBuilding? level)
    {
        switch (part)
        {
            case StadiumSegment.Dressing: stadium.Dressing = (DressingBuilding?)level; break;
            case StadiumSegment.Museum: stadium.Museum = (MuseumBuilding?)level; break;
            case StadiumSegment.Parking: stadium.Parking = (ParkingBuilding?)level; break;
            case StadiumSegment.Pitchgrass: stadium.Pitchgrass = (PitchgrassBuilding?)level; break;
            case StadiumSegment.Restaurant: stadium.Restaurant = (RestaurantBuilding?)level; break;
            case StadiumSegment.Scoreboard: stadium.Scoreboard = (ScoreboardBuilding?)level; break;
            case StadiumSegment.Seat: stadium.Seat = (SeatBuilding?)level; break;
        }
    }

    /// <summary>The part levels that one stadium level offers, in catalogue order.</summary>
    public static BaseStadiumBuilding[]? PartLevels(StadiaBuilding? entry, StadiumSegment part) => entry == null ? null : part switch
    {
        StadiumSegment.Dressing => entry.Dressing,
        StadiumSegment.Museum => entry.Museum,
        StadiumSegment.Parking => entry.Parking,
        StadiumSegment.Pitchgrass => entry.Pitchgrass,
        StadiumSegment.Restaurant => entry.Restaurant,
        StadiumSegment.Scoreboard => entry.Scoreboard,
        StadiumSegment.Seat => entry.Seat,
        _ => null,
    };

    /// <summary>The name of a kind's level list, on its detail page or under the map.</summary>
    public static string GridName(UserBuilding.Type type, bool map = false) => (type, map) switch
    {
        (UserBuilding.Type.Hospital, false) => "HospitalGrid",
        (UserBuilding.Type.Managebuilding, false) => "ManagebuildingGrid",
        (UserBuilding.Type.Rnd, false) => "RndGrid",
        (UserBuilding.Type.Trainingground, false) => "TraininggroundGrid",
        (UserBuilding.Type.Transferbuilding, false) => "TransferbuildingGrid",
        (UserBuilding.Type.Transport, false) => "TransportGrid",
        (UserBuilding.Type.Youthacademy, false) => "YouthacademyGrid",
        (_, false) => "StadiumGrid",
        (UserBuilding.Type.Hospital, true) => "MapHospitalGrid",
        (UserBuilding.Type.Managebuilding, true) => "MapManagebuildingGrid",
        (UserBuilding.Type.Rnd, true) => "MapRndGrid",
        (UserBuilding.Type.Trainingground, true) => "MapTraininggroundGrid",
        (UserBuilding.Type.Transferbuilding, true) => "MapTransferbuildingGrid",
        (UserBuilding.Type.Transport, true) => "MapTransportGrid",
        (UserBuilding.Type.Youthacademy, true) => "MapYouthacademyGrid",
        _ => "MapStadiumGrid",
    };

    /// <summary>The name of a part's level list; the dressing rooms' list is the recovery grid.</summary>
    public static string GridName(StadiumSegment part) => part switch
    {
        StadiumSegment.Dressing => "recoveryGrid",
        StadiumSegment.Museum => "MuseumGrid",
        StadiumSegment.Parking => "ParkingGrid",
        StadiumSegment.Pitchgrass => "PitchgrassGrid",
        StadiumSegment.Restaurant => "RestaurantGrid",
        StadiumSegment.Scoreboard => "ScoreboardGrid",
        _ => "SeatGrid",
    };

    /// <summary>The kind of a level record, read from its class name ("HospitalBuilding" is Hospital).</summary>
    public static UserBuilding.Type KindOf(BaseBuilding level)
    {
        var name = level.GetType().Name;
        if (name == nameof(StadiumBuilding))
            return UserBuilding.Type.Userstadium;
        if (name is nameof(HospitalBuilding) or nameof(RndBuilding) or nameof(TransportBuilding) or nameof(YouthacademyBuilding))
            name = name[..^"Building".Length];
        return Enum.Parse<UserBuilding.Type>(name, ignoreCase: true);
    }

    public static StadiumSegment SegmentOf(BaseStadiumBuilding level) =>
        Enum.Parse<StadiumSegment>(level.GetType().Name.Replace("Building", "", StringComparison.Ordinal), ignoreCase: true);
}

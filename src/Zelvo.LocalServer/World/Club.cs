namespace Zelvo.LocalServer.World;

/// <summary>A club with its facilities and standing tactic.</summary>
public sealed class Club
{
    public long Id { get; set; }
    public long ManagerId { get; set; }
    public long LeagueId { get; set; }

    /// <summary>A name the manager chose; when null the club shows its generated name in the viewer's language.</summary>
    public string? CustomName { get; set; }
    public int NameSeed { get; set; }

    /// <summary>The kit the manager chose, the text of a shirt item; when empty the kit is drawn from the club's id.</summary>
    public string HomeKit { get; set; } = "";
    public string AwayKit { get; set; } = "";
    /// <summary>A logo the manager made; when null the logo is drawn from the club's id.</summary>
    public string? LogoLayout { get; set; }
    public int LogoVersion { get; set; } = 1;
    public int LogoUpdated { get; set; }
    public int FanClub { get; set; }
    public int FanHappiness { get; set; }
    public int PlayerTransfers { get; set; }
    public int TeamTrainedTime { get; set; }
    public int PlayerTrainedTime { get; set; }

    /// <summary>Level letters by kind ("stadium", "hospital" …); a missing kind is not built or not hired.</summary>
    public Dictionary<string, string> Buildings { get; set; } = [];
    public Dictionary<string, string> Staff { get; set; } = [];
    public Dictionary<string, int> DueTimes { get; set; } = [];
    public int? SponsorId { get; set; }
    public int SponsorExpires { get; set; }

    public Tactic Tactic { get; set; } = new();
    public TrainingTime Training { get; set; } = new();
    public List<SeasonRecord> History { get; set; } = [];
}

public sealed class Tactic
{
    public long? Att { get; set; }
    public long? Lc { get; set; }
    public long? Lfk { get; set; }
    public long? Pk { get; set; }
    public long? Rc { get; set; }
    public long? Sfk { get; set; }
    public int AttDef { get; set; } = 10;
    public int DefLine { get; set; } = 10;
    public int PlSupport { get; set; } = 10;
    public int Pressing { get; set; } = 10;
    public int SupRange { get; set; } = 10;
    public string Strategy { get; set; } = "default";
}

/// <summary>Training time left today, refilled by the daily reset.</summary>
public sealed class TrainingTime
{
    public int RemainStaffBuilding { get; set; }
    public int RemainBought { get; set; }
    public int LastReset { get; set; }
    public bool TeamTrainedToday { get; set; }
}

/// <summary>How a club ended a past season.</summary>
public sealed class SeasonRecord
{
    public long LeagueId { get; set; }
    public int Season { get; set; }
    public int Rank { get; set; }
    public int Play { get; set; }
    public int Win { get; set; }
    public int Draw { get; set; }
    public int Loss { get; set; }
    public int GoalsFor { get; set; }
    public int GoalsAgainst { get; set; }
    public int Points { get; set; }
}

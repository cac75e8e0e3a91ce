namespace Zelvo.LocalServer.World;

/// <summary>A manager: a computer one, a device's guest or a registered account.</summary>
public sealed class Manager
{
    public long Id { get; set; }
    public long ClubId { get; set; }
    public bool IsBot { get; set; }

    /// <summary>The account's e-mail; null for a guest and for computer managers.</summary>
    public string? UserName { get; set; }
    public string? PasswordHash { get; set; }

    /// <summary>The device a guest signs in from; cleared when the guest registers.</summary>
    public string? DeviceId { get; set; }

    public string Language { get; set; } = "en";
    public int Coin { get; set; }
    public int Diamond { get; set; }
    public int Rnd { get; set; }
    public int Score { get; set; }
    public int WeeklyScore { get; set; }
    public int AwardScore { get; set; }
    public int Reputation { get; set; }
    public int RegisterDate { get; set; }
    public int SequenceLogin { get; set; }
    public int TutorialStep { get; set; }
    public int Experience { get; set; }
    public int BoughtTrainTime { get; set; }
    public Trophies Trophies { get; set; } = new();
    public PersonalDetails Details { get; set; } = new();
    public string? DeviceInfo { get; set; }
    public string? PushToken { get; set; }
    public List<int> ClaimedQuests { get; set; } = [];

    /// <summary>Research packs bought with coins; each makes the next one dearer.</summary>
    public int RndCoinPurchases { get; set; }
}

public sealed class Trophies
{
    public int Knockout { get; set; }
    public int LeagueFirst { get; set; }
    public int LeagueSecond { get; set; }
    public int LeagueThird { get; set; }
    public int LeagueFriendly { get; set; }
    public int WinnerOfWinners { get; set; }
}

public sealed class PersonalDetails
{
    public string Name { get; set; } = "";
    public string Family { get; set; } = "";
    public int Sex { get; set; }
    public int Birthday { get; set; }
    public string Cellphone { get; set; } = "";
    public string Country { get; set; } = "";
    public string Address { get; set; } = "";
}

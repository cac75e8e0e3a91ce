namespace Zelvo.LocalServer.World;

/// <summary>A footballer of a club.</summary>
public sealed class Player
{
    public long Id { get; set; }
    public long ClubId { get; set; }
    public int FirstName { get; set; }
    public int LastName { get; set; }
    public string Position { get; set; } = "MID";
    public int Age { get; set; }
    public int Talent { get; set; }
    public int ShirtNumber { get; set; }
    public string Foot { get; set; } = "r";

    /// <summary>Skills by their wire names ("pacc", "speed" …), each 0 to 100.</summary>
    public Dictionary<string, float> Skills { get; set; } = [];
    public float Cond { get; set; } = 100;
    public float Form { get; set; } = 3;

    public string Location { get; set; } = "out";
    public int? PlaceX { get; set; }
    public int? PlaceY { get; set; }
    public bool IsCaptain { get; set; }

    public float Injury { get; set; }
    public int StartInjuryTime { get; set; }
    public int EndInjuryTime { get; set; }
    public bool Suspended { get; set; }
    public List<string> Cards { get; set; } = [];

    /// <summary>1 normal, 2 offered for sale.</summary>
    public int State { get; set; } = 1;
    public int CoinPrice { get; set; }
    public int DiamondPrice { get; set; }
    public int SaleTime { get; set; }
    public int Salary { get; set; }
    public int Cost { get; set; }
    public bool IsTrained { get; set; }
    public int Played { get; set; }
    /// <summary>A face the manager made; when null the face is drawn from the player's id.</summary>
    public string? FaceLayout { get; set; }
    public int FaceVersion { get; set; } = 1;
    public int FaceUpdated { get; set; }

    /// <summary>Past values of trained skills, for the training chart.</summary>
    public Dictionary<string, List<ChartPoint>> Chart { get; set; } = [];
}

public sealed class ChartPoint
{
    public int Time { get; set; }
    public float Value { get; set; }
}

namespace Zelvo.LocalServer.World;

/// <summary>A league of 14 clubs and its current season.</summary>
public sealed class League
{
    public long Id { get; set; }
    public int Division { get; set; }
    public int Group { get; set; }
    public int Season { get; set; }
    public int StartTime { get; set; }
    public int EndTime { get; set; }
    public List<long> ClubIds { get; set; } = [];

    /// <summary>The season's cup, final first.</summary>
    public List<CupTie> Cup { get; set; } = [];
}

/// <summary>One tie of the cup; a side is empty until the tie below it is decided.</summary>
public sealed class CupTie
{
    public long Id { get; set; }

    /// <summary>1 final, 2 semi-finals, 4 quarter-finals, 8 last sixteen.</summary>
    public int Level { get; set; }
    public int Slot { get; set; }
    public long? HomeClubId { get; set; }
    public long? AwayClubId { get; set; }
    public long? MatchId { get; set; }
    public long? WinnerClubId { get; set; }
}

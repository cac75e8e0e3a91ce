using Newtonsoft.Json;

namespace Zelvo.LocalServer.World;

/// <summary>One match; its result exists only once it has been settled after its live period.</summary>
public sealed class MatchRecord
{
    public long Id { get; set; }
    public long LeagueId { get; set; }
    public string Type { get; set; } = "league";
    public int Season { get; set; }
    public int Round { get; set; }
    public long HomeId { get; set; }
    public long AwayId { get; set; }
    public int MatchTime { get; set; }
    public int ApplyTime { get; set; }
    public string Weather { get; set; } = "sunny";
    public bool Settled { get; set; }

    /// <summary>Set at kick-off (or when a report is first asked for): squads and events are frozen from then on.</summary>
    public bool Decided { get; set; }
    public List<SquadEntry> HomeSquad { get; set; } = [];
    public List<SquadEntry> AwaySquad { get; set; } = [];
    public int GoalsHome { get; set; }
    public int GoalsAway { get; set; }

    /// <summary>Set for a cup tie that ended level and was decided by a shoot-out.</summary>
    public int? PenaltiesHome { get; set; }
    public int? PenaltiesAway { get; set; }

    /// <summary>A cup tie made to end level, so that a shoot-out is seen in the new world.</summary>
    public bool ShootOut { get; set; }
    public int HomeSpectators { get; set; }
    public int AwaySpectators { get; set; }
    public int HomeKeepBall { get; set; }
    public int TicketIncome { get; set; }
    public int RestaurantIncome { get; set; }
    public int MuseumIncome { get; set; }
    public int ParkingIncome { get; set; }
    public int TransportIncome { get; set; }
    public List<MatchEvent> Events { get; set; } = [];
}

/// <summary>A player as he stood at kick-off. Short names keep the many stored snapshots small.</summary>
public sealed class SquadEntry
{
    [JsonProperty("p")]
    public long PlayerId { get; set; }

    [JsonProperty("l")]
    public string Location { get; set; } = "out";

    [JsonProperty("x")]
    public int? PlaceX { get; set; }

    [JsonProperty("y")]
    public int? PlaceY { get; set; }

    [JsonProperty("c")]
    public float Cond { get; set; }
}

public sealed class MatchEvent
{
    public long Id { get; set; }
    public long ClubId { get; set; }
    public long PlayerId { get; set; }
    public int Minute { get; set; }
    public string Type { get; set; } = "goal";
}

using Newtonsoft.Json;
using Zelvo.Core.Api.Common;
using Zelvo.Core.State;

namespace Zelvo.Core.Api.Matches;

/// <summary>
/// One match as lists, calendars, brackets and match screens show it. Its phase is worked out from the server clock,
/// so labels change at the right second without asking the server.
/// </summary>
public class Match : ServerObject
{
    public const int Coming = 0;
    public const int Live = 1;
    public const int Played = 2;

    /// <summary>A match counts as live from this many seconds before kick-off.</summary>
    public const int LiveLead = 30;

    public Team? Away;
    public Team? Home;

    /// <summary>Unix seconds at which the live period ends and the match counts as played.</summary>
    public int? applytime;
    public long away_team_id;

    /// <summary>"normal" when decided in play; anything else means a shoot-out decided it.</summary>
    public string? endtype;
    public int? goalsaway;
    public int? goalshome;
    public long home_team_id;

    /// <summary>Kick-off, unix seconds.</summary>
    public int matchtime;
    public int? penaltiesaway;
    public int? penaltieshome;

    /// <summary>An open set: "league", "subleague", "knockout", "friendly", "tutorial" and others.</summary>
    public string? matchtype;
    public int? season;

    /// <summary>Weather key: the text and the picture of that name.</summary>
    public string? weather;
    public int homespectator;
    public int awayspectator;
    public int homekeepball;
    public int awaykeepball;
    public int? restaurant_income;
    public int? museum_income;
    public int? parking_income;
    public int? ticket_income;
    public int? transport_income;

    /// <summary>Set once the "match is live" notice has been shown.</summary>
    public bool livePromptNotify;

    [JsonIgnore]
    public int IncomeSum =>
        (restaurant_income ?? 0) + (museum_income ?? 0) + (parking_income ?? 0) + (ticket_income ?? 0) + (transport_income ?? 0);

    /// <summary>The phase now: <see cref="Coming"/>, <see cref="Live"/> or <see cref="Played"/>.</summary>
    [JsonIgnore]
    public int state => StateAt(ServerTimeHelper.ServerTimeStamp);

    /// <summary>The phase at server time <paramref name="now"/> (unix seconds).</summary>
    public int StateAt(int now)
    {
        if (matchtype == "tutorial")
            return Played;
        if (now < (long)matchtime - LiveLead)
            return Coming;
        return now < (applytime ?? 0) ? Live : Played;
    }

    /// <summary>True when a shoot-out decided the match.</summary>
    [JsonIgnore]
    public bool HasPenalties => endtype != "normal";
}

using System.Globalization;
using Zelvo.Core.Api.Common;
using Zelvo.Core.State;
using Zelvo.Core.Time;

namespace Zelvo.Core.Api.Competitions;

/// <summary>
/// A league. Its id is the game state's current league: reading a reply that holds a league with an id makes that
/// league the current one, and every league record reads the current id back.
/// </summary>
public class LeagueInfo : ServerObject
{
    /// <summary>The division of the training league.</summary>
    public const int TrainingDivision = 100;

    public int division;
    public int endtime;
    public int grp;
    public int season;
    public int starttime;
    public string? type;

    public override long id
    {
        get => InstanceManager.Instance?.leagueId ?? 0;
        set
        {
            if (InstanceManager.Instance is { } state)
                state.leagueId = value;
        }
    }
}

/// <summary>One club's standing.</summary>
public class LeagueTableItem
{
    public int draw;
    public int goalsagainst;
    public int goalsfor;
    public long id;
    public long league_id;
    public int loss;

    /// <summary>Matches played.</summary>
    public int play;
    public int points;
    public long team_id;
    public int win;

    /// <summary>Recent results, one letter per match: "W", "D" or "L".</summary>
    public string? revenue;
}

public class LeagueTableRow
{
    public LeagueTableItem? Leaguetable;
    public Team? Team;
}

/// <summary>The league calendar.</summary>
public class LeagueTableTime
{
    public class CalendarInfo
    {
        /// <summary>Index of the selected day in the time table.</summary>
        public int today;
    }

    public CalendarInfo? calendarInfo;
    public TimeTableItem[]? timeTable;
}

/// <summary>One calendar day; its text is the Persian day of the month of its first match time.</summary>
public class TimeTableItem
{
    private static readonly PersianCalendar Persian = new();

    /// <summary>Unix seconds of the day's first match time.</summary>
    public int firsttime;
    public int? sectime;
    public bool friendly;
    public bool knockout;
    public bool league;

    /// <summary>Two digits, "05" for the fifth.</summary>
    public override string ToString() =>
        Persian.GetDayOfMonth(DateTimeUtility.UnixTimeStampToDateTime(firsttime)).ToString("00", CultureInfo.InvariantCulture);
}

/// <summary>The signed-in user's club.</summary>
public class TeamInfo
{
    public Team? Team;
}

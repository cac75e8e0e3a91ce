using System.Globalization;
using Zelvo.Core.Api.LiveReport;
using Zelvo.Core.Api.Matches;

namespace Zelvo.Game.MatchDay.Details;

/// <summary>What the details popup shows of a match: its counts, its timeline and its stadium's figures.</summary>
public static class MatchDetailsRules
{
    /// <summary>
    /// Counts a report's events by side. A foul names the fouled side, so it counts for the other one; an event of
    /// any other kind without a side of 0 or 1 is not counted.
    /// </summary>
    public static MatchReportStats Count(GameReportData? report)
    {
        var counts = new Dictionary<ReportEvents, int[]>();
        foreach (var e in report?.liveReportData?.events?.SelectMany(s => s?.events ?? []) ?? [])
        {
            if (e == null)
                continue;
            var kind = (ReportEvents)e.type;
            int side;
            if (kind == ReportEvents.Foul)
                side = e.team == TeamSide.Home ? 1 : 0;
            else if (e.team is TeamSide.Home or TeamSide.Away)
                side = (int)e.team;
            else
                continue;
            if (!counts.TryGetValue(kind, out var pair))
                counts[kind] = pair = new int[2];
            pair[side]++;
        }

        TeamStat Of(ReportEvents k) => counts.TryGetValue(k, out var p) ? new TeamStat(p[0], p[1]) : default;
        return new MatchReportStats(Of(ReportEvents.Out), Of(ReportEvents.Foul), Of(ReportEvents.Offside), Of(ReportEvents.Yellowcard), Of(ReportEvents.Redcard), Of(ReportEvents.Corner));
    }

    /// <summary>The score texts: goals, plus penalties when the away count of a shoot-out is known; none without goals.</summary>
    public static (string Home, string Away)? Score(Match match)
    {
        if (match.goalshome is not { } home || match.goalsaway is not { } away)
            return null;
        if (match.penaltiesaway is { } pa)
            return ((home + (match.penaltieshome ?? 0)).ToString(CultureInfo.InvariantCulture), (away + pa).ToString(CultureInfo.InvariantCulture));
        return (home.ToString(CultureInfo.InvariantCulture), away.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Where each event's marker lies on the timeline, 0 to 1: by the last event's minute, at least 90.</summary>
    public static float[] MarkerPlaces(MatchEventItem[] events)
    {
        if (events.Length == 0)
            return [];
        var span = (float)Math.Max(90, events[^1].time);
        return events.Select(e => e.time / span).ToArray();
    }

    /// <summary>
    /// The row each marker takes on its side of the line, 0 nearest: a marker goes to the first row where it clears
    /// the one before it, so close events (two goals a few minutes apart) never write their names over each other.
    /// A marker of width <paramref name="marker"/> at place p spans p × (line − marker) onwards.
    /// </summary>
    public static int[] MarkerLanes(float[] places, bool[] above, float line, float marker)
    {
        var lanes = new int[places.Length];
        var ends = new[] { new List<float>(), new List<float>() };
        foreach (var i in Enumerable.Range(0, places.Length).OrderBy(i => places[i]))
        {
            var rows = ends[above[i] ? 1 : 0];
            var left = places[i] * (line - marker);
            var lane = rows.FindIndex(end => end <= left);
            if (lane < 0)
            {
                lane = rows.Count;
                rows.Add(0);
            }

            rows[lane] = left + marker;
            lanes[i] = lane;
        }

        return lanes;
    }

    /// <summary>The seats of a stadium: its own capacity and the extra seats of its stands.</summary>
    public static int Capacity(Zelvo.Core.Api.Facilities.UserStadium? stadium) => (stadium?.Stadium?.capacity ?? 0) + (stadium?.Seat?.number ?? 0);

    public sealed record Attendance(float Home, float Away, int Capacity, int Sold, float Fill);

    /// <summary>
    /// The spectators within the stadium: an excess over the capacity (extra seats included) comes nine tenths off
    /// the home side and one tenth off the away side. A capacity of 0 fills nothing.
    /// </summary>
    public static Attendance Spectators(int capacity, int seats, int home, int away)
    {
        var total = capacity + seats;
        var sold = home + away;
        float h = home, a = away;
        if (sold > total)
        {
            var excess = sold - total;
            h -= excess * 0.9f;
            a -= excess * 0.1f;
        }

        return new Attendance(h, a, total, sold, total <= 0 ? 0 : (h + a) / total);
    }

    /// <summary>A fill as a whole percentage, halves to the even neighbour.</summary>
    public static string Percent(float fill) => Math.Round(fill * 100, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture) + "%";
}

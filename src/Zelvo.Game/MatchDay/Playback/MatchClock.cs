using Zelvo.Core.Api.LiveReport;

namespace Zelvo.Game.MatchDay.Playback;

/// <summary>
/// The replay's arithmetic: two real seconds per match minute, each half's added minutes, and the wait between
/// steps, which in stoppage time is still counted from the half's last regular minute.
/// </summary>
public static class MatchClock
{
    public const float SecondsPerMinute = 2;
    public const float HalfTimeBreak = 12;

    /// <summary>The last regular minute of each half.</summary>
    public static readonly int[] MaxHalfDurations = [45, 90, 105, 120];

    public static int Cap(int half) => MaxHalfDurations[Math.Clamp(half, 0, 3)];

    /// <summary>Whole minutes by which each half's latest step passes its last regular minute; never below 0.</summary>
    public static int[] CalcExtarTimes(ReportEventSeries[] series)
    {
        var extra = new int[4];
        foreach (var step in series)
        {
            if (step.events is not { Length: > 0 } events)
                continue;
            var last = events[^1];
            var half = Math.Clamp(last.half, 0, 3);
            extra[half] = Math.Max(extra[half], (int)last.time - MaxHalfDurations[half]);
        }

        return extra;
    }

    /// <summary>Real seconds from one step to the next.</summary>
    public static float Interval(float from, float to, int half) => SecondsPerMinute * (to - Math.Min(from, Cap(half)));

    /// <summary>The scoreboard at minute m: the shown minute, and the added time with its counter when it runs.</summary>
    public static (string Minute, string? Added, string? Counter) Scoreboard(int minute, int half, int[] extra)
    {
        var cap = Cap(half);
        var shown = Math.Min(minute, cap).ToString("00", System.Globalization.CultureInfo.InvariantCulture);
        if (minute < cap || extra[Math.Clamp(half, 0, 3)] < 1)
            return (shown, null, null);
        return (shown, "+" + extra[half].ToString(System.Globalization.CultureInfo.InvariantCulture),
            (minute - cap).ToString("00", System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>A report breaks the reader's limits when a step has no events or a half lies outside 0 to 3.</summary>
    public static string? Fault(GameReportData? report)
    {
        if (report?.IsPlayable != true)
            return "the report lacks its steps, setting or conditions";
        var series = report.liveReportData!.events;
        if (series is not { Length: > 0 })
            return "the report has no steps";
        if (series.Any(s => s.events is not { Length: > 0 }))
            return "a step has no events";
        if (series.Any(s => s.events!.Any(e => e.half is < 0 or > 3)))
            return "a half lies outside 0 to 3";
        return null;
    }
}

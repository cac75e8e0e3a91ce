using Zelvo.Core.Api.Competitions;
using Zelvo.Game.Shell.Framework;

namespace Zelvo.Game.Home;

/// <summary>
/// Loads the matches of a chosen calendar day for a screen that holds a league calendar. The choice shows at once;
/// only the reply of the latest choice is applied, and a failed one puts the former day back.
/// </summary>
public sealed class LeagueDayLoader
{
    private readonly LatestOnly picks = new();

    /// <summary>The league whose day is asked for: the first table row's, else <paramref name="fallback"/>; 0 when neither.</summary>
    public static long LeagueOf(LeagueTableRow[]? table, long fallback) =>
        table is { Length: > 0 } && table[0].Leaguetable is { } first ? first.league_id : fallback;

    /// <summary>
    /// Picks day <paramref name="index"/> of <paramref name="time"/>; false when there is nothing to ask for. On the
    /// latest reply <paramref name="apply"/> gets the day's data, or <paramref name="restored"/> runs after a failure.
    /// </summary>
    public bool Pick(LeagueTableTime? time, long leagueId, int index, ISpinner? loading, Func<bool> alive, Action<LeagueTableData> apply, Action restored)
    {
        if (time?.timeTable is not { } days || index < 0 || index >= days.Length || leagueId == 0)
            return false;
        time.calendarInfo ??= new LeagueTableTime.CalendarInfo();
        var former = time.calendarInfo.today;
        time.calendarInfo.today = index;
        var ticket = picks.Begin();
        loading?.Show();
        new LeagueTablesGetRequest(leagueId, days[index].firsttime).SendRequest().Done(reply =>
        {
            if (!picks.IsLatest(ticket) || !alive())
                return;
            loading?.Hide();
            if (reply is LeagueTableResponse { Successful: true, data: { } day })
            {
                apply(day);
                return;
            }

            time.calendarInfo.today = former;
            restored();
        });
        return true;
    }
}

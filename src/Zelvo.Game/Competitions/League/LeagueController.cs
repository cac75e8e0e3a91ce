using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Competitions;
using Zelvo.Core.Api.Matches;
using Zelvo.Game.Home;
using Zelvo.Game.Shell.Framework;

namespace Zelvo.Game.Competitions.League;

/// <summary>
/// The league screen: the table, the season's calendar, the matches of the chosen day and the division. Choosing a
/// day reloads only its matches.
/// </summary>
public sealed class LeagueController : BaseController, ILeagueDayPicking
{
    public LeagueTableResponse? m_Response;
    private readonly LeagueDayLoader days = new();

    public override ServerResponse? Response
    {
        get => m_Response;
        set => m_Response = value as LeagueTableResponse;
    }

    public LeagueTableData? Data => m_Response?.data;

    public override void OnGetData(bool val)
    {
        if (!val)
            return;
        addType<MatchItem[]>("data.teamTodayMatch");
        addType<LeagueTableTime>("data.leagueTableTime");
        addType<Team>("data.teamInfo.Team");
        addType<LeagueTableRow[]>("data.leagueTable");
        addType<LeagueInfo>("data.leagueInfo");
        var current = promise = new LeagueTableIndexRequest().SendRequest();
        ShowLoading(false);
        current.Done(reply =>
        {
            if (current != promise || !IsAlive)
                return;
            Response = reply;
            InformAll<MatchItem[]>();
            InformAll<LeagueTableTime>();
            InformAll<Team>();
            InformAll<LeagueTableRow[]>();
            InformAll<LeagueInfo>();
        });
    }

    /// <summary>Loads the matches of one calendar day; without a table there is no league to ask about.</summary>
    public void SetSelectedDayOfLeague(int index, ISpinner? loading)
    {
        if (Data is not { } data)
            return;
        days.Pick(data.leagueTableTime, LeagueDayLoader.LeagueOf(data.leagueTable, 0), index, loading, () => IsAlive, day =>
        {
            data.teamTodayMatch = day.teamTodayMatch;
            InformAll<MatchItem[]>();
            InformAll<LeagueTableTime>();
        }, InformAll<LeagueTableTime>);
    }
}

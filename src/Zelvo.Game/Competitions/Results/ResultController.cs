using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Competitions;
using Zelvo.Core.Api.Matches;
using Zelvo.Game.Home;
using Zelvo.Game.Shell.Framework;

namespace Zelvo.Game.Competitions.Results;

/// <summary>
/// The results: the matches of a calendar day, the season's table and the seasons of the league. A day or a season
/// chosen shows at once; only the latest choice's reply is applied, and a failed one keeps the former data.
/// </summary>
public sealed class ResultController : BaseController, ILeagueDayPicking
{
    public ResultResponse? m_Response;
    public ISpinner? loadingPanel;
    private readonly LeagueDayLoader days = new();
    private readonly LatestOnly seasons = new();

    public override ServerResponse? Response
    {
        get => m_Response;
        set => m_Response = value as ResultResponse;
    }

    public ResultData? Data => m_Response?.data;

    public override void OnGetData(bool val)
    {
        if (!val)
            return;
        addType<ResultData>("data");
        addType<LeagueTableTime>("data.leagueTableTime");
        addType<MatchItem[]>("data.teamTodayMatch");
        addType<LeagueTableRow[]>("data.leagueTable");
        var current = promise = new ResultIndexRequest().SendRequest();
        ShowLoading(false);
        current.Done(reply =>
        {
            if (current != promise || !IsAlive)
                return;
            Response = reply;
            InformAll<ResultData>();
            InformAll<LeagueTableTime>();
            InformAll<MatchItem[]>();
            InformAll<LeagueTableRow[]>();
        });
    }

    /// <summary>Loads the matches of one calendar day of the season shown; the page's own cover shows meanwhile.</summary>
    public void SetSelectedDayOfLeague(int index, ISpinner? loading)
    {
        if (Data is not { } data)
            return;
        days.Pick(data.leagueTableTime, LeagueDayLoader.LeagueOf(data.leagueTable, 0), index, loadingPanel, () => IsAlive, day =>
        {
            data.teamTodayMatch = day.teamTodayMatch;
            InformAll<LeagueTableTime>();
            InformAll<MatchItem[]>();
        }, InformAll<LeagueTableTime>);
    }

    /// <summary>Loads a season by its league id; <paramref name="done"/> hears whether it was shown.</summary>
    public void SetSeason(long leagueID, Action<bool>? done = null)
    {
        if (Data is not { } data)
            return;
        var ticket = seasons.Begin();
        loadingPanel?.Show();
        new ResultSeasonInfoRequest(leagueID).SendRequest().Done(reply =>
        {
            if (!seasons.IsLatest(ticket) || !IsAlive)
                return;
            loadingPanel?.Hide();
            if (reply is not ResultResponse { Successful: true, data: { } season })
            {
                done?.Invoke(false);
                return;
            }

            data.leagueTableTime = season.leagueTableTime;
            data.teamTodayMatch = season.teamTodayMatch;
            data.leagueTable = season.leagueTable;
            InformAll<LeagueTableTime>();
            InformAll<MatchItem[]>();
            InformAll<LeagueTableRow[]>();
            done?.Invoke(true);
        });
    }
}

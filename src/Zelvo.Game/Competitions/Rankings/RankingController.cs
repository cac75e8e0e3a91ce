using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Competitions;
using Zelvo.Game.Home;
using Zelvo.Game.Shell.Framework;

namespace Zelvo.Game.Competitions.Rankings;

/// <summary>
/// Both rankings of all managers, by total and by weekly score, four clubs a page. The screen opens on the pages
/// that hold the manager; a page reply changes only its own ranking.
/// </summary>
public sealed class RankingController : BaseController
{
    public const int PageLength = 4;

    public RankingResponse? m_Response;

    /// <summary>Shown while a page loads (the base's page overlay is for the whole screen).</summary>
    public ISpinner? PageLoading;

    /// <summary>Both views stay told, shown or not: a ranking paged while the other was hidden must not leave it empty.</summary>
    public readonly List<RankingView> Views = [];

    public override ServerResponse? Response
    {
        get => m_Response;
        set => m_Response = value as RankingResponse;
    }

    public override void OnGetData(bool val)
    {
        if (!val)
            return;
        addType<RankingData>("data");
        foreach (var view in Views)
            view.OnRegisterCallBack();
        var current = promise = new RankingIndexRequest().SendRequest();
        ShowLoading(false);
        current.Done(reply =>
        {
            if (current != promise || !IsAlive || reply is not RankingResponse { data: { } data } ranking)
                return;
            // The server counts the manager's own place from 1; the pages count from 0.
            if (data.weekly != null)
                data.weekly.countSelf--;
            if (data.total != null)
                data.total.countSelf--;
            Response = ranking;
            InformAll<RankingData>();
        });
    }

    /// <summary>One page of one ranking (type 0 total, otherwise weekly).</summary>
    public void RankingListRequest(int start, int type)
    {
        addType<RankingData>("data");
        PageLoading?.Show();
        var weekly = type != 0;
        new Core.Api.Competitions.RankingListRequest(start, PageLength, weekly ? Core.Api.Competitions.RankingListRequest.WeeklyScore : Core.Api.Competitions.RankingListRequest.Score)
            .SendRequest().Done(reply =>
            {
                PageLoading?.Hide();
                // A page reply carries no status of its own: only its page tells.
                if (!IsAlive || reply is not RankingResponse { data: { } data } page)
                    return;
                var item = weekly ? data.weekly : data.total;
                if (item == null)
                    return;
                item.countSelf = start;
                page.data = weekly ? new RankingData { weekly = item } : new RankingData { total = item };
                Response = page;
                InformAll<RankingData>();
            });
    }
}

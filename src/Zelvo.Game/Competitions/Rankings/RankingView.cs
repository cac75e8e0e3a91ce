using Zelvo.Core.Api.Competitions;
using Zelvo.Core.Helpers;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Shell.Framework;
using Zelvo.Game.Toolkit.Paging;

namespace Zelvo.Game.Competitions.Rankings;

/// <summary>
/// One ranking (total or weekly): its page of four clubs, numbered from the page's first place, clubs with equal
/// scores sharing the first one's rank; the pager counts the clubs once, on the first reply.
/// </summary>
public sealed class RankingView : BoundView<RankingData>
{
    public enum RankingType
    {
        Total = 0,
        Weekly = 1,
    }

    public RankingType Type;
    public ResultPaginator? Paginator;
    public RankingListView? TotalList;
    public Node? ThereIsNoDataMSG;

    public RankingItem? Shown { get; private set; }

    /// <summary>The ranks written on a page's clubs: ties share the rank of the first of them, within the page only.</summary>
    public static int[] Ranks(int countFirst, IReadOnlyList<int> scores)
    {
        var ranks = new int[scores.Count];
        for (var i = 0; i < scores.Count; i++)
            ranks[i] = i > 0 && scores[i] == scores[i - 1] ? ranks[i - 1] : countFirst + 1 + i;
        return ranks;
    }

    // Registered by the controller for as long as the screen lives, shown or not.
    protected override void OnHidden()
    {
    }

    public override void OnObjectChange(object? data)
    {
        var item = Type == RankingType.Weekly ? (data as RankingData)?.weekly : (data as RankingData)?.total;
        var inited = Paginator?.isInited() == true;
        ThereIsNoDataMSG?.SetActive((item == null || item.countAll <= 0) && !inited);
        if (item == null)
            return;
        if (!inited)
            Paginator?.initialize(item.countAll, RankingController.PageLength, ReloadData);
        if (item.countFirst is not { } first)
        {
            Log.Info("empty list.", nameof(RankingView));
            return;
        }

        Shown = item;
        var results = item.result ?? [];
        var weekly = Type == RankingType.Weekly;
        var ranks = Ranks(first, results.Select(r => weekly ? r.User?.weeklyscore ?? 0 : r.User?.score ?? 0).ToList());
        for (var i = 0; i < results.Length; i++)
        {
            if (results[i].User is not { } user)
                continue;
            if (weekly)
                user.weeklyrank = ranks[i];
            else
                user.totalrank = ranks[i];
        }

        Log.Info(item.countAll + " " + item.countSelf, nameof(RankingView));
        Paginator?.SetData(results, Math.Max(0, item.countSelf));
        TotalList?.OnObjectChange(results);
    }

    public void ReloadData(int start) => (controller as RankingController)?.RankingListRequest(start, (int)Type);
}

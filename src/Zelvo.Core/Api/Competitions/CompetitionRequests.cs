using Zelvo.Core.Api.Common;
using Zelvo.Core.Helpers;
using Zelvo.Core.Transport;

namespace Zelvo.Core.Api.Competitions;

/// <summary>A call without a body whose reply is logged under the call's name before it is read.</summary>
public abstract class NamedReplyRequest<TReply>(string path, string name) : ApiRequest<TReply> where TReply : ServerResponse, new()
{
    public override ResponsePromise SendRequest() => Post(path, FormBody.None);

    public override void OnHttpWebRequestComplete(HttpPostResponseData response)
    {
        Log.Info(name + ": " + response.Response);
        base.OnHttpWebRequestComplete(response);
    }
}

public class LeagueTableIndexRequest() : NamedReplyRequest<LeagueTableResponse>(URL, "leaguetable")
{
    public const string URL = "leaguetables/index";
}

/// <summary>The league on one calendar day; the day time is the day's first match time.</summary>
public class LeagueTablesGetRequest : ApiRequest<LeagueTableResponse>
{
    public const string URL = "leaguetables/getLeagueTable";

    public long leagueId;
    public int leagueDayTime;

    public LeagueTablesGetRequest(long leagueId, int leagueDayTime)
    {
        this.leagueId = leagueId;
        this.leagueDayTime = leagueDayTime;
    }

    public override ResponsePromise SendRequest() =>
        Post(URL, "leagueId=" + FormBody.Number(leagueId) + "&leagueDayTime=" + FormBody.Number((long)leagueDayTime));
}

public class ResultIndexRequest() : NamedReplyRequest<ResultResponse>(URL, "resultIndex")
{
    public const string URL = "leaguetables/result";
}

/// <summary>A call about one league whose reply is read as <typeparamref name="TReply"/>.</summary>
public abstract class LeagueIdRequest<TReply>(string path, long leagueId) : ApiRequest<TReply> where TReply : ServerResponse, new()
{
    public long leagueId = leagueId;

    public override ResponsePromise SendRequest() => Post(path, "leagueId=" + FormBody.Number(leagueId));
}

public class ResultSeasonInfoRequest(long leagueId) : LeagueIdRequest<ResultResponse>(URL, leagueId)
{
    public const string URL = "leaguetables/resultSeasonInfo";
}

public class KnockoutTableIndexRequest(long leagueId) : LeagueIdRequest<KnockoutTableResponse>(URL, leagueId)
{
    public const string URL = "Knockouts/getKnockoutTable";
}

public class RankingIndexRequest : ApiRequest<RankingResponse>
{
    public const string URL = "users/ranking";

    public override ResponsePromise SendRequest() => Post(URL, FormBody.None);
}

/// <summary>
/// One page of a ranking, "score" for all time or "weeklyscore" for the week, handed on as both pages of a ranking
/// reply. The envelope has been applied by then, so the handed-on reply carries no status or message: callers test
/// its pages.
/// </summary>
public class RankingListRequest : ApiRequest
{
    public const string URL = "users/rankingList";
    public const string Score = "score";
    public const string WeeklyScore = "weeklyscore";

    public int start;
    public int length;
    public string type;

    public RankingListRequest(int start, int length, string type)
    {
        this.start = start;
        this.length = length;
        this.type = type;
    }

    public override ResponsePromise SendRequest()
    {
        var body = "length=" + FormBody.Number((long)length) + "&start=" + FormBody.Number((long)start) + "&type=" + type;
        Log.Info(body);
        return Post(URL, body);
    }

    public override void OnHttpWebRequestComplete(HttpPostResponseData response)
    {
        if (!TryReadReply<RankingListResponse>(response.Response, out var page))
        {
            OnHttpWebRequestError();
            return;
        }

        var reply = new RankingResponse();
        reply.SetData(page.data);
        Deliver(reply);
    }
}

public class AwardLeagueRequest : ApiRequest<AwardResponse>
{
    public const string URL = "awards/index";

    public override ResponsePromise SendRequest() => Post(URL, FormBody.None);
}

public class AwardItemLeagueRequest : ApiRequest<AwardItemResponse>
{
    public const string URL = "awards/getAward";

    public long id;

    public AwardItemLeagueRequest(long id) => this.id = id;

    public override ResponsePromise SendRequest() => Post(URL, "id=" + FormBody.Number(id));
}

public class AwardRankingUsersRequest : ApiRequest<AwardRankingRespons>
{
    public const string URL = "users/awardRanking";

    public override ResponsePromise SendRequest() => Post(URL, FormBody.None);
}

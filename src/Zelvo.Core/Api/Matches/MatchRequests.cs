using Zelvo.Core.Api.Common;
using Zelvo.Core.State;
using Zelvo.Core.Transport;

namespace Zelvo.Core.Api.Matches;

/// <summary>The club's coming matches, for local reminders.</summary>
public class MatchScheduleNotificationRequest : ApiRequest<MatchScheduleNotificationResponse>
{
    public const string URL = "Leaguetables/matchScheduleNotification";

    public override ResponsePromise SendRequest() =>
        Post(URL, "storename=" + FormBody.Escape(ClientCore.Config.StoreKey) + "&version=" + FormBody.Escape(ClientCore.Config.AppVersion));
}

/// <summary>Tells the server the live playback of a match has ended.</summary>
public class LiveMatchFinishedRequest : ApiRequest<ServerResponse>
{
    public const string URL = "matches/liveMatchFinished";

    public long matchId;

    public LiveMatchFinishedRequest(long matchId) => this.matchId = matchId;

    public override ResponsePromise SendRequest() => Post(URL, "matchId=" + FormBody.Number(matchId));
}

public class MatchGetLiveSubstitues : ApiRequest<MatchGetLiveSubstituesResponse>
{
    public const string URL = "Matchsubistutes/matchSubstitute";

    public long matchId;

    public MatchGetLiveSubstitues(long matchId) => this.matchId = matchId;

    public override ResponsePromise SendRequest() => Post(URL, "matchId=" + FormBody.Number((long)matchId));
}

/// <summary>The animation files of an event kind, for match tooling; an unreadable list resolves empty.</summary>
public class EventAnimationsRequest : ApiRequest
{
    public const string URL = "events/animationList";
    public const string FailMessage = "Could not parse animation list";

    public string type;
    public string mode;

    public EventAnimationsRequest(string type, string mode)
    {
        this.type = type;
        this.mode = mode;
    }

    public override ResponsePromise SendRequest() => Post(URL, "type=" + FormBody.Escape(type) + "&mode=" + FormBody.Escape(mode), silent: true);

    // A body that is no envelope at all ends the same way as an unreadable list.
    protected override void OnUnreadableEnvelope(HttpPostResponseData response) => OnHttpWebRequestComplete(response);

    public override void OnHttpWebRequestComplete(HttpPostResponseData response)
    {
        if (TryReadReply<EventAnimationsResponse>(response.Response, out var reply))
        {
            Deliver(reply);
            return;
        }

        var failed = Replies.Fail<EventAnimationsResponse>(FailMessage);
        failed.data = [];
        Deliver(failed);
    }
}

/// <summary>One match's details for the popup.</summary>
public class MatchIndexRequest : ApiRequest<MatchIndexResponse>
{
    public const string URL = "matches/index/";

    public long matchId;

    public MatchIndexRequest(long matchId) => this.matchId = matchId;

    public override ResponsePromise SendRequest() => Post(URL + FormBody.Number(matchId), FormBody.None);
}

/// <summary>A match's report index; -1 asks for no match in particular.</summary>
public class MatchReportIndexRequest : ApiRequest<MatchIndexReportResponse>
{
    public const string URL = "matches/report/";
    public const int NoMatch = -1;

    public long matchId;

    public MatchReportIndexRequest(long matchId) => this.matchId = matchId;

    public override ResponsePromise SendRequest() => Post(URL + (matchId == NoMatch ? "" : FormBody.Number((long)matchId)), FormBody.None);
}

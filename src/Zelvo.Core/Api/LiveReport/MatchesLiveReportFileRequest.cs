using Zelvo.Core.Api.Common;
using Zelvo.Core.Transport;

namespace Zelvo.Core.Api.LiveReport;

/// <summary>Fetches a match's report. A reply that does not read resolves as an empty, unsuccessful report.</summary>
public class MatchesLiveReportFileRequest : ApiRequest
{
    public const string URL = "matches/liveReport";

    public long matchId;

    public MatchesLiveReportFileRequest(long matchId) => this.matchId = matchId;

    public override ResponsePromise SendRequest() => Post(URL, "matchId=" + FormBody.Number(matchId));

    public override void OnHttpWebRequestComplete(HttpPostResponseData response) =>
        Deliver(TryReadReply<GameReportResponse>(response.Response, out var report) ? report : new GameReportResponse());

    protected override void OnUnreadableEnvelope(HttpPostResponseData response) => OnHttpWebRequestComplete(response);
}

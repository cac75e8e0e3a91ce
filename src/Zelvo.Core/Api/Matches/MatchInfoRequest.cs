using Zelvo.Core.Api.Common;
using Zelvo.Core.Localization;
using Zelvo.Core.State;
using Zelvo.Core.Transport;

namespace Zelvo.Core.Api.Matches;

/// <summary>
/// A match's raw data for tooling: a 200 hands the text on whole. Anything else tells the player the match was not
/// found; the promise still resolves, with a "fail" reply, and closing the notice drops the remaining callbacks.
/// </summary>
public class MatchInfoRequest : ApiRequest
{
    public const string URL = "matches/matchRunnerManualParser/";

    public class MatchRawDataResponse : ServerResponse
    {
        public string? raw;
    }

    public long matchId;

    public MatchInfoRequest(long matchId) => this.matchId = matchId;

    public override ResponsePromise SendRequest() => Post(URL, "matchId=" + FormBody.Number((long)matchId));

    public override void OnHttpWebRequestComplete(HttpPostResponseData response)
    {
        if ((int)response.StatusCode == 200)
            Deliver(new MatchRawDataResponse { raw = response.Response });
        else
            NotFound((int)response.StatusCode);
    }

    // Raw data need not be an envelope.
    protected override void OnUnreadableEnvelope(HttpPostResponseData response) => OnHttpWebRequestComplete(response);

    public override void OnTransportFailure(HttpPostResponseData response) => NotFound((int)response.StatusCode);

    private void NotFound(int status)
    {
        var promise = Promise;
        ClientCore.Shell.ShowDialog(TranslateHelper.Error, TranslateHelper.MatchNotFound, TranslateHelper.OK, false, _ => promise?.CancelRequest());
        Deliver(promise, Replies.Unreached<MatchRawDataResponse>(status));
    }
}

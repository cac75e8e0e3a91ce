using Zelvo.Core.Api.Common;
using Zelvo.Core.State;
using Zelvo.Core.Transport;

namespace Zelvo.Core.Api.Messages;

/// <summary>
/// The user's support tickets up to the moment the request was built, by the estimated server clock, so that a device
/// clock running behind the server's does not hide the newest ones.
/// </summary>
public class GetIssueListRequest : ApiRequest<IssueMessageResponse>
{
    public const string URL = "issues/getIssueList";

    public int start;
    public int length;

    /// <summary>Unix seconds of the estimated server clock when the request was built.</summary>
    public long endDate;

    public GetIssueListRequest(int start, int length)
    {
        this.start = start;
        this.length = length;
        endDate = ServerTimeHelper.ServerTimeStamp;
    }

    public override ResponsePromise SendRequest() => Post(URL,
        "length=" + FormBody.Number((long)length) + "&type=[0,1]&start=" + FormBody.Number((long)start) + "&startdate=0&enddate=" + FormBody.Number(endDate));
}

/// <summary>Opens a ticket; the reply carries its id. What the user typed is escaped for the form.</summary>
public class SubmitIssueRequest : ApiRequest<SubmitIssueRequest.Response>
{
    public const string URL = "issues/submitNewIssueByUser";

    public class Response : DataResponse<int>
    {
    }

    public int issuecategoryid;
    public string? subject;
    public string? explaination;

    public SubmitIssueRequest(int issuecategoryid, string? subject, string? explaination)
    {
        this.issuecategoryid = issuecategoryid;
        this.subject = subject;
        this.explaination = explaination;
    }

    public override ResponsePromise SendRequest() => Post(URL,
        "explaination=" + FormBody.Escape(explaination) + "&issuecategoryid=" + FormBody.Number((long)issuecategoryid) + "&subject=" + FormBody.Escape(subject));
}

public class IssueReplayRequest : ApiRequest<ServerResponse>
{
    public const string URL = "Issuetracks/saveReply";

    public long issueId;
    public string? replycontent;

    public IssueReplayRequest(long issueId, string? replycontent)
    {
        this.issueId = issueId;
        this.replycontent = replycontent;
    }

    public override ResponsePromise SendRequest() =>
        Post(URL, "state=0&replycontent=" + FormBody.Escape(replycontent) + "&issueId=" + FormBody.Number(issueId));
}

/// <summary>Changes tickets' state; the list screen sends 5 when the user deletes them.</summary>
public class SetIssueStateRequest : ApiRequest<ServerResponse>
{
    public const string URL = "issues/changeTicketStatus";
    public const int Deleted = 5;

    public List<long> issueIds;
    public int state;

    public SetIssueStateRequest(List<long> issueIds, int state)
    {
        this.issueIds = issueIds;
        this.state = state;
    }

    public override ResponsePromise SendRequest() =>
        Post(URL, "issueId=" + FormBody.Ids(issueIds) + "&state=" + FormBody.Number((long)state) + "&priority=-");
}

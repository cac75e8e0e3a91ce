/*
 * Posts the inbox, reply, state change and new conversation calls. Constructors only store
 * arguments; SendRequest turns the current fields into a form body and posts it. MessagesRequest
 * is built to be sent repeatedly: its start field is the paging position, so the same instance
 * must be kept while a list is being read. MessageReplayRequest also overrides the completion step
 * to log the reply.
 */
using Zelvo.Core.Api.Common;
using Zelvo.Core.Helpers;
using Zelvo.Core.Transport;

namespace Zelvo.Core.Api.Messages;

/// <summary>The inbox page by page.</summary>
public class MessagesRequest : ApiRequest<MessagesListResponse>
{
    public const string URL = "messages/inbox";

    public int start;
    public int length;

    public MessagesRequest(int length) => this.length = length;

    public override ResponsePromise SendRequest() =>
        Post(URL, "start=" + FormBody.Number((long)start) + "&length=" + FormBody.Number((long)length) + "&startdate=0&enddate=0&type=[0,1]");

    /// <summary>Sends again for the next page.</summary>
    public ResponsePromise geteNext()
    {
        // Moves start before sending, so the first page needs a plain SendRequest: with length 20
        // that posts start=0, and the next two calls here post 20 and 40. Nothing moves start
        // back, so repeating a page means calling SendRequest, not this method.
        start += length;
        return SendRequest();
    }
}

/// <summary>Replies in a conversation; the text goes out as typed, escaped for the form.</summary>
public class MessageReplayRequest : ApiRequest<ServerResponse>
{
    public const string URL = "messagecontents/reply";

    public long messageId;
    public string? content;

    public MessageReplayRequest(long messageId, string? content)
    {
        this.messageId = messageId;
        this.content = content;
    }

    public override ResponsePromise SendRequest()
    {
        Log.Info("Sending Reply Request → messageId: " + FormBody.Number(messageId) + " content: " + content);
        return Post(URL, "messageId=" + FormBody.Number(messageId) + "&content=" + FormBody.Escape(content));
    }

    /// <summary>
    /// Only adds a log line; handling the response is left to the base class, so the base call must
    /// stay.
    /// </summary>
    public override void OnHttpWebRequestComplete(HttpPostResponseData response)
    {
        Log.Info("Reply Response: " + response.Response);
        base.OnHttpWebRequestComplete(response);
    }
}

/// <summary>Marks conversations "read" or "delete".</summary>
public class SetMessageStateRequest : ApiRequest<ServerResponse>
{
    public const string URL = "messages/changeStateMessage";

    public List<long> messageIds;
    public string state;

    public SetMessageStateRequest(List<long> messageIds, string state)
    {
        // Keeps the caller's list, not a copy, so ids added or removed before SendRequest change
        // what is sent.
        this.messageIds = messageIds;
        this.state = state;
    }

    public override ResponsePromise SendRequest() => Post(URL, "messageIds=" + FormBody.Ids(messageIds) + "&state=" + FormBody.Escape(state));
}

/// <summary>Opens a conversation with a club; the reply carries the new conversation's id.</summary>
public class NewMessageRequest : ApiRequest<NewMessageRequest.Response>
{
    public const string URL = "messages/sendMessage";

    public class Response : DataResponse<long>
    {
    }

    public long receiverTeamId;
    public string? subject;
    public string? content;

    public NewMessageRequest(long receiverTeamId, string? subject, string? content)
    {
        this.receiverTeamId = receiverTeamId;
        this.subject = subject;
        this.content = content;
    }

    public override ResponsePromise SendRequest() =>
        Post(URL, "receiverTeamId=" + FormBody.Number(receiverTeamId) + "&subject=" + FormBody.Escape(subject) + "&content=" + FormBody.Escape(content));
}

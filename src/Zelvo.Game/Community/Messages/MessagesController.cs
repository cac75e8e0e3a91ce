using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Messages;
using Zelvo.Core.Api.Startup;
using Zelvo.Core.Helpers;
using Zelvo.Core.Localization;
using Zelvo.Core.State;
using Zelvo.Core.Transport;
using Zelvo.Game.Toolkit.Dialogs;
using Zelvo.Game.Toolkit.Scrolling;

namespace Zelvo.Game.Community.Messages;

/// <summary>
/// The messages screen's data: one page of conversations and one of support tickets, and every change the manager
/// makes to them. After an accepted change the stored lists are updated here, so the views show it before the next
/// load. A reply of a load that a newer load has replaced is dropped, so an old list never paints over a newer one.
/// </summary>
public sealed class MessagesController
{
    public const int PageLength = 10;
    public const float UpdateTime = 60;

    private int loadNumber;

    public Func<BaseRequest, ResponsePromise> Send { get; set; } = r => r.SendRequest();

    /// <summary>The shared dialog with one OK button.</summary>
    public Action<string, string> Tell { get; set; } = (title, text) => DialogBoxUI.Show(title, text, DialogBoxButton.Ok, null);

    /// <summary>Called when the unread counter changed, so the side menu repaints its badge.</summary>
    public Action? CountChanged { get; set; }

    /// <summary>The stored inbox; null until a load's reply has come.</summary>
    public MessageItem[]? Messages { get; private set; }

    /// <summary>The two pages, inbox and support, side by side.</summary>
    public AdvancedScrollRect? mainScrollView;

    /// <summary>The stored tickets; null until a load's reply has come.</summary>
    public IssueMessageData[]? Issues { get; private set; }

    public event Action? MessagesChanged;

    public event Action? IssuesChanged;

    /// <summary>Told a load asked for by opening the page whose reply brought no list (not reached, unreadable, refused).</summary>
    public event Action<ServerResponse>? Failed;

    public void OnGetData(bool show)
    {
        if (show)
            Load(true);
    }

    /// <summary>The quiet reload of the poll and after a change, without the overlay.</summary>
    public void OnGetDataNoShow() => Load(false);

    /// <summary>
    /// Opening the page starts from empty lists; a quiet reload keeps the lists shown until its replies bring new
    /// ones, so a poll that did not get through leaves the conversations and tickets on the screen.
    /// </summary>
    private void Load(bool first)
    {
        var number = ++loadNumber;
        if (first)
        {
            Messages = null;
            Issues = null;
        }

        Send(new MessagesRequest(PageLength)).Done(reply =>
        {
            if (number != loadNumber)
                return;
            var list = (reply as MessagesListResponse)?.data;
            if (list == null)
            {
                if (first)
                    Failed?.Invoke(reply);
                return;
            }

            // Every load stores the reply reversed, so the rows keep their order when the poll reloads them.
            Messages = list.Reverse().ToArray();
            MessagesChanged?.Invoke();
        });
        Send(new GetIssueListRequest(0, PageLength)).Done(reply =>
        {
            if (number != loadNumber)
                return;
            var list = (reply as IssueMessageResponse)?.data;
            if (list == null && !first)
                return;
            Issues = list;
            IssuesChanged?.Invoke();
        });
    }

    /// <summary>Opens a conversation; a missing receiver or a blank subject or text posts nothing and resolves empty.</summary>
    public ResponsePromise SendNewMessage(long receiverTeamId, string? receiverTeamName, string? subject, string? content)
    {
        if (receiverTeamId <= 0 || string.IsNullOrWhiteSpace(subject) || string.IsNullOrWhiteSpace(content))
            return Nothing();
        return Send(new NewMessageRequest(receiverTeamId, subject, content)).Done(reply =>
        {
            if (!reply.Successful || reply is not NewMessageRequest.Response made)
                return;
            Sent();
            Messages = [.. Messages ?? [], new MessageItem(made.data, receiverTeamName, subject, content)];
            MessagesChanged?.Invoke();
        });
    }

    /// <summary>A reply in a conversation; the promise tells the view whether the server took it.</summary>
    public ResponsePromise SendReplayMessage(string? content, long messageId)
    {
        if (string.IsNullOrWhiteSpace(content))
            return Nothing();
        return Send(new MessageReplayRequest(messageId, content)).Done(reply =>
        {
            if (!reply.Successful || Messages?.FirstOrDefault(m => m.id == messageId) is not { } talk)
                return;
            talk.AddMessage(content);
            MessagesChanged?.Invoke();
        });
    }

    public void DeleteMessages(List<long> ids, Action? onSuccess)
    {
        if (ids.Count == 0)
            return;
        Send(new SetMessageStateRequest(ids, "delete")).Done(reply =>
        {
            if (!reply.Successful)
            {
                Log.Error("DeleteMessages failed on server");
                return;
            }

            if (Messages != null)
                Messages = Messages.Where(m => !ids.Contains(m.id)).ToArray();
            MessagesChanged?.Invoke();
            onSuccess?.Invoke();
        });
    }

    /// <summary>The "read" mark of an opened conversation; its reply is only logged.</summary>
    public void MarkAsRead(MessageItem item)
    {
        var id = item.id;
        Send(new SetMessageStateRequest([id], "read")).Done(_ => Log.Info("Message marked as read: " + id));
    }

    public ResponsePromise SendNewIssue(int issueCategory, string? subject, string? content)
    {
        if (string.IsNullOrWhiteSpace(subject) || string.IsNullOrWhiteSpace(content))
            return Nothing();
        return Send(new SubmitIssueRequest(issueCategory, subject, content)).Done(reply =>
        {
            if (!reply.Successful || reply is not SubmitIssueRequest.Response made)
                return;
            Sent();
            Issues = [.. Issues ?? [], new IssueMessageData(made.data, issueCategory, subject, content)];
            IssuesChanged?.Invoke();
        });
    }

    public ResponsePromise SendReplayIssue(string? content, long issueId)
    {
        if (string.IsNullOrWhiteSpace(content))
            return Nothing();
        return Send(new IssueReplayRequest(issueId, content)).Done(reply =>
        {
            if (!reply.Successful || Issues?.FirstOrDefault(i => i.id == issueId) is not { } ticket)
                return;
            ticket.AddIssue(content);
            IssuesChanged?.Invoke();
        });
    }

    public void DeleteIssues(List<long> ids, Action? onSuccess)
    {
        if (ids.Count == 0)
            return;
        Send(new SetIssueStateRequest(ids, SetIssueStateRequest.Deleted)).Done(reply =>
        {
            if (!reply.Successful)
            {
                Log.Error("DeleteIssues failed on server");
                return;
            }

            if (Issues != null)
                Issues = Issues.Where(i => !ids.Contains(i.id)).ToArray();
            IssuesChanged?.Invoke();
            onSuccess?.Invoke();
        });
    }

    /// <summary>The reload after a change, with the unread counter.</summary>
    public void UpdateMessages()
    {
        OnGetDataNoShow();
        Send(new DynamicLoadingDataRequest()).Done(reply =>
        {
            if (!reply.Successful || reply is not DynamicLoadingDataResponse { data: { } data })
            {
                Log.Error("Update Message Count Request Not Successful");
                return;
            }

            if (InstanceManager.Instance is { } state)
                state.messageCount = data.countMessage;
            CountChanged?.Invoke();
        });
    }

    private void Sent() => Tell(Texts.Get("SendNewMassage") ?? "", Texts.Get("MessageSendSuccessfull") ?? "");

    private static ResponsePromise Nothing()
    {
        var promise = new ResponsePromise();
        promise.Resolve(null);
        return promise;
    }
}

using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Messages;
using Zelvo.Core.State;

namespace Zelvo.Game.Community.Messages;

/// <summary>The open conversation: opening it marks it read, on the row at once and on the server.</summary>
public sealed class ContentListCaller : ThreadView
{
    private readonly MessagesController controller;

    public ContentListCaller(MessagesController controller)
    {
        this.controller = controller;
        SendReply = controller.SendReplayMessage;
        LocalLine = text => Mine(MessageContent.WithoutTags(text));
    }

    /// <summary>The two clubs of the open conversation.</summary>
    public User? SenderTeam { get; private set; }

    public User? ReciverTeam { get; private set; }

    public void ShowContents(MessageItem item)
    {
        MessageRows.MarkAsReadLocal(item);
        SenderTeam = item.Senderuser;
        ReciverTeam = item.Receiveruser;
        Show(item.id, item.Message?.subject, MessageRows.Lines(item.Messagecontent, SenderTeam, ReciverTeam));
        controller.MarkAsRead(item);
    }

    /// <summary>A line just typed by the signed-in user.</summary>
    public static ThreadLine Mine(string text)
    {
        var me = InstanceManager.Instance?.me;
        return new ThreadLine(true, me?.teamname ?? "", me?.id ?? 0, text, ServerTimeHelper.ServerTimeStamp);
    }
}

/// <summary>The open ticket; it follows the stored tickets and closes when its ticket has left them.</summary>
public sealed class IssueContentListCaller : ThreadView
{
    public IssueContentListCaller(MessagesController controller)
        : base(new IssueContentListView())
    {
        SendReply = controller.SendReplayIssue;
        LocalLine = ContentListCaller.Mine;
    }

    public void ShowContents(IssueMessageData ticket) => Show(ticket.id, ticket.subject, MessageRows.Lines(ticket));

    public void OnObjectChange(IssueMessageData[]? tickets)
    {
        if (curMessageID < 0)
            return;
        if (tickets?.FirstOrDefault(t => t.id == curMessageID) is { } shown)
            ShowContents(shown);
        else
            Close();
    }
}

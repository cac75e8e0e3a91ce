using System.Text.RegularExpressions;
using Newtonsoft.Json;
using Zelvo.Core.Api.Common;
using Zelvo.Core.State;

namespace Zelvo.Core.Api.Messages;

/// <summary>
/// A conversation header. The reader builds it through its constructor, so a header without a state reads as read.
/// </summary>
public class MessageInfo
{
    public const int Unread = 0;
    public const int Read = 1;

    public long id;
    public string? subject;
    public int senddate;
    public int senderstate;
    public int receiverstate;

    public MessageInfo(long id, string? subject)
    {
        this.id = id;
        this.subject = subject;
        senddate = ServerTimeHelper.ServerTimeStamp;
        senderstate = Read;
        receiverstate = Read;
    }

    [JsonIgnore]
    public int State => receiverstate;
}

/// <summary>One line of a conversation.</summary>
public partial class MessageContent : ServerObject
{
    /// <summary>The author id that stands for the signed-in user.</summary>
    public const long Me = -1;

    public long user_id;
    public long message_id;
    public string? content;
    public int date;

    public MessageContent(string? content, long userId)
    {
        this.content = content;
        date = ServerTimeHelper.ServerTimeStamp;
        user_id = userId == Me ? InstanceManager.Instance?.me?.id ?? 0 : userId;
    }

    /// <summary>The text without markup tags.</summary>
    [JsonIgnore]
    public string parsedContent => WithoutTags(content);

    /// <summary>A conversation's text as its bubble shows it: the markup tags taken out.</summary>
    public static string WithoutTags(string? text) => text == null ? "" : Tags().Replace(text, "");

    [JsonIgnore]
    public bool IsMine => InstanceManager.Instance?.me is { } me && me.id == user_id;

    [GeneratedRegex("<[^>]*>")]
    private static partial Regex Tags();
}

/// <summary>One conversation; its id is its header's, and writing it does nothing.</summary>
public class MessageItem : ServerObject
{
    public User? Senderuser;
    public User? Receiveruser;
    public MessageInfo? Message;

    /// <summary>Oldest first.</summary>
    public MessageContent[]? Messagecontent;

    /// <summary>A conversation the signed-in user has just opened with the club <paramref name="receiverTeamName"/>.</summary>
    public MessageItem(long id, string? receiverTeamName, string? subject, string? content)
    {
        Senderuser = InstanceManager.Instance?.me;
        Receiveruser = new User { teamname = receiverTeamName };
        Messagecontent = [new MessageContent(content, MessageContent.Me)];
        Message = new MessageInfo(id, subject);
    }

    public override long id
    {
        get => Message?.id ?? 0;
        set { }
    }

    /// <summary>Appends a line by the signed-in user.</summary>
    public void AddMessage(string? content) => Messagecontent = [.. Messagecontent ?? [], new MessageContent(content, MessageContent.Me)];

    /// <summary>The signed-in user's own side of the conversation is unread.</summary>
    [JsonIgnore]
    public bool IsUnreadForCurrentUser
    {
        get
        {
            var me = InstanceManager.Instance?.me;
            if (Message == null || Senderuser == null || me == null)
                return false;
            return Senderuser.id == me.id ? Message.senderstate == MessageInfo.Unread : Message.receiverstate == MessageInfo.Unread;
        }
    }
}

/// <summary>The messages screen's lists together; filled by the screen, never read from a reply.</summary>
public class MessagesAndIssueResponse : ServerResponse
{
    public MessageItem[]? messages;
    public IssueMessageData[]? issues;
}

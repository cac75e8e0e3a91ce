using Zelvo.Core.Api.Messages;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Community.Messages;

/// <summary>A conversation in the inbox: the other club, the subject and a dot while it is unread.</summary>
public sealed class SubjectTableRow : MarkedTableRow<MessageItem>
{
    public Node? unreadDot;

    public void SetData(MessageItem item)
    {
        Keep(item, item.id);
        SetUnreadDot(item.IsUnreadForCurrentUser);
    }

    public void SetUnreadDot(bool unread) => unreadDot?.SetActive(unread);

    /// <summary>Opening the row marks it read on its own side at once; the server learns it from the read mark.</summary>
    public void MarkAsReadLocal()
    {
        if (myData != null)
            MessageRows.MarkAsReadLocal(myData);
        SetUnreadDot(false);
    }

    public override void OnClick()
    {
        MarkAsReadLocal();
        base.OnClick();
    }
}

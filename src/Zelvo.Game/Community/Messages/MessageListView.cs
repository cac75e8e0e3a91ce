using Zelvo.Core.Api.Messages;
using Zelvo.Engine.Controls;

namespace Zelvo.Game.Community.Messages;

/// <summary>The list of conversations. Every repaint opens the chosen conversation again, or the newest one.</summary>
public sealed class MessageListView() : MarkedList<MessageItem>(m => m.id, MessageRows.Conversation)
{
    /// <summary>Repaints from the stored inbox; true when a conversation was opened.</summary>
    public bool OnObjectChange(MessageItem[]? messages)
    {
        Paint(messages);
        // On equal dates the row added first wins: the sort keeps the list order.
        var open = Items.FirstOrDefault(m => m.id == Marks.Selected)
            ?? Items.OrderByDescending(m => m.Message?.senddate ?? 0).FirstOrDefault();
        if (open == null)
            return false;
        Click(open);
        return true;
    }

    /// <summary>The button that opens the new-message panel.</summary>
    public Button? composeMessageToggle;

    protected override Button? ComposeToggle => composeMessageToggle;

    public void ResetAllMessagesColors(bool isOn) => ResetRowColors(isOn);
}

/// <summary>The list of tickets; a repaint keeps the chosen row marked without opening it.</summary>
public sealed class IssueSubjectListView() : MarkedList<IssueMessageData>(t => t.id, MessageRows.Ticket)
{
    /// <summary>The button that opens the new-ticket panel.</summary>
    public Button? composeIssueToggle;

    protected override Button? ComposeToggle => composeIssueToggle;

    public void ResetAllIssueColors(bool isOn) => ResetRowColors(isOn);
}

/*
 * Turns conversations and tickets into list rows, and their threads into the lines that bubbles
 * are made from. The lists pass Conversation and Ticket to MarkedList, whose Paint calls them for
 * each item at every repaint, so a row node keeps no state of its own between repaints. Both
 * builders wire their row through the shared Row method and then fill it with SetData. The thread
 * views call Lines when they open a conversation or ticket. The signed-in user is read from
 * InstanceManager at each call.
 */
using System.Numerics;
using Zelvo.Core.Api.Messages;
using Zelvo.Core.Localization;
using Zelvo.Core.State;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Community.Common;
using Zelvo.Game.Toolkit;
using Zelvo.Game.Toolkit.Tweens;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Game.Community.Messages;

/// <summary>The rows of the conversation and ticket lists, and the bubbles their threads are made of.</summary>
public static class MessageRows
{
    /// <summary>
    /// Also the text shown when no translation is found for it.
    /// </summary>
    public const string AdminKey = "Messages_Admin";

    /// <summary>The name the staff's lines of a ticket are shown under.</summary>
    public static string AdminName => Texts.Get(AdminKey) ?? AdminKey;

    /// <summary>The scale a tick pops in from.</summary>
    public const float Unticked = 0.4f;

    /// <summary>A short scale tween on a tick mark, still until played.</summary>
    public static UITweenScale Pop(Node mark, Vector3 from, Vector3 to)
    {
        var tween = new UITweenScale { From = from, To = to, duration = 0.15f, method = Zelvo.Game.Toolkit.Tweens.AnimationOrTween.Method.EaseOut };
        mark.Add(tween);
        // Without this the tween would not rest after being added; the row starts it through Play
        // when a tick changes.
        tween.Enabled = false;
        return tween;
    }

    /// <summary>The other side of a conversation: the receiver when the signed-in user sent it, else the sender.</summary>
    public static Zelvo.Core.Api.Common.User? OtherParty(MessageItem item)
    {
        var me = InstanceManager.Instance?.me;
        // With no signed-in user the sender is returned. For sender 7 and receiver 9, user 7 gets
        // 9 and user 9 gets 7.
        return item.Senderuser != null && me != null && item.Senderuser.id == me.id ? item.Receiveruser : item.Senderuser;
    }

    /// <summary>Marks the signed-in user's own side read, locally.</summary>
    public static void MarkAsReadLocal(MessageItem item)
    {
        // An item already read, or one without a message record to write to, is left alone.
        if (!item.IsUnreadForCurrentUser || item.Message == null)
            return;
        if (item.Senderuser?.id == InstanceManager.Instance?.me?.id)
            item.Message.senderstate = MessageInfo.Read;
        else
            item.Message.receiverstate = MessageInfo.Read;
    }

    /// <summary>A conversation's lines, each under the name of its author: the sender, or else the receiver.</summary>
    public static IReadOnlyList<ThreadLine> Lines(MessageContent[]? lines, Zelvo.Core.Api.Common.User? sender, Zelvo.Core.Api.Common.User? receiver) =>
        (lines ?? []).Select(line =>
        {
            // A line whose user is not the sender counts as the receiver's, also when the sender
            // is missing; a missing receiver then gives a blank name.
            var author = line.user_id == sender?.id ? sender : receiver;
            return new ThreadLine(line.IsMine, author?.teamname ?? "", line.user_id, line.parsedContent, line.date, line.id);
        }).ToList();

    /// <summary>
    /// The user's own lines carry the signed-in user's id, or 0 without one; the staff's carry id 0
    /// and the admin name. A ticket without a track gives an empty list.
    /// </summary>
    public static IReadOnlyList<ThreadLine> Lines(IssueMessageData ticket)
    {
        var me = InstanceManager.Instance?.me?.id ?? 0;
        return (ticket.Issuetrack ?? []).Select(track => track.IsUsers
            ? new ThreadLine(true, track.teamname ?? "", me, track.content ?? "", track.date, track.id)
            : new ThreadLine(false, AdminName, 0, track.content ?? "", track.date, track.id)).ToList();
    }

    /// <summary>
    /// The row's time comes from the last element of the content array, not from a search for the
    /// latest date, so it relies on the lines being stored oldest first.
    /// </summary>
    public static Node Conversation(MessageItem item, MarkedList<MessageItem> list)
    {
        var other = OtherParty(item);
        var dot = Node("unreadDot", new Box { Color = Theme.Colors.Action, CornerRadius = 5 }).Size(10, 10);
        // The list has to be set here, since Row reads it at once to get the item's id.
        var row = new SubjectTableRow { MessageList = list, unreadDot = dot };
        var node = Row(row, item,
            CommunityParts.Logo(other?.id ?? 0, 36),
            Column(Styled.Body(other?.teamname ?? "").Named("TeamName"), Styled.Muted(item.Message?.subject ?? "").Named("Subject")).Grow(),
            Time(item.Messagecontent is { Length: > 0 } lines ? lines[^1].date : null),
            dot);
        row.SetData(item);
        return node;
    }

    /// <summary>
    /// The logo is the signed-in user's club, while the name under the subject comes from the
    /// ticket.
    /// </summary>
    public static Node Ticket(IssueMessageData ticket, MarkedList<IssueMessageData> list)
    {
        var row = new IssueSubjectTableRow { MessageList = list };
        var node = Row(row, ticket,
            CommunityParts.Logo(InstanceManager.Instance?.me?.id ?? 0, 36),
            Column(Styled.Body(ticket.subject ?? "").Named("Subject"), Styled.Muted(ticket.requster_teamname ?? "").Named("TeamName")).Grow(),
            Time(ticket.Issuetrack is { Length: > 0 } t ? t[^1].date : null));
        // Must follow Row: SetData writes the tick, the selection and the colours into the
        // toggles, tween and background that Row has just assigned, and skips those still null.
        row.SetData(ticket);
        return node;
    }

    /// <summary>The clock time of a row's last line; blank for a thread without lines.</summary>
    private static Node Time(int? date) =>
        Styled.Muted(date is { } d ? ThreadTimes.Clock(d) : "")
            .Setup<Label>(l => { l.Direction = TextDirection.LeftToRight; l.Align = TextAlign.End; }).Named("Time").Width(44);

    /// <summary>
    /// Wires the parts that both kinds of row share, with the tick box placed before the given
    /// parts.
    /// </summary>
    private static Node Row<T>(MarkedTableRow<T> row, T item, params object?[] parts)
    {
        var id = row.MessageList!.IdOf(item);
        var background = new Box { Color = Theme.Colors.Row, CornerRadius = Theme.Corner.Row, BorderWidth = 1 };
        row.Background = background;
        var open = row.rowToggle = new Toggle();
        // Only a change that notifies opens the row. Keep sets this toggle without notifying;
        // otherwise painting the chosen row would click it, and the click would paint the list
        // again.
        open.OnValueChanged.Listen(row.OnToggleChecked);
        // Starts unticked; SetData then restores the tick kept in the list's marks. The callback
        // ignores the toggle's value because MarkMessage flips the row's own flag and writes it
        // back.
        var tick = CommunityParts.Tick(false, _ => row.MarkMessage());
        row.tikTweenToggle = tick.Require<Toggle>();
        // Runs from full size down to 0.4, so a ticked row rests at factor 0 and an unticked one
        // at 1. Ticking therefore plays it backwards, which grows the mark.
        row.tikTween = Pop(tick.Find("Check")!, Vector3.One, new Vector3(Unticked, Unticked, 1));
        // The row component sits on the outermost node because MarkedList.Rows looks for it on the
        // grid's direct children; deeper down, select-all and delete would miss it.
        return Node("Row " + id.ToString(System.Globalization.CultureInfo.InvariantCulture), background, open, row,
                Zelvo.Engine.Building.Ui.Row([tick, .. parts])
                    .Spacing(10).Align(Zelvo.Engine.Layout.Align.Start, Zelvo.Engine.Layout.Align.Center).Fill(new Zelvo.Engine.Layout.Padding(10, 0, 10, 0)))
            .Height(58);
    }
}

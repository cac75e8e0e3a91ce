/*
 * Serves private conversations between two managers: the inbox, starting a conversation, replying,
 * and marking as read or deleted. A conversation holds its lines plus a read state and a delete
 * mark for each side, and the handlers pick the side by comparing the signed-in manager with
 * SenderId. Mine guards the calls that take a conversation id. A new line from here may later be
 * answered by Bots.Answer when the other side is a computer manager.
 */
using Newtonsoft.Json.Linq;
using Zelvo.LocalServer.Accounts;
using Zelvo.LocalServer.Http;
using Zelvo.LocalServer.World;

namespace Zelvo.LocalServer.Community;

/// <summary>Private conversations. Each side has its own read and delete state; nobody reads another's messages.</summary>
public static class MessageRoutes
{
    public const int MaxLength = 2000;

    public static readonly Text Sent = new("Your message was sent.", "پیام شما فرستاده شد.", "تم إرسال رسالتك.");

    public static void Map(RouteTable routes)
    {
        routes.Read("messages/inbox", Inbox);
        routes.PostChecked("messages/sendMessage", Send);
        routes.PostChecked("messagecontents/reply", call =>
        {
            var me = call.RequireMe();
            var talk = Mine(call, call.Form.RequireLong("messageId"));
            var content = Content(call.Form.Require("content"));
            talk.Lines.Add(new ConversationLine { Id = call.World.TakeId(), AuthorId = me.Id, Content = content, Date = call.Now });
            // Changes the other side's state, not the writer's, and brings the conversation back
            // if that side had deleted it.
            Bots.MarkUnreadFor(talk, talk.SenderId == me.Id ? talk.ReceiverId : talk.SenderId);
            return Answer.Ok();
        });
        routes.PostChecked("messages/changeStateMessage", call =>
        {
            var me = call.RequireMe();
            // Lowercased first, so "READ" and "read" mean the same.
            var state = call.Form.Require("state").ToLowerInvariant();
            // ToList resolves every id before the loop changes anything, so one unknown or foreign
            // id refuses the whole batch and leaves no conversation half done.
            var talks = call.Form.RequireIds("messageIds").Select(id => Mine(call, id)).ToList();
            foreach (var talk in talks)
            {
                var sender = talk.SenderId == me.Id;
                switch (state)
                {
                    case "read":
                        // The conditional runs just the chosen assignment, so the other side's
                        // state stays as it was; the discard is there because C# does not accept a
                        // bare conditional as a statement.
                        _ = sender ? talk.SenderState = 1 : talk.ReceiverState = 1;
                        break;
                    case "delete":
                        // Deleting hides the conversation from one side's inbox. The lines stay,
                        // and the other side still sees them.
                        _ = sender ? talk.DeletedBySender = true : talk.DeletedByReceiver = true;
                        break;
                    default:
                        throw new Refusal(Texts.BadField, "state");
                }
            }

            return Answer.Ok();
        });
    }

    /// <summary>
    /// Returns the text unchanged or refuses it: 2000 characters pass, 2001 do not. An empty text
    /// passes too.
    /// </summary>
    private static string Content(string text) => text.Length <= MaxLength ? text : throw new Refusal(Texts.BadField, "content");

    private static Conversation Mine(Call call, long id)
    {
        var me = call.RequireMe();
        var talk = call.World.Conversations.Find(c => c.Id == id) ?? throw new Refusal(Texts.NotFound);
        // Someone else's conversation gives the same NotFound as an id that does not exist, so the
        // caller cannot tell the two apart.
        return talk.SenderId == me.Id || talk.ReceiverId == me.Id ? talk : throw new Refusal(Texts.NotFound);
    }

    private static Answer Inbox(Call call)
    {
        var me = call.RequireMe();
        var start = Math.Max(0, call.Form.IntOr("start", 0));
        var length = Math.Clamp(call.Form.IntOr("length", 10), 1, 100);
        // Sorted by the latest line, so a reply moves an old conversation to the top; one without
        // lines falls back to its send date. Paging comes after filtering and sorting, so a start
        // of 10 skips the ten most recent that this manager can see.
        var list = call.World.Conversations
            .Where(c => (c.SenderId == me.Id && !c.DeletedBySender) || (c.ReceiverId == me.Id && !c.DeletedByReceiver))
            .OrderByDescending(c => c.Lines.Count > 0 ? c.Lines[^1].Date : c.SendDate)
            .Skip(start).Take(length);
        return Answer.Ok(new JArray(list.Select(c => Item(call, c))));
    }

    private static Answer Send(Call call)
    {
        var me = call.RequireMe();
        // The receiver is given as a club, and the conversation is then addressed to that club's
        // manager.
        var club = call.World.FindClub(call.Form.RequireLong("receiverTeamId")) ?? throw new Refusal(Texts.NotFound);
        if (club.Id == me.ClubId)
        {
            throw new Refusal(Texts.BadField, "receiverTeamId");
        }

        // The ids are taken once nothing is left to refuse.
        var subject = call.Form.Require("subject");
        // Content may be missing here and becomes an empty line, unlike in a reply, where it is
        // required.
        var content = Content(call.Form.Get("content") ?? "");
        // The sender begins with state 1, read, and the receiver with 0, unread. The first text is
        // stored as an ordinary line, so the bots and the inbox treat it like any reply.
        var talk = new Conversation
        {
            Id = call.World.TakeId(),
            SenderId = me.Id,
            ReceiverId = club.ManagerId,
            Subject = subject,
            SendDate = call.Now,
            SenderState = 1,
            ReceiverState = 0,
            Lines = [new ConversationLine { Id = call.World.TakeId(), AuthorId = me.Id, Content = content, Date = call.Now }],
        };
        call.World.Conversations.Add(talk);
        return Answer.Ok(talk.Id, Sent);
    }

    /// <summary>
    /// Subject and lines go through SeededWords.Or, so an entry with a key can follow the language
    /// of the call. The conversation's id also serves as the message id on each line.
    /// </summary>
    private static JObject Item(Call call, Conversation talk)
    {
        User(call, talk.SenderId, out var sender);
        User(call, talk.ReceiverId, out var receiver);
        return new JObject
        {
            ["id"] = talk.Id,
            ["Senderuser"] = sender,
            ["Receiveruser"] = receiver,
            ["Message"] = new JObject
            {
                ["id"] = talk.Id,
                ["subject"] = SeededWords.Or(talk.SubjectKey, talk.Subject, call.Language),
                ["senddate"] = talk.SendDate,
                ["senderstate"] = talk.SenderState,
                ["receiverstate"] = talk.ReceiverState,
            },
            ["Messagecontent"] = new JArray(talk.Lines.Select(l => new JObject
            {
                ["id"] = l.Id,
                ["user_id"] = l.AuthorId,
                ["message_id"] = talk.Id,
                ["content"] = SeededWords.Or(l.ContentKey, l.Content, call.Language),
                ["date"] = l.Date,
            })),
        };
    }

    /// <summary>
    /// A manager who no longer exists yields null, and the conversation is still listed.
    /// </summary>
    private static void User(Call call, long id, out JToken? user) =>
        user = call.World.FindManager(id) is { } manager ? UserJson.Record(call.World, manager, call.Language) : null;
}

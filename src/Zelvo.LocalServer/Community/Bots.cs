/*
 * Gives the replies of computer managers and support staff. Answer is one pass over the world that
 * takes the current time and handles pending club requests, then conversations, then tickets,
 * picking up whatever has waited AnswerSeconds. Replies are dated from the thing they answer
 * rather than from the pass, so a late pass gives the same times as a prompt one. Approve and
 * MarkUnreadFor are shared with the routes that act for the player.
 */
using Zelvo.LocalServer.World;

namespace Zelvo.LocalServer.Community;

/// <summary>Computer managers and the support staff answer a few seconds after they are asked.</summary>
public static class Bots
{
    public const int AnswerSeconds = 5;
    public const int FriendlyDelaySeconds = 600;

    public static readonly Http.Text StaffAnswer = new("Thank you, we are looking into it.", "ممنون، در حال بررسی هستیم.", "شكراً لك، نحن نتحقق من الأمر.");

    public static void Answer(WorldState world, int now)
    {
        foreach (var request in world.Requests.Where(r => r.State == "pending" && r.Time + AnswerSeconds <= now && IsBot(world, r.ToClubId)).ToList())
        {
            world.Changed();
            if (request.Kind == "friend")
            {
                request.State = "accepted";
            }
            else
            {
                // A friendly asked for at 1000 is approved as of 1005 and kicks off at 1605,
                // however late this pass runs.
                Approve(world, request, request.Time + AnswerSeconds);
            }
        }

        foreach (var talk in world.Conversations)
        {
            var last = talk.Lines.LastOrDefault();
            // The side that did not write the last line is the one to answer. After a bot has
            // answered a person, the other side is that person, so the bot does not answer itself.
            long? other = last is null ? null : last.AuthorId == talk.SenderId ? talk.ReceiverId : talk.SenderId;
            if (last is null || other is not { } botId || world.FindManager(botId) is not { IsBot: true } || last.Date + AnswerSeconds > now)
            {
                continue;
            }

            world.Changed();
            // Written in the language of the manager being answered, with the key kept so the
            // inbox can look the text up in the reader's language.
            talk.Lines.Add(new ConversationLine { Id = world.TakeId(), AuthorId = botId, Content = SeededWords.Of(SeededWords.BotAnswer).In(world.FindManager(last.AuthorId)?.Language), ContentKey = SeededWords.BotAnswer, Date = last.Date + AnswerSeconds });
            MarkUnreadFor(talk, botId == talk.SenderId ? talk.ReceiverId : talk.SenderId);
        }

        // Tickets with a state of 5 or more are left alone. The staff track is added with group 1,
        // below the 4 tested here, so one question gets one answer.
        foreach (var ticket in world.Tickets.Where(t => t.State < 5 && t.Tracks.Count > 0 && t.Tracks[^1].Group >= 4 && t.Tracks[^1].Date + AnswerSeconds <= now))
        {
            world.Changed();
            ticket.Tracks.Add(new TicketTrack { Id = world.TakeId(), Content = StaffAnswer.In(world.FindManager(ticket.ManagerId)?.Language), Date = ticket.Tracks[^1].Date + AnswerSeconds, Group = 1 });
            ticket.State = 1;
        }
    }

    /// <summary>An approved friendly is played ten minutes later.</summary>
    public static void Approve(WorldState world, ClubRequest request, int now)
    {
        request.State = "approved";
        request.MatchId = Fixtures.Friendly(world, request.FromClubId, request.ToClubId, now + FriendlyDelaySeconds).Id;
    }

    /// <summary>
    /// Clears the delete mark along with the read state, so a conversation this side had deleted
    /// returns to its inbox when a new line arrives.
    /// </summary>
    public static void MarkUnreadFor(Conversation talk, long managerId)
    {
        if (managerId == talk.SenderId)
        {
            (talk.SenderState, talk.DeletedBySender) = (0, false);
        }
        else
        {
            (talk.ReceiverState, talk.DeletedByReceiver) = (0, false);
        }
    }

    private static bool IsBot(WorldState world, long clubId) => world.FindClub(clubId) is { } club && world.FindManager(club.ManagerId) is { IsBot: true };
}

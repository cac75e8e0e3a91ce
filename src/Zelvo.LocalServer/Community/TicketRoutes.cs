/*
 * Lets a manager open support tickets, reply to them, change their state and list them. A ticket
 * carries its messages as Tracks; what the manager writes is stored with group 5, and List shows
 * groups from 4 up under the team's name and lower ones as "Support". Replies and state changes
 * reach a ticket through Mine, which checks ownership, while List applies the same owner and
 * Removed conditions itself, so the two must stay in step.
 */
using Newtonsoft.Json.Linq;
using Zelvo.LocalServer.Clubs;
using Zelvo.LocalServer.Http;
using Zelvo.LocalServer.World;

namespace Zelvo.LocalServer.Community;

/// <summary>Support tickets; the staff answers a few seconds after each message.</summary>
public static class TicketRoutes
{
    /// <summary>
    /// A ticket in this state stays in the world's list, but Mine and List both pass over it, so
    /// after changeTicketStatus sets it these routes can no longer reach or restore the ticket.
    /// </summary>
    public const int Removed = 5;

    public static void Map(RouteTable routes)
    {
        routes.Read("issues/getIssueList", List);
        routes.PostChecked("issues/submitNewIssueByUser", call =>
        {
            var me = call.RequireMe();
            // The ids are taken once nothing is left to refuse.
            var category = call.Form.RequireInt("issuecategoryid");
            var subject = call.Form.Require("subject");
            var explanation = call.Form.Require("explaination");
            // The ticket starts with the explanation as its first track, so the list has a message
            // to show at once. Ticket and track each take an id of their own from the world.
            var ticket = new Ticket
            {
                Id = call.World.TakeId(),
                ManagerId = me.Id,
                CategoryId = category,
                Subject = subject,
                Tracks = [new TicketTrack { Id = call.World.TakeId(), Content = explanation, Date = call.Now, Group = 5 }],
            };
            call.World.Tickets.Add(ticket);
            return Answer.Ok((int)ticket.Id);
        });
        routes.PostChecked("Issuetracks/saveReply", call =>
        {
            // The ticket is resolved before the content is read, so an unknown ticket is refused
            // as NotFound even when the reply text is missing too.
            var ticket = Mine(call, call.Form.RequireLong("issueId"));
            var content = call.Form.Require("replycontent");
            ticket.Tracks.Add(new TicketTrack { Id = call.World.TakeId(), Content = content, Date = call.Now, Group = 5 });
            // Replying puts the ticket back to state 0 whatever it was before; a removed one never
            // gets this far because Mine refuses it.
            ticket.State = 0;
            return Answer.Ok();
        });
        routes.PostChecked("issues/changeTicketStatus", call =>
        {
            var state = call.Form.RequireInt("state");
            // ToList makes Mine check all the ids before the first state is written. With ids 4, 5
            // and an unknown 9 nothing changes; without it the loop would alter 4 and 5 before 9
            // is refused.
            foreach (var ticket in call.Form.RequireIds("issueId").Select(id => Mine(call, id)).ToList())
            {
                ticket.State = state;
            }

            return Answer.Ok();
        });
    }

    /// <summary>
    /// One refusal covers a ticket that is absent, removed or owned by someone else, so the caller
    /// cannot tell these apart.
    /// </summary>
    private static Ticket Mine(Call call, long id)
    {
        var me = call.RequireMe();
        return call.World.Tickets.Find(t => t.Id == id && t.ManagerId == me.Id && t.State != Removed) ?? throw new Refusal(Texts.NotFound);
    }

    private static Answer List(Call call)
    {
        var me = call.RequireMe();
        var teamName = TeamJson.Name(call.MyClub(), call.Language);
        var start = Math.Max(0, call.Form.IntOr("start", 0));
        var length = Math.Clamp(call.Form.IntOr("length", 10), 1, 100);
        // Filtering comes before Skip and Take, so removed tickets leave no gaps in a page. The
        // highest ids come first.
        var tickets = call.World.Tickets.Where(t => t.ManagerId == me.Id && t.State != Removed).OrderByDescending(t => t.Id).Skip(start).Take(length);
        return Answer.Ok(new JArray(tickets.Select(t => new JObject
        {
            ["id"] = t.Id,
            ["Issuetrack"] = new JArray(t.Tracks.Select(k => new JObject
            {
                ["id"] = k.Id,
                ["content"] = k.Content,
                ["date"] = k.Date,
                ["group"] = k.Group,
                ["teamname"] = k.Group >= 4 ? teamName : "Support",
            })),
            ["issuecategory"] = "general",
            ["issuecategory_id"] = t.CategoryId,
            ["requster_id"] = (int)me.Id,
            ["requster_teamname"] = teamName,
            ["state"] = t.State.ToString(System.Globalization.CultureInfo.InvariantCulture),
            ["subject"] = t.Subject,
            ["user_id"] = me.Id,
            ["user_teamname"] = teamName,
        })));
    }
}

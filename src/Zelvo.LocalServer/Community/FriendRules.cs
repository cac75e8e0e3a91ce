/*
 * Holds the rules for requests between two clubs, for friendships and friendly matches alike. Ask
 * checks a new request, stores it and calls Tell to notify the asked manager. Between finds an
 * open link in either direction, and Incoming finds a request that a club may answer. The caller
 * then changes the State of the entry it gets back, which is the one held in the world's list.
 */
using Zelvo.LocalServer.Http;
using Zelvo.LocalServer.World;

namespace Zelvo.LocalServer.Community;

/// <summary>Friendships and friendly-match requests between clubs.</summary>
public static class FriendRules
{
    public static readonly Text SelfRequest = new("You cannot ask your own club.", "نمی‌توانید به باشگاه خودتان درخواست بدهید.", "لا يمكنك مراسلة ناديك.");
    public static readonly Text AlreadyAsked = new("There is already a request between your clubs.", "درخواستی بین دو باشگاه وجود دارد.", "يوجد طلب بين الناديين بالفعل.");
    public static readonly Text RequestSent = new("Your request has been sent.", "درخواست شما فرستاده شد.", "تم إرسال طلبك.");

    /// <summary>
    /// Pending and accepted entries count as a link; rejected and approved ones do not, so clubs
    /// may arrange another friendly after one is approved or turned down. Direction is ignored: a
    /// request from 3 to 7 is also found for 7 and 3.
    /// </summary>
    public static ClubRequest? Between(WorldState world, string kind, long a, long b) => world.Requests.Find(r =>
        r.Kind == kind && r.State is "pending" or "accepted" && ((r.FromClubId == a && r.ToClubId == b) || (r.FromClubId == b && r.ToClubId == a)));

    public static ClubRequest Ask(WorldState world, string kind, Club from, long toClubId, int now)
    {
        if (toClubId == from.Id)
        {
            throw new Refusal(SelfRequest);
        }

        if (world.FindClub(toClubId) is null)
        {
            throw new Refusal(Texts.NotFound);
        }

        if (Between(world, kind, from.Id, toClubId) is not null)
        {
            throw new Refusal(AlreadyAsked);
        }

        // Reached after all refusals, so a refused request uses up no id. State is left at
        // ClubRequest's default, which has to be "pending" for Incoming and Bots.Answer to find
        // it.
        var request = new ClubRequest { Id = world.TakeId(), Kind = kind, FromClubId = from.Id, ToClubId = toClubId, Time = now };
        world.Requests.Add(request);
        Tell(world, request, now);
        return request;
    }

    /// <summary>
    /// {0} takes the asking club's name. Each translation needs it, or the notice would not say who
    /// is asking.
    /// </summary>
    public static readonly Text AsksFriendship = new("{0} would like to be your friend.", "{0} می‌خواهد با شما دوست شود.", "{0} يريد أن يصبح صديقك.");
    public static readonly Text AsksFriendly = new("{0} invites you to a friendly match.", "{0} شما را به بازی دوستانه دعوت کرده است.", "{0} يدعوك إلى مباراة ودية.");

    /// <summary>The asked manager hears of a request in the bell's list.</summary>
    public static void Tell(WorldState world, ClubRequest request, int now)
    {
        // A missing club on either side means no notice, and no error either.
        if (world.FindClub(request.ToClubId) is not { } to || world.FindClub(request.FromClubId) is not { } from)
        {
            return;
        }

        var manager = world.ManagerOf(to);
        // Worded in the language of the manager who is asked, not of the one asking; the club name
        // put into it follows the same language.
        var text = (request.Kind == "friend" ? AsksFriendship : AsksFriendly).In(manager.Language);
        Notices.Add(world, manager.Id, string.Format(System.Globalization.CultureInfo.InvariantCulture, text, Clubs.TeamJson.Name(from, manager.Language)),
            request.Kind == "friend" ? "friend request" : "friendly match request", now);
    }

    /// <summary>A pending request to <paramref name="club"/>; only the asked side may answer it.</summary>
    public static ClubRequest Incoming(WorldState world, string kind, Club club, Func<ClubRequest, bool> which) =>
        world.Requests.Find(r => r.Kind == kind && r.State == "pending" && r.ToClubId == club.Id && which(r)) ?? throw new Refusal(Texts.NotFound);
}

/*
 * Turns the first club's computer manager into the account a person can sign in to, then surrounds
 * it with sample data. Make needs a world that already holds clubs and their managers, since it
 * takes over Clubs[0] and uses up to four other clubs of the same league as correspondents.
 */
using Zelvo.LocalServer.Hosting;

namespace Zelvo.LocalServer.World;

/// <summary>
/// The registered demo manager: past the whole tutorial, with money, unread messages, friends, pending requests and
/// notifications, and no sponsor yet.
/// </summary>
public static class Demo
{
    /// <summary>
    /// Also past the step above 8 that StartRoutes asks for before it sends the promotion.
    /// </summary>
    public const int TutorialDone = 17;

    public static void Make(WorldState world, LocalServerSettings settings, int now)
    {
        var club = world.Clubs[0];
        var manager = world.ManagerOf(club);
        manager.IsBot = false;
        manager.UserName = settings.DemoUserName;
        manager.PasswordHash = Passwords.Hash(settings.DemoPassword);
        manager.TutorialStep = TutorialDone;
        manager.Experience = 200;
        manager.Coin = 250000;
        manager.Diamond = 300;
        manager.Rnd = 120;
        manager.Score += 900;
        manager.WeeklyScore = 140;
        club.SponsorId = null;

        var bots = world.Clubs.Where(c => c.LeagueId == club.LeagueId && c.Id != club.Id).Take(4).ToList();
        // The first message is about a friendly and the others wish luck. They are dated 1.5, 3,
        // 4.5 and 6 hours back, and only the fourth counts as read.
        foreach (var (bot, i) in bots.Select((b, i) => (b, i)))
        {
            var sender = world.ManagerOf(bot);
            world.Conversations.Add(new Conversation
            {
                Id = world.TakeId(),
                SenderId = sender.Id,
                ReceiverId = manager.Id,
                Subject = Community.SeededWords.Of(i == 0 ? Community.SeededWords.FriendlySubject : Community.SeededWords.LuckSubject).En,
                SubjectKey = i == 0 ? Community.SeededWords.FriendlySubject : Community.SeededWords.LuckSubject,
                SendDate = now - ((i + 1) * 5400),
                SenderState = 1,
                ReceiverState = i < 3 ? 0 : 1,
                Lines = [new ConversationLine { Id = world.TakeId(), AuthorId = sender.Id, Content = Community.SeededWords.Of(Community.SeededWords.Greeting).En, ContentKey = Community.SeededWords.Greeting, Date = now - ((i + 1) * 5400) }],
            });
        }

        Community.CommunityDemo.Make(world, manager, bots, now);
        // Entered oldest first, because each line stores the balance right after it. Together they
        // raise the coins by 7200, so they must follow the starting balance set above.
        Finance.Add(world, manager, 5000, "coin", "sponsor_reward", now - (3 * Days.Seconds));
        Finance.Add(world, manager, -1200, "coin", "salary_player", now - (2 * Days.Seconds));
        Finance.Add(world, manager, 3400, "coin", "stadium_income", now - Days.Seconds);
    }
}

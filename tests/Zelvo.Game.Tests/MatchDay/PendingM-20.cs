// Add to tests/Zelvo.Game.Tests/MatchDay (a partial of MatchRuleCaseTests in the branch).
using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Matches;
using Zelvo.Core.Helpers;
using Zelvo.Core.State;

namespace Zelvo.Tests.Game.MatchDay;

public partial class MatchRuleCaseTests
{
    /// <summary>Today's matches as "id:state" (0 coming, 1 live, 2 played), all the user's own.</summary>
    [Theory]
    [InlineData(9, "555:1", 555)]
    [InlineData(9, "554:0 555:1 556:1", 555)]
    [InlineData(9, "555:2", 777)]
    [InlineData(8, "555:1", 777)]
    [InlineData(9, "", 777)]
    public void From_the_office_on_the_page_asked_for_a_match_shows_the_user_s_live_match_first(int stage, string today, long asked)
    {
        // The stage source is static, so it is saved here and put back in the finally block;
        // otherwise the faked stage would leak into later tests.
        var source = Zelvo.Game.Shell.Framework.TutorialStage.Source;
        Zelvo.Game.Shell.Framework.TutorialStage.Source = () => stage;
        try
        {
            using var pitch = new Pitch(joinedAfter: 0);
            var state = pitch.Page.Page.Scene!.Root.GetInChildren<InstanceManager>(includeInactive: true) ?? pitch.Page.Page.AddComponent<InstanceManager>();
            state.me = new User { id = 7 };
            var now = (int)ServerTimeHelper.ServerTimeStamp;
            state.myTodayMatches = today.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(m =>
            {
                var (id, phase) = (long.Parse(m.Split(':')[0], System.Globalization.CultureInfo.InvariantCulture), int.Parse(m.Split(':')[1], System.Globalization.CultureInfo.InvariantCulture));
                // Places each match around the present: a coming one starts in 10,000 seconds, a
                // live one began 10 seconds ago and has 1,000 left, and a played one has both
                // times behind it.
                var (kickOff, over) = phase switch { 0 => (now + 10_000, now + 20_000), 1 => (now - 10, now + 1_000), _ => (now - 10_000, now - 100) };
                return new MatchItem { Match = new Match { id = id, matchtime = kickOff, applytime = over, matchtype = "league" }, Home = new Team { user = new User { id = 7 } }, Away = new Team { user = new User { id = 8 } } };
            }).ToList();
            var sent = new List<long>();
            var controller = pitch.Page.Controller;
            // Records the requested ids and answers with a promise that this test never completes,
            // so only the choice of match is examined.
            controller.Send = r =>
            {
                sent.Add(r.matchId);
                return new Zelvo.Core.Transport.ResponsePromise();
            };
            controller.ShowMatch(777, false);
            controller.OnGetData(true);
            // Exactly one request may go out. Match 777 is asked for each time, but at stage 9
            // with "554:0 555:1 556:1" the first live match, 555, is requested; at stage 8 it
            // stays 777.
            Assert.Equal([asked], sent);
        }
        finally
        {
            Zelvo.Game.Shell.Framework.TutorialStage.Source = source;
        }
    }
}

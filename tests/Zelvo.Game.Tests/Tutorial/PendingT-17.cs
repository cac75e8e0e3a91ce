// Add to tests/Zelvo.Game.Tests/Tutorial (a partial of TutorialRuleCaseTests in the branch).
using Zelvo.Core.Storage;

namespace Zelvo.Tests.Game.Tutorial;

public partial class TutorialRuleCaseTests
{
    [Fact]
    public void Experience_gained_in_a_session_opens_the_area_at_the_next_sign_in()
    {
        // One point short: stage 9 opens its area at 20 experience, so 19 leaves it waiting.
        var game = SignInWith(9, 19, new TutorialData { stage = 9 });
        try
        {
            var id = game.State!.me!.id;
            game.Server.Change(w => w.Managers.Single(m => m.Id == id).Experience = 30);
            // The reply is raised by hand with 30 points already on the server, yet the running
            // session must stay at stage 9 and announce nothing.
            game.State.LoginComplete?.Invoke();
            game.Run(2);
            Assert.Equal(9, Tutor.TutData!.stage);
            Assert.False(Zelvo.Game.Tutorial.UserFeatureUnlockHelper.IsMatchUnlocked());
            Assert.DoesNotContain(Events, e => e.StartsWith("feature_unlocked", StringComparison.Ordinal));

            // The new run replaces the variable, so the finally block disposes the one that is
            // current.
            game = game.Relaunch();
            game.PassStartUp();
            game.Run(1);
            Assert.Equal(10, Tutor.TutData!.stage);
            Assert.Contains(Events, e => e.StartsWith("feature_unlocked", StringComparison.Ordinal) && e.Contains("user_experience=30", StringComparison.Ordinal));
        }
        finally
        {
            game.Dispose();
        }
    }
}

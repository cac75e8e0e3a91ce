// Add to tests/Zelvo.Game.Tests/Tutorial (a partial of TutorialRuleCaseTests in the branch). Covers T-16 as well.
using Zelvo.Core.Storage;
using Zelvo.Testing;
using SubStage = Zelvo.Core.Storage.TutorialData.SubStage;

namespace Zelvo.Tests.Game.Tutorial;

public partial class TutorialRuleCaseTests
{
    [Fact]
    public void One_sign_in_announces_one_milestone_however_much_experience_there_is_and_later_replies_check_no_more()
    {
        using var game = SignInWith(9, 500, new TutorialData { stage = 9 });
        game.Until(() => game.IsShown(TutorialPlayer.Dialog), 5, "the milestone dialog");
        Assert.Equal(10, Tutor.TutData!.stage);
        game.Click(TutorialPlayer.Ok);
        game.Run(2);
        Assert.Equal((11, SubStage.Assigned, -1), (Tutor.TutData!.stage, Tutor.TutData.subStage, Tutor.TutData.tasksDone));
        Assert.Equal(11, ServerStep(game));
        Assert.False(game.IsShown(TutorialPlayer.Dialog));
        Assert.DoesNotContain(Events, e => e.StartsWith("tutorial_step step=11,", StringComparison.Ordinal));

        // Replies that bring the user again check nothing more in this run.
        game.State!.LoginComplete?.Invoke();
        game.State.LoginComplete?.Invoke();
        game.Run(2);
        Assert.Equal(11, Tutor.TutData!.stage);
        Assert.Single(Events, e => e.StartsWith("feature_unlocked", StringComparison.Ordinal));

        // The next sign-in moves one step again.
        var next = game.Relaunch();
        try
        {
            next.PassStartUp();
            next.Run(1);
            Assert.Equal(12, Tutor.TutData!.stage);
        }
        finally
        {
            next.Dispose();
        }
    }
}

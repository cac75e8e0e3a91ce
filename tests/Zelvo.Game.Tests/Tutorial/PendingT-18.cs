// Add to tests/Zelvo.Game.Tests/Tutorial (a partial of TutorialRuleCaseTests in the branch).
using Zelvo.Core.Storage;
using Zelvo.Game.Tutorial;
using Zelvo.Testing;

namespace Zelvo.Tests.Game.Tutorial;

public partial class TutorialRuleCaseTests
{
    /// <summary>The advancing rows: the sign-in's reply brings the user before the record is loaded, and the check must still run.</summary>
    [Theory]
    [InlineData(9, 20, "match", 10)]
    [InlineData(11, 40, "staff_buildings", 12)]
    [InlineData(13, 80, "transfer", 14)]
    [InlineData(15, 150, "calendar_accounting_ranking", 16)]
    public void A_sign_in_with_enough_experience_announces_the_waiting_stage_s_area(int waiting, int experience, string feature, int after)
    {
        using var game = SignInWith(waiting, experience, new TutorialData { stage = waiting });
        game.Run(1);
        Assert.Equal(after, Tutor.TutData!.stage);
        Assert.Equal(after, game.State!.me!.tutorial_step);
        Assert.Equal(after, ServerStep(game));
        var unlocked = Assert.Single(Events, e => e.StartsWith("feature_unlocked", StringComparison.Ordinal));
        Assert.Contains("feature_name=" + feature, unlocked, StringComparison.Ordinal);
        Assert.Contains("user_experience=" + experience, unlocked, StringComparison.Ordinal);
        game.Until(() => game.IsShown(TutorialPlayer.Dialog), 5, "the milestone dialog");
        var key = TutorialSteps.AnnouncedAt(after)!.TextKey;
        Assert.Contains(game.Find(TutorialPlayer.Dialog).GetAllInChildren<Zelvo.Engine.Text.Label>(), l => l.Text == Zelvo.Core.Localization.Texts.Get(key));
    }
}

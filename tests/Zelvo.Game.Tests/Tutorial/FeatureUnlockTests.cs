/*
 * Checks which areas are open for a given tutorial step and experience. Each test puts an
 * InstanceManager in a stage, sets or omits its user, and compares the string built by Opened.
 */
using Zelvo.Core.Api.Common;
using Zelvo.Core.State;
using Zelvo.Game.Tutorial;
using Zelvo.Tests.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Tests.Game.Tutorial;

public class FeatureUnlockTests
{
    /// <summary>
    /// Both conditions must hold: step 9 with 500 experience opens nothing, and neither does step
    /// 10 with 19. At 13 and 79 the third area is still closed; 14 and 80 open it.
    /// </summary>
    [Theory]
    [InlineData(9, 500, "")]
    [InlineData(10, 19, "")]
    [InlineData(10, 20, "M")]
    [InlineData(12, 40, "MS")]
    [InlineData(13, 79, "MS")]
    [InlineData(14, 80, "MST")]
    [InlineData(16, 149, "MST")]
    [InlineData(17, 150, "MSTC")]
    public void An_area_opens_with_both_its_milestone_step_and_its_experience(int step, int experience, string open)
    {
        using var stage = new ToolkitStage(_ => Node("State", new InstanceManager()));
        InstanceManager.Instance!.me = new User { tutorial_step = step, user_experience = experience };

        Assert.Equal(open, Opened());
        Assert.Equal((step, experience), (UserFeatureUnlockHelper.GetTutorialStep(), UserFeatureUnlockHelper.GetUserExperience()));
    }

    [Fact]
    public void Without_a_signed_in_user_every_area_is_closed()
    {
        using var stage = new ToolkitStage(_ => Node("State", new InstanceManager()));

        Assert.Equal("", Opened());
        Assert.Equal(0, UserFeatureUnlockHelper.GetUserExperience());
    }

    /// <summary>
    /// Adds one letter per open area in a fixed order, so an empty string means all four checks
    /// said no.
    /// </summary>
    private static string Opened() =>
        (UserFeatureUnlockHelper.IsMatchUnlocked() ? "M" : "")
        + (UserFeatureUnlockHelper.IsStaffAndBuildingsUnlocked() ? "S" : "")
        + (UserFeatureUnlockHelper.IsTransferUnlocked() ? "T" : "")
        + (UserFeatureUnlockHelper.IsCalendarAccountingRankingUnlocked() ? "C" : "");
}

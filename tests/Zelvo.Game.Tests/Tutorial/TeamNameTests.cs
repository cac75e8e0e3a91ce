/*
 * Checks two sets of tutorial rules without starting the game: which characters a club name may
 * hold, and which experience opens which area.
 */
using Zelvo.Game.Tutorial;

namespace Zelvo.Tests.Game.Tutorial;

public class TeamNameTests
{
    /// <summary>
    /// The Persian and the Arabic three are decimal digits, but the superscript two is not, and a
    /// tab does not pass as a space.
    /// </summary>
    [Theory]
    [InlineData('a', true)]
    [InlineData('Z', true)]
    [InlineData('7', true)]
    [InlineData('ب', true)]
    [InlineData('۳', true)]
    [InlineData('٣', true)]
    [InlineData(' ', true)]
    [InlineData('-', false)]
    [InlineData('_', false)]
    [InlineData('!', false)]
    [InlineData('\t', false)]
    [InlineData('²', false)]
    public void A_club_name_keeps_letters_digits_and_spaces_of_any_script(char c, bool allowed) =>
        Assert.Equal(allowed, TeamNameInputValidator.IsAllowedCharacter(c));

    /// <summary>
    /// Stage 9 waits for 20 experience and is announced at 10, which is not itself a waiting stage.
    /// </summary>
    [Theory]
    [InlineData(9, "match", 20, 10)]
    [InlineData(11, "staff_buildings", 40, 12)]
    [InlineData(13, "transfer", 80, 14)]
    [InlineData(15, "calendar_accounting_ranking", 150, 16)]
    public void Each_waiting_stage_opens_its_area_at_its_experience_and_its_dialog_runs_one_stage_up(int waiting, string feature, int experience, int announced)
    {
        var milestone = TutorialSteps.WaitingAt(waiting)!;
        Assert.Equal((feature, experience), (milestone.Feature, milestone.Experience));
        Assert.Same(milestone, TutorialSteps.AnnouncedAt(announced));
        Assert.Null(TutorialSteps.WaitingAt(announced));
        Assert.Equal(18, TutorialSteps.Names.Length);
    }
}

/*
 * Checks the menu's rules as plain functions, with no scene or engine. Gated entries open by
 * tutorial step and experience, a first sign-in marks entries by step alone, and a sponsor is
 * judged by its expiry against a given clock. The rows sit on both sides of each threshold.
 */
using Zelvo.Core.Api.Facilities;
using Zelvo.Game.Shell;
using Zelvo.Game.Shell.Menu;

namespace Zelvo.Tests.Game.Shell.Menu;

public class MenuRuleTests
{
    private static readonly string[] FirstFour = [MenuEntry.Match, MenuEntry.Employee, MenuEntry.Buildings, MenuEntry.Transfer];

    [Theory]
    [InlineData(16, 200, 7)]
    [InlineData(15, 200, 4)]
    [InlineData(16, 149, 4)]
    [InlineData(10, 20, 1)]
    [InlineData(9, 500, 0)]
    [InlineData(17, 19, 0)]
    public void Gated_entries_open_with_both_the_tutorial_step_and_the_experience(int step, int experience, int open)
    {
        var opened = FeatureUnlocks.Gated.Where(e => FeatureUnlocks.IsOpen(e, step, experience)).ToList();

        // Comparing with a prefix of Gated checks order as well as number: step 15 with 200
        // experience must open exactly the first four, and step 9 opens none however high the
        // experience.
        Assert.Equal(FeatureUnlocks.Gated.Take(open), opened);
    }

    [Fact]
    public void Ungated_entries_and_the_tutorial_pages_are_always_open()
    {
        foreach (var entry in MenuEntry.All.Where(e => !FeatureUnlocks.Gated.Contains(e.Name)))
            Assert.True(FeatureUnlocks.IsOpen(entry.Name, 0, 0), entry.Name);
        Assert.Equal([MenuEntry.Manager, MenuEntry.OnlineGame, MenuEntry.Tactic, MenuEntry.Training], MenuEntry.All.Take(4).Select(e => e.Name));
    }

    /// <summary>
    /// Marking lags behind opening: the first entry can open at step 10 with 20 experience, yet it
    /// is not marked until step 12.
    /// </summary>
    [Theory]
    [InlineData(11, 0)]
    [InlineData(12, 1)]
    [InlineData(14, 3)]
    [InlineData(16, 4)]
    [InlineData(17, 7)]
    public void A_first_sign_in_marks_as_seen_what_the_tutorial_already_passed(int step, int marked) =>
        Assert.Equal(FeatureUnlocks.Gated.Take(marked), FeatureUnlocks.MarkedOnFirstLogin(step));

    [Fact]
    public void At_step_sixteen_the_calendar_group_is_not_marked_though_it_opens()
    {
        Assert.Equal(FirstFour, FeatureUnlocks.MarkedOnFirstLogin(16));
        // Being open but unmarked is what lets an entry glow as new after a first sign-in.
        Assert.True(FeatureUnlocks.IsOpen(MenuEntry.Calendar, 16, 150));
    }

    /// <summary>
    /// The clock is fixed at 1000 and the end is inclusive: an expiry of 1000 still counts, 999
    /// does not. A missing record or contract gives false, not an exception.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0, false)]
    [InlineData(true, false, 0, false)]
    [InlineData(true, true, 999, false)]
    [InlineData(true, true, 1000, true)]
    [InlineData(true, true, 1001, true)]
    public void A_sponsor_counts_while_its_contract_runs_at_the_server_clock(bool hasRecord, bool hasContract, int expires, bool valid)
    {
        var sponsor = hasRecord
            ? new UserSponsor { Usersponsor = hasContract ? new UserSponsorInfo { expiretime = expires } : null }
            : null;

        Assert.Equal(valid, SponsorCheck.HasValidSponsor(sponsor, 1000));
    }
}

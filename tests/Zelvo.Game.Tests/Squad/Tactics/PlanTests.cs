/*
 * Exercises TacticPlan directly, with no page or engine: replacing a player, sending one out,
 * picking the tutorial substitute and applying strategy presets. Each test loads a plan through
 * the Plan helper and then reads the plan, or the strategy object passed in, which the plan
 * changes in place. Announce and SaveStrategy are delegates on the plan, set here to record what
 * it reports.
 */
using Zelvo.Core.Api.Players;
using Zelvo.Core.Api.Tactics;
using Zelvo.Game.Squad.Tactics;
using static Zelvo.Tests.Game.Squad.Tactics.Squads;

namespace Zelvo.Tests.Game.Squad.Tactics;

public class PlanTests
{
    [Fact]
    public void ThePanelsCopyOfAPlayerKeepsHisUnsavedPlaceAndANewCaptainDropsTheOthers()
    {
        var players = FourFourTwo();
        var plan = Plan(players);
        var told = new List<Type>();
        plan.Announce = told.Add;
        var copy = (UserPlayer)players[11].Clone(); // taken when the panel opened, while he sat on the bench
        plan.SendPlayerToCol(players[11], new(3, 3), true);

        copy.iscaptain = true;
        copy.cond = 42;
        // The copy still says bench, since it was cloned before the move to (3, 3). The plan must
        // take in this very object yet write the current place onto it, or saving from the panel
        // would undo the move. Captain 1 loses the armband in the same call.
        plan.UpdateUserplayer(12, copy);

        var now = plan.GetPlayerById(12)!;
        Assert.Same(copy, now);
        Assert.Equal(("in", 3, 3), (now.location, now.placex, now.placey));
        Assert.Single(plan.Players, p => p.iscaptain);
        Assert.Equal(typeof(UserPlayer[]), told[^1]);
    }

    [Theory]
    [InlineData(9, "out")]
    [InlineData(99, "in")]
    public void AnOutMoveByIdTakesThatPlayerOffTheSheetAndOutOfHisRolesAndAnUnknownIdMovesNobody(long sourceID, string ninesPlace)
    {
        var players = FourFourTwo();
        var plan = Plan(players, kickers: new KickTackers { PK = 9, LC = 9, RC = 10 });
        // Id 9 holds two roles and id 10 one. Taking 9 out empties PK and LC, leaves RC with 10
        // and ten men on the pitch; id 99 matches nobody, so all stays as it was.
        plan.SendPlayerToOut(sourceID, true);
        Assert.Equal(ninesPlace, plan.GetPlayerById(9)!.location);
        Assert.Equal(ninesPlace == "out" ? (null, null, 10) : (9, 9, 10), (plan.Kickers.PK, plan.Kickers.LC, plan.Kickers.RC));
        Assert.Equal(ninesPlace == "out" ? 10 : 11, plan.Players.Count(p => p.location == "in"));
    }

    [Fact]
    public void TheTutorialSubstituteIsTheFirstBenchMidfielder()
    {
        var players = FourFourTwo();
        Assert.Equal(13, Plan(players).GetSubPlayerForTutorial()!.id);
        // Index 12 is id 13, the only midfielder on the bench; id 15 is one too, but he is out.
        // Without a bench midfielder the choice falls back to id 12, and with an empty bench to
        // null.
        players[12].position = "ATT";
        Assert.Equal(12, Plan(players).GetSubPlayerForTutorial()!.id);
        Assert.Null(Plan(players.Where(p => p.location != "bench").ToArray()).GetSubPlayerForTutorial());
    }

    [Fact]
    public void APresetClampsEverySliderNamesItselfAndArmsTheSave()
    {
        var strategy = new TeamStrategySeperated { attdef = 7, defline = 3, plsupport = 2, pressing = 20, suprange = 10, strategy = "default" };
        var plan = Plan(FourFourTwo(), strategy);
        var saves = 0;
        plan.SaveStrategy = () => saves++;
        // Three values lie outside the preset's bounds and move to the nearest one: defline 3 to
        // 14, plsupport 2 to 16, pressing 20 to 18. The values 7 and 10 already fit and stay.
        plan.SelectStrategy(StrategiesConstraint.Strategies[3]);
        Assert.Equal((7, 14, 16, 18, 10, "counter"), (strategy.attdef, strategy.defline, strategy.plsupport, strategy.pressing, strategy.suprange, strategy.strategy));
        Assert.Equal(1, saves);
    }

    /// <summary>
    /// The corner preset bounds defline to 5..9, so 12 becomes 9 and 2 becomes 5, while its attdef
    /// range reaches 20. An unknown preset has no bounds to clamp to, so the old value 3 is kept.
    /// </summary>
    [Theory]
    [InlineData("corner", "defline", 12, 9)]
    [InlineData("corner", "defline", 2, 5)]
    [InlineData("corner", "attdef", 20, 20)]
    [InlineData("mystery", "defline", 9, 3)]
    public void ASliderValueIsClampedIntoThePresetOrIgnoredWithoutOne(string preset, string slider, int value, int expected)
    {
        var strategy = new TeamStrategySeperated { attdef = 3, defline = 3, plsupport = 3, pressing = 3, suprange = 3, strategy = preset };
        var plan = Plan(FourFourTwo(), strategy);
        plan.SetSliderValue(slider, value);
        Assert.Equal(expected, StrategySliders.Get(strategy, slider));
    }

    /// <summary>
    /// Value 4 with minimum 9 and maximum 5 gives 9. Math.Clamp would throw on such bounds.
    /// </summary>
    [Fact]
    public void ClampTakesTheMinimumWhenTheBoundsCross() => Assert.Equal(9, StrategySliders.Clamp(4, 9, 5));
}

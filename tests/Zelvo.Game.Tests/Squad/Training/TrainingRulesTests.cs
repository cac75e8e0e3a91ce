/*
 * Checks the rules behind training time and durations without a server. Two tables call the time
 * and price functions directly, while the other tests hand toggles to TrainingDurations, which
 * locks them, picks one and reads the lit one as a duration.
 */
using Zelvo.Engine.Controls;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Squad.Training;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Tests.Game.Squad.Training;

[Collection(ToolkitStatics.Name)]
public sealed class TrainingRulesTests
{
    /// <summary>
    /// 50 over twice 2 gives 12, and 100 over 4 gives 25, cut to 23. A duration of zero gives 0
    /// instead of a division error.
    /// </summary>
    [Theory]
    [InlineData(50, 2, 12)]
    [InlineData(100, 2, 23)]
    [InlineData(30, 6, 2)]
    [InlineData(30, 0, 0)]
    [InlineData(-4, 2, 0)]
    public void The_time_covers_remaining_over_twice_the_duration_at_most_a_squad(int remaining, int time, int players) =>
        Assert.Equal(players, QuickTrainTimeView.Coverable(remaining, time));

    /// <summary>
    /// Fractions are dropped: 60 / 8 = 7.5 costs 7.
    /// </summary>
    [Theory]
    [InlineData("60", 7)]
    [InlineData("120", 15)]
    [InlineData("180", 22)]
    [InlineData("٦٠", 0)]
    [InlineData("-60", 0)]
    [InlineData("", 0)]
    public void Extra_time_costs_an_eighth_in_diamonds_and_only_plain_digits_buy(string amount, int price) =>
        Assert.Equal(price, ExtraTimeController.Price(amount));

    [Fact]
    public void Durations_open_by_the_trainers_entries_both_ways_and_the_longest_open_is_picked()
    {
        Toggle[] toggles = [];
        using var driver = new EngineDriver(_ => Node("Main", TrainingLayout.Durations("D", out toggles, _ => { })).Fill());
        driver.Frames();

        TrainingDurations.MarkOpen(toggles, TrainingDurations.Open("4,8,12"));
        // The second child is the lock. Three entries open the first three toggles, whatever their
        // values.
        Assert.Equal([false, false, false, true, true], toggles.Select(t => t.Node.GetChild(1).ActiveSelf));
        TrainingDurations.PickLongest(toggles, 3);
        Assert.Equal(6, TrainingDurations.Read(toggles, 0));

        // A better trainer opens more: the locks go again.
        TrainingDurations.MarkOpen(toggles, TrainingDurations.Open("1,2,3,4,5,6"));
        Assert.All(toggles, t => Assert.False(t.Node.GetChild(1).ActiveSelf));
        Assert.All(toggles, t => Assert.True(t.Interactable));
    }

    [Fact]
    public void A_toggle_past_the_fifth_leaves_the_duration_as_it_was()
    {
        var toggles = Enumerable.Range(0, 6).Select(_ => new Toggle()).ToArray();
        toggles[5].SetIsOnWithoutNotify(true);
        // The second argument is returned when none of the first five toggles is lit.
        Assert.Equal(8, TrainingDurations.Read(toggles, 8));
        toggles[1].SetIsOnWithoutNotify(true);
        Assert.Equal(4, TrainingDurations.Read(toggles, 8));
    }
}

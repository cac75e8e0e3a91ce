using Zelvo.Game.Squad.Training;
using Zelvo.Testing.Squad;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Tests.Game.Squad.Training;

/// <summary>The quick-training results played back row by row, and a click that takes over.</summary>
[Collection(ToolkitStatics.Name)]
public sealed class ResultPlaybackTests : IDisposable
{
    private readonly SquadStage stage = new(_ => TrainingLayout.Build());
    private readonly TrainingResultTable table;

    public ResultPlaybackTests()
    {
        var controller = stage.Driver.FindNamed(TrainingLayout.Name).Get<TrainingController>()!;
        stage.Until(() => controller.Data != null, what: "the training data");
        table = stage.Driver.FindNamed("QuickPage").GetInChildren<TrainingResultTable>()!;
        var quick = stage.Driver.FindNamed("QuickPage").GetInChildren<QuickTraining>()!;
        stage.Click(stage.Driver.FindNamed("QuickDurations").GetChild(0));
        foreach (var row in quick.Rows.Where(r => r.CanTrain).Take(3).ToList())
            stage.Click(row.Check!.Node);
        stage.Click("TrainBUtton");
        stage.Until(() => table.Rows.Count == 3, what: "the results");
    }

    public void Dispose() => stage.Dispose();

    private bool Blocked => table.resultInputBlocker!.ActiveInHierarchy;

    [Fact]
    public void Rows_play_in_order_behind_the_blocker_and_the_last_stays_selected()
    {
        var order = new List<int>();
        for (var frame = 0; frame < 60 * 6 && table.IsPlaying; frame++)
        {
            var playing = table.Rows.FindIndex(r => r.Selected);
            if (playing >= 0 && (order.Count == 0 || order[^1] != playing))
                order.Add(playing);
            Assert.True(Blocked);
            stage.Run(1.0 / 60);
        }

        Assert.Equal([0, 1, 2], order);
        Assert.False(table.IsPlaying);
        Assert.False(Blocked);
        Assert.True(table.Rows[2].Selected);
        Assert.Equal(1, table.Rows.Count(r => r.Selected));
    }

    [Fact]
    public void A_click_on_a_row_stops_the_playback_and_shows_that_row_alone()
    {
        Assert.True(table.IsPlaying);
        stage.Click(table.Rows[1].Node);

        Assert.False(table.IsPlaying);
        Assert.False(Blocked);
        Assert.True(table.Rows[1].Selected);
        stage.Run(3);
        Assert.True(table.Rows[1].Selected);
        Assert.False(table.Rows[2].Selected);
    }

    [Fact]
    public void Back_in_the_middle_of_the_playback_stops_it_and_leaves_no_gain_mark_or_lit_bar()
    {
        stage.Run(1.2);
        Assert.True(table.IsPlaying);
        stage.Click(table.Detail!.Node.Parent!.Parent!.FindDeep("Back")!);
        Assert.False(table.IsPlaying);
        Assert.DoesNotContain(table.Rows, r => r.Selected);
        Assert.False(table.Detail.UnitSpical!.ActiveSelf || table.Detail.UnitGeneral!.ActiveSelf);
    }

    [Theory]
    [InlineData(0, -100, 500, 300, 1f)]
    [InlineData(0, -100, 200, 300, 1f)]
    [InlineData(0, -450, 500, 300, 0f)]
    [InlineData(0, -250, 500, 300, 0.5f)]
    public void A_vertical_list_scrolls_its_row_to_the_middle_within_its_ends(float top, float rowCentre, float content, float viewport, float expected) =>
        Assert.Equal(expected, TrainingResultTable.VerticalTarget(top, rowCentre, content, viewport), 3);
}

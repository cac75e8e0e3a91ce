/*
 * Sends three players through quick training on a SquadStage and checks how the result table then
 * plays them back. The constructor leaves each test with three result rows and the playback just
 * begun, and the tests let it run out, click into it or leave it with Back. They watch the table's
 * IsPlaying, the selected row and the input blocker, and the detail card's gain marks and lit
 * bars. The last two tests call static helpers of the table directly, on toggles and numbers of
 * their own.
 */
using Zelvo.Game.Squad.Training;
using Zelvo.Testing.Squad;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Tests.Game.Squad.Training;

/// <summary>The quick-training results played back row by row, and a click that takes over.</summary>
[Collection(ToolkitStatics.Name)]
public sealed class ResultPlaybackTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so every test has its own stage and
    /// disposes it afterwards.
    /// </summary>
    private readonly SquadStage stage = new(_ => TrainingLayout.Build());
    private readonly TrainingResultTable table;

    public ResultPlaybackTests()
    {
        var controller = stage.Driver.FindNamed(TrainingLayout.Name).Get<TrainingController>()!;
        // Rows can be ticked only when the data is there and nothing covers the screen.
        stage.Until(() => controller.Data != null && stage.Uncovered, what: "the training data");
        table = stage.Driver.FindNamed("QuickPage").GetInChildren<TrainingResultTable>()!;
        var quick = stage.Driver.FindNamed("QuickPage").GetInChildren<QuickTraining>()!;
        stage.Click(stage.Driver.FindNamed("QuickDurations").GetChild(0));
        foreach (var row in quick.Rows.Where(r => r.CanTrain).Take(3).ToList())
            stage.Click(row.Check!.Node);
        stage.Click("TrainBUtton");
        // Returns as soon as the rows exist, without running the playback out, since several tests
        // need to catch it under way.
        stage.Until(() => table.Rows.Count == 3, what: "the results");
    }

    public void Dispose() => stage.Dispose();

    private bool Blocked => table.resultInputBlocker!.ActiveInHierarchy;

    [Fact]
    public void Rows_play_in_order_behind_the_blocker_and_the_last_stays_selected()
    {
        var order = new List<int>();
        // Steps one frame at a time for at most 360 frames, six seconds. A playback that hangs
        // leaves the loop and fails the IsPlaying check below.
        for (var frame = 0; frame < 60 * 6 && table.IsPlaying; frame++)
        {
            var playing = table.Rows.FindIndex(r => r.Selected);
            // Adds a row only when the selection moves: frames showing 0, 0, 1, 1, 2 give [0, 1,
            // 2], and a return to an earlier row would add an extra entry. An index of -1, with no
            // row selected, is skipped.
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
        // Gives a playback that was still running time to move on, so the selection is checked
        // again after it.
        stage.Run(3);
        Assert.True(table.Rows[1].Selected);
        Assert.False(table.Rows[2].Selected);
    }

    [Fact]
    public void Back_in_the_middle_of_the_playback_stops_it_and_leaves_no_gain_mark_or_lit_bar()
    {
        // Long enough to be inside the playback and short enough not to end it, which the next
        // line confirms.
        stage.Run(1.2);
        Assert.True(table.IsPlaying);
        stage.Click(table.Detail!.Node.Parent!.Parent!.FindDeep("Back")!);
        Assert.False(table.IsPlaying);
        Assert.DoesNotContain(table.Rows, r => r.Selected);
        Assert.False(table.Detail.UnitSpical!.ActiveSelf || table.Detail.UnitGeneral!.ActiveSelf);
    }

    [Fact]
    public void Each_gain_mark_fades_in_then_stands_level_with_its_lit_bar_beside_it_and_inside_the_card()
    {
        var detail = table.Detail!;
        stage.Until(() => detail.UnitSpical!.ActiveInHierarchy || detail.UnitGeneral!.ActiveInHierarchy, what: "a gain mark");
        // Either mark may come first, as a result can hold a special gain, a general gain or both.
        // The wait stops when one turns active, so its alpha is still in the lower half of the
        // fade.
        var first = detail.UnitSpical!.ActiveInHierarchy ? detail.UnitSpical : detail.UnitGeneral!;
        Assert.InRange(first.Get<Zelvo.Engine.Drawing.Group>()!.Alpha, 0f, 0.5f);
        stage.Until(() => !table.IsPlaying, what: "the end of the playback");
        // Lets the last row's fade finish, since full alpha and scale are expected below.
        stage.Run(0.5);
        var card = table.PersonalTrainTable!.WorldRect;
        var shown = 0;
        foreach (var (bars, mark) in new[] { (detail.SpicialSkills, detail.UnitSpical!), (detail.GeneralSkills, detail.UnitGeneral!) })
        {
            // A row without this kind of gain has no mark to measure; the count of shown marks
            // keeps the test from passing with both skipped.
            if (!mark.ActiveInHierarchy)
                continue;
            shown++;
            var lit = Assert.Single(bars, b => b.selectedBack!.ActiveSelf).Node.WorldRect;
            var at = mark.WorldRect;
            // The upper bound leaves room for the mark's own width, so its right edge stays inside
            // the card too.
            Assert.InRange(at.X, card.X, card.X + card.Width - at.Width);
            Assert.InRange(at.Y, card.Y, card.Y + card.Height - at.Height);
            Assert.Equal(lit.Y + lit.Height / 2, at.Y + at.Height / 2, 0.5f);
            Assert.True(at.X >= lit.X + lit.Width, "the mark sits after the bar's number, not over it");
            Assert.Equal(1f, mark.Get<Zelvo.Engine.Drawing.Group>()!.Alpha, 3);
            Assert.Equal(1f, mark.LocalScale.X, 3);
        }

        Assert.True(shown > 0, "a played row shows its gain");
    }

    [Fact]
    public void Each_row_wears_its_line_shirt_and_only_the_shown_row_has_its_toggle_on_and_a_lit_bar()
    {
        Assert.All(table.Rows, r => Assert.Equal(r.Player!.PositionName + "-Shirt", r.TshirtSprite!.Node.Name));
        Assert.All(table.Rows, r => Assert.NotNull(r.TshirtSprite!.Picture));
        stage.Click(table.Rows[1].Node);
        stage.Run(0.1);
        stage.Click(table.Rows[2].Node);
        stage.Run(0.1);

        Assert.Equal([table.Rows[2]], table.Rows.Where(r => r.rowToggle!.IsOn));
        // One lit toggle is expected per gain the row holds, so 0, 1 or 2. A bar left lit by the
        // row clicked before would make the count too high.
        var gains = (table.Rows[2].myData!.special != null ? 1 : 0) + (table.Rows[2].myData!.general != null ? 1 : 0);
        Assert.Equal(gains, table.toggles.Count(t => t.IsOn));
    }

    [Fact]
    public void Toggles_go_off_silently_even_in_a_group_that_keeps_one_on_and_the_group_keeps_its_rule()
    {
        var group = new Zelvo.Engine.Controls.ToggleGroup { AllowSwitchOff = false };
        var toggles = Enumerable.Range(0, 3).Select(i => Zelvo.Engine.Building.Ui.Node("Toggle " + i, new Zelvo.Engine.Controls.Toggle { Group = group }).Get<Zelvo.Engine.Controls.Toggle>()!).ToList();
        toggles[1].IsOn = true;
        var told = 0;
        // Listens only after the toggle was switched on, so the count covers just what
        // SetTogglesToOff does. The null in the list must be passed over.
        toggles[1].OnValueChanged.Listen(_ => told++);

        TrainingResultTable.SetTogglesToOff([toggles[0], null, toggles[1], toggles[2]]);

        Assert.DoesNotContain(toggles, t => t.IsOn);
        Assert.Equal(0, told);
        Assert.False(group.AllowSwitchOff);
    }

    /// <summary>
    /// The result is 1 at the top of the list and 0 at its bottom. With content 500 and viewport
    /// 300 there are 200 to scroll: a row centre 250 down needs 250 - 150 = 100, which is half way,
    /// 0.5. At 100 down the need is below zero and stays at 1; at 450 it is 300, beyond the end,
    /// and gives 0. Content shorter than the viewport stays at 1.
    /// </summary>
    [Theory]
    [InlineData(0, -100, 500, 300, 1f)]
    [InlineData(0, -100, 200, 300, 1f)]
    [InlineData(0, -450, 500, 300, 0f)]
    [InlineData(0, -250, 500, 300, 0.5f)]
    public void A_vertical_list_scrolls_its_row_to_the_middle_within_its_ends(float top, float rowCentre, float content, float viewport, float expected) =>
        Assert.Equal(expected, TrainingResultTable.VerticalTarget(top, rowCentre, content, viewport), 3);
}

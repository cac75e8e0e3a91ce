/*
 * Checks three training pieces on their own: a bar that counts up to a value, a view that raises
 * one of five team skill bars after a delay, and a controller that holds one player's training
 * history. The first two are mounted in a bare EngineDriver and moved on by simulated seconds, so
 * their assertions depend on how much time has run. The history test uses a SquadStage instead,
 * whose squad supplies the players.
 */
using Zelvo.Core.Api.Players;
using Zelvo.Core.Api.Training;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Squad.PlayerInfo;
using Zelvo.Game.Squad.Training;
using Zelvo.Testing;
using Zelvo.Testing.Squad;
using Zelvo.Tests.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Tests.Game.Squad.Training;

/// <summary>The parts no screen shows yet: the counting bar, the team result bars and the training history.</summary>
[Collection(ToolkitStatics.Name)]
public sealed class OffScreenPartsTests
{
    [Fact]
    public void The_counting_bar_arrives_in_one_over_speed_seconds_and_ends_on_the_rounded_value()
    {
        var sprite = new Image { Mode = ImageMode.Filled, FillAmount = 0 };
        var label = new Label();
        var bar = new UiTrainingProgress { ProgressSprite = sprite, ProgressLabel = label, speed = 2 };
        using var driver = new EngineDriver(_ => Node("Main", Node("Bar", bar, sprite, label)).Fill());
        driver.Frames();

        // 30.5 of 61 is a fill of 0.5, reached in 1/2 second at speed 2. After 0.25 s the fill is
        // near 0.25, and at 0.55 s the count has ended.
        bar.SetData(30.5f, 61);
        driver.Seconds(0.25);
        Assert.InRange(sprite.FillAmount, 0.2f, 0.3f);
        driver.Seconds(0.3);
        Assert.Equal(0.5f, sprite.FillAmount, 3);
        // A half does not go up here: 30.5 reads 30.
        Assert.Equal("30", label.Text);
    }

    [Fact]
    public void A_team_result_raises_only_its_skill_three_seconds_later()
    {
        var bars = new ProgressUI[5];
        var view = new QuickTeamTrainingView { lastValueSkill = [50, 40, 30, 20, 10] };
        using var driver = new EngineDriver(_ => Node("Main", Column(Enumerable.Range(0, 5).Select(i => SkillBarLayout.Bar("", out bars[i]))), Node("View", view)).Fill());
        // The array is filled by the Select while the scene is built, so the view gets its bars
        // only after the driver exists.
        view.ProgressBars = bars;
        driver.Frames();

        view.OnObjectChange(new QuickPlayerResultDetail { special = new PlayerQuickTrainingSkillData { SelectedSkill = "stamina", ResultIncrease = 5 } });
        driver.Seconds(2.5);
        Assert.Equal(40, bars[1].Value);
        // This brings the wait to 3.5 s, past the three-second delay: stamina goes from 40 to 40 +
        // 5.
        driver.Seconds(1);

        Assert.Equal([50f, 45f, 30f, 20f, 10f], bars.Select(b => b.Value));

        // A newer result starts from the squad's old values, and the earlier raise never lands on it.
        view.OnObjectChange(new QuickPlayerResultDetail { general = new PlayerQuickTrainingSkillData { SelectedSkill = "pacc", ResultIncrease = 2 } });
        driver.Seconds(1);
        // The second result comes 1 s into the first one's wait. After 2.5 s more the first would
        // have been due, so unchanged bars show that it was dropped.
        view.OnObjectChange(new QuickPlayerResultDetail { special = new PlayerQuickTrainingSkillData { SelectedSkill = "balance", ResultIncrease = 3 } });
        driver.Seconds(2.5);
        Assert.Equal([50f, 40f, 30f, 20f, 10f], bars.Select(b => b.Value));
        driver.Seconds(1);
        Assert.Equal([50f, 40f, 30f, 20f, 13f], bars.Select(b => b.Value));
    }

    /// <summary>
    /// The special skill wins when it is a team skill, as stamina is. Tackling is passed over for
    /// the general skill, and with no general skill the answer is null.
    /// </summary>
    [Theory]
    [InlineData("stamina", "pacc", "stamina")]
    [InlineData("tackling", "wfusage", "wfusage")]
    [InlineData("tackling", null, null)]
    [InlineData(null, "balance", "balance")]
    public void A_result_raises_the_team_skill_it_trained_first(string? special, string? general, string? raised)
    {
        static PlayerQuickTrainingSkillData? Gain(string? skill) => skill == null ? null : new PlayerQuickTrainingSkillData { SelectedSkill = skill, ResultIncrease = 1 };

        var result = new QuickPlayerResultDetail { special = Gain(special), general = Gain(general) };

        Assert.Equal(raised, QuickTeamTrainingView.TeamGain(result)?.SelectedSkill);
    }

    [Fact]
    public void The_history_is_asked_again_only_for_another_player()
    {
        PlayerTrainingController controller = null!;
        using var stage = new SquadStage(_ => Node("History").With(out controller));
        var squad = stage.Squad();

        controller.SetUserPlayerData(squad[0]);
        var first = controller.promise;
        // The history has to be loaded before the same player is set again, so that the second
        // call is seen to keep both the promise and its data.
        stage.Until(() => controller.m_Response!.data!.Userplayertrainchart!.Length > 0, what: "the history");
        controller.SetUserPlayerData(squad[0]);
        Assert.Same(first, controller.promise);
        Assert.NotEmpty(controller.m_Response!.data!.Userplayertrainchart!);

        controller.SetUserPlayerData(squad[1]);
        Assert.NotSame(first, controller.promise);
        // No frame runs after the switch, so the previous player's chart must be emptied by the
        // call itself.
        Assert.Empty(controller.m_Response.data.Userplayertrainchart!);
    }
}

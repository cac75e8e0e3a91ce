/*
 * Runs the training screen on a stage whose server replies can be reshaped, and checks what the
 * client's players, club and labels become. The constructor waits for the data and opens the
 * personal tab, so a test starts from there. A test notes the old values, sets up the reply or the
 * server's world, sends the request through the controller or the view, and lets the stage run
 * until the effect shows. The reshaping has to be in place before the request whose reply it
 * should alter.
 */
using System.Globalization;
using Newtonsoft.Json.Linq;
using Zelvo.Core.Api.Players;
using Zelvo.Core.Api.Training;
using Zelvo.Core.Localization;
using Zelvo.Game.Shell.Framework;
using Zelvo.Game.Squad.Training;
using Zelvo.Testing.Squad;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Tests.Game.Squad.Training;

/// <summary>
/// What the training screen makes of each shape of the server's answers: a training's gains and its time, a quick
/// training that trained nobody, and the estimate of a personal training.
/// </summary>
[Collection(ToolkitStatics.Name)]
public sealed class TrainingRuleCaseTests : IDisposable
{
    /// <summary>
    /// An estimate and a personal training are both answered on this path, so a reshaping of it
    /// reaches either one.
    /// </summary>
    private const string Personal = "Userplayers/playerTraining";
    private readonly SquadStage stage = new(_ => TrainingLayout.Build());

    public TrainingRuleCaseTests()
    {
        stage.Until(() => Controller.Data != null && stage.Uncovered, what: "the training data");
        stage.Click("Tab TrainPersonal");
        stage.Run(1);
    }

    public void Dispose() => stage.Dispose();

    private TrainingController Controller => stage.Driver.FindNamed(TrainingLayout.Name).Get<TrainingController>()!;

    private PlayerTrainingView View => stage.Driver.FindNamed("PersonalPage").GetInChildren<PlayerTrainingView>()!;

    /// <summary>
    /// Throws when no row fits. The tests read the returned object again after the training, so
    /// they rely on the training updating the row's own player and not a replacement.
    /// </summary>
    private UserPlayer Defender() =>
        stage.Driver.FindNamed("PersonalPage").GetAllInChildren<PersonalTrainingTableRow>()
            .First(r => r.CanTrain && r.PlayerData!.injury <= 0 && r.PlayerData.position == "DEF").PlayerData!;

    private void Answer(string path, Action<JObject> change) => stage.Server.Switches.Reshape(path, change);

    /// <summary>
    /// Needs a reply that still carries its data object; shapes without one remove it from the
    /// reply itself.
    /// </summary>
    private static JObject Data(JObject reply) => (JObject)reply["data"]!;

    // Q-19 a, b
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Each_skill_grows_by_its_own_increase_and_a_reply_without_the_position_skill_leaves_it(bool special)
    {
        Answer(Personal, reply =>
        {
            // Both gains are written before "special" is removed, because the assignment needs
            // that object to be there. The general gain is thus 0.25 in both cases.
            Data(reply)["special"]!["ResultIncrease"] = 1.5;
            Data(reply)["general"]!["ResultIncrease"] = 0.25;
            if (!special)
                Data(reply).Remove("special");
        });
        var player = Defender();
        // The numbers are copied out because the training changes this same player object.
        var before = (player.tackling, player.stamina);

        Controller.TrainPlayer(player.id, "tackling", "stamina", 2, null);
        stage.Until(() => Controller.Data!.userPlayer!.Single(p => p.id == player.id).istrained == 1, what: "the training");

        // With the position skill in the reply tackling grows by 1.5, without it by 0; stamina
        // grows by 0.25 either way.
        Assert.Equal(before.tackling + (special ? 1.5f : 0), player.tackling, 3);
        Assert.Equal(before.stamina + 0.25f, player.stamina, 3);
    }

    // Q-19 c, d
    [Theory]
    [InlineData(4, 4, 0, 0)]
    [InlineData(4, 6, 4, 6)]
    public void Bought_time_pays_for_a_training_it_covers_and_the_clubs_time_counts_one_it_does_not(int bought, int duration, int boughtAfter, int clubGrows)
    {
        var me = stage.State.me!;
        stage.Change(w => w.Managers.Single(m => m.Id == me.id).BoughtTrainTime = bought);
        var player = Defender();
        var club = Controller.Data!.Team!;
        // Copied before the training, since the club object is read again afterwards for the
        // difference.
        var clubBefore = club.player_trained_time;

        Controller.TrainPlayer(player.id, "tackling", "stamina", duration, null);
        stage.Until(() => player.istrained == 1, what: "the training");

        // Bought time is spent whole or not at all. With 4 bought, a training of 4 leaves 0 and
        // the club's count stands still; a training of 6 leaves the 4 untouched and the club's
        // count grows by the full 6, not by the missing 2.
        Assert.Equal(boughtAfter, stage.State.me!.bought_train_time);
        Assert.Equal(clubBefore + clubGrows, club.player_trained_time);
    }

    // Q-19 e
    [Fact]
    public void A_quick_training_that_trained_nobody_marks_nobody_and_tells_no_view()
    {
        // The list is emptied, not removed, so the reply still holds a result that names nobody.
        Answer("userplayers/smartTraining", reply => Data(reply)["result"] = new JArray());
        var told = 0;
        foreach (var kind in new[] { typeof(UserPlayer[]), typeof(QuickPlayerResultDetail[]), typeof(TrainingBuyExtraTimeRequest.RemainigTrainingTime) })
            Controller.RegirsterCallBack(kind, _ => told++);
        // Starts the count after registering, so a callback made during registration is not taken
        // for news of the training.
        told = 0;
        var squad = Controller.Data!.userPlayer!;
        var trained = squad.Count(p => p.istrained == 1);
        var answered = false;

        // Sends the ids of up to two untrained players as one comma-separated string; the callback
        // marks the reply as handled.
        Controller.QuickTrain(string.Join(",", squad.Where(p => p.istrained == 0).Take(2).Select(p => p.id.ToString(CultureInfo.InvariantCulture))), "2", () => answered = true);
        stage.Until(() => answered, what: "the quick training's reply");
        // Gives a late notification time to arrive before the count is checked.
        stage.Run(0.3);

        Assert.Equal(0, told);
        Assert.Equal(trained, squad.Count(p => p.istrained == 1));
        Assert.Empty(Controller.Data!.personal!.result!);
    }

    //
    [Theory]
    [InlineData("fail", false)]
    [InlineData("special", false)]
    [InlineData("neither", false)]
    [InlineData("fail", true)]
    public void An_estimate_shows_what_its_reply_names(string shape, bool firstTimeTutorial)
    {
        var view = View;
        // The first estimate must be in before the reshaping is set, or it would be altered too
        // and there would be no earlier gain to compare with.
        stage.Until(() => view.TrainButton!.ActiveInHierarchy, what: "the first estimate");
        var gain2 = view.increaseAmount2!.Text;
        Answer(Personal, reply =>
        {
            // "fail" is a refusal with a message and no data, "special" names the position skill's
            // gain alone, and the default keeps the reply's status but drops its data.
            switch (shape)
            {
                case "fail":
                    reply["status"] = "fail";
                    reply["message"] = "X";
                    reply.Remove("data");
                    break;
                case "special":
                    Data(reply)["special"]!["ResultIncrease"] = 1.5;
                    Data(reply).Remove("general");
                    break;
                default:
                    reply.Remove("data");
                    break;
            }
        });
        // The source is static and outlives this test, so it is put back in the finally block even
        // when the update throws.
        var source = TutorialStage.Source;
        if (firstTimeTutorial)
            TutorialStage.Source = () => 6;
        try
        {
            view.UpdatePlayerTrainIncreaseAmount();
            stage.Run(0.5);
        }
        finally
        {
            TutorialStage.Source = source;
        }

        var (button, text1, text2) = (view.TrainButton!.ActiveInHierarchy, view.increaseAmount1!.Text, view.increaseAmount2!.Text);
        // During the tutorial even a failed estimate keeps the Train button, shows a fixed gain of
        // 2 for the first skill and leaves the second gain as the first estimate wrote it.
        if (firstTimeTutorial)
        {
            Assert.True(button);
            Assert.Equal(string.Format(CultureInfo.InvariantCulture, Texts.Get("UnitOf")!, "2", Texts.Get(view.selectedSkill1!)), text1);
            // The equality above would also hold if the unit text had lost its placeholders, so
            // the number and the skill's name are looked for separately.
            Assert.Contains("2", text1, StringComparison.Ordinal);
            Assert.Contains(Texts.Get(view.selectedSkill1!)!, text1, StringComparison.Ordinal);
            Assert.Equal(gain2, text2);
            return;
        }

        // Only a reply with a gain leaves the button, and only a refusal shows the error; a reply
        // without data shows neither.
        Assert.Equal(shape == "special", button);
        Assert.Equal(shape == "fail", view.ErrorComp!.ActiveInHierarchy);
        if (shape == "fail")
            Assert.Equal("X", view.ErrorMessage!.Text);
        // The gain reads the unit text alone: the lit bar already names the skill.
        Assert.Equal(shape == "special", text1 == string.Format(CultureInfo.InvariantCulture, Texts.Get("UnitAlone")!, "1.5"));
        Assert.Equal(shape == "special", view.Unit!.ActiveSelf);
        if (shape != "special")
            Assert.Equal("", text1);
        // None of the three shapes carries a general gain, so the second figure and its unit are
        // blank throughout.
        Assert.Equal("", text2);
        Assert.False(view.unit2!.ActiveSelf);
    }
}

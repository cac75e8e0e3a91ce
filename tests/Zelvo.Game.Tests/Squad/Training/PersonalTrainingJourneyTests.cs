/*
 * Plays one long session through GameDriver: it trains a single player on the personal page, sends
 * two more through quick training, then relaunches and looks for the trained marks again. Each
 * stage relies on the one before, since the ids picked early are the ones checked after the
 * restart. Server answers and playbacks are waited for with Until, while short Run calls let the
 * screen settle between clicks.
 */
using Zelvo.Engine.Scenes;
using Zelvo.Game.Shell;
using Zelvo.Game.Shell.Framework;
using Zelvo.Game.Shell.Menu;
using Zelvo.Game.Squad.PlayerInfo;
using Zelvo.Game.Squad.Training;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Tests.Game.Squad.Training;

/// <summary>The training screen reached from the side menu on the local server's club, its results found after a restart.</summary>
[Collection(ToolkitStatics.Name)]
public class PersonalTrainingJourneyTests
{
    private static Node Open(GameDriver game) => TrainingPageOpener.Open(game);

    /// <summary>
    /// Looks the row up afresh by player id at each call, so it also works on the page built after
    /// the relaunch. Single throws if the id is missing or listed twice.
    /// </summary>
    private static PersonalTrainingTableRow Row(Node personal, long id) =>
        personal.GetAllInChildren<PersonalTrainingTableRow>().Single(r => r.id == id);

    [Fact]
    public void A_personal_training_marks_the_player_trained_and_a_quick_training_plays_back_and_both_last_after_a_restart()
    {
        using var first = new GameDriver();
        first.PassStartUp();
        first.SignInAsDemo();
        first.PassStartUp();
        // A using variable cannot be reassigned, so a second one follows the running game and is
        // pointed at the relaunched driver later.
        var game = first;
        // Trained players' powers carry tenths: the list shows each whole, and whole in its cell.
        game.Server.Change(w => w.Players.Where(p => p.ClubId == w.Clubs[0].Id).ToList().ForEach(p => p.Skills["pacc"] += 0.45f));
        var training = Open(game);

        // Personal: a player, a general skill, Train.
        game.Click(training.FindDeep("Tab TrainPersonal")!);
        game.Run(0.5);
        var personal = training.FindDeep("PersonalPage")!;
        Assert.All(personal.GetAllInChildren<PersonalTrainingTableRow>(), r =>
        {
            // A power that is not whole shows that the raised skill reached the list; without it
            // the text check below could pass on whole numbers alone.
            Assert.NotEqual(0, r.PlayerData!.OveralPower % 1, 3);
            Assert.Equal(Zelvo.Game.Toolkit.Players.PowerFigure.Text(r.PlayerData.OveralPower), r.Power!.Text);
            Assert.False(r.Power.IsTruncated, r.Power.Text + " is cut");
        });
        var view = personal.GetInChildren<PlayerTrainingView>()!;
        // The pick must be trainable, uninjured and a midfielder.
        var pick = personal.GetAllInChildren<PersonalTrainingTableRow>().First(r => r.CanTrain && r.PlayerData!.injury <= 0 && r.PlayerData.position == "MID");
        var id = pick.id;
        game.Click(pick.Node);
        game.Click(personal.FindDeep("General")!.GetAllInChildren<ProgressUI>()[2].Node);
        // The Train button is clicked only once the view has moved to the picked player and offers
        // the button.
        game.Until(() => view.playerId == id && view.TrainButton!.ActiveInHierarchy, 30, "the estimate");
        game.Run(0.3);
        var stamina = personal.FindDeep("General")!.GetAllInChildren<ProgressUI>()[2];
        // Read before the click, as the training is expected to raise this same bar.
        var before = stamina.Value;
        game.Click(view.TrainButton!);
        game.Until(() => Row(personal, id).IsTrained, 30, "the training");
        game.Run(1.5);
        Assert.True(Row(personal, id).TrainedBefore!.ActiveSelf);
        Assert.True(stamina.Value > before);

        // Quick: two players, the shortest session, send; the results play back.
        game.Click(training.FindDeep("Tab TrainQuick")!);
        game.Run(0.5);
        var quick = training.FindDeep("QuickPage")!.GetInChildren<QuickTraining>()!;
        game.Click(training.FindDeep("QuickDurations")!.GetChild(0));
        // The ids are fixed in a list before any row is ticked, because they are compared with the
        // result rows and again with the personal rows after the restart.
        var ticked = quick.Rows.Where(r => r.CanTrain).Take(2).Select(r => r.Player!.id).ToList();
        foreach (var row in quick.Rows.Where(r => ticked.Contains(r.Player!.id)).ToList())
            game.Click(row.Check!.Node);
        game.Click(training.FindDeep("TrainBUtton")!);
        var results = training.FindDeep("QuickPage")!.GetInChildren<TrainingResultTable>()!;
        // The start of the playback is awaited first. Waiting only for IsPlaying to be false could
        // succeed before the results had arrived.
        game.Until(() => results.Rows.Count == 2 && results.IsPlaying, 30, "the playback");
        game.Until(() => !results.IsPlaying, 30, "the end of the playback");
        Assert.True(results.Rows[1].Selected && results.Rows[1].rowToggle!.IsOn);
        Assert.False(results.resultInputBlocker!.ActiveInHierarchy);
        // Compared as sets, so the results may come in another order than the ticks.
        Assert.Equal(ticked.ToHashSet(), results.Rows.Select(r => r.m_Id).ToHashSet());
        // The figure under "Power" is each trained player's overall power, as in the list he was ticked in.
        Assert.All(results.Rows, r => Assert.Equal(Zelvo.Game.Toolkit.Players.PowerFigure.Text(r.Player!.OveralPower), r.PlayerPower!.Text));
        game.Click(training.FindDeep("PersonalTrainTable")!.FindDeep("Back")!);

        // The relaunched game is a new driver with its own using. There is no sign-in this time,
        // so the session has to survive as well as the training marks.
        game = game.Relaunch();
        using var second = game;
        game.PassStartUp();
        training = Open(game);
        game.Click(training.FindDeep("Tab TrainPersonal")!);
        game.Run(0.5);
        personal = training.FindDeep("PersonalPage")!;
        // Covers three players: the two from quick training and the one trained personally.
        Assert.All(ticked.Append(id), trained => Assert.True(Row(personal, trained).IsTrained));
        game.Click(Row(personal, id).TrainedBefore!);
        Assert.Equal(Zelvo.Core.Localization.Texts.Get("TrainedThisPlayerToday"), Row(personal, id).TrainedBefore!.Get<TrainingPopUp>()!.PopUpMessage!.Text);
    }
}

using System.Globalization;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Club.Bank;
using Zelvo.Game.Shell;
using Zelvo.Game.Shell.Framework;
using Zelvo.Game.Shell.Menu;
using Zelvo.Game.Squad.PlayerInfo;
using Zelvo.Game.Squad.Training;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Tests.Game.Squad.Training;

/// <summary>Time bought, a quick result beside the squad's averages, and a team session, all kept after a restart.</summary>
[Collection(ToolkitStatics.Name)]
public sealed class TrainingJourneyTests
{
    private const string Pages = ShellLayers.ContentPath + "/" + ShellLayers.Pages + "/";
    private const string BankPath = "/" + ShellLayers.Root + "/" + ShellLayers.Canvas + "/" + ShellLayers.Popups + "/" + BankPage.PageName;

    private static Node Open(GameDriver game) => TrainingPageOpener.Open(game);

    private static int Diamonds(GameDriver game) => game.State!.me!.diamond;

    private static int TimeLeft(GameDriver game) => game.State!.trainTimeData!.remainTotalTrainTime;

    [Fact]
    public void Bought_time_and_a_team_session_last_and_the_squad_averages_follow_a_quick_result()
    {
        using var first = new GameDriver();
        first.PassStartUp();
        first.SignInAsDemo();
        first.PassStartUp();
        var game = first;
        var training = Open(game);
        var popup = training.FindDeep("ExtraTimeController")!;

        // The gem plus shows the manager's diamonds; sixty units cost seven of them.
        game.Click(training.FindDeep("PlusButton")!);
        game.Until(() => popup.ActiveInHierarchy, 30, "the purchase popup");
        var diamonds = Diamonds(game);
        Assert.Equal(diamonds.ToString(CultureInfo.InvariantCulture), popup.FindDeep("MyDiamonds")!.Get<Label>()!.Text);
        var time = TimeLeft(game);
        game.Click(popup.FindDeep("BuyGemButton")!);
        game.Until(() => !popup.ActiveInHierarchy, 30, "the purchase");
        Assert.Equal((diamonds - 7, time + 60), (Diamonds(game), TimeLeft(game)));

        // One quick result: the squad's averages fade in and the team skill it trained rises by its gain.
        var quick = training.FindDeep("QuickPage")!;
        game.Click(quick.FindDeep("QuickDurations")!.GetChild(0));
        game.Click(quick.GetInChildren<QuickTraining>()!.Rows.First(r => r.CanTrain).Check!.Node);
        game.Click(quick.FindDeep("TrainBUtton")!);
        var table = quick.FindDeep("TeamTrainTable")!;
        var team = table.Get<QuickTeamTrainingView>()!;
        game.Until(() => table.Get<Group>()!.Alpha == 1, 30, "the squad's averages beside the result");
        var result = training.Get<TrainingController>()!.Data!.personal!.result!.Single();
        var gain = QuickTeamTrainingView.TeamGain(result)!;
        var index = Array.IndexOf(QuickTeamTrainingView.skillKeys, gain.SelectedSkill);
        game.Run(3.5);
        Assert.Equal(team.lastValueSkill[index] + gain.ResultIncrease, team.ProgressBars[index].Value, 2);
        game.Click(quick.FindDeep("PersonalTrainTable")!.FindDeep("Back")!);
        Assert.Equal(0, table.Get<Group>()!.Alpha);
        Assert.True(quick.FindDeep("TrainBUtton")!.ActiveInHierarchy);

        // Team training in stamina, after which the page refuses another session today.
        game.Click(training.FindDeep("Tab TrainTeam")!);
        var page = training.FindDeep("TeamPage")!;
        var view = page.GetInChildren<TeamTrainingView>()!;
        game.Click(page.FindDeep("TeamSkills")!.GetAllInChildren<ProgressUI>().Single(b => b.key == "stamina").Node);
        game.Until(() => view.respIsSuccessful && view.selectedSkill == "stamina" && view.TrainButton!.ActiveInHierarchy, 30, "the estimate");
        game.Run(0.3);
        var stamina = view.m_Controller!.Data!.teamSkill!.stamina;
        var teamGain = float.Parse(view.increaseAmount!.Text.Split(' ', StringSplitOptions.RemoveEmptyEntries)[^1], CultureInfo.InvariantCulture);
        var (beforeTeam, spent) = (TimeLeft(game), view.selectedtime);
        game.Click(page.FindDeep("TrainButton")!);
        game.Until(() => !view.respIsSuccessful, 30, "the refusal after the session");
        // The page says at once that the squad trained today: no Train beside the old gain, whose click would only be refused.
        game.Run(0.5);
        Assert.False(view.TrainButton!.ActiveInHierarchy);
        Assert.True(view.ErrorComp!.ActiveInHierarchy);
        // The time bar stays as it was after a team session until the next load, which shows what it spent.
        Assert.Equal(beforeTeam, TimeLeft(game));
        var kept = (Diamonds(game), beforeTeam - spent, game.State!.trainTimeData!.remainBoughtTrainTime);

        // The gem plus leads to the bank's diamonds.
        game.Click(training.FindDeep("PlusButton")!);
        game.Until(() => popup.ActiveInHierarchy, 30, "the purchase popup again");
        game.Click(popup.FindDeep("GemPlusButton")!);
        var bank = game.Find(BankPath);
        game.Until(() => bank.ActiveInHierarchy, 30, "the bank");
        Assert.False(popup.ActiveInHierarchy);
        Assert.Equal(BankUIManager.DiamondPage, bank.Get<BankUIManager>()!.Page);

        game = game.Relaunch();
        using var second = game;
        game.PassStartUp();
        training = Open(game);
        Assert.Equal(kept, (Diamonds(game), TimeLeft(game), game.State!.trainTimeData!.remainBoughtTrainTime));
        // The squad's value is an average the server rounds to a tenth.
        Assert.InRange(training.Get<TrainingController>()!.Data!.teamSkill!.stamina, stamina + teamGain - 0.11f, stamina + teamGain + 0.11f);
        game.Click(training.FindDeep("Tab TrainTeam")!);
        view = training.FindDeep("TeamPage")!.GetInChildren<TeamTrainingView>()!;
        game.Run(1);
        Assert.True(view.ErrorComp!.ActiveInHierarchy);
        Assert.False(view.TrainButton!.ActiveInHierarchy);
    }
}

/*
 * Drives the training page against a local server told to fail one call, and compares screen and
 * server with values taken before the click. The constructor waits for the page's data, and each
 * test then reads its starting values, arms the fault, sends and runs three seconds before
 * checking. Skills and TrainedOnServer look into the server's own world through stage.Inspect,
 * while Controller and the rows give the page's side, so a change on either side is caught.
 */
using Zelvo.Game.Squad.PlayerInfo;
using Zelvo.Game.Squad.Training;
using Zelvo.LocalServer.Hosting;
using Zelvo.Testing.Squad;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Tests.Game.Acceptance.Squad;

/// <summary>
/// Personal and quick training when the server does not train: what the page shows of the squad, the club's time and
/// the ticked players stays as it was, and no button is left busy, so the manager can try again.
/// </summary>
[Collection(ToolkitStatics.Name)]
public sealed class TrainingRefusalAcceptanceTests : IDisposable
{
    private readonly SquadStage stage = new(_ => TrainingLayout.Build());

    public TrainingRefusalAcceptanceTests()
    {
        // Controller.Data is null until the page has its data, and the tests read it without a
        // check of their own.
        stage.Until(() => Controller.Data != null, what: "the training data");
        // The failed calls below are logged as errors, as they should be.
        stage.Driver.AllowErrors = true;
    }

    /// <summary>Answers the error dialog a failed call raised, as a manager does.</summary>
    private void AnswerDialog()
    {
        // Clicks Ok only when the dialog is active, so a call with no dialog open just runs the
        // half second.
        if (stage.Driver.Scene.Root.FindDeep("DialogBoxUI") is { ActiveInHierarchy: true } dialog)
            stage.Click(dialog.FindDeep("Ok")!);
        stage.Run(0.5);
    }

    public void Dispose() => stage.Dispose();

    private TrainingController Controller => stage.Driver.FindNamed(TrainingLayout.Name).Get<TrainingController>()!;

    private int TimeLeft => stage.State.trainTimeData!.remainTotalTrainTime;

    /// <summary>
    /// Copies the skills into a new dictionary, so a later change on the server cannot alter the
    /// values held for comparison.
    /// </summary>
    private Dictionary<string, float> Skills(long id) => stage.Inspect(w => new Dictionary<string, float>(w.Players.Single(p => p.Id == id).Skills));

    private bool TrainedOnServer(long id) => stage.Inspect(w => w.Players.Single(p => p.Id == id).IsTrained);

    [Theory]
    [InlineData(PathFault.Refused)]
    [InlineData(PathFault.ServerError)]
    [InlineData(PathFault.Rubbish)]
    [InlineData(PathFault.Drop)]
    public void A_personal_training_the_server_does_not_do_leaves_the_player_untrained_and_the_button_ready(PathFault fault)
    {
        stage.Click("Tab TrainPersonal");
        var page = stage.Driver.FindNamed("PersonalPage");
        var view = page.GetInChildren<PlayerTrainingView>()!;
        // An injured player is passed over even if the row says it can train.
        var row = page.GetAllInChildren<PersonalTrainingTableRow>().First(r => r.CanTrain && r.PlayerData!.injury <= 0);
        stage.Click(row.Node);
        var bar = page.FindDeep("Skills")!.GetAllInChildren<ProgressUI>().First();
        stage.Click(bar.Node);
        // The train button becomes active only after a skill is chosen, so the click has to wait
        // for it.
        stage.Until(() => page.FindDeep("TrainButton")!.ActiveInHierarchy, what: "the estimate");
        stage.Run(0.3);
        var id = row.id;
        var before = Skills(id);
        var shown = Controller.Data!.userPlayer!.Single(p => p.id == id);
        var shownSkill = shown.tackling;
        var timeBefore = TimeLeft;

        // Armed only now, so the page, the row and the estimate before it get their normal
        // replies.
        stage.Server.Switches.Fail("Userplayers/playerTraining", fault);
        var train = page.FindDeep("TrainButton")!;
        stage.Click(train);
        stage.Run(3);

        Assert.False(train.Get<Zelvo.Game.Toolkit.Loading.LoadingButtonView>()!.isLoading, "the train button is ready again");
        Assert.False(TrainedOnServer(id));
        Assert.Equal(before, Skills(id));
        Assert.Equal(timeBefore, TimeLeft);
        // Finds the row by id again, so the check also holds if the table has rebuilt its rows.
        Assert.False(page.GetAllInChildren<PersonalTrainingTableRow>().Single(r => r.id == id).IsTrained);
        Assert.Equal(shownSkill, Controller.Data!.userPlayer!.Single(p => p.id == id).tackling);
    }

    [Theory]
    [InlineData(PathFault.Refused)]
    [InlineData(PathFault.ServerError)]
    [InlineData(PathFault.Rubbish)]
    public void A_quick_training_the_server_does_not_do_keeps_the_ticks_for_another_try(PathFault fault)
    {
        var quick = stage.Driver.FindNamed("QuickPage").GetInChildren<QuickTraining>()!;
        stage.Click(stage.Driver.FindNamed("QuickDurations").GetChild(0));
        // ToList fixes the two rows here; a lazy query would test CanTrain again at each later
        // use.
        var picked = quick.Rows.Where(r => r.CanTrain).Take(2).ToList();
        foreach (var row in picked)
            stage.Click(row.Check!.Node);
        var before = TimeLeft;

        stage.Server.Switches.Fail("userplayers/smartTraining", fault);
        stage.Click("TrainBUtton");
        stage.Run(3);

        Assert.All(picked, r => Assert.True(r.ToggleState, "the ticks stay"));
        Assert.Equal(before, TimeLeft);
        Assert.All(picked, r => Assert.False(TrainedOnServer(r.Player!.id)));
        var send = stage.Driver.FindNamed("TrainBUtton");
        Assert.False(send.Get<Zelvo.Game.Toolkit.Loading.LoadingButtonView>() is { isLoading: true });

        // The server trains again: the same ticks go with the next send.
        AnswerDialog();
        stage.Server.Switches.Clear();
        stage.Click("TrainBUtton");
        // Nothing is ticked again after the failure, so both players being trained shows that the
        // kept ticks were sent.
        stage.Until(() => picked.All(r => TrainedOnServer(r.Player!.id)), what: "the second send");
    }
}

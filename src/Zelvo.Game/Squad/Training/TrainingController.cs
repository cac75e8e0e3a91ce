using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Facilities;
using Zelvo.Core.Api.Players;
using Zelvo.Core.Api.Training;
using Zelvo.Core.Helpers;
using Zelvo.Core.State;
using Zelvo.Game.Shell.Framework;
using Zelvo.Game.Toolkit.Loading;
using RemainigTrainingTime = Zelvo.Core.Api.Training.TrainingBuyExtraTimeRequest.RemainigTrainingTime;

namespace Zelvo.Game.Squad.Training;

/// <summary>
/// The training screen: loads the club's training data, carries out personal, team and quick training and the
/// purchase of time, and patches its copy after each so that the pages show the outcome without a reload. The server
/// decides every gain; the patches only mirror what it did until the next load.
/// </summary>
public sealed class TrainingController : BaseController
{
    public TrainingResponse? m_Response;

    public override ServerResponse? Response
    {
        get => m_Response;
        set => m_Response = value as TrainingResponse;
    }

    public TrainingData? Data => m_Response?.data;

    /// <summary>Told a reply that brought no training data (not reached, unreadable, refused).</summary>
    public event Action<ServerResponse>? Failed;

    /// <summary>Opening the screen: the page waits under the page cover, which stands a failed load's message in its place.</summary>
    public override void OnGetData(bool on)
    {
        if (on)
            Load(covered: true);
    }

    /// <summary>A reload in place: the pages keep what they show until the reply, and a failure is told through <see cref="Failed"/>.</summary>
    public void OnUpdateData() => Load(covered: false);

    private void Load(bool covered)
    {
        Register();
        var current = promise = new TrainingIndexRequest().SendRequest();
        if (covered)
            ShowLoading(false);
        // The cover tells a refused or unreadable load itself; one that came without data, or came uncovered, is told here.
        var coverTells = covered && Loading != null;
        current.Done(reply =>
        {
            Log.Info("getting data: after promise", nameof(TrainingController));
            Response = reply;
            InformAll<TrainingData>();
            InformAll<UserPlayer[]>();
            InformAll<Team>();
            InformAll<Trainer>();
            InformAll<TrainingGround>();
            // The bar starts full at the loaded total and shrinks as time is used.
            RemainingTrainingUI.FirstMax = InstanceManager.Instance?.trainTimeData?.remainTotalTrainTime ?? 0;
            InformAll<RemainigTrainingTime>();
            if (reply is not TrainingResponse { Successful: true, data: not null } && (!coverTells || reply.Successful))
                Failed?.Invoke(reply);
        });
    }

    public void TrainPlayer(long playerId, string? selectedSkill1, string? selectedSkill2, int trainTime, LoadingButtonView? btn) =>
        new PlayerTrainingCalculatorRequest(playerId, selectedSkill1, selectedSkill2, trainTime, false).SendRequest().Done(reply =>
        {
            btn?.HideLoading();
            TutorialStage.ReportTaskDoneAt(TrainingTutorialStage);
            if (reply is not PlayerTrainingCalculatorResponse { Successful: true } trained || Player(playerId) is not { } player)
                return;
            player.istrained = 1;
            if (trained.data?.special is { } special && selectedSkill1 != null)
                TrainingSkills.Raise(player, selectedSkill1, special.ResultIncrease);
            if (trained.data?.general is { } general && selectedSkill2 != null)
                TrainingSkills.Raise(player, selectedSkill2, general.ResultIncrease);
            SpendTime(trainTime, team => team.player_trained_time += trainTime);
            InformAll<Team>();
            InformAll<UserPlayer[]>();
            InformAll<RemainigTrainingTime>();
        });

    /// <summary>Confirms a team session; <paramref name="granted"/> runs once a granted session has been announced.</summary>
    public void TrainTeam(string selectedSkill, int trainTime, LoadingButtonView? btn, Action? granted = null) =>
        new TeamTrainingCalculatorRequst(selectedSkill, trainTime, false).SendRequest().Done(reply =>
        {
            btn?.HideLoading();
            TutorialStage.ReportTaskDoneAt(TrainingTutorialStage);
            if (reply is not TeamTrainingCalculatorResponse { Successful: true } trained || Data?.teamSkill is not { } skills)
                return;
            TrainingSkills.Raise(skills, selectedSkill, trained.data?.ResultIncrease ?? 0);
            SpendTime(trainTime, team => team.team_trained_time += trainTime);
            InformAll<Team>();
            InformAll<TrainingData>();
            granted?.Invoke();
        });

    /// <summary>Trains the listed players; <paramref name="done"/> runs on every reply, so the send button's busy state ends.</summary>
    public void QuickTrain(string playersIds, string trainTime, Action? done = null) =>
        new QuickTrainingRequest(playersIds, trainTime).SendRequest().Done(reply =>
        {
            done?.Invoke();
            var atLesson = TutorialStage.Source != null && TutorialStage.Current == TrainingTutorialStage;
            if (reply is not QuickTrainingPlayerResponse { Successful: true } trained)
            {
                // Nothing to play back: the lesson's task is done at once.
                if (atLesson)
                    TutorialStage.ReportTaskDone();
                return;
            }

            // The lesson goes on once the results have been played back.
            if (atLesson)
                TutorialStage.TaskDoneAfter?.Invoke(QuickTrainingTaskSeconds);
            if (Data is not { } data)
                return;
            data.personal = trained.data;
            if (data.personal?.result is not { Length: > 0 } result)
                return;
            var ids = result.Select(r => r.id).ToHashSet();
            foreach (var player in data.userPlayer ?? [])
            {
                if (ids.Contains(player.id))
                    player.istrained = 1;
            }

            InformAll<UserPlayer[]>();
            InformAll<QuickPlayerResultDetail[]>();
            InformAll<RemainigTrainingTime>();
        });

    /// <summary>The callback runs first on every reply; a success then repaints the time and the pages.</summary>
    public void BuyExtraTime(int time, Action? callback) =>
        new TrainingBuyExtraTimeRequest(time).SendRequest().Done(reply =>
        {
            callback?.Invoke();
            // A refused purchase counts too, after its error dialog, so the lesson never stalls on it.
            if (TutorialStage.Source != null && TutorialStage.Current == TrainingTutorialStage)
            {
                TutorialStage.ReportTaskDone();
                TutorialStage.SetTasksDone?.Invoke(3);
            }
            if (!reply.Successful)
                return;
            InformAll<RemainigTrainingTime>();
            InformAll<TrainingData>();
        });

    /// <summary>The player panel's change callback: a new copy replaces the player, none removes him.</summary>
    public void UpdatePlayer(long id, UserPlayer? player)
    {
        if (Data is not { userPlayer: { } squad } data || squad.All(p => p.id != id))
            return;
        data.userPlayer = player == null ? squad.Where(p => p.id != id).ToArray() : squad.Select(p => p.id == id ? player : p).ToArray();
        InformAll<UserPlayer[]>();
    }

    /// <summary>The tutorial stage whose tasks the training replies count for.</summary>
    public const int TrainingTutorialStage = 6;

    /// <summary>The quick training counts for the tutorial this long after its reply.</summary>
    public const float QuickTrainingTaskSeconds = 18;

    public UserPlayer? GetTrainPlayerForTutorial() =>
        Data?.userPlayer?.FirstOrDefault(p => p.position == "MID" && p.location == "in");

    private UserPlayer? Player(long id) => Data?.userPlayer?.FirstOrDefault(p => p.id == id);

    /// <summary>Bought time pays first while it lasts; otherwise the club's own time is counted.</summary>
    private void SpendTime(int duration, Action<Team> countOnClub)
    {
        var me = InstanceManager.Instance?.me;
        if (TutorialStage.Source != null && me != null && me.bought_train_time - duration >= 0)
            me.bought_train_time -= duration;
        else if (Data?.Team is { } team)
            countOnClub(team);
    }

    private void Register()
    {
        addType<TrainingData>("data");
        addType<QuickPlayerResultDetail[]>("data.personal.result");
        addType<UserPlayer[]>("data.userPlayer");
        addType<Team>("data.Team");
        addType<Trainer>("data.Trainer");
        addType<TrainingGround>("data.trainingGround");
        addType<RemainigTrainingTime>("data");
    }
}

/*
 * Turns the trainer's session lengths into open toggles, keeps the chosen one in Time and shows
 * how many players it covers. New training data fills trainTime, marks the toggles and starts
 * PickDuration, which has one picked and lets CurrentSelectTime read it back.
 * QuickTraining.Request sends Time, so it has to follow the toggles.
 */
using System.Collections;
using System.Globalization;
using Zelvo.Core.Api.Training;
using Zelvo.Core.State;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Text;
using Zelvo.Game.Shell.Framework;

namespace Zelvo.Game.Squad.Training;

/// <summary>Quick training's durations and how many players the remaining time still covers ("/N").</summary>
public sealed class QuickTrainTimeView : BaseView<TrainingData>
{
    public const int SquadLimit = 23;

    public TrainingController? m_Controller;
    public Toggle[] SelectedTime = [];
    public List<string> trainTime = [];
    public int Time;
    public Label? MaxTrainablePlayers;

    public override BaseController? Controller
    {
        get => m_Controller;
        set => m_Controller = value as TrainingController;
    }

    /// <summary>
    /// A player costs twice the duration and the division rounds down: 100 left at 5 gives 100 / 10
    /// = 10, while 300 gives 30, cut to 23. Zero or negative input returns before the division.
    /// </summary>
    public static int Coverable(int remaining, int time) => time <= 0 || remaining <= 0 ? 0 : Math.Min(SquadLimit, remaining / (2 * time));

    public override void OnObjectChange(object? data)
    {
        if (data is not TrainingData training)
            return;
        trainTime = TrainingDurations.Split(training.Trainer?.time_per_person);
        OpenTeamTrainTime();
        StartRoutine(PickDuration());
    }

    public void OpenTeamTrainTime() => TrainingDurations.MarkOpen(SelectedTime, Math.Min(trainTime.Count, SelectedTime.Length));

    public void CurrentSelectTime()
    {
        Time = TrainingDurations.Read(SelectedTime, Time);
        var remaining = InstanceManager.Instance?.trainTimeData?.remainTotalTrainTime ?? 0;
        if (MaxTrainablePlayers != null)
            MaxTrainablePlayers.Text = "/" + Coverable(remaining, Time).ToString(CultureInfo.InvariantCulture);
    }

    private IEnumerator PickDuration()
    {
        // Tries again each frame until data has brought at least one duration to pick.
        while (trainTime.Count == 0)
            yield return null;
        TrainingDurations.PickLongest(SelectedTime, Math.Min(trainTime.Count, SelectedTime.Length));
        CurrentSelectTime();
    }
}

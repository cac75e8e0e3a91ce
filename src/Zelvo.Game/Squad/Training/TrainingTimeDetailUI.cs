using Zelvo.Core.State;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Squad.PlayerInfo;

namespace Zelvo.Game.Squad.Training;

/// <summary>Where the time comes from: the ground and trainer's share out of their daily time, and the bought time.</summary>
public sealed class TrainingTimeDetailUI : Component
{
    public ProgressUI? UserProgress;
    public ProgressUI? BoughtProgress;

    protected override void OnShown()
    {
        UpdateUI();
        ExtraTimeController.OnResult += UpdateUI;
    }

    protected override void OnHidden() => ExtraTimeController.OnResult -= UpdateUI;

    public void UpdateUI()
    {
        var state = InstanceManager.Instance;
        if (state?.trainTimeData is not { } time)
            return;
        var daily = (state.myBuildings?.Trainingground?.train_time ?? 0) + (state.myStaffs?.Trainer?.train_time ?? 0);
        UserProgress?.SetData(time.remainStaffBuildingTrainTime, daily);
        BoughtProgress?.SetData(time.remainBoughtTrainTime, time.remainBoughtTrainTime);
    }
}

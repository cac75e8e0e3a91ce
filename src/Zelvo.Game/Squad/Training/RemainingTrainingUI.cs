using Zelvo.Core.Helpers;
using Zelvo.Core.State;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Shell.Framework;
using Zelvo.Game.Squad.PlayerInfo;
using Zelvo.Game.Tutorial;
using RemainigTrainingTime = Zelvo.Core.Api.Training.TrainingBuyExtraTimeRequest.RemainigTrainingTime;

namespace Zelvo.Game.Squad.Training;

/// <summary>
/// The remaining training time: full when the screen is shown, shrinking as time is used, and full again when bought
/// time lifts the total above what it was.
/// </summary>
public sealed class RemainingTrainingUI : BaseView<RemainigTrainingTime>
{
    public static int FirstMax;

    public TrainingController? m_Controller;
    public ProgressUI? Progress;
    public Node? panelTrainingTimeDetail;

    public override BaseController? Controller
    {
        get => m_Controller;
        set => m_Controller = value as TrainingController;
    }

    protected override void OnShown()
    {
        base.OnShown();
        FirstMax = InstanceManager.Instance?.trainTimeData?.remainTotalTrainTime ?? 0;
    }

    public override void OnObjectChange(object? data)
    {
        if (InstanceManager.Instance?.trainTimeData is not { } time)
            return;
        Progress?.SetData(time.remainTotalTrainTime, Math.Max(time.remainTotalTrainTime, FirstMax));
        Log.Info("remaining time for show " + time.remainTotalTrainTime, nameof(RemainingTrainingUI));
    }

    /// <summary>The detail panel opens once staff and buildings are open to the manager.</summary>
    public void ShowTrainingTimeDetail()
    {
        if (UserFeatureUnlockHelper.IsStaffAndBuildingsUnlocked())
            panelTrainingTimeDetail?.SetActive(true);
    }
}

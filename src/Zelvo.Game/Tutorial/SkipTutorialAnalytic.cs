using Zelvo.Engine.Scenes;
using Zelvo.Game.Shell.Platform.Analytics;

namespace Zelvo.Game.Tutorial;

/// <summary>On the skip prompt: tells the analytics where in the tutorial the manager skipped.</summary>
public sealed class SkipTutorialAnalytic : Component
{
    public TutorialManager? Manager;

    public void LogSkip()
    {
        if (Manager?.TutData is not { } data)
            return;
        AnalyticsManager.SendEvent("SkipTutorial",
        [
            new("step", data.stage), new("subStage", (int)data.subStage), new("tasks", data.tasksDone),
        ]);
    }
}

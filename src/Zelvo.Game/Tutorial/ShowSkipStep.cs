using Zelvo.Core.Storage;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Shell.Platform.Analytics;

namespace Zelvo.Game.Tutorial;

/// <summary>Three presses on the skip area within two seconds open the skip prompt.</summary>
public sealed class ShowSkipStep : Component
{
    public Node? SkipDialog;
    public int ClickCount;

    public void OnClick()
    {
        ClickCount++;
        if (ClickCount > 2)
        {
            SkipDialog?.SetActive(true);
            ClickCount = 0;
        }

        Invoke(ResetClicks, 2);
    }

    public void ResetClicks() => ClickCount = 0;

    /// <summary>The skip prompt's button: tells where the manager skipped.</summary>
    public static void LogSkip(TutorialData? data)
    {
        if (data == null)
            return;
        AnalyticsManager.SendEvent("SkipTutorial",
        [
            new("step", data.stage), new("subStage", (int)data.subStage), new("tasks", data.tasksDone),
        ]);
    }
}

using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Shell.Framework;

/// <summary>
/// The first-time tutorial's stage as the shell reads it, and the reports screens send it. Until a tutorial driver is
/// installed the stage counts as 0, so whatever waits for the tutorial to be over keeps waiting.
/// </summary>
public static class TutorialStage
{
    /// <summary>The stage above which the first-time tutorial is over.</summary>
    public const int FirstTimeOver = 8;

    public static Func<int>? Source { get; set; }

    public static int Current => Source?.Invoke() ?? 0;

    public static bool IsFirstTimeOver => Current > FirstTimeOver;

    /// <summary>A screen did the task the current stage asked for (a swap, a training reply, a purchase).</summary>
    public static Action? TaskDone { get; set; }

    /// <summary>A screen writes the stage's task count directly after a report.</summary>
    public static Action<int>? SetTasksDone { get; set; }

    /// <summary>A screen's task counts only after a while (the quick training's wait).</summary>
    public static Action<float>? TaskDoneAfter { get; set; }

    /// <summary>During the line-up lesson, whether a badge may be dropped on this slot.</summary>
    public static Func<Node, bool>? DropAllowed { get; set; }

    /// <summary>During the line-up lesson, told when a badge is lifted (true) and let go (false), for its hints.</summary>
    public static Action<bool>? BadgeLifted { get; set; }

    public static void ReportTaskDone() => TaskDone?.Invoke();

    /// <summary>Reports a task when the tutorial stands at that stage.</summary>
    public static void ReportTaskDoneAt(int stage)
    {
        if (Source != null && Current == stage)
            TaskDone?.Invoke();
    }
}

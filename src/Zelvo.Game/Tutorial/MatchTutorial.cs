using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using SubStage = Zelvo.Core.Storage.TutorialData.SubStage;

namespace Zelvo.Game.Tutorial;

/// <summary>What the tutorial match's lesson needs of the match page.</summary>
public interface IMatchTutorialPage
{
    Node? ReportPanel { get; }

    Node? PageBar { get; }

    Node? ReporterDetailPanel { get; }

    /// <summary>True holds the tutorial match at kick-off.</summary>
    bool ManualStart { get; set; }
}

/// <summary>
/// The match-report lesson (stage 2). The match page hands itself in through <see cref="Page"/>; without one the
/// lesson is left out and the stage finishes, as the line-up lesson does without a player to swap.
/// </summary>
public static class MatchTutorial
{
    public static Func<IMatchTutorialPage?> Page { get; set; } = () => null;

    /// <summary>The match page reports the end of a tutorial match; it counts only while its report is watched.</summary>
    public static void OnTutorialMatchFinished()
    {
        if (TutorialManager.Instance is { TutData: { stage: 2, subStage: SubStage.Visited } } manager)
            manager.OnSubStageChange(SubStage.Finished, 0);
    }

    internal static void Run(TutorialManager manager, SubStage sub)
    {
        var page = Page();
        if (page == null)
        {
            if (sub < SubStage.Finished)
                manager.OnSubStageChange(SubStage.Finished, 0);
            else
                manager.RewardMatch(() => { });
            return;
        }

        if (sub == SubStage.Assigned)
        {
            manager.ShowMatchIntro(() => SetPressable(page.PageBar, false));
            return;
        }

        if (sub < SubStage.Finished)
        {
            if (!manager.FirstReportHighlight() || page.ReportPanel is not { } report || manager.TutHigh == null)
                return;
            manager.TutHigh.HighlighForShow(report, manager.MatchTask(0), () =>
                manager.TutDialog?.Show(manager.MatchTask(1), TutorialDialogUI.Btn.OK, false, _ =>
                {
                    page.ManualStart = false;
                    SetCaptions(page.ReporterDetailPanel, 1);
                    manager.StartMatchWatch();
                }, true), manager.HigLightTransforms[2]);
            return;
        }

        manager.RewardMatch(() =>
        {
            SetPressable(page.PageBar, true);
            SetCaptions(page.ReporterDetailPanel, 0);
        });
    }

    private static void SetPressable(Node? bar, bool on)
    {
        if (bar?.Get<Group>() is { } group)
            group.Interactable = on;
    }

    private static void SetCaptions(Node? panel, float alpha)
    {
        foreach (var group in panel?.GetAllInChildren<Group>(includeInactive: true) ?? [])
            group.Alpha = alpha;
    }
}

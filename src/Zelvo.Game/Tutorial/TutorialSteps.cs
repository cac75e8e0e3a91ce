namespace Zelvo.Game.Tutorial;

/// <summary>The tutorial's stages: step names for the analytics, the pages, and the milestone thresholds.</summary>
public static class TutorialSteps
{
    public const int InitialFtueCompletionStage = 9;
    public const int Last = 17;

    public static readonly string[] Names =
    [
        "_Choose_Club_Name", "Open_OnlineGamePanel", "Desc_OnlineGamePanel", "Open_TacticsPanel", "Desc_TacticPanel",
        "Open_TrainingPanel", "Desc_TrainingPanel", "Open_ManagerPanel", "Desc_ManagerPanel",
        "waiting for match milestone", "match_unlocked", "waiting for staff/buildings milestone",
        "staff_buildings_unlocked", "waiting for transfer milestone", "transfer_unlocked",
        "waiting for calendar/accounting/ranking milestone", "calendar_accounting_unlocked",
        "all milestone tutorials are done",
    ];

    /// <summary>A waiting stage, the feature it opens, the experience it needs.</summary>
    public sealed record Milestone(int WaitingStage, string Feature, int Experience, string TextKey);

    public static readonly Milestone[] Milestones =
    [
        new(9, "match", UserFeatureUnlockHelper.MatchExperience, "milestone_match_panels_desc"),
        new(11, "staff_buildings", UserFeatureUnlockHelper.StaffAndBuildingsExperience, "milestone_staff_buildings_desc"),
        new(13, "transfer", UserFeatureUnlockHelper.TransferExperience, "milestone_transfer_desc"),
        new(15, "calendar_accounting_ranking", UserFeatureUnlockHelper.CalendarAccountingRankingExperience, "milestone_calendar_accounting_ranking_desc"),
    ];

    public static Milestone? WaitingAt(int stage) => Milestones.FirstOrDefault(m => m.WaitingStage == stage);

    /// <summary>The milestone whose dialog runs at this stage (one above its waiting stage).</summary>
    public static Milestone? AnnouncedAt(int stage) => Milestones.FirstOrDefault(m => m.WaitingStage + 1 == stage);
}

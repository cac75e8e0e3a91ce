using Zelvo.Core.State;

namespace Zelvo.Game.Tutorial;

/// <summary>
/// Which of the four gated menu areas the manager has opened: an area needs both its milestone stage of the
/// tutorial and its experience. Nothing is cached, so a step raised locally opens the area at once.
/// </summary>
public static class UserFeatureUnlockHelper
{
    public const int MatchExperience = 20;
    public const int StaffAndBuildingsExperience = 40;
    public const int TransferExperience = 80;
    public const int CalendarAccountingRankingExperience = 150;

    public const int MainTutorialFinishedStep = 10;
    public const int StaffAndBuildingsTutorialFinishedStep = 12;
    public const int TransferTutorialFinishedStep = 14;
    public const int CalenderTutorialFinishedStep = 16;

    public static int GetTutorialStep() => InstanceManager.Instance?.me?.tutorial_step ?? 0;

    public static int GetUserExperience() => InstanceManager.Instance?.me?.user_experience ?? 0;

    public static bool IsMatchUnlocked() => IsMatchUnlocked(GetTutorialStep(), GetUserExperience());

    public static bool IsStaffAndBuildingsUnlocked() => IsStaffAndBuildingsUnlocked(GetTutorialStep(), GetUserExperience());

    public static bool IsTransferUnlocked() => IsTransferUnlocked(GetTutorialStep(), GetUserExperience());

    public static bool IsCalendarAccountingRankingUnlocked() =>
        IsCalendarAccountingRankingUnlocked(GetTutorialStep(), GetUserExperience());

    public static bool IsMatchUnlocked(int step, int experience) =>
        step >= MainTutorialFinishedStep && experience >= MatchExperience;

    public static bool IsStaffAndBuildingsUnlocked(int step, int experience) =>
        step >= StaffAndBuildingsTutorialFinishedStep && experience >= StaffAndBuildingsExperience;

    public static bool IsTransferUnlocked(int step, int experience) =>
        step >= TransferTutorialFinishedStep && experience >= TransferExperience;

    public static bool IsCalendarAccountingRankingUnlocked(int step, int experience) =>
        step >= CalenderTutorialFinishedStep && experience >= CalendarAccountingRankingExperience;
}

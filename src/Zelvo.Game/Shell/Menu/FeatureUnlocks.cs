using Zelvo.Game.Tutorial;

namespace Zelvo.Game.Shell.Menu;

/// <summary>
/// Which gated menu entries the manager's progress has opened, from the tutorial step and experience; and which of
/// them count as already seen on a user's first sign-in on a device (the marking bounds differ from the unlock
/// bounds on purpose).
/// </summary>
public static class FeatureUnlocks
{
    /// <summary>The gated entries in the menu controller's order.</summary>
    public static readonly string[] Gated =
    [
        MenuEntry.Match, MenuEntry.Employee, MenuEntry.Buildings, MenuEntry.Transfer, MenuEntry.Calendar,
        MenuEntry.Accounting, MenuEntry.Ranking,
    ];

    public static bool IsOpen(string entry, int tutorialStep, int experience) => entry switch
    {
        MenuEntry.Match => UserFeatureUnlockHelper.IsMatchUnlocked(tutorialStep, experience),
        MenuEntry.Employee or MenuEntry.Buildings => UserFeatureUnlockHelper.IsStaffAndBuildingsUnlocked(tutorialStep, experience),
        MenuEntry.Transfer => UserFeatureUnlockHelper.IsTransferUnlocked(tutorialStep, experience),
        MenuEntry.Calendar or MenuEntry.Accounting or MenuEntry.Ranking =>
            UserFeatureUnlockHelper.IsCalendarAccountingRankingUnlocked(tutorialStep, experience),
        _ => true,
    };

    /// <summary>The entries to mark as clicked on a user's first sign-in, in marking order.</summary>
    public static IEnumerable<string> MarkedOnFirstLogin(int tutorialStep)
    {
        if (tutorialStep >= 12)
            yield return MenuEntry.Match;
        if (tutorialStep >= 14)
        {
            yield return MenuEntry.Employee;
            yield return MenuEntry.Buildings;
        }

        if (tutorialStep >= 16)
            yield return MenuEntry.Transfer;
        if (tutorialStep >= 17)
        {
            yield return MenuEntry.Calendar;
            yield return MenuEntry.Accounting;
            yield return MenuEntry.Ranking;
        }
    }
}

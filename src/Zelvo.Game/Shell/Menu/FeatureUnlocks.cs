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
        MenuEntry.Match => tutorialStep > 9 && experience >= 20,
        MenuEntry.Employee or MenuEntry.Buildings => tutorialStep > 11 && experience >= 40,
        MenuEntry.Transfer => tutorialStep > 13 && experience >= 80,
        MenuEntry.Calendar or MenuEntry.Accounting or MenuEntry.Ranking => tutorialStep > 15 && experience >= 150,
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

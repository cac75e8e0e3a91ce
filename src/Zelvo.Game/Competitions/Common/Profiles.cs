using Zelvo.Game.Shell.Navigation;

namespace Zelvo.Game.Competitions.Common;

/// <summary>Opens another manager's profile, when the game has the profile panel.</summary>
public static class Profiles
{
    /// <summary>The last profile asked for; 0 before any.</summary>
    public static long LastAsked { get; private set; }

    public static void Open(long userId)
    {
        LastAsked = userId;
        if (UiPanelNavigator.Instance is { } navigator && navigator.panelMap.ContainsKey(PanelId.UserProfile))
            navigator.Open(PanelId.UserProfile, userId);
    }
}

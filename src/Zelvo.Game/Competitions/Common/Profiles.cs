using Zelvo.Game.Shell.Navigation;

namespace Zelvo.Game.Competitions.Common;

/// <summary>Opens another manager's profile, when the game has the profile panel.</summary>
public static class Profiles
{
    public static void Open(long userId)
    {
        if (UiPanelNavigator.Instance is { } navigator && navigator.panelMap.ContainsKey(PanelId.UserProfile))
            navigator.Open(PanelId.UserProfile, userId);
    }
}

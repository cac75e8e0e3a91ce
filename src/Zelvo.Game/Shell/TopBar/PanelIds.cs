namespace Zelvo.Game.Shell.TopBar;

/// <summary>The ids of the panels the top bar opens.</summary>
public static class PanelIds
{
    public const string SignIn = "SignIn";
    public const string SearchResult = "SearchResult";
    public const string UserProfile = "UserProfile";
    public const string Bank = "Bank";
}

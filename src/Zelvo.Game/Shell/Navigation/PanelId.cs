namespace Zelvo.Game.Shell.Navigation;

/// <summary>The panels that can be opened from anywhere by number.</summary>
public enum PanelId
{
    None = 0,
    SignIn = 1,
    UserProfile = 2,
    SearchResult = 3,
    Bank = 4,
    OnlineGame = 5,
    MessagePopup = 6,
    ReportAbuse = 7,
}

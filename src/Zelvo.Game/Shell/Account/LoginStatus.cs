namespace Zelvo.Game.Shell.Account;

/// <summary>What signing in by the stored method came to.</summary>
public enum LoginStatus
{
    Success = 0,
    ShowLoginPanel = 1,
    ShowGuestPanel = 2,
    Fail = 3,
}

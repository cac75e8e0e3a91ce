namespace Zelvo.Core.State;

/// <summary>Stands in before the game has given its shell: nothing is shown.</summary>
public sealed class NoShell : IGameShell
{
    public static readonly NoShell Instance = new();

    public void ShowDialog(string title, string text, string okButtonText, bool withCancel, Action<bool>? callback) { }

    public void OpenBank(BankRouteRequest route) { }

    public void SetCoin(int change, float delay) { }

    public void SetRND(int change, float delay) { }

    public void SetDiamond(int change, float delay) { }

    public void SetAnalyticsUserId(long userId) { }
}

namespace Zelvo.Core.State;

/// <summary>
/// The few things the core asks of the screens: the shared dialog, the bank, the currency feedback on the top bar and
/// the analytics user id. The game fills it when it starts; until then nothing is shown.
/// </summary>
public interface IGameShell
{
    /// <summary>Shows the shared dialog; the callback gets true for OK and false for Cancel.</summary>
    void ShowDialog(string title, string text, string okButtonText, bool withCancel, Action<bool>? callback);

    /// <summary>Opens the bank on a page, marking what covers the missing amount.</summary>
    void OpenBank(BankRouteRequest route);

    void SetCoin(int change, float delay);

    void SetRND(int change, float delay);

    void SetDiamond(int change, float delay);

    void SetAnalyticsUserId(long userId);
}

using Zelvo.Core.State;
using Zelvo.Game.Shell.Navigation;
using Zelvo.Game.Toolkit.Dialogs;

namespace Zelvo.Game.Shell;

/// <summary>
/// What the game gives the core: the shared dialog, the bank panel by route, and the currency feedback, which the top
/// bar listens to.
/// </summary>
public sealed class GameShell : IGameShell
{
    public static readonly GameShell Instance = new();

    /// <summary>A currency change to show: the signed amount and the delay before it shows.</summary>
    public event Action<int, float>? CoinChanged;
    public event Action<int, float>? ResearchChanged;
    public event Action<int, float>? DiamondChanged;

    public void ShowDialog(string title, string text, string okButtonText, bool withCancel, Action<bool>? callback) =>
        DialogBoxUI.Show(title, text, okButtonText, withCancel ? DialogBoxButton.OkCancel : DialogBoxButton.Ok, callback);

    public void OpenBank(BankRouteRequest route)
    {
        var navigator = UiPanelNavigator.Instance;
        if (navigator != null && navigator.panelMap.ContainsKey(PanelId.Bank))
            navigator.Open(PanelId.Bank, route);
    }

    public void SetCoin(int change, float delay) => CoinChanged?.Invoke(change, delay);

    public void SetRND(int change, float delay) => ResearchChanged?.Invoke(change, delay);

    public void SetDiamond(int change, float delay) => DiamondChanged?.Invoke(change, delay);

    public void SetAnalyticsUserId(long userId) => Platform.Analytics.AnalyticsManager.SetUserId(userId);
}

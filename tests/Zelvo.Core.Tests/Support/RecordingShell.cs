/*
 * Records each call the core makes to the shell in lists that a test can inspect, and shows
 * nothing itself.
 */
using Zelvo.Core.State;

namespace Zelvo.Tests.Core.Support;

/// <summary>A shell that remembers what the core asked of the screens, and can answer the last dialog.</summary>
internal sealed class RecordingShell : IGameShell
{
    public sealed record Dialog(string Title, string Text, string Ok, bool WithCancel, Action<bool>? Callback);

    public List<Dialog> Dialogs { get; } = [];
    public List<BankRouteRequest> BankOpenings { get; } = [];
    public List<string> Feedback { get; } = [];
    public List<long> AnalyticsIds { get; } = [];

    /// <summary>
    /// The callback is kept, not called, so the core gets no answer until a test invokes it.
    /// </summary>
    public void ShowDialog(string title, string text, string okButtonText, bool withCancel, Action<bool>? callback) =>
        Dialogs.Add(new Dialog(title, text, okButtonText, withCancel, callback));

    public void OpenBank(BankRouteRequest route) => BankOpenings.Add(route);

    /// <summary>
    /// Coin, rnd and diamond changes share one list, which keeps their order. Invariant formatting
    /// writes a delay of 0.5 with a point under any culture.
    /// </summary>
    public void SetCoin(int change, float delay) => Feedback.Add(FormattableString.Invariant($"coin {change} {delay}"));

    public void SetRND(int change, float delay) => Feedback.Add(FormattableString.Invariant($"rnd {change} {delay}"));

    public void SetDiamond(int change, float delay) => Feedback.Add(FormattableString.Invariant($"diamond {change} {delay}"));

    public void SetAnalyticsUserId(long userId) => AnalyticsIds.Add(userId);
}

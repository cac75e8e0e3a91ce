using Zelvo.Core.Api.Facilities;

namespace Zelvo.Game.Club.Finance;

/// <summary>
/// The report's filter buttons: one on the line's type ("income", "charge") and one on its currency ("coin",
/// "diamond"). Pressing the chosen button again removes its filter; both filters hold together.
/// </summary>
public sealed class FinanceFilter
{
    public string? Type { get; private set; }

    public string? Currency { get; private set; }

    public void ToggleType(string type) => Type = Type == type ? null : type;

    public void ToggleCurrency(string currency) => Currency = Currency == currency ? null : currency;

    public void Clear() => (Type, Currency) = (null, null);

    public IReadOnlyList<FinancesData> Apply(IEnumerable<FinancesData>? lines) =>
        [.. (lines ?? []).Where(l => (Type == null || l.type == Type) && (Currency == null || l.currency == Currency))];
}

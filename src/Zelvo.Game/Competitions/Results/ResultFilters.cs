using System.Globalization;
using Zelvo.Core.Api.Matches;
using Zelvo.Game.Toolkit.Tables;

namespace Zelvo.Game.Competitions.Results;

/// <summary>
/// The results' filter buttons. Pairs under one filter name are alternatives, different names must all hold: the
/// manager's own matches (at home or away, the "$" pairs, named "MyLocation") and the kinds of match.
/// </summary>
public static class ResultFilters
{
    public const string MyId = "${myID}";
    public const string MyLocation = "MyLocation";

    public static readonly FilterKeyAddress[] Mine = [new(MyId, "Home.user.id"), new(MyId, "Away.user.id")];
    public static readonly FilterKeyAddress[] League = [new("league", "Match.matchtype")];
    public static readonly FilterKeyAddress[] Knockout = [new("knockout", "Match.matchtype")];
    public static readonly FilterKeyAddress[] Friendly = [new("friendly", "Match.matchtype")];

    /// <summary>The filter name of a pair.</summary>
    public static string NameOf(FilterKeyAddress pair) => pair.Key.Contains('$') ? MyLocation : pair.Address;

    /// <summary>The text a pair's field must read as.</summary>
    public static string Compared(FilterKeyAddress pair, long myId) =>
        pair.Key.Replace(MyId, myId.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);

    /// <summary>True when the match passes every filter name among the pairs switched on.</summary>
    public static bool Passes(MatchItem match, IEnumerable<FilterKeyAddress> on, long myId) =>
        on.GroupBy(NameOf).All(group => group.Any(pair => RecordValues.TextAt(match, pair.Address) == Compared(pair, myId)));
}

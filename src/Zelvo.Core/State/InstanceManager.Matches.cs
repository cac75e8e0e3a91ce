using Zelvo.Core.Api.Matches;

namespace Zelvo.Core.State;

public sealed partial class InstanceManager
{
    /// <summary>Today's matches of the club; the today's-match view appends to it.</summary>
    public List<MatchItem> myTodayMatches = [];

    partial void CreateHoldings() => myTodayMatches = [];
}

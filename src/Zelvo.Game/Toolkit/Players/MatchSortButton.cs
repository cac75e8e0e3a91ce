using Zelvo.Core.Api.Matches;
using Zelvo.Game.Toolkit.Tables;

namespace Zelvo.Game.Toolkit.Players;

/// <summary>A sort header over matches.</summary>
public class MatchSortButton : BaseSortButton<MatchItem>;

using Zelvo.Core.Api.Common;
using Zelvo.Game.Toolkit.Tables;

namespace Zelvo.Game.Toolkit.Players;

/// <summary>A sort header over players.</summary>
public class PlayerSortButton<TPlayer> : BaseSortButton<TPlayer> where TPlayer : ServerObject, IPlayerRecord;

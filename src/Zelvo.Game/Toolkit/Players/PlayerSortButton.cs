using Zelvo.Core.Api.Players;
using Zelvo.Game.Toolkit.Tables;

namespace Zelvo.Game.Toolkit.Players;

/// <summary>A sort header over players.</summary>
public class PlayerSortButton : BaseSortButton<UserPlayer>;

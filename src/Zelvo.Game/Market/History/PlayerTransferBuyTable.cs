using Zelvo.Core.Api.Players;
using Zelvo.Game.Toolkit.Tables;

namespace Zelvo.Game.Market.History;

/// <summary>The table of the players the club bought.</summary>
public sealed class PlayerTransferBuyTable : BaseFilteredTable<UserPlayerTransferBuy>;

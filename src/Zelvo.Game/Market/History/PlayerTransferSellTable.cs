using Zelvo.Core.Api.Players;
using Zelvo.Game.Toolkit.Tables;

namespace Zelvo.Game.Market.History;

/// <summary>The table of the players the club sold.</summary>
public sealed class PlayerTransferSellTable : BaseFilteredTable<UserPlayerTransferSell>;

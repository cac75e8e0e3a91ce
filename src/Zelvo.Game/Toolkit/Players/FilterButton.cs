/*
 * Forwards OnClicked to the click handling inherited from BaseFilterButton, with records narrowed
 * to players.
 */
using Zelvo.Core.Api.Common;
using Zelvo.Game.Toolkit.Tables;

namespace Zelvo.Game.Toolkit.Players;

/// <summary>A filter chip over players.</summary>
public class FilterButton<TPlayer> : BaseFilterButton<TPlayer> where TPlayer : ServerObject, IPlayerRecord
{
    public void OnClicked() => OnClick();
}

namespace Zelvo.Core.Api.Players;

/// <summary>The values of a player's <c>state</c>.</summary>
public enum PlayerState
{
    Expultion = 0,
    Ready = 1,
    Sell = 2,
}

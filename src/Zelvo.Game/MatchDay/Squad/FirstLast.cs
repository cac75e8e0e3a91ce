namespace Zelvo.Game.MatchDay.Squad;

/// <summary>A player's condition at kick-off and at the final whistle.</summary>
public readonly record struct FirstLast(float first, float last);

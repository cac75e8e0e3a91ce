namespace Zelvo.Game.MatchDay.Widgets;

/// <summary>The side a pitch figure plays for.</summary>
public enum PlayerTeam
{
    Home = 0,
    Away = 1,
}

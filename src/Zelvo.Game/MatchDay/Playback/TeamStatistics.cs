namespace Zelvo.Game.MatchDay.Playback;

/// <summary>The running counts of one side.</summary>
public sealed class TeamStatistics
{
    public int Goal;
    public int Out;
    public int Foul;
    public int Offside;
    public int YellowCard;
    public int RedCard;
    public int Corner;
}

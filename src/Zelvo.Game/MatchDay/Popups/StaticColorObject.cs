using Zelvo.Engine.Drawing;

namespace Zelvo.Game.MatchDay.Popups;

/// <summary>The fills of a statistics row: the leader's, the trailer's, and a level count's.</summary>
public sealed class StaticColorObject
{
    public Color HigherColor = Color.Hex("#079D00");
    public Color LowerColor = Color.Hex("#C40000");
    public Color DrawColor = Color.Hex("#F5C900");
}

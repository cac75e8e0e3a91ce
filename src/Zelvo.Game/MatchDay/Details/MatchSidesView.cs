using Zelvo.Core.Api.Matches;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Emblems;

namespace Zelvo.Game.MatchDay.Details;

/// <summary>A page with one panel per side (line-ups, squads) under both clubs' names and logos.</summary>
public abstract class MatchSidesView : MatchIndexView
{
    public Label? Team1Name;
    public Label? Team2Name;
    public ClubLogo? Team1Logo;
    public ClubLogo? Team2Logo;
    public Node? Team1;
    public Node? Team2;

    protected override void Paint(MatchIndexData data)
    {
        PaintSides(data, Team1Name, Team2Name, Team1Logo, Team2Logo);
        PaintTeams(data);
    }

    protected abstract void PaintTeams(MatchIndexData data);
}

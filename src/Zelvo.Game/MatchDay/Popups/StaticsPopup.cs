using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.MatchDay.Playback;
using Zelvo.Game.MatchDay.Widgets;

namespace Zelvo.Game.MatchDay.Popups;

/// <summary>The statistics of both sides, refreshed after every event; home on the left.</summary>
public sealed class StaticsPopup : Component
{
    public ScoreBoardUIElemets? ReportView;
    public Label? LeftTeamNameLabel;
    public Label? RightTeamNameLabel;
    public StaticObject? GameResult;
    public StaticObject? Possession;
    public StaticObject? Out;
    public StaticObject? Foul;
    public StaticObject? Offside;
    public StaticObject? YellowCard;
    public StaticObject? RedCard;
    public StaticObject? Corner;

    protected override void OnShown() => CopyNames();

    private void CopyNames()
    {
        if (LeftTeamNameLabel != null)
            LeftTeamNameLabel.Text = ReportView?.HomeTeamName?.Text ?? "";
        if (RightTeamNameLabel != null)
            RightTeamNameLabel.Text = ReportView?.AwayTeamName?.Text ?? "";
    }

    /// <summary>Home first; each row is given its away count first since a row shows its first value on the right.</summary>
    public void UpdateStatics(TeamStatistics? home, TeamStatistics? away)
    {
        if (home == null || away == null)
            return;
        CopyNames();
        GameResult?.PutValues(away.Goal, home.Goal);
        Out?.PutValues(away.Out, home.Out);
        Foul?.PutValues(away.Foul, home.Foul);
        Offside?.PutValues(away.Offside, home.Offside);
        YellowCard?.PutValues(away.YellowCard, home.YellowCard);
        RedCard?.PutValues(away.RedCard, home.RedCard);
        Corner?.PutValues(away.Corner, home.Corner);
    }
}

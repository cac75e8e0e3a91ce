using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Emblems;
using Zelvo.Game.MatchDay.Playback;
using Zelvo.Game.MatchDay.Widgets;

namespace Zelvo.Game.MatchDay.Popups;

/// <summary>The statistics of both sides, refreshed after every event; home on the left.</summary>
public sealed class StaticsPopup : Component
{
    public ScoreBoardUIElemets? ReportView;
    public StaticPopupHeader? Header;
    public StaticPopupBody? Body;

    protected override void OnShown() => CopyHeader();

    /// <summary>Names and logos as the scoreboard shows them; a logo the scoreboard lacks is switched off.</summary>
    private void CopyHeader()
    {
        if (Header == null)
            return;
        if (Header.LeftTeamNameLabel != null)
            Header.LeftTeamNameLabel.Text = ReportView?.HomeTeamName?.Text ?? "";
        if (Header.RightTeamNameLabel != null)
            Header.RightTeamNameLabel.Text = ReportView?.AwayTeamName?.Text ?? "";
        CopyLogo(Header.LeftLogoTexture, ReportView?.HomeTeamLogo);
        CopyLogo(Header.RightLogoTexture, ReportView?.AwayTeamLogo);
    }

    private static void CopyLogo(Image? target, ClubLogo? source)
    {
        if (target == null)
            return;
        var picture = source?.Target?.Picture;
        target.Picture = picture;
        target.Node.SetActive(picture != null);
    }

    /// <summary>Home first; each row is given its away count first since a row shows its first value on the right.</summary>
    public void UpdateStatics(TeamStatistics? home, TeamStatistics? away)
    {
        if (home == null || away == null || Body == null)
            return;
        CopyHeader();
        Body.GameResult?.PutValues(away.Goal, home.Goal);
        Body.Out?.PutValues(away.Out, home.Out);
        Body.Foul?.PutValues(away.Foul, home.Foul);
        Body.Offside?.PutValues(away.Offside, home.Offside);
        Body.YellowCard?.PutValues(away.YellowCard, home.YellowCard);
        Body.RedCard?.PutValues(away.RedCard, home.RedCard);
        Body.Corner?.PutValues(away.Corner, home.Corner);
    }
}

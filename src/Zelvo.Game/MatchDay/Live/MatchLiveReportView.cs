using Zelvo.Core.Api.LiveReport;
using Zelvo.Core.Helpers;
using Zelvo.Game.MatchDay.Clips;
using Zelvo.Game.MatchDay.Playback;
using Zelvo.Game.MatchDay.Widgets;
using Zelvo.Game.Shell.Framework;

namespace Zelvo.Game.MatchDay.Live;

/// <summary>
/// Fills the scoreboard's fixed parts and starts the replay when a report arrives. A report that breaks the
/// reader's limits is logged and ignored, so a broken document never stops the page. Showing the page again does
/// not restart the report it showed before; the next reply does.
/// </summary>
public sealed class MatchLiveReportView : BaseView<GameReportData>
{
    public MatchReporter? matchReporter;
    public ScoreBoardUIElemets? scoreBoardUIElemets;
    public MatchesReportController? m_Controller;
    public PlayGameEventAnimationView? animationView;
    public BallProg? ballProg;

    private GameReportData? told;

    public override BaseController? Controller { get => m_Controller; set => m_Controller = value as MatchesReportController; }

    public override void OnObjectChange(object? data)
    {
        if (data is not GameReportData report)
            return;
        if (MatchClock.Fault(report) is { } fault)
        {
            Log.Warning("Ignored a match report: " + fault, "MatchLiveReportView");
            return;
        }

        // A report is played once: the view hears of a reply twice (notice and registration), and when the page shows
        // again it is told the reply it had before; the next reply plays, not the match left behind.
        if (ReferenceEquals(report, told))
            return;
        told = report;
        FillBasicUIs(report.matchInfo!);
        matchReporter?.StartReportGame(this, report);
    }

    /// <summary>The scoreboard's fixed parts: both club names and logos.</summary>
    private void FillBasicUIs(BasicLiveMatchData info)
    {
        if (scoreBoardUIElemets == null)
            return;
        if (scoreBoardUIElemets.HomeTeamName != null)
            scoreBoardUIElemets.HomeTeamName.Text = info.homeTeam?.name ?? "";
        if (scoreBoardUIElemets.AwayTeamName != null)
            scoreBoardUIElemets.AwayTeamName.Text = info.awayTeam?.name ?? "";
        scoreBoardUIElemets.HomeTeamLogo?.Show(info.homeTeam?.user_id ?? 0);
        scoreBoardUIElemets.AwayTeamLogo?.Show(info.awayTeam?.user_id ?? 0);
    }

    protected override void OnHidden()
    {
        base.OnHidden();
        matchReporter?.StopReportGame();
        ballProg?.Put(0.5f);
        animationView?.ResetAnimation();
    }
}

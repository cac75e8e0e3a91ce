/*
 * Paints score and possession from the match record at once, then fills the six count rows when
 * the requested report arrives. Paint stores the id it asks for in liveReportRequestMatchId, and
 * the reply is applied only while that id is still current. ApplyReport, ApplyScore and
 * ApplyPossession end in Put, the one place that writes a row's texts and bars.
 */
using System.Globalization;
using Zelvo.Core.Api.LiveReport;
using Zelvo.Core.Api.Matches;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Emblems;
using Zelvo.Game.MatchDay.Popups;

namespace Zelvo.Game.MatchDay.Details;

/// <summary>
/// The statistics page: score (with a shoot-out's penalties) and possession from the match record, and the counts
/// of its report, asked for each time a played match is shown; a report for another match is dropped.
/// </summary>
public sealed class GameDetailsView : MatchIndexView
{
    public long liveReportRequestMatchId = -1;
    public Label? Team1Name;
    public Label? Team2Name;
    public ClubLogo? Team1Logo;
    public ClubLogo? Team2Logo;
    public Node? results;
    public StaticObject? Score;
    public StaticObject? Possession;
    public StaticObject? Shoot;
    public StaticObject? GoalSave;
    public StaticObject? YellowCard;
    public StaticObject? RedCard;
    public StaticObject? Offside;
    public StaticObject? Corner;

    protected override void Paint(MatchIndexData data)
    {
        // Without the match or either side the page is left as it stands and no report is asked
        // for.
        if (data.Match is not { } match || data.Home == null || data.Away == null)
            return;
        results?.SetActive(true);
        PaintSides(data, Team1Name, Team2Name, Team1Logo, Team2Logo);
        if (!Played(data))
        {
            results?.SetActive(false);
            return;
        }

        ApplyScore(match);
        ApplyPossession(match);
        // Zeroes the counts before asking, so those of the previous match are not shown while
        // waiting, or after a failed reply.
        ClearLiveReportStats();
        // The callback captures the local id while the field moves on. If match 7 is asked for and
        // then match 9, the reply for 7 finds 9 in the field and is dropped.
        var id = liveReportRequestMatchId = match.id;
        if (controller == null)
            return;
        controller.SendReport(new MatchesLiveReportFileRequest(id)).Done(reply =>
        {
            if (liveReportRequestMatchId == id && reply is GameReportResponse { Successful: true, data: { } report })
                ApplyReport(report);
        });
    }

    public void ApplyReport(GameReportData report)
    {
        // A report that carries its own match record overrides the score and possession painted
        // earlier; otherwise those stay.
        if (report.matchInfo?.Match is { } match)
        {
            ApplyScore(match);
            ApplyPossession(match);
        }

        var stats = MatchDetailsRules.Count(report);
        SetTeamStat(Shoot, stats.Out);
        SetTeamStat(GoalSave, stats.Foul);
        SetTeamStat(YellowCard, stats.YellowCard);
        SetTeamStat(RedCard, stats.RedCard);
        SetTeamStat(Offside, stats.Offside);
        SetTeamStat(Corner, stats.Corner);
    }

    public void ClearLiveReportStats()
    {
        foreach (var row in new[] { Shoot, GoalSave, YellowCard, RedCard, Offside, Corner })
            SetTeamStat(row, default);
    }

    /// <summary>Each side's count; the bars share the total, both empty without one.</summary>
    public static void SetTeamStat(StaticObject? row, TeamStat stat)
    {
        // With 3 and 1 the total is 4 and the bars fill to 0.75 and 0.25. The test for a positive
        // total avoids dividing by zero.
        var total = stat.Home + stat.Away;
        Put(row, stat.Home.ToString(CultureInfo.InvariantCulture), stat.Away.ToString(CultureInfo.InvariantCulture),
            total > 0 ? stat.Home / (float)total : 0, total > 0 ? stat.Away / (float)total : 0);
    }

    /// <summary>Goals (plus penalties once the away count of a shoot-out is known); bars by goals alone.</summary>
    public void ApplyScore(Match match)
    {
        // Empties both bars but keeps the texts, since null means no change to Put; this is all
        // that happens when there is no score text.
        Put(Score, null, null, 0, 0);
        if (MatchDetailsRules.Score(match) is not { } text)
            return;
        // Missing goals count as 0. A 2 : 2 draw fills each bar by half, whatever the penalties
        // were.
        var (home, away) = (match.goalshome ?? 0, match.goalsaway ?? 0);
        var total = home + away;
        Put(Score, text.Home, text.Away, total > 0 ? home / (float)total : 0, total > 0 ? away / (float)total : 0);
    }

    public void ApplyPossession(Match match) =>
        Put(Possession, match.homekeepball.ToString(CultureInfo.InvariantCulture) + "%", match.awaykeepball.ToString(CultureInfo.InvariantCulture) + "%", match.homekeepball / 100f, match.awaykeepball / 100f);

    /// <summary>
    /// Null texts are skipped while fills are always written, and a row may lack any of its parts.
    /// </summary>
    private static void Put(StaticObject? row, string? home, string? away, float homeFill, float awayFill)
    {
        if (row == null)
            return;
        if (home != null && row.LeftValue != null)
            row.LeftValue.Text = home;
        if (away != null && row.RightValue != null)
            row.RightValue.Text = away;
        if (row.LeftProgress != null)
            row.LeftProgress.FillAmount = homeFill;
        if (row.RightProgress != null)
            row.RightProgress.FillAmount = awayFill;
    }
}

using System.Globalization;
using Zelvo.Core.Api.Matches;
using Zelvo.Core.Time;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Emblems;

namespace Zelvo.Game.MatchDay.Details;

/// <summary>
/// The head of the details popup: both clubs, the score or "vs", a shoot-out's penalties and the kick-off date;
/// it picks the full tab bar for a played match and the short one (no statistics) for any other.
/// </summary>
public sealed class GameDetailsTopBarView : MatchIndexView
{

    public Label? HomeTeamName;
    public Label? AwayTeamName;
    public ClubLogo? HomeTeamLogo;
    public ClubLogo? AwayTeamLogo;
    public Label? Scores;
    public Label? Penalty;
    public Label? Time;
    public Node? fullPanel;
    public Node? shortPanel;
    public Node? gameReportPage;
    public Node? stadiumPage;
    public Node? tacticPage;
    public Node? playersPage;
    public Node? detailsPage;

    protected override void Paint(MatchIndexData data)
    {
        PaintSides(data, HomeTeamName, AwayTeamName, HomeTeamLogo, AwayTeamLogo);
        var match = data.Match ?? new Match();
        if (Played(data))
        {
            ShowFullPanel();
            Set(Scores, string.Format(CultureInfo.InvariantCulture, "{0} : {1}", match.goalshome, match.goalsaway));
            Set(Penalty, match.endtype == "normal" ? "" : string.Format(CultureInfo.InvariantCulture, "{0} : {1}", match.penaltieshome, match.penaltiesaway));
        }
        else
        {
            Set(Scores, "vs");
            Set(Penalty, "");
            ShowShortPanel();
        }

        Set(Time, KickOff(match.matchtime));
    }

    /// <summary>
    /// The kick-off as "hour:minute-year/month/day" in local time, the date in the Persian calendar in every
    /// language, as the game's other dates.
    /// </summary>
    public static string KickOff(long unix)
    {
        var t = DateTimeUtility.UnixTimeStampToDateTime(unix);
        return string.Format(CultureInfo.InvariantCulture, "{0}:{1:00}-", t.Hour, t.Minute) + DateTimeUtility.UnixTimeStampToPersianDate((int)unix);
    }

    private static void Set(Label? label, string text)
    {
        if (label != null)
            label.Text = text;
    }

    public void DisableAllPages()
    {
        foreach (var page in new[] { gameReportPage, stadiumPage, tacticPage, playersPage, detailsPage })
            page?.SetActive(false);
    }

    public void ShowFullPanel() => ShowBar(fullPanel, shortPanel);

    public void ShowShortPanel() => ShowBar(shortPanel, fullPanel);

    // Hidden and shown again, so the bar's tab group goes back to its default tab and that tab's page shows.
    private void ShowBar(Node? bar, Node? other)
    {
        DisableAllPages();
        other?.SetActive(false);
        bar?.SetActive(false);
        bar?.SetActive(true);
    }
}

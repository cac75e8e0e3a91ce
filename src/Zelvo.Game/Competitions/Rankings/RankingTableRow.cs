/*
 * Fills one table line from a club's result, for either ranking: Rank_Type, set when the row is
 * built, decides which of the two ranks leads. SetData writes the labels, logo, trophies and
 * colour, and keeps the club's id for OnClickRow to open. Parts left null are skipped.
 */
using System.Globalization;
using Zelvo.Core.Api.Competitions;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Competitions.Common;
using Zelvo.Game.Emblems;
using Zelvo.Game.Shell.Navigation;
using Zelvo.Game.Toolkit;

namespace Zelvo.Game.Competitions.Rankings;

/// <summary>A ranked club: its rank here and in the other ranking, logo, name, both scores and trophies; a click opens its profile.</summary>
public sealed class RankingTableRow : Component
{
    public enum RankType
    {
        Total = 0,
        Weekly = 1,
    }

    public RankType Rank_Type;
    public Label? Rank;
    public Label? TeamName;
    public Label? RankInTopBar;
    public Label? TotalScore;
    public Label? WeeklyScore;
    public ClubLogo? TeamLogo;
    public TrophyCounts? Trophies;
    public Box? RightBackground;
    public long id;

    /// <summary>
    /// A missing rank gives an empty text, while a missing score is written as 0 in SetData.
    /// </summary>
    public static string RankText(int? rank) => rank?.ToString(CultureInfo.InvariantCulture) ?? "";

    public void SetData(UserResult result)
    {
        var user = result.User;
        id = user?.id ?? 0;
        var weekly = Rank_Type == RankType.Weekly;
        // RankingView has already written the page's own rank, ties included, into weeklyrank or
        // totalrank; the other rank is shown as the reply gave it.
        Set(Rank, RankText(weekly ? user?.weeklyrank : user?.totalrank));
        Set(RankInTopBar, RankText(weekly ? user?.totalrank : user?.weeklyrank));
        Set(TeamName, ClubNames.Shown(user?.teamname));
        Set(TotalScore, (user?.score ?? 0).ToString(CultureInfo.InvariantCulture));
        Set(WeeklyScore, (user?.weeklyscore ?? 0).ToString(CultureInfo.InvariantCulture));
        TeamLogo?.Show(id);
        Trophies?.Show(result.Usertrophy);
        if (RightBackground != null)
            RightBackground.Color = user?.isMe == true ? Theme.Colors.Selected : Theme.Colors.Row;
    }

    public void OnClickRow() => Profiles.Open(id);

    private static void Set(Label? label, string text)
    {
        if (label != null)
            label.Text = text;
    }
}

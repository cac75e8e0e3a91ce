/*
 * Paints a User's club name, logo, scores and ranks each time the view gets a new object; any
 * other object, or null, leaves the last figures standing. Labels and logo are optional, so a
 * layout may leave some out.
 */
using Zelvo.Core.Api.Common;
using Zelvo.Core.Helpers;
using Zelvo.Engine.Text;
using Zelvo.Game.Emblems;

namespace Zelvo.Game.Home;

/// <summary>The manager's scores and ranks, with the club's name and logo.</summary>
public sealed class UserStaticsPanel : HomeView<User>
{
    public ClubLogo? Logo;
    public Label? TeamName;
    public Label? TotalScore;
    public Label? WeeklyScore;
    public Label? TotalRank;
    public Label? WeeklyRank;
    public bool hasNativeSize;

    public override void OnObjectChange(object? data)
    {
        if (data is not User user)
            return;
        Logo?.Show(user.id);
        Set(TeamName, user.teamname ?? "");
        Set(TotalScore, NumberFormatter.getHumanReadableInt(user.score));
        Set(WeeklyScore, NumberFormatter.getHumanReadableInt(user.weeklyscore));
        // A missing total rank goes through the formatter as 0, while WeeklyText turns a missing
        // weekly rank into "--".
        Set(TotalRank, NumberFormatter.getHumanReadableInt(user.totalrank ?? 0));
        Set(WeeklyRank, WeeklyText(user.weeklyrank));
    }

    /// <summary>No weekly rank yet, or rank 0, reads as two dashes.</summary>
    public static string WeeklyText(int? rank) => rank is >= 1 ? NumberFormatter.getHumanReadableInt(rank.Value) : "--";

    private static void Set(Label? label, string text)
    {
        if (label != null)
            label.Text = text;
    }
}

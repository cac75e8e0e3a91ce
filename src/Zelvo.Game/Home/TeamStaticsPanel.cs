/*
 * Fills the club's record from one TeamStatics reply: counts go through Set into labels in the
 * shortened number format, and Share turns wins, draws and losses into bar lengths. Data of
 * another type leaves the panel as it was.
 */
using Zelvo.Core.Api.Messages;
using Zelvo.Core.Helpers;
using Zelvo.Engine.Text;
using Zelvo.Game.Toolkit;

namespace Zelvo.Game.Home;

/// <summary>The club's all-time record: wins, draws and losses with their share of all games, goals and fans.</summary>
public sealed class TeamStaticsPanel : HomeView<TeamStatics>
{
    public Label? Draw;
    public Label? Win;
    public Label? Loss;
    public Label? ScoredGoal;
    public Label? RecivedGoal;
    public Label? Friendly;
    public Label? TotalGames;
    public Label? FansSatisfaction;
    public Label? Fans;
    public FillBar? WinBar;
    public FillBar? DrawBar;
    public FillBar? LossBar;

    public override void OnObjectChange(object? data)
    {
        if (data is not TeamStatics s)
            return;
        // Games are the sum of the three outcomes; friendlies have their own label and are not
        // added here.
        var total = s.win + s.draw + s.loss;
        Set(Draw, s.draw);
        Set(Win, s.win);
        Set(Loss, s.loss);
        Set(ScoredGoal, s.goalsfor);
        Set(RecivedGoal, s.goalsagainst);
        Set(Friendly, s.friendlyMatch);
        Set(TotalGames, total);
        Set(Fans, s.fanclub);
        if (FansSatisfaction != null)
            FansSatisfaction.Text = NumberFormatter.getHumanReadableInt(s.fanhappiness) + "%";
        Share(WinBar, s.win, total);
        Share(DrawBar, s.draw, total);
        Share(LossBar, s.loss, total);
    }

    private static void Set(Label? label, int value)
    {
        if (label != null)
            label.Text = NumberFormatter.getHumanReadableInt(value);
    }

    /// <summary>
    /// The cast comes before the division, as whole numbers would give 0 for any part below the
    /// total: 10 wins of 20 fill 0.5. A club without games gets an empty bar instead of a division
    /// by zero.
    /// </summary>
    private static void Share(FillBar? bar, int part, int total)
    {
        if (bar != null)
            bar.FillAmount = total > 0 ? (float)part / total : 0;
    }
}

using Zelvo.Core.Time;
using Zelvo.Engine.Routines;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;

namespace Zelvo.Game.Competitions.League;

/// <summary>
/// Under the not-started notice: on a Friday, the time left until the next local midnight, when the new season
/// begins; on other days nothing. One every-second check runs at most, however often the table repaints.
/// </summary>
public sealed class StartCountdown : Component
{
    public Label? RemainingTime;
    private TimedCall? ticking;

    public bool Running => ticking is { IsCancelled: false };

    /// <summary>The seconds from <paramref name="local"/> to the next midnight, or null on a day other than Friday.</summary>
    public static int? SecondsToStart(DateTime local) =>
        local.DayOfWeek == DayOfWeek.Friday ? (int)(local.Date.AddDays(1) - local).TotalSeconds : null;

    /// <summary>The table was repainted: a table without lines counts down, a table with lines stops it.</summary>
    public void TableShown(bool hasLines)
    {
        if (hasLines)
        {
            Stop();
            return;
        }

        if (Running)
            return;
        if (PrintStartTime())
            ticking = InvokeRepeating(() => PrintStartTime(), 1, 1);
    }

    /// <summary>Shows the time left; false (and the label hidden) on a day other than Friday.</summary>
    public bool PrintStartTime()
    {
        var left = SecondsToStart(DateTimeUtility.UnixTimeStampToDateTime(GameClock.ServerNow()));
        RemainingTime?.Node.SetActive(left != null);
        if (left is not { } seconds)
        {
            Stop();
            return false;
        }

        if (RemainingTime != null)
            RemainingTime.Text = DateTimeUtility.BeautifulDiff(seconds, extended: true).Trim();
        return true;
    }

    protected override void OnHidden() => Stop();

    private void Stop()
    {
        ticking?.Cancel();
        ticking = null;
    }
}

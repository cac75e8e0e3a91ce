using Zelvo.Core.Api.Competitions;
using Zelvo.Core.Helpers;
using Zelvo.Game.Home;
using Zelvo.Game.Shell.Framework;

namespace Zelvo.Game.Competitions.Calendar;

/// <summary>
/// The season's match days side by side, one child per day. It grows by copying its last day when the season has
/// more days than children and hides the surplus; choosing a day asks the screen's controller for its matches.
/// </summary>
public sealed class LeagueDayCalenderList : BoundView<LeagueTableTime>
{
    public ISpinner? Loading;

    public LeagueTableTime? Shown { get; private set; }

    public override void OnObjectChange(object? data)
    {
        if (data is not LeagueTableTime { timeTable: { } days, calendarInfo: { } info } calendar)
        {
            Log.Warning("LeagueDayCalenderList: calendar data is null.");
            return;
        }

        Shown = calendar;
        EnsureItemCount(days.Length);
        for (var i = 0; i < Node.ChildCount; i++)
            Node.GetChild(i).SetActive(i < days.Length);
        for (var i = 0; i < days.Length && i < Node.ChildCount; i++)
        {
            if (Node.GetChild(i).Get<LeagueDayCalenderItem>() is not { } item)
            {
                Log.Error($"LeagueDayCalenderList: child {i} has no LeagueDayCalenderItem component.");
                continue;
            }

            item.SetData(days[i], i == info.today, i, calendar);
        }
    }

    /// <summary>Copies the last day until there is one child per day; children are never taken away.</summary>
    public void EnsureItemCount(int requiredCount)
    {
        if (Node.ChildCount == 0)
        {
            Log.Error("LeagueDayCalenderList: no template child exists.");
            return;
        }

        while (Node.ChildCount < requiredCount)
        {
            var last = Node.GetChild(Node.ChildCount - 1);
            var copy = Scene.Clone(last, Node);
            copy.Name = last.Name + "_Clone_" + Node.ChildCount;
            copy.SetActive(true);
        }
    }

    public void SetSelectedDay(int index) =>
        (controller as ILeagueDayPicking)?.SetSelectedDayOfLeague(index, Loading);
}

/*
 * Shows the time left until a start time and calls the waiting actions once it is reached. Show
 * stores the time, replaces the repeating call and fades the popup in; Tick then runs each second,
 * and on reaching the start it stops itself, runs the actions and hides the popup.
 */
using Zelvo.Core.Helpers;
using Zelvo.Core.State;
using Zelvo.Core.Time;
using Zelvo.Engine.Routines;
using Zelvo.Engine.Text;

namespace Zelvo.Game.MatchDay.Popups;

/// <summary>Counts down to a kick-off on the server's clock, runs what waits for it, then fades away.</summary>
public sealed class PreMatchPopup : MatchPopup
{
    public Label? TimerLabel;
    public double _startTime;
    public bool _nullstartTime = true;
    public readonly List<Action> _onCountFinished = [];

    /// <summary>The server's clock in whole unix seconds.</summary>
    public Func<long> Now = () => ServerTimeHelper.ServerTimeStamp;

    private TimedCall? counter;

    public void Show(double startTime, Action? callBack)
    {
        OnShowRecived();
        _startTime = startTime;
        _nullstartTime = false;
        // Actions pile up: one added by an earlier Show that has not finished its count runs with
        // the new one, at the new start time.
        if (callBack != null)
            _onCountFinished.Add(callBack);
        Log.Info("Start time is " + startTime.ToString(System.Globalization.CultureInfo.InvariantCulture), nameof(PreMatchPopup));
        counter?.Cancel();
        counter = InvokeRepeating(Tick, 0, 1);
        StartRoutine(FadeIn());
    }

    public void Hide() => Leave(FadeOut);

    private void Tick()
    {
        if (_nullstartTime)
        {
            counter?.Cancel();
            Log.Error("start time is null", nameof(PreMatchPopup));
            return;
        }

        var now = Now();
        if (_startTime > now)
        {
            // Rounds up, so the text does not reach zero early: a start of 1000.5 at clock 998
            // leaves 2.5 and shows 3 seconds.
            if (TimerLabel != null)
                TimerLabel.Text = DateTimeUtility.BeautifulDiff((int)Math.Ceiling(_startTime - now), true).Trim();
            return;
        }

        _nullstartTime = true;
        counter?.Cancel();
        // Works on a copy and clears the list first, so an action that adds another neither breaks
        // the loop nor is called twice.
        var waiting = _onCountFinished.ToArray();
        _onCountFinished.Clear();
        foreach (var call in waiting)
            call();
        Hide();
    }
}

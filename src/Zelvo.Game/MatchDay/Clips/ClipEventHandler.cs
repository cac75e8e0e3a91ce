using Zelvo.Core.Api.LiveReport;
using Zelvo.Engine.Animation;
using Zelvo.Engine.Scenes;
using Zelvo.Game.MatchDay.Playback;

namespace Zelvo.Game.MatchDay.Clips;

/// <summary>
/// Runs a step's events at its clip's markers: the start marker its "start" events (and, unless the clip ends in a
/// goal or a foul, its "end" events too), the end marker whatever is left. Each event is told once: what the game
/// loop takes at the clip's start or after it is no marker's to tell again.
/// </summary>
public sealed class ClipEventHandler : Component
{
    public MatchReporter? Reporter;
    public ReportEventSeries? events;
    public bool IsStartHappend;
    public int ExecutedCount;
    private readonly HashSet<ReportEvent> told = new(ReferenceEqualityComparer.Instance);

    /// <summary>The clip player beside it calls the clip's timed functions by name.</summary>
    protected override void Awake()
    {
        if (Get<ClipPlayer>() is { } player)
            player.EventFired += Call;
    }

    public void Call(ClipEvent e)
    {
        switch (e.Name)
        {
            case "OnStartEvent":
                OnStartEvent();
                break;
            case "OnEndEvent":
                OnEndEvent();
                break;
        }
    }

    public void DoEvents(ReportEventSeries series)
    {
        events = series;
        IsStartHappend = false;
        ExecutedCount = 0;
        told.Clear();
    }

    /// <summary>The step's events no marker has told yet, in their order; from now on they count as told.</summary>
    public ReportEvent[] TakeRest() => events?.events?.Where(told.Add).ToArray() ?? [];

    public float ExecuetedPercent => events?.events is { Length: > 0 } all ? ExecutedCount / (float)all.Length * 100 : 0;

    public void OnStartEvent()
    {
        IsStartHappend = true;
        Run("start");
        var end = events?.clip?.Event?.endevent;
        if (end is not ("foul" or "goal"))
            Run("end");
    }

    public void OnEndEvent()
    {
        if (!IsStartHappend)
            Run("start");
        Run("end");
    }

    private void Run(string part)
    {
        // A clip left over from a replay that was stopped or restarted tells nothing into the one now playing.
        if (events == null || (Reporter != null && !ReferenceEquals(Reporter.PlayingSeries, events)))
            return;
        var chosen = events.events?.Where(e => e.startOrEnd == part && told.Add(e)).ToArray() ?? [];
        ExecutedCount += chosen.Length;
        if (chosen.Length > 0)
            Reporter?.DoEvents(chosen);
    }
}

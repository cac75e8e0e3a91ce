using System.Collections;
using System.Globalization;
using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.LiveReport;
using Zelvo.Core.Api.Matches;
using Zelvo.Core.Api.Players;
using Zelvo.Core.Helpers;
using Zelvo.Core.Localization;
using Zelvo.Core.Sound;
using Zelvo.Core.State;
using Zelvo.Engine.Routines;
using Zelvo.Engine.Scenes;
using Zelvo.Game.MatchDay.Clips;
using Zelvo.Game.MatchDay.Live;
using Zelvo.Game.MatchDay.Popups;
using Zelvo.Game.MatchDay.Squad;
using Zelvo.Game.MatchDay.Widgets;
using Zelvo.Game.Shell.Framework;

namespace Zelvo.Game.MatchDay.Playback;

/// <summary>
/// Replays a match report step by step at two real seconds per minute, in step with the server clock: a late
/// viewer races through the steps whose time has passed (their clips still play, the waits are skipped) and then
/// runs in step. Each step's events are counted, listed and announced through the notices below.
/// </summary>
public sealed partial class MatchReporter : Component
{
    public const string TAG = "MatchReporter";
    public static readonly string[] HalfLocalization = ["FirstHalf", "SecondHalf", "Overtime1", "Overtime2"];

    public MatchDetailUI? matchDetailUI;
    public PlayGameEventAnimationView? GameEventAnimation;
    public BallProg? ballProg;
    public StaticsPopup? StaticsPopup;
    public HalfFieldCounter? halfFieldCounter;
    public LiveReportUserPlayerFaceView? liveReportUserPlayerFaceView;
    public CardPopup? cardPopup;
    public GoalPopup? goalPopup;

    /// <summary>The page view that started the replay; its scoreboard is written here.</summary>
    public MatchLiveReportView? reportView;

    public GameReportData? ReportData { get; private set; }
    public TeamStatistics HomeStatistics { get; private set; } = new();
    public TeamStatistics AwayStatistics { get; private set; } = new();
    public bool Synced { get; private set; }
    public float gameTimeElapsedSeconds;
    public int[] ExtarTimes = new int[4];
    public int CurrntGameTime;
    public int MaxGameTimeValue;
    public int CurrntGameHalf;
    public bool ManualStart;

    /// <summary>Set once the tutorial has let its match kick off, so a report that arrives later is not held again.</summary>
    public bool TutorialKickOffReleased;
    public bool debugMode;

    /// <summary>The step whose clip is playing; a clip's markers run only this step's events.</summary>
    public ReportEventSeries? PlayingSeries { get; private set; }

    /// <summary>
    /// The half the pitch is in: that of the step whose clip plays (its events may not have been told yet, as in a
    /// goal clip that opens the second half), else that of the last event told.
    /// </summary>
    public int PitchHalf => PlayingSeries?.events is { Length: > 0 } events ? events[0].half : CurrntGameHalf;

    /// <summary>True once the replay has passed the end marker.</summary>
    public bool Ended { get; private set; }

    /// <summary>The server clock in seconds; a test may plug in its own.</summary>
    public Func<double> ServerNow { get; set; } = () => ServerTimeHelper.ServerTimeStamp;

    /// <summary>Sends the end-of-replay notice; the server call unless a caller plugs in another.</summary>
    public Action<long> SendFinished { get; set; } = id => new LiveMatchFinishedRequest(id).SendRequest();

    /// <summary>Tells the tutorial that its match has been watched.</summary>
    public static Action? TutorialMatchFinished { get; set; }

    private ScoreBoardUIElemets? Board => reportView?.scoreBoardUIElemets;

    private Routine? gameLoopCoroutine;
    private Routine? ContinuousTimerCoroutine;

    public event Action<TeamSide, UserPlayer>? OnGoal;
    public event Action<TeamSide, UserPlayer>? OnOut;
    public event Action<TeamSide>? OnOffside;
    public event Action<TeamSide, string>? OnFoul;
    public event Action<TeamSide, UserPlayer, UserPlayer>? OnSubstitution;

    /// <summary>The scoreboard's minute as it counts on.</summary>
    public event Action<int>? OnMinute;

    /// <summary>Where the ball goes next (report units, + the away goal) and in how many seconds; 0 or less jumps.</summary>
    public event Action<float, float>? OnBallMove;
    public event Action<TeamSide, UserPlayer>? OnTreatment;
    public event Action<TeamSide, UserPlayer, float>? OnInjury;
    public event Action<TeamSide, UserPlayer>? OnYellowcard;
    public event Action<TeamSide, UserPlayer>? OnRedcard;
    public event Action<TeamSide, string>? OnCorner;
    public event Action<TeamSide>? OnGoalkick;
    public event Action? OnMatchEnd;
    public event Action? OnMatchStart;
    public event Action? OnHalfEnd;
    public event Action? OnHalfStart;
    public event Action? OnSensetiveSituation;
    public event Action<int>? Tick;
    public event Action? OnStartPlayAnimation;

    protected override void Awake() => OnMatchEnd += () =>
    {
        if (ReportData?.matchInfo?.Match is { } match)
            SendFinished(match.id);
    };

    protected override void OnHidden()
    {
        // The popups stay switched on but clear, so the next match shows them from scratch.
        foreach (var popup in new Component?[] { goalPopup, cardPopup, halfFieldCounter })
        {
            if (popup?.Get<Zelvo.Engine.Drawing.Group>() is { } group)
                group.Alpha = 0;
            popup?.Node.SetActive(true);
        }
    }

    /// <summary>Starts the replay of a report from its first step; a tutorial match waits for its release.</summary>
    public void StartReportGame(MatchLiveReportView? reportView, GameReportData report)
    {
        this.reportView = reportView;
        gameTimeElapsedSeconds = 0;
        Synced = false;
        Ended = false;
        ReportData = report;
        Halt();
        // Only the tutorial's own match may wait for a manual start; any other starts at once.
        ManualStart = report.matchInfo?.Match?.matchtype == "tutorial" && TutorialStage.Current < 4 && !TutorialKickOffReleased;
        ExtarTimes = MatchClock.CalcExtarTimes(report.liveReportData?.events ?? []);
        gameLoopCoroutine = StartRoutine(GameLoop());
    }

    public void StopReportGame()
    {
        Halt();
        ReportData = null;
        Synced = false;
    }

    /// <summary>
    /// Stops the loop with what it left running: the clip on the pitch (its markers would tell its step's events
    /// into whatever plays next) and the minute ticker (it would count the old match's minutes on).
    /// </summary>
    private void Halt()
    {
        StopRoutine(gameLoopCoroutine);
        gameLoopCoroutine = null;
        StopRoutine(ContinuousTimerCoroutine);
        ContinuousTimerCoroutine = null;
        PlayingSeries = null;
        GameEventAnimation?.ResetAnimation();
    }

    public bool IsRunning => gameLoopCoroutine is { IsDone: false };

    private IEnumerator GameLoop()
    {
        var report = ReportData!;
        HomeStatistics = new TeamStatistics();
        AwayStatistics = new TeamStatistics();
        matchDetailUI?.ClearEvents();
        Board?.ResetScores();
        var series = report.liveReportData!.events!;
        MaxGameTimeValue = (int)series[^1].events![^1].time;
        CurrntGameTime = 0;
        CurrntGameHalf = 0;
        Board?.ShowTime(MatchClock.Scoreboard(0, 0, ExtarTimes));
        var match = report.matchInfo!.Match!;
        while (ManualStart)
        {
            yield return null;
            match.matchtime = (int)ServerNow();
        }

        if (ServerNow() < match.matchtime)
            Synced = true;
        matchDetailUI?.AddGameEvent(Texts.Get("Started") ?? "Started");
        OnMatchStart?.Invoke();

        for (var i = 0; i < series.Length; i++)
        {
            var cur = series[i];
            var next = i + 1 < series.Length ? series[i + 1] : null;
            var curHalf = cur.events![0].half;
            if (next != null && next.events![0].half != curHalf)
                Log.Info("LastEventInHalf", TAG);

            float d = 0;
            var played = false;
            if (cur.clip is { Event: { } clipEvent } clip && GameEventAnimation != null)
            {
                var clipName = GetClipName(clipEvent.path ?? "");
                PlayingSeries = cur;
                var state = GameEventAnimation.PlayAnimation(clipName, clip.selection ?? [], clip.HorizontalSign, cur);
                if (state != null)
                {
                    played = true;
                    if (!clip.HasSpecialEvents)
                        DoEvents(state.EventHandler.TakeRest());
                    var started = Engine.Time.Time;
                    OnStartPlayAnimation?.Invoke();
                    while (state.IsPlaying)
                        yield return null;
                    d = MathF.Ceiling((float)(Engine.Time.Time - started));
                    PlayingSeries = null;
                    // Whatever the clip's markers left untold is told now, once each and in the step's order.
                    if (clip.HasSpecialEvents && state.EventHandler.ExecuetedPercent < 100)
                    {
                        Log.Error("Some evnets not executed, running that events at the end of animation. animation: " + clipName + " matchID: " + match.id + " eventTime: " + cur.events![0].time.ToString(CultureInfo.InvariantCulture) + " Half: " + CurrntGameHalf, TAG);
                        DoEvents(state.EventHandler.TakeRest());
                    }
                }
            }

            PlayingSeries = null;
            if (!played)
                DoEvents(cur.events!);
            if (next == null)
                break;

            var nextHalf = next.events![0].half;
            float pause = 0;
            if (nextHalf != curHalf)
            {
                pause = nextHalf is 0 or 1 ? MatchClock.HalfTimeBreak : 0;
                if (i + 2 >= series.Length)
                {
                    matchDetailUI?.AddGameEvent(Texts.Get("Ended") ?? "Ended");
                    Ended = true;
                    OnMatchEnd?.Invoke();
                    break;
                }

                var key = HalfLocalization[Math.Clamp(nextHalf, 0, 3)];
                matchDetailUI?.AddGameEvent(Texts.Get(key) ?? key);
                OnHalfEnd?.Invoke();
            }

            if (i > 0 && Math.Abs(series[i - 1].ballKeyFrames - cur.ballKeyFrames) > 200 && Math.Abs(cur.ballKeyFrames) > 300)
                OnSensetiveSituation?.Invoke();

            var now = Math.Floor(ServerNow());
            var e = gameTimeElapsedSeconds + d;
            var dt = MatchClock.Interval(cur.events![0].time, next.events![0].time, CurrntGameHalf);
            gameTimeElapsedSeconds = e + dt + pause;
            var lag = (float)(e - (now - match.matchtime));
            var sameHalf = nextHalf == CurrntGameHalf;
            if (sameHalf)
            {
                ballProg?.SetTarget(next.BallProgress, lag + dt, CurrntGameHalf);
                OnBallMove?.Invoke(next.ballKeyFrames, lag + dt);
            }
            if (lag >= 0)
            {
                Synced = true;
                if (sameHalf)
                {
                    StopRoutine(ContinuousTimerCoroutine);
                    ContinuousTimerCoroutine = StartRoutine(ContinuousTime(0, (int)cur.events![0].time, (int)next.events![0].time));
                }

                yield return new WaitSeconds(lag + dt);
                if (pause > 0)
                {
                    SoundManager.Instance?.PlayMusic();
                    halfFieldCounter?.StartCounting(MatchClock.HalfTimeBreak);
                    yield return new WaitSeconds(MatchClock.HalfTimeBreak);
                    SoundManager.Instance?.PauseMusic();
                    OnHalfStart?.Invoke();
                    ballProg?.SetTarget(0.5f, 0.01f, CurrntGameHalf + 1);
                }
            }
            else
            {
                // Behind: no ticker runs, but the scoreboard still shows where the race has got to. The race
                // skips only time that has passed: when the next step's place is still to come, it waits for it.
                Log.Info("Something wrong", TAG);
                UpdateScoreboardTime((int)(sameHalf ? next : cur).events![0].time);
                var rest = lag + dt + pause;
                if (rest > 0)
                    yield return new WaitSeconds(rest);
            }

            if (pause == 0)
                halfFieldCounter?.ForceStop();
        }

        // Only the tutorial's own stage reports its match as watched (the match can be replayed later).
        if (match.matchtype == "tutorial" && TutorialStage.Current == 2)
            TutorialMatchFinished?.Invoke();
        gameLoopCoroutine = null;
    }

    /// <summary>The name a clip is filed and played under: its path's file name, after the last "/" or "\\".</summary>
    public static string GetClipName(string path) => path[(path.LastIndexOfAny(['/', '\\']) + 1)..];

    private IEnumerator ContinuousTime(float delay, int startTime, int targetTime)
    {
        if (delay > 0)
            yield return new WaitSeconds(delay);
        for (var m = startTime; m <= targetTime; m++)
        {
            UpdateScoreboardTime(m);
            yield return new WaitSeconds(MatchClock.SecondsPerMinute);
        }
    }

    public void UpdateScoreboardTime(int m)
    {
        Board?.ShowTime(MatchClock.Scoreboard(m, CurrntGameHalf, ExtarTimes));
        OnMinute?.Invoke(m);
    }
}

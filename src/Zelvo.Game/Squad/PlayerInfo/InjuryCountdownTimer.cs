using System.Collections;
using Zelvo.Core.Api.Players;
using Zelvo.Core.State;
using Zelvo.Engine.Routines;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Squad.PlayerInfo;

/// <summary>
/// Counts an injury down to its end by an estimate of the server clock: the last server stamp seen plus the real
/// time since, so the count neither jumps back nor follows the game's time scale.
/// </summary>
public sealed class InjuryCountdownTimer : Component
{
    private static int _serverUnixAtSync;
    private static double _realtimeAtSync;
    private static int _lastSeenServerUnix;

    private Routine? _routine;
    private UserPlayer? _player;

    /// <summary>Seconds of real time since the app started; the engine's unscaled clock unless a test sets it.</summary>
    public static Func<double> Realtime { get; set; } = () => ClientCore.IsStarted ? ClientCore.Engine.Time.UnscaledTime : 0;

    /// <summary>The server's stamp; the client's estimate unless a test sets it.</summary>
    public static Func<int> ServerStamp { get; set; } = () => ServerTimeHelper.ServerTimeStamp;

    public static int EstimatedServerUnixNow
    {
        get
        {
            var stamp = ServerStamp();
            if (stamp > 0 && stamp != _lastSeenServerUnix)
            {
                _serverUnixAtSync = stamp;
                _realtimeAtSync = Realtime();
                _lastSeenServerUnix = stamp;
            }

            if (_serverUnixAtSync <= 0)
                return stamp;
            return _serverUnixAtSync + (int)Math.Floor(Realtime() - _realtimeAtSync);
        }
    }

    public bool IsRunning => _routine != null;

    public static int GetRemainingSeconds(UserPlayer? player) =>
        player == null ? 0 : Math.Max(0, player.endinjurytime - EstimatedServerUnixNow);

    public static bool HasActiveInjury(UserPlayer? player) =>
        player != null && player.injury > 0 && player.endinjurytime - EstimatedServerUnixNow > 0;

    public static float GetProgress01(UserPlayer? player)
    {
        if (player == null || player.injury <= 0)
            return 1;
        var now = EstimatedServerUnixNow;
        if (player.endinjurytime - now <= 0 || player.startinjurytime >= player.endinjurytime)
            return 1;
        return Math.Clamp((float)(now - player.startinjurytime) / (player.endinjurytime - player.startinjurytime), 0f, 1f);
    }

    /// <summary>Forgets the synchronisation, as at the start of the app.</summary>
    public static void ResetClock()
    {
        _serverUnixAtSync = 0;
        _realtimeAtSync = 0;
        _lastSeenServerUnix = 0;
    }

    public void StartTimer(UserPlayer? player, Action<int>? onTick, Action? onFinished)
    {
        StopTimer();
        _player = player;
        Routine? started = null;
        started = StartRoutine(Count(onTick, onFinished, () => started));
        // A countdown that ended in its first step has already forgotten itself.
        if (!started.IsDone)
            _routine = started;
    }

    public void StopTimer()
    {
        if (_routine != null && Node.Scene != null)
            StopRoutine(_routine);
        _routine = null;
    }

    protected override void OnHidden() => StopTimer();

    private IEnumerator Count(Action<int>? onTick, Action? onFinished, Func<Routine?> self)
    {
        var last = -1;
        while (true)
        {
            var remaining = GetRemainingSeconds(_player);
            if (remaining != last)
            {
                last = remaining;
                onTick?.Invoke(remaining);
            }

            if (remaining == 0)
                break;
            yield return new WaitRealSeconds(0.25f);
        }

        onTick?.Invoke(0);
        if (ReferenceEquals(_routine, self()))
            _routine = null;
        onFinished?.Invoke();
    }
}

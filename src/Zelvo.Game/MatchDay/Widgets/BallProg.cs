using System.Collections;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Routines;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.MatchDay.Widgets;

/// <summary>
/// The ball bar from the home goal (0) to the away goal (1); its ball rolls as it moves. Each half of the track wears
/// its side's colour, so a glance tells in whose half the ball is.
/// </summary>
public sealed class BallProg : Component
{
    /// <summary>The rolling ball's circumference, in pixels of the bar.</summary>
    public const float Env = 40;

    public Color HomeColor = PitchColors.Home;
    public Color AwayColor = PitchColors.Away;
    public Slider? _progressBar;
    public Node? handle;

    /// <summary>The track's home and away halves.</summary>
    public Box? HomeHalf;
    public Box? AwayHalf;
    private Routine? MoveCoroutine;
    private float previusPos;

    public float Value => _progressBar?.Value ?? 0;

    protected override void OnShown()
    {
        _progressBar ??= Get<Slider>();
        if (HomeHalf != null)
            HomeHalf.Color = HomeColor.WithAlpha(TrackAlpha);
        if (AwayHalf != null)
            AwayHalf.Color = AwayColor.WithAlpha(TrackAlpha);
    }

    private const float TrackAlpha = 0.85f;

    /// <summary>Moves to a value over some seconds; 0 or less jumps there, as a late viewer catches up.</summary>
    public void SetTarget(float value, float time, int half)
    {
        _progressBar ??= Get<Slider>();
        StopRoutine(MoveCoroutine);
        MoveCoroutine = null;
        if (_progressBar == null)
            return;
        if (time <= 0 || !Node.ActiveInHierarchy)
        {
            _progressBar.Value = value;
            return;
        }

        MoveCoroutine = StartRoutine(Move(value, time));
    }

    public void Put(float value)
    {
        StopRoutine(MoveCoroutine);
        MoveCoroutine = null;
        if (_progressBar != null)
            _progressBar.Value = value;
    }

    private IEnumerator Move(float value, float time)
    {
        var start = _progressBar!.Value;
        float w = 0;
        while (w < 1)
        {
            w += Engine.Time.Delta / time;
            _progressBar.Value = start + (Math.Min(w, 1) * (value - start));
            yield return null;
        }
    }

    protected override void LateUpdate()
    {
        if (handle == null)
            return;
        var x = handle.WorldPosition.X;
        handle.LocalEuler = handle.LocalEuler with { Z = handle.LocalEuler.Z + ((previusPos - x) / Env * 360) };
        previusPos = x;
    }
}

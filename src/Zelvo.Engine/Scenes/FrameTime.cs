namespace Zelvo.Engine.Scenes;

/// <summary>The clocks of the frame loop. Scaled time follows <see cref="TimeScale"/>; unscaled time does not.</summary>
public sealed class FrameTime
{
    public const float FixedDelta = 0.02f;

    public float Delta { get; internal set; }
    public float UnscaledDelta { get; internal set; }
    public double Time { get; internal set; }
    public double UnscaledTime { get; internal set; }
    public double FixedTime { get; internal set; }
    public long FrameCount { get; internal set; }
    public float TimeScale { get; set; } = 1f;

    /// <summary>True while fixed updates run, so that Delta reads the fixed step as it does in a fixed update.</summary>
    public bool InFixedStep { get; internal set; }
}

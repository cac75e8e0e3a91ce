namespace Zelvo.Engine.Animation;

public enum ClipProperty
{
    PositionX,
    PositionY,
    PositionZ,
    ScaleX,
    ScaleY,
    ScaleZ,
    RotationZ,
}

/// <summary>One animated property of the node at a path below the player's node ("" is the node itself).</summary>
public sealed record ClipTrack(string Path, ClipProperty Property, Curve Curve);

/// <summary>A named moment of a clip, with an optional argument.</summary>
public sealed record ClipEvent(float Time, string Name, string? Argument = null);

/// <summary>Keyframed curves on positions and scales, with timed events.</summary>
public sealed class AnimationClip(string name, IEnumerable<ClipTrack> tracks, IEnumerable<ClipEvent>? events = null, float? length = null)
{
    public string Name { get; } = name;
    public IReadOnlyList<ClipTrack> Tracks { get; } = tracks.ToList();
    public IReadOnlyList<ClipEvent> Events { get; } = (events ?? []).OrderBy(e => e.Time).ToList();
    public bool Loop { get; init; }

    public float Length { get; } = length ?? Math.Max(
        tracks.Select(t => t.Curve.Length).DefaultIfEmpty(0).Max(),
        (events ?? []).Select(e => e.Time).DefaultIfEmpty(0).Max());
}

/*
 * Drives a clip's curves onto scene nodes over time. Play resolves each track's path to a node,
 * places the event cursor and writes the starting pose; after that, Update feeds the frame's
 * scaled or unscaled delta to Advance. Advance moves Time, fires the events it passed, wraps a
 * looping clip, and only then has Apply write the curve values, so event handlers run before the
 * nodes take the new pose.
 */
using Zelvo.Engine.Scenes;

namespace Zelvo.Engine.Animation;

/// <summary>
/// Plays a clip on the nodes below its own. Paths are bound at every play and paths that match nothing are ignored.
/// Every event fires once, in order, even when a long frame passes several; then the clip reports its end.
/// </summary>
public sealed class ClipPlayer : Component
{
    private readonly List<(Node Node, ClipTrack Track)> bound = [];
    /// <summary>
    /// Index into the clip's time-sorted events of the next one to fire in the current pass.
    /// </summary>
    private int nextEvent;

    public AnimationClip? Clip { get; private set; }
    public float Time { get; private set; }
    public float Speed { get; set; } = 1;
    public bool IsPlaying { get; private set; }
    public bool UnscaledTime { get; set; }

    public event Action<ClipEvent>? EventFired;
    public event Action<AnimationClip>? Finished;

    public void Play(AnimationClip clip, float from = 0)
    {
        Clip = clip;
        Time = from;
        IsPlaying = true;
        bound.Clear();
        foreach (var track in clip.Tracks)
        {
            var node = track.Path.Length == 0 ? Node : Node.Find(track.Path);
            if (node != null)
                bound.Add((node, track));
        }

        // Events before the starting time are skipped unfired; one exactly at it fires on the next
        // Advance.
        nextEvent = 0;
        while (nextEvent < clip.Events.Count && clip.Events[nextEvent].Time < from)
            nextEvent++;
        Apply();
    }

    /// <summary>
    /// Leaves the nodes in their last pose and does not raise Finished.
    /// </summary>
    public void Stop() => IsPlaying = false;

    /// <summary>Moves the clip on by some seconds, as a frame does.</summary>
    public void Advance(float seconds)
    {
        if (!IsPlaying || Clip == null)
            return;
        var clip = Clip;
        Time += seconds * Speed;
        while (true)
        {
            // Capped at the clip's end, so events due in the next pass wait for the wrap below.
            var end = Math.Min(Time, clip.Length);
            while (nextEvent < clip.Events.Count && clip.Events[nextEvent].Time <= end)
            {
                var e = clip.Events[nextEvent++];
                EventFired?.Invoke(e);
                // A handler may have stopped the player or started another clip, which makes the
                // local clip stale.
                if (Clip != clip || !IsPlaying)
                    return;
            }

            if (Time < clip.Length || !clip.Loop || clip.Length <= 0)
                break;
            // One pass per turn: with length 2 and Time 4.5, two wraps leave 0.5, firing each
            // pass's events. The length check above keeps a zero-length loop from spinning
            // forever.
            Time -= clip.Length;
            nextEvent = 0;
        }

        Apply();
        if (Time >= clip.Length && !clip.Loop)
        {
            // Cleared before the event so that a handler can call Play and have it last.
            IsPlaying = false;
            Finished?.Invoke(clip);
        }
    }

    protected internal override void Update() => Advance(UnscaledTime ? Engine.Time.UnscaledDelta : Engine.Time.Delta);

    private void Apply()
    {
        foreach (var (node, track) in bound)
        {
            if (!node.IsAlive)
                continue;
            // Time can overshoot the length on the last frame, so the pose is held at the end.
            var v = track.Curve.Evaluate(Math.Min(Time, Clip!.Length));
            switch (track.Property)
            {
                case ClipProperty.PositionX:
                    node.LocalPosition = node.LocalPosition with { X = v };
                    break;
                case ClipProperty.PositionY:
                    node.LocalPosition = node.LocalPosition with { Y = v };
                    break;
                case ClipProperty.PositionZ:
                    node.Z = v;
                    break;
                case ClipProperty.ScaleX:
                    node.LocalScale = node.LocalScale with { X = v };
                    break;
                case ClipProperty.ScaleY:
                    node.LocalScale = node.LocalScale with { Y = v };
                    break;
                case ClipProperty.ScaleZ:
                    node.LocalScale = node.LocalScale with { Z = v };
                    break;
                case ClipProperty.RotationZ:
                    node.LocalEuler = node.LocalEuler with { Z = v };
                    break;
            }
        }
    }
}

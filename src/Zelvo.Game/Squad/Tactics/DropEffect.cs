/*
 * Runs from Play until Duration has passed, then switches its own node off, so the caller must
 * activate the node again before the next Play.
 */
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Squad.Tactics;

/// <summary>A short ring that grows and fades where a badge was dropped.</summary>
public sealed class DropEffect : Component
{
    public const float Duration = 0.35f;
    private float started = -1;

    public void Play() => started = (float)Engine.Time.Time;

    protected override void Update()
    {
        if (started < 0)
            return;
        var t = ((float)Engine.Time.Time - started) / Duration;
        if (t >= 1)
        {
            started = -1;
            Node.SetActive(false);
            return;
        }

        // Half way, t = 0.5 gives scale 0.9 and alpha 0.5.
        var s = 0.6f + 0.6f * t;
        Node.LocalScale = new System.Numerics.Vector3(s, s, 1);
        if (Node.Get<Zelvo.Engine.Drawing.Group>() is { } group)
            group.Alpha = 1 - t;
    }
}

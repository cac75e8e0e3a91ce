/*
 * Reposition measures the children, then walks them in order with a running edge, changing only
 * the coordinate on the chosen axis. It either writes each place at once or starts a Glide per
 * child and records the target in gliding. A glide drops its record on arrival, and OnHidden uses
 * the records still left to finish the moves. Start may lay out once, while Update does so again
 * on each call until RepoToggleOff.
 */
using System.Collections;
using System.Numerics;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Toolkit.UIExtensions;

/// <summary>Lines up the direct children along one axis, centred by default, optionally gliding each to its place.</summary>
public sealed class GridCanvas : Component
{
    public enum Type
    {
        Horizontal = 0,
        Vertical = 1,
    }

    public enum Anchor
    {
        Min = 0,
        Center = 1,
        Max = 2,
    }

    public Type LayoutType = Type.Horizontal;
    public Anchor LayoutAnchor = Anchor.Center;
    public bool RepositionOnStart = true;
    public bool IgnoreInactive = true;
    public bool Animate;
    public float Spacing = 10;
    public float AnimationDuration = 0.3f;
    private bool _repoToggle;

    // Where each child is gliding to, by the latest move: the one that finishes last and so decides its place.
    private readonly Dictionary<Node, Vector3> gliding = [];

    protected override void Start()
    {
        if (RepositionOnStart)
            Reposition();
    }

    protected override void Update()
    {
        if (_repoToggle)
            Reposition();
    }

    public void RepoToggle() => _repoToggle = true;
    public void RepoToggleOff() => _repoToggle = false;

    public void Reposition()
    {
        var axis = LayoutType == Type.Horizontal ? 0 : 1;
        var children = Node.Children.Where(c => !IgnoreInactive || c.ActiveSelf).ToList();
        // The Math.Max keeps an empty list from counting one negative gap.
        var total = children.Sum(c => c.Size[axis]) + Spacing * Math.Max(0, children.Count - 1);
        // Children 40 and 60 long with Spacing 10 total 110, so Center starts at -55 and puts
        // their middles at -35 and 25.
        var s = LayoutAnchor switch
        {
            Anchor.Max => -total,
            Anchor.Center => -total / 2,
            _ => 0,
        };
        foreach (var child in children)
        {
            var length = child.Size[axis];
            var target = child.LocalPosition;
            target[axis] = s + length / 2;
            if (Animate)
            {
                gliding[child] = target;
                StartRoutine(Glide(child, child.LocalPosition, target));
            }
            else
                child.LocalPosition = target;
            s += length + Spacing;
        }
    }

    private IEnumerator Glide(Node child, Vector3 from, Vector3 to)
    {
        var t = 0f;
        while (t < 1)
        {
            if (!child.IsAlive)
                yield break;
            child.LocalPosition = from + (to - from) * Math.Clamp(t, 0, 1);
            yield return null;
            // Unscaled time keeps the glide independent of the game's time scale. A duration of 0
            // ends the loop after one frame.
            t += Engine.Time.UnscaledDelta / AnimationDuration;
        }

        if (child.IsAlive)
            child.LocalPosition = to;
        // An older glide with another target must leave the newer record in place, since OnHidden
        // still needs it.
        if (gliding.TryGetValue(child, out var last) && last == to)
            gliding.Remove(child);
    }

    /// <summary>Hiding stops the glides midway (they die with the showing): each child goes straight to its place.</summary>
    protected override void OnHidden()
    {
        foreach (var (child, place) in gliding)
        {
            if (child.IsAlive)
                child.LocalPosition = place;
        }

        gliding.Clear();
    }
}

using System.Numerics;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Toolkit.KitHelpers;

/// <summary>
/// Springs a list panel (a scroll view's content) toward a target place. The viewport stays where it is, so the visible
/// window keeps its place on screen while the content slides under it.
/// </summary>
public class SpringPanelBase : Component
{
    public delegate void OnFinished();

    /// <summary>The mover whose finished callback is running, only during that call.</summary>
    public static SpringPanel? current;

    public Vector3 target;
    public float strength = 10;
    public OnFinished? onFinished;
    protected Node? mPanel;
    protected Node? mTrans;
    protected ScrollView? mDrag;

    protected override void Start() => FindParts();

    protected void FindParts()
    {
        mTrans = Node;
        mPanel = Node;
        mDrag = Node.Parent?.GetInParents<ScrollView>() is { } view && view.Content == Node ? view : null;
    }

    protected override void Update() => AdvanceTowardsPosition();

    protected virtual void AdvanceTowardsPosition()
    {
        mTrans ??= Node;
        var dt = Engine.Time.UnscaledDelta;
        var before = mTrans.LocalPosition;
        var after = SpringLerp(before, target, strength, dt);
        var finished = Vector3.DistanceSquared(after, target) < 0.01f;
        if (finished)
        {
            Enabled = false;
            after = target;
        }

        mTrans.LocalPosition = after;
        Finish(finished);
    }

    protected void Finish(bool finished)
    {
        if (!finished || onFinished == null)
            return;
        current = this as SpringPanel;
        onFinished();
        current = null;
    }

    /// <summary>
    /// The share of the way a spring covers in <paramref name="dt"/> seconds, stepped once per whole millisecond, so
    /// that it does not depend on the frame rate.
    /// </summary>
    public static Vector3 SpringLerp(Vector3 from, Vector3 to, float strength, float dt)
    {
        dt = Math.Min(dt, 1);
        var steps = (int)Math.Round(dt * 1000, MidpointRounding.ToEven);
        var f = Math.Clamp(0.001f * strength, 0, 1);
        var covered = 0f;
        for (var i = 0; i < steps; i++)
            covered += (1 - covered) * f;
        return from + (to - from) * covered;
    }

    public static SpringPanel Begin(Node go, Vector3 pos, float strength)
    {
        var sp = go.Get<SpringPanel>() ?? go.AddComponent<SpringPanel>();
        sp.target = pos;
        sp.strength = strength;
        sp.onFinished = null;
        sp.Enabled = true;
        return sp;
    }
}

using System.Numerics;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Toolkit.Tweens;

/// <summary>
/// Moves, turns and scales its node from one node's placement to another's. Without a start node the placement at the
/// first step stands in for it.
/// </summary>
public sealed class TweenTransform : UITweener
{
    public Node? from;
    public Node? to;
    public bool parentWhenFinished;

    private Node? mTrans;
    private Vector3 mPos;
    private Vector3 mRot;
    private Vector3 mScale;

    protected override void OnUpdate(float factor, bool isFinished)
    {
        if (to == null)
            return;
        if (mTrans == null)
        {
            mTrans = Node;
            mPos = mTrans.WorldPosition;
            mRot = WorldEuler(mTrans);
            mScale = mTrans.LocalScale;
        }

        var f = factor;
        var pos = from?.WorldPosition ?? mPos;
        var rot = from != null ? WorldEuler(from) : mRot;
        var scale = from?.LocalScale ?? mScale;
        mTrans.WorldPosition = pos * (1f - f) + to.WorldPosition * f;
        mTrans.LocalScale = scale * (1f - f) + to.LocalScale * f;
        var turned = TurnToward(rot, WorldEuler(to), f);
        mTrans.LocalEuler = turned - (mTrans.Parent != null ? WorldEuler(mTrans.Parent) : Vector3.Zero);
        if (parentWhenFinished && isFinished)
            mTrans.SetParent(to, keepWorld: true);
    }

    private static Vector3 WorldEuler(Node node)
    {
        var sum = Vector3.Zero;
        for (var n = node; n != null; n = n.Parent)
            sum += n.LocalEuler;
        return sum;
    }

    /// <summary>Each angle turns the short way round.</summary>
    private static Vector3 TurnToward(Vector3 a, Vector3 b, float f) =>
        new(Turn(a.X, b.X, f), Turn(a.Y, b.Y, f), Turn(a.Z, b.Z, f));

    private static float Turn(float a, float b, float f)
    {
        var d = (b - a) % 360f;
        if (d > 180f)
            d -= 360f;
        else if (d < -180f)
            d += 360f;
        return a + d * f;
    }

    public static TweenTransform? Begin(Node node, float duration, Node to) => Begin(node, duration, null, to);

    public static TweenTransform? Begin(Node node, float duration, Node? from, Node to)
    {
        var tween = Begin<TweenTransform>(node, duration);
        if (tween == null)
            return null;
        tween.from = from;
        tween.to = to;
        if (duration <= 0f)
        {
            tween.Sample(1f, true);
            tween.Enabled = false;
        }

        return tween;
    }
}

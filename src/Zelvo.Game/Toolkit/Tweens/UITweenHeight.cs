using System.Collections;
using Zelvo.Engine.Animation;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Toolkit.Tweens;

/// <summary>
/// Runs its node's height between two values on game time, optionally rebuilding the enclosing layout at every step so
/// that the rows around it follow.
/// </summary>
public sealed class UITweenHeight : Component
{
    public float from = 100f;
    public float to = 100f;
    public float duration = 0.4f;
    public Curve animationCurve = UITweener.IdentityCurve();
    public bool updateLayout;

    private ILayoutGroup? mLayoutGroup;

    // The height the running run ends on; none while no run is under way.
    private float? runEnd;

    /// <summary>
    /// The height of the node's rectangle (its vertical size delta). A height asked of the layout moves along, or the
    /// next layout pass would put the old one back.
    /// </summary>
    public float value
    {
        get => Node.SizeDelta.Y;
        set
        {
            Node.SizeDelta = Node.SizeDelta with { Y = value };
            if (Node.Get<LayoutElement>() is { PreferredHeight: not null } element)
            {
                element.PreferredHeight = value;
                element.Changed();
            }
        }
    }

    public static UITweenHeight Begin(Node node, float duration, float height)
    {
        var tween = node.Get<UITweenHeight>() ?? node.AddComponent<UITweenHeight>();
        tween.duration = duration;
        tween.from = tween.value;
        tween.to = height;
        tween.Play(true);
        return tween;
    }

    /// <summary>Starts one run from its own start value, stopping a run in progress.</summary>
    public void Play(bool forward)
    {
        StopAllRoutines();
        if (Node.ActiveInHierarchy)
            StartRoutine(Run(forward ? from : to, forward ? to : from));
    }

    private IEnumerator Run(float start, float end)
    {
        runEnd = end;
        var elapsed = 0f;
        Set(start);
        while (elapsed < duration)
        {
            elapsed += Engine.Time.Delta;
            var p = Math.Clamp(animationCurve.Evaluate(elapsed / duration), 0f, 1f);
            Set(start + (end - start) * p);
            yield return null;
        }

        Set(end);
        runEnd = null;
    }

    /// <summary>Hiding stops a run midway (it dies with the showing): the height goes straight to where it was heading.</summary>
    protected override void OnHidden()
    {
        if (runEnd is not { } end)
            return;
        runEnd = null;
        if (Node.Scene != null)
            Set(end);
    }

    private void Set(float height)
    {
        value = height;
        if (updateLayout)
            RefreshLayout();
    }

    public void RefreshLayout()
    {
        mLayoutGroup ??= Node.GetInParents<ILayoutGroup>();
        if (mLayoutGroup is Component { IsAlive: true } group)
            Scene.Layouts.RebuildNow(group.Node);
    }

    public void SetStartToCurrentValue() => from = value;

    public void SetEndToCurrentValue() => to = value;

    public void SetCurrentValueToStart() => value = from;

    public void SetCurrentValueToEnd() => value = to;
}

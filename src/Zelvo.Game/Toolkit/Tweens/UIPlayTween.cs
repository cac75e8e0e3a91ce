using Zelvo.Engine.Scenes;
using Zelvo.Game.Toolkit.Tweens.AnimationOrTween;

namespace Zelvo.Game.Toolkit.Tweens;

/// <summary>
/// Plays every tween of one group on a target together and reports once all have finished. Screens show a panel by
/// playing its group forward and hide it by playing it back; by default only the way back is reported.
/// </summary>
public sealed class UIPlayTween : Component
{
    /// <summary>The driver whose finish listeners are being called right now.</summary>
    public static UIPlayTween? current;

    public TriggerDirection triggerDirection = TriggerDirection.ReverseOnly;
    public Node? tweenTarget;
    public int tweenGroup;
    public Direction playDirection = Direction.Forward;
    public bool resetOnPlay;
    public bool resetIfDisabled;
    public EnableCondition ifDisabledOnPlay = EnableCondition.DoNothing;
    public DisableCondition disableWhenFinished = DisableCondition.DoNotDisable;
    public bool includeChildren;
    public TweenEvent onFinished = new();

    private bool mIsPlayingForward;
    private UITweener[]? mTweens;
    private int mActive;
    private readonly Action onTweenFinished;

    public UIPlayTween()
    {
        onTweenFinished = OnTweenFinished;
    }

    /// <summary>Tweens of the last play that have not reported their finish yet.</summary>
    public int ActiveCount => mActive;

    public bool IsPlayingForward => mIsPlayingForward;

    public void PlayForward() => Play(true);

    public void PlayReverse() => Play(false);

    public void Play(bool forward)
    {
        mActive = 0;
        var target = tweenTarget ?? Node;
        if (target is not { IsAlive: true } || !target.ActiveInHierarchy)
        {
            if (ifDisabledOnPlay != EnableCondition.EnableThenPlay || target is not { IsAlive: true })
                return;
            target.SetActive(true);
        }

        mTweens = includeChildren ? target.GetAllInChildren<UITweener>().ToArray() : target.GetAll<UITweener>().ToArray();
        if (mTweens.Length == 0)
        {
            if (disableWhenFinished != DisableCondition.DoNotDisable)
                tweenTarget?.SetActive(false);
            return;
        }

        if (playDirection == Direction.Reverse)
            forward = !forward;
        mIsPlayingForward = forward;
        var activated = false;
        foreach (var tween in mTweens)
        {
            if (tween.tweenGroup != tweenGroup)
                continue;
            if (!activated && !target.ActiveInHierarchy)
            {
                target.SetActive(true);
                activated = true;
            }

            mActive++;

            // A finished tween drops its listeners, so the driver's goes back on at every play, exactly once.
            tween.RemoveOnFinished(onTweenFinished);
            tween.SetOnFinished(onTweenFinished);
            if (playDirection == Direction.Toggle)
            {
                tween.Toggle();
            }
            else if (resetOnPlay || (resetIfDisabled && !tween.Enabled))
            {
                tween.Play(forward);
                tween.ResetToBeginning();
                tween.Play(forward);
            }
            else
            {
                tween.Play(forward);
            }
        }
    }

    private void OnTweenFinished()
    {
        if (--mActive != 0 || current != null)
            return;
        current = this;
        try
        {
            var report = triggerDirection switch
            {
                TriggerDirection.ForwardOnly => mIsPlayingForward,
                TriggerDirection.ReverseOnly => !mIsPlayingForward,
                _ => true,
            };
            if (report)
                onFinished.Invoke();
        }
        finally
        {
            current = null;
        }
    }

    protected override void Update()
    {
        if (disableWhenFinished == DisableCondition.DoNotDisable || mTweens == null)
            return;
        var allInDirection = true;
        foreach (var tween in mTweens)
        {
            if (tween.tweenGroup != tweenGroup)
                continue;
            if (tween.Enabled)
                return;
            if ((int)tween.direction != (int)disableWhenFinished)
                allInDirection = false;
        }

        if (allInDirection)
            tweenTarget?.SetActive(false);
        mTweens = null;
    }
}

using Zelvo.Engine.Animation;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Toolkit.Tweens.AnimationOrTween;

namespace Zelvo.Game.Toolkit.Tweens;

/// <summary>
/// Turns elapsed time into a factor from 0 to 1, shapes it with an easing and a curve, and hands it to a subclass that
/// writes one property. A tween runs while it is enabled; a <see cref="Style.Once"/> tween disables itself at its end.
/// Tweens run on unscaled time unless told otherwise, so that panels still move while the game is paused.
/// </summary>
public abstract class UITweener : Component
{
    private const float HalfPi = MathF.PI / 2f;
    private const float TwoPi = MathF.PI * 2f;

    /// <summary>The tween whose finish listeners are being called right now.</summary>
    public static UITweener? current;

    public Method method = Method.Linear;
    public Style style = Style.Once;
    public Curve? animationCurve = IdentityCurve();
    public bool ignoreTimeScale = true;
    public float delay;
    public float duration = 1f;
    public bool steeperCurves;
    public int tweenGroup;
    public TweenEvent onFinished = new();
    public Node? eventReceiver;
    public string? callWhenFinished;

    private bool mStarted;
    private float mStartTime;
    private float mDuration;
    private float mAmountPerDelta = 1000f;
    private float mFactor;
    private TweenEvent? mTemp;

    /// <summary>The identity on 0..1, the default shaping curve.</summary>
    public static Curve IdentityCurve() => new([new Keyframe(0, 0, 0, 1), new Keyframe(1, 1, 1, 0)]);

    /// <summary>The signed factor speed; 1000 for a zero duration.</summary>
    public float amountPerDelta
    {
        get
        {
            if (duration == 0f)
                return 1000f;
            if (mDuration != duration)
            {
                mDuration = duration;
                mAmountPerDelta = MathF.Abs(1f / duration) * (mAmountPerDelta < 0f ? -1f : 1f);
            }

            return mAmountPerDelta;
        }
    }

    /// <summary>The current factor; writing clamps it and applies nothing.</summary>
    public float tweenFactor
    {
        get => mFactor;
        set => mFactor = Math.Clamp(value, 0f, 1f);
    }

    public Direction direction => amountPerDelta < 0f ? Direction.Reverse : Direction.Forward;

    protected override void Start() => Update();

    protected override void OnHidden() => mStarted = false;

    protected override void Update()
    {
        if (Node.Scene == null)
            return;
        var time = Engine.Time;
        var delta = ignoreTimeScale ? time.UnscaledDelta : time.Delta;
        var now = (float)(ignoreTimeScale ? time.UnscaledTime : time.Time);
        if (!mStarted)
        {
            delta = 0f;
            mStarted = true;
            mStartTime = now + delay;
        }

        if (now < mStartTime)
            return;

        // A zero duration jumps by +1 whichever way it plays, so that it always ends at 1.
        mFactor += duration == 0f ? 1f : amountPerDelta * delta;
        switch (style)
        {
            case Style.Loop:
                if (mFactor > 1f)
                    mFactor -= MathF.Floor(mFactor);
                Sample(mFactor, false);
                break;
            case Style.PingPong:
                if (mFactor > 1f)
                {
                    mFactor = 1f - (mFactor - MathF.Floor(mFactor));
                    mAmountPerDelta = -mAmountPerDelta;
                }
                else if (mFactor < 0f)
                {
                    mFactor = -mFactor;
                    mFactor -= MathF.Floor(mFactor);
                    mAmountPerDelta = -mAmountPerDelta;
                }

                Sample(mFactor, false);
                break;
            default:
                if (duration == 0f || mFactor > 1f || mFactor < 0f)
                    Finish();
                else
                    Sample(mFactor, false);
                break;
        }
    }

    private void Finish()
    {
        mFactor = Math.Clamp(mFactor, 0f, 1f);
        Sample(mFactor, true);
        Enabled = false;
        mStarted = false;
        if (current == this)
            return;
        var before = current;
        current = this;
        try
        {
            // Listeners run once: a listener added while they run lands in the fresh event, for the next finish.
            mTemp = onFinished;
            onFinished = new TweenEvent();
            mTemp.Invoke();
            mTemp = null;
            if (eventReceiver is { IsAlive: true } receiver && !string.IsNullOrEmpty(callWhenFinished))
            {
                foreach (var r in receiver.GetAll<ITweenFinishReceiver>().ToArray())
                    r.OnTweenFinished(callWhenFinished, this);
            }
        }
        finally
        {
            mTemp = null;
            current = before;
        }
    }

    public void Play(bool forward)
    {
        mAmountPerDelta = MathF.Abs(amountPerDelta);
        if (!forward)
            mAmountPerDelta = -mAmountPerDelta;
        Enabled = true;
        Update();
    }

    public void Play() => Play(true);

    public void PlayForward() => Play(true);

    public void PlayReverse() => Play(false);

    /// <summary>Turns the direction round (forward from the start); the next frame moves it.</summary>
    public void Toggle()
    {
        mAmountPerDelta = mFactor > 0f ? -amountPerDelta : MathF.Abs(amountPerDelta);
        Enabled = true;
    }

    /// <summary>Puts the factor at the start of the current direction and applies it, without playing.</summary>
    public void ResetToBeginning()
    {
        mStarted = false;
        mFactor = amountPerDelta < 0f ? 1f : 0f;
        Sample(mFactor, false);
    }

    public void Sample(float factor, bool isFinished)
    {
        var v = Math.Clamp(factor, 0f, 1f);
        v = method switch
        {
            Method.EaseIn => steeperCurves ? v * v : 1f - MathF.Sin(HalfPi * (1f - v)),
            Method.EaseOut => steeperCurves ? 1f - (1f - v) * (1f - v) : MathF.Sin(HalfPi * v),
            Method.EaseInOut => steeperCurves ? SteepInOut(v) : v - MathF.Sin(TwoPi * v) / TwoPi,
            Method.BounceIn => BounceLogic(v),
            Method.BounceOut => 1f - BounceLogic(1f - v),
            _ => v,
        };
        if (animationCurve != null)
            v = animationCurve.Evaluate(v);
        OnUpdate(v, isFinished);
    }

    private static float SteepInOut(float v)
    {
        var w = v * 2f - 1f;
        var sign = w < 0f ? -1f : 1f;
        w = 1f - MathF.Abs(w);
        w = 1f - w * w;
        return sign * w * 0.5f + 0.5f;
    }

    /// <summary>The bounce easing. Its first arc uses 7.5685, so it ends a hair above the second arc's start.</summary>
    public static float BounceLogic(float x)
    {
        if (x < 0.363636f)
            return 7.5685f * x * x;
        if (x < 0.727272f)
        {
            x -= 0.545454f;
            return 7.5625f * x * x + 0.75f;
        }

        if (x < 0.90909f)
        {
            x -= 0.818181f;
            return 7.5625f * x * x + 0.9375f;
        }

        x -= 0.9545454f;
        return 7.5625f * x * x + 0.984375f;
    }

    public void SetOnFinished(Action listener) => onFinished.Add(listener);

    public void RemoveOnFinished(Action listener)
    {
        onFinished.Remove(listener);
        mTemp?.Remove(listener);
    }

    /// <summary>Writes the property for a shaped factor.</summary>
    protected abstract void OnUpdate(float factor, bool isFinished);

    public virtual void SetStartToCurrentValue() { }

    public virtual void SetEndToCurrentValue() { }

    /// <summary>
    /// Takes the node's tween of a kind in group 0, adding one when there is none, and restarts it from 0 as a plain
    /// linear run of the given length.
    /// </summary>
    public static T? Begin<T>(Node node, float duration) where T : UITweener, new()
    {
        var tween = node.GetAll<T>().FirstOrDefault(t => t.tweenGroup == 0 && !t.IsDestroyed);
        if (tween == null)
        {
            try
            {
                tween = node.AddComponent(new T());
            }
            catch (InvalidOperationException)
            {
                node.Scene?.Engine.Log.Error("Tween", "Unable to add " + typeof(T).Name + " to " + node.Name);
                return null;
            }
        }

        tween.mStarted = false;
        tween.duration = duration;
        tween.mFactor = 0f;
        tween.mAmountPerDelta = MathF.Abs(tween.amountPerDelta);
        tween.style = Style.Once;
        tween.animationCurve = IdentityCurve();
        tween.eventReceiver = null;
        tween.callWhenFinished = null;
        tween.Enabled = true;
        return tween;
    }
}

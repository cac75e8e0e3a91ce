namespace Zelvo.Game.Toolkit.Tweens;

/// <summary>A tween of one property between <see cref="From"/> and <see cref="To"/>.</summary>
public abstract class UITweenValue<T> : UITweener
{
    public T From = default!;
    public T To = default!;

    /// <summary>The property's current state.</summary>
    public abstract T value { get; set; }

    protected abstract T Lerp(T from, T to, float factor);

    protected override void OnUpdate(float factor, bool isFinished) => value = Lerp(From, To, factor);

    public override void SetStartToCurrentValue() => From = value;

    public override void SetEndToCurrentValue() => To = value;

    public void SetCurrentValueToStart() => value = From;

    public void SetCurrentValueToEnd() => value = To;
}

namespace Zelvo.Game.Toolkit.Tweens;

/// <summary>A component that a tween can call by name when it finishes (its <c>callWhenFinished</c>).</summary>
public interface ITweenFinishReceiver
{
    /// <summary>Called with the name set on the tween; a receiver ignores names it does not know.</summary>
    void OnTweenFinished(string callName, UITweener tween);
}

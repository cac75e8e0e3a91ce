using System.Collections;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Routines;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Toolkit.Effects;

/// <summary>Sets a graphic's alpha after a delay of game time; several calls run side by side, the last due wins.</summary>
public abstract class DelayedAlpha<T> : Component where T : Graphic
{
    protected T? target;

    protected override void Start() => target ??= Node.Get<T>();

    public void SetAlpha(float alpha, float delay) => StartRoutine(After(alpha, delay));

    private IEnumerator After(float alpha, float delay)
    {
        yield return new WaitSeconds(delay);
        target ??= Node.Get<T>();
        if (target != null)
            target.Color = target.Color.WithAlpha(alpha);
    }
}

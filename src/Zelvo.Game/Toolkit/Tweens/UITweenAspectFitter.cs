/*
 * Writes each blended ratio to a fitter that is looked up on first use and then kept. Without a
 * fitter, reads give 0 and writes do nothing.
 */
using Zelvo.Engine.Layout;

namespace Zelvo.Game.Toolkit.Tweens;

/// <summary>Moves the ratio of the aspect fitter on its node.</summary>
public sealed class UITweenAspectFitter : UITweenFloat
{
    private AspectFit? myAspectRatioFitter;

    public override float value
    {
        get => Target?.Ratio ?? 0f;
        set
        {
            if (Target == null)
                return;
            Target.Ratio = value;
            // A new ratio can change the space the node takes, so its parent's layout is marked
            // along with its own.
            Node.MarkLayoutDirty();
            Node.Parent?.MarkLayoutDirty();
        }
    }

    private AspectFit? Target => myAspectRatioFitter ??= Node.Get<AspectFit>();
}

using Zelvo.Engine.Drawing;

namespace Zelvo.Game.Toolkit.Tweens;

/// <summary>Fades a whole subtree through the group on its node.</summary>
public sealed class UITweenAlphaCanvas : UITweenFloat
{
    private Group? canvasRenderer;

    public override float value
    {
        get => Target?.Alpha ?? 0f;
        set
        {
            if (Target != null)
                Target.Alpha = value;
        }
    }

    private Group? Target => canvasRenderer ??= Node.Get<Group>();
}

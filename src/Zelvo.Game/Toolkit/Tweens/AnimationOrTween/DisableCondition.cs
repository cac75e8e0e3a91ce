namespace Zelvo.Game.Toolkit.Tweens.AnimationOrTween;

/// <summary>When a play driver deactivates its target after its tweens ended.</summary>
public enum DisableCondition
{
    DisableAfterReverse = -1,
    DoNotDisable = 0,
    DisableAfterForward = 1,
}

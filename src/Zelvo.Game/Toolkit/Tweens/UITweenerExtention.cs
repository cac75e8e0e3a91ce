namespace Zelvo.Game.Toolkit.Tweens;

/// <summary>
/// Plays a tween together with the others of its group on its node and the node's active descendants. Group 0 means
/// no group: the tween alone.
/// </summary>
public static class UITweenerExtention
{
    public static void PlayForwardGroup(this UITweener tween)
    {
        foreach (var t in Group(tween))
        {
            t.tweenFactor = 0f;
            t.PlayForward();
        }
    }

    public static void PlayReverseGroup(this UITweener tween)
    {
        foreach (var t in Group(tween))
        {
            t.tweenFactor = 1f;
            t.PlayReverse();
        }
    }

    /// <summary>Stops every tween of the group and holds it at one factor.</summary>
    public static void SampleGroup(this UITweener tween, float factor, bool isFinished)
    {
        foreach (var t in Group(tween))
        {
            t.Enabled = false;
            t.Sample(factor, isFinished);
            t.tweenFactor = factor;
        }
    }

    private static IReadOnlyList<UITweener> Group(UITweener tween) =>
        tween.tweenGroup == 0
            ? [tween]
            : tween.Node.GetAllInChildren<UITweener>().Where(t => t.tweenGroup == tween.tweenGroup).ToList();
}

using System.Collections;
using System.Numerics;
using Zelvo.Core.Api.Players;
using Zelvo.Core.Helpers;
using Zelvo.Engine.Animation;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Squad.Tactics;

namespace Zelvo.Game.Tutorial;

/// <summary>
/// The moving hands of the tutorial: a tap on a highlighted control, a press-and-hold on the tired player's badge,
/// and a drag from that badge to the marked substitute, whose bench slot the ring <c>BehindCircle</c> shows.
/// </summary>
public sealed partial class TutorialManager
{
    public Node? TutorialClickAnimation;
    public Node? TacticPressAndHoldAnimation;
    public Node? TacticdragAnimation;
    public Node? BehindCircle;

    /// <summary>The press-and-hold hand's motion, restarted when the substitution lesson opens.</summary>
    public ClipPlayer? TrainingDragAnimation;

    public static readonly AnimationClip TapClip = new("Tap",
        [new("", ClipProperty.ScaleX, Pulse(0.8f)), new("", ClipProperty.ScaleY, Pulse(0.8f))])
    { Loop = true };

    public static readonly AnimationClip HoldClip = new("Hold",
        [new("", ClipProperty.ScaleX, Pulse(1.6f)), new("", ClipProperty.ScaleY, Pulse(1.6f))])
    { Loop = true };

    // The drag runs from the badge towards the bench; it starts at rest so that a frozen first frame sits on the badge.
    private AnimationClip dragClip = DragTo(Vector2.Zero);

    private static AnimationClip DragTo(Vector2 delta) => new("Tactic",
        [new("Hand", ClipProperty.PositionX, Curve.Linear(0.2f, 0, 1.4f, delta.X)), new("Hand", ClipProperty.PositionY, Curve.Linear(0.2f, 0, 1.4f, delta.Y))],
        length: 1.8f)
    { Loop = true };

    private static Curve Pulse(float length) => new([
        new(0, 1, 0, 0), new(length * 0.4f, 0.82f, 0, 0), new(length, 1, 0, 0)]);

    public void TutorialClickAnimationSetActive(bool state, Node? _transform) => SetHint(TutorialClickAnimation, state, _transform, TapClip);

    public void TacticPressAndHoldAnimationSetActive(bool state, Node? _transform) => SetHint(TacticPressAndHoldAnimation, state, _transform, HoldClip);

    public void TacticdragAnimationSetActive(bool state, Node? _transform) => SetHint(TacticdragAnimation, state, _transform, dragClip);

    /// <summary>Puts the drag hint back at its first frame and, when asked, holds it there.</summary>
    public void hideTutorialAnimation(bool state) => StartRoutine(FreezeDrag(state));

    private IEnumerator FreezeDrag(bool state)
    {
        var player = TacticdragAnimation?.Get<ClipPlayer>();
        player?.Play(dragClip);
        yield return null;
        yield return null;
        Log.Info("drag hint frozen: " + state, "tutorial");
        if (player == null)
            yield break;
        if (state)
            player.Stop();
        else
            player.Play(dragClip, player.Time);
    }

    /// <summary>Marks the substitute's bench slot with the ring; the tired player's own badge is left as it is.</summary>
    public void toggleTacticDragable(bool state, UserPlayer player, UserPlayer subPlayer)
    {
        foreach (var badge in Badges())
        {
            if (badge.User?.id == player.id)
                continue;
            if (badge.FieldPostion is { X: < 0 } && badge.User?.id == subPlayer.id && BehindCircle != null)
                MoveTo(BehindCircle, badge.Node);
        }

        BehindCircle?.SetActive(state);
    }

    /// <summary>Stands the drag hint on the tired player's badge, its hand travelling to the substitute.</summary>
    private void AimDrag(Node from, Node to)
    {
        if (TacticdragAnimation?.Find("Hand") is not { } hand || TacticdragAnimation.Parent is not { } layer)
            return;
        MoveTo(TacticdragAnimation, from);
        dragClip = DragTo(layer.WorldToLocal(to.WorldRect.Center) - layer.WorldToLocal(from.WorldRect.Center));
        hand.AnchoredPosition = Vector2.Zero;
    }

    private static void SetHint(Node? hint, bool state, Node? target, AnimationClip clip)
    {
        if (hint == null)
            return;
        hint.SetActive(state);
        if (!state)
        {
            hint.Get<ClipPlayer>()?.Stop();
            return;
        }

        if (target != null)
            MoveTo(hint, target);
        hint.Get<ClipPlayer>()?.Play(clip);
    }

    /// <summary>Centres a node of the tutorial layer on another node, wherever that one lives.</summary>
    private static void MoveTo(Node node, Node target)
    {
        if (node.Parent is not { } layer)
            return;
        var local = layer.WorldToLocal(target.WorldRect.Center);
        node.Place(new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), local - layer.LocalRect.Center, node.SizeDelta);
    }
}

/*
 * Moves a node towards a target in steps of unscaled time. Begin stores the options and, for an
 * instant jump, takes the first step itself. Each step passes Finish whether the move has ended.
 */
using System.Numerics;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Toolkit.KitHelpers;

/// <summary>The spring mover with an instant jump and an optional hold inside the list's bounds.</summary>
public sealed class SpringPanel : SpringPanelBase
{
    public bool RestrictWithinPanel;
    private bool Instant;

    public static SpringPanel Begin(Node go, Vector3 pos, float strength, bool restrictToPanel, bool instant)
    {
        var sp = Begin(go, pos, strength);
        sp.RestrictWithinPanel = restrictToPanel;
        sp.Instant = instant;
        if (instant)
            sp.AdvanceTowardsPosition();
        return sp;
    }

    protected override void AdvanceTowardsPosition()
    {
        if (mTrans == null)
            FindParts();
        var dt = Engine.Time.UnscaledDelta;
        var before = mTrans!.LocalPosition;
        var after = Instant ? target : SpringLerp(before, target, strength, dt);
        // The distance is squared, so 0.01 means within 0.1 units, where the node snaps to the
        // target.
        var finished = Vector3.DistanceSquared(after, target) < 0.01f;
        if (finished)
        {
            Enabled = false;
            after = target;
        }

        mTrans.LocalPosition = after;
        if (RestrictWithinPanel && mDrag != null)
        {
            mDrag.NormalizedPosition = System.Numerics.Vector2.Clamp(mDrag.NormalizedPosition, System.Numerics.Vector2.Zero, System.Numerics.Vector2.One);
            // When clamping undoes nearly all of the step, the target lies beyond the bounds; the
            // spring stops there, as it could never arrive.
            if (Vector3.DistanceSquared(mTrans.LocalPosition, before) < 0.01f)
            {
                Enabled = false;
                finished = true;
            }
        }

        Finish(finished);
    }
}

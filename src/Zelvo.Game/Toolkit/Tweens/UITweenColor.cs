/*
 * Sends the base class's blended colour to the node's graphic, which is looked up on first use and
 * then kept. When there is no graphic, reading gives white, while steps and direct writes are
 * skipped with a warning.
 */
using Zelvo.Engine.Drawing;

namespace Zelvo.Game.Toolkit.Tweens;

/// <summary>Colours the graphic on its node.</summary>
public sealed class UITweenColor : UITweenColorBase
{
    private Graphic? myGraphic;

    public override Color value
    {
        get => Target?.Color ?? Color.White;
        set
        {
            if (Target == null)
            {
                Engine.Log.Warning("Tween", "Graphic component is not assigned. Color not updated.");
                return;
            }

            Target.Color = value;
        }
    }

    private Graphic? Target
    {
        get
        {
            if (myGraphic != null)
                return myGraphic;
            // A failed lookup is not remembered: the next access searches and logs again, so a
            // graphic added later is still picked up.
            myGraphic = Node.Get<Graphic>();
            if (myGraphic == null)
                Engine.Log.Info("Tween", $"No graphic on {Node.Name} for its colour tween.");
            return myGraphic;
        }
    }

    protected override void OnUpdate(float factor, bool isFinished)
    {
        // Checked before the base call so that a missing graphic costs neither the blend nor a
        // second lookup and warning in the setter.
        if (Target == null)
        {
            Engine.Log.Warning("Tween", "Graphic component is not assigned or found. Lerp operation skipped.");
            return;
        }

        base.OnUpdate(factor, isFinished);
    }
}

/*
 * Passes the base class's blended colour to the label, found on first use and then kept. Without a
 * label, reading gives white and writing changes nothing.
 */
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Text;

namespace Zelvo.Game.Toolkit.Tweens;

/// <summary>Colours the label on its node.</summary>
public sealed class UITweenTMPColor : UITweenColorBase
{
    private Label? myTMPText;

    public override Color value
    {
        get => Target?.Color ?? Color.White;
        set
        {
            if (Target != null)
                Target.Color = value;
        }
    }

    private Label? Target
    {
        get
        {
            if (myTMPText != null)
                return myTMPText;
            // Only a found label is kept, so while it is missing each access, and thus each tween
            // step, searches again and logs another error.
            myTMPText = Node.Get<Label>();
            if (myTMPText == null)
                Engine.Log.Error("Tween", $"{nameof(UITweenTMPColor)} needs a text label on the same node ({Node.Name}).");
            return myTMPText;
        }
    }
}

/*
 * StartAnimate starts a routine that empties the label, waits Delay seconds, then appends a
 * character and pauses IntervalTime after it.
 */
using System.Collections;
using Zelvo.Engine.Routines;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;

namespace Zelvo.Game.Toolkit.Effects;

/// <summary>Types a text into a label one character at a time.</summary>
public sealed class StringAnimation : Component
{
    public float Delay = 0.55f;
    public Label? label;
    public string text = "";
    public float IntervalTime = 0.05f;

    public void StartAnimate()
    {
        if (label != null)
            StartRoutine(Type(label));
    }

    private IEnumerator Type(Label target)
    {
        target.Text = "";
        if (Delay > 0)
            yield return new WaitSeconds(Delay);
        // The text is read here, after the delay: a change made during the wait is typed, a later
        // one is not.
        foreach (var c in text)
        {
            target.Text += c;
            yield return new WaitSeconds(IntervalTime);
        }
    }
}

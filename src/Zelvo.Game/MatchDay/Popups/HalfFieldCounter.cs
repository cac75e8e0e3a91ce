/*
 * Runs the half-time countdown as two routines side by side, one writing the seconds and one
 * fading the panel in. The count ends by starting the fade-out, which clears Counting when it is
 * done. ForceStop cuts all of this short.
 */
using System.Collections;
using Zelvo.Core.Localization;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Routines;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;

namespace Zelvo.Game.MatchDay.Popups;

/// <summary>The half-time break: counts its seconds down over the pitch, then fades away.</summary>
public sealed class HalfFieldCounter : Component
{
    public Group? myPanel;
    public Label? UiLabel;
    public Toggle? StatButton;
    public Toggle? DetailsButton;

    public bool Counting { get; private set; }

    protected override void OnShown()
    {
        myPanel ??= Get<Group>();
        if (myPanel != null && !Counting)
            myPanel.Alpha = 0;
    }

    public void StartCounting(float seconds)
    {
        Node.SetActive(true);
        myPanel ??= Get<Group>();
        // The smallest alpha above zero, so that ForceStop takes the panel as showing even before
        // the first fade step.
        if (myPanel != null)
            myPanel.Alpha = float.Epsilon;
        Write(seconds);
        StatButton?.Notify();
        StopAllRoutines();
        Counting = true;
        StartRoutine(Count(seconds));
        StartRoutine(Fade(true));
    }

    public void ForceStop()
    {
        // The replay calls this after steps without a break too; a clear panel returns here, so
        // DetailsButton is not notified each time.
        if (myPanel is not { Alpha: > 0 })
            return;
        StopAllRoutines();
        Counting = false;
        myPanel.Alpha = 0;
        DetailsButton?.Notify();
    }

    private void Write(float remaining)
    {
        if (UiLabel != null)
            UiLabel.Text = string.Format(Texts.Get("HalfTimePromp") ?? "{0}", Math.Max(0, (int)MathF.Ceiling(remaining)));
    }

    /// <summary>
    /// The text is written before each wait: 3 seconds show 3, 2, 1 and then fade without a 0. Zero
    /// seconds still show 0 for one second.
    /// </summary>
    private IEnumerator Count(float seconds)
    {
        var remaining = seconds;
        do
        {
            Write(remaining);
            yield return new WaitSeconds(1);
            remaining -= 1;
        }
        while (remaining > 0);

        StartRoutine(Fade(false));
    }

    private IEnumerator Fade(bool fadeIn)
    {
        float w = 0;
        while (w < 1)
        {
            // Three per second, so a fade takes about a third of a second.
            w = Math.Min(1, w + (3 * Engine.Time.Delta));
            if (myPanel != null)
                myPanel.Alpha = Math.Clamp(fadeIn ? w : 1 - w, 0, 1);
            yield return null;
        }

        if (!fadeIn)
        {
            Counting = false;
            DetailsButton?.Notify();
        }
    }
}

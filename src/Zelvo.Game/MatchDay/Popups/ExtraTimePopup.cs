/*
 * Writes a half's added minutes and fades them in, with no timed fade-out: the tag stays until
 * Hide is called.
 */
using System.Globalization;
using Zelvo.Engine.Text;

namespace Zelvo.Game.MatchDay.Popups;

/// <summary>The stoppage minutes of a half ("+3"), faded in until the half ends.</summary>
public sealed class ExtraTimePopup : MatchPopup
{
    public Label? ExtraTimeLabel;

    public void Show(int amount)
    {
        OnShowRecived();
        if (ExtraTimeLabel != null)
            ExtraTimeLabel.Text = "+" + amount.ToString(CultureInfo.InvariantCulture);
        StartRoutine(FadeIn());
    }

    /// <summary>
    /// Fades in with whatever text the label already holds.
    /// </summary>
    public void Show()
    {
        OnShowRecived();
        StartRoutine(FadeIn());
    }

    public void Hide()
    {
        if (Node.ActiveInHierarchy)
            StartRoutine(FadeOut());
    }
}

using System.Globalization;
using Zelvo.Engine.Text;

namespace Zelvo.Game.MatchDay.Popups;

/// <summary>The added-time marker: it fades in with "+minutes" and stays until hidden.</summary>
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

    public void Show()
    {
        OnShowRecived();
        StartRoutine(FadeIn());
    }

    public void Hide()
    {
        if (!Node.ActiveInHierarchy)
            return;
        StopAllRoutines();
        StartRoutine(FadeOut());
    }
}

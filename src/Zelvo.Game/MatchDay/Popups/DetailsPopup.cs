namespace Zelvo.Game.MatchDay.Popups;

/// <summary>A panel of details over the pitch, faded in and kept until it is hidden.</summary>
public sealed class DetailsPopup : MatchPopup
{
    public void Show()
    {
        OnShowRecived();
        StartRoutine(FadeIn());
    }

    public void Hide() => Leave(FadeOut);
}

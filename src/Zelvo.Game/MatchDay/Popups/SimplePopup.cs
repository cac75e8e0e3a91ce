namespace Zelvo.Game.MatchDay.Popups;

/// <summary>A panel that comes in by a fade or a slide and stays until it is hidden.</summary>
public sealed class SimplePopup : MatchPopup
{
    public TransitionType Transition = TransitionType.Fade;

    public void Show()
    {
        OnShowRecived();
        StartRoutine(Transition == TransitionType.Slide ? SlideIn() : FadeIn());
    }

    public void Hide() => Leave(Transition == TransitionType.Slide ? SlideOut : FadeOut);
}

namespace Zelvo.Game.MatchDay.Popups;

/// <summary>"Coming soon": a note that fades in, stays a moment and fades out; a second show joins the running one.</summary>
public sealed class CommingSoonPopup : MatchPopup
{
    public void Show()
    {
        Initilize();
        Node.SetActive(true);
        StartRoutine(FadeInAndOut());
    }
}

using System.Collections;
using Zelvo.Engine.Routines;
using Zelvo.Game.Emblems;

namespace Zelvo.Game.MatchDay.Popups;

/// <summary>Both clubs' logos, shown for a moment (at kick-off, say) and faded away.</summary>
public sealed class LogosPopup : MatchPopup
{
    public ClubLogo? LeftLogoTexture;
    public ClubLogo? RightLogoTexture;

    /// <summary>Set once both logos were asked for; the show does not wait for them.</summary>
    public bool _isLogoLoaded;

    public void SetLogos(long homeUserId, long awayUserId)
    {
        LeftLogoTexture?.Show(homeUserId);
        RightLogoTexture?.Show(awayUserId);
        _isLogoLoaded = true;
    }

    public void Show()
    {
        OnShowRecived();
        StartRoutine(FadeInAndOut());
    }

    /// <summary>The wait runs on the popup itself, switched on but still clear, so that it may run hidden.</summary>
    public void ShowWithDelay(float delayInSeconds)
    {
        OnShowRecived();
        _myPanel!.Alpha = NoneAlpha;
        StartRoutine(Delay(delayInSeconds));
    }

    private IEnumerator Delay(float seconds)
    {
        yield return new WaitSeconds(seconds);
        Show();
    }
}

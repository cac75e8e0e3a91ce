namespace Zelvo.Game.Emblems.Rendering;

/// <summary>The logo holder's spinner, switched off once a picture is in place.</summary>
public interface ILogoSpinner
{
    void LogoControl(bool spinning);
}

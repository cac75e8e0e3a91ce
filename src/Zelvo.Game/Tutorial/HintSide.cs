namespace Zelvo.Game.Tutorial;

/// <summary>
/// Where a hint stands against the control it explains. Beside means on the side that faces the middle of the
/// screen, so a control mirrored for right-to-left reading gets its hint mirrored too.
/// </summary>
public enum HintSide
{
    Beside,
    Below,
    Above,

    /// <summary>On the control itself, for a large panel that is shown rather than pressed: the hint reads as its caption.</summary>
    Over,
}

/*
 * Selects whether a SimplePopup slides or fades, both in and out.
 */
namespace Zelvo.Game.MatchDay.Popups;

public enum TransitionType
{
    Slide = 0,
    Fade = 1,
}

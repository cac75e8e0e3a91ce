/*
 * Holds the table's rows for StaticsPopup.UpdateStatics, which passes each side's counts to them
 * and skips a row left null.
 */
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.MatchDay.Popups;

/// <summary>The statistics table's rows.</summary>
public sealed class StaticPopupBody : Component
{
    public StaticObject? GameResult;
    public StaticObject? Possession;
    public StaticObject? Out;
    public StaticObject? Foul;
    public StaticObject? Offside;
    public StaticObject? YellowCard;
    public StaticObject? RedCard;
    public StaticObject? Corner;
}

namespace Zelvo.Game.Engagement.Rate;

/// <summary>The two rate panels: one store button, or the five-stars question.</summary>
public enum RateVariant
{
    Pelko,
    Quessa,
}

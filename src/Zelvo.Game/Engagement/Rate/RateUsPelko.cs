using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Engagement.Rate;

/// <summary>The single-button panel: straight to the store.</summary>
public sealed class RateUsPelko : Component
{
    public RateUsManager? rateManager;

    public void RateUsButton()
    {
        RateUsManager.Send("OpenButton", "Pelko");
        rateManager?.OpenRateApp();
        rateManager?.Close();
    }
}

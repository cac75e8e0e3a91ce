using Zelvo.Core.Api.Startup;
using Zelvo.Core.State;

namespace Zelvo.Game.Shell.Developer;

/// <summary>Shows an offer record in the offer view, for previewing offers from the developer panel.</summary>
public static class PromotionDebugRunner
{
    public static void Show(PormotionData? promotion)
    {
        if (promotion == null)
        {
            DebugOptions.Dialog("Debug Promotion", "Promotion data is null.");
            return;
        }

        if (InstanceManager.Instance is { } state)
            state.promotion = promotion;
        if (DebugOptions.ShowPromotion?.Invoke(promotion) != true)
            DebugOptions.Dialog("Debug Promotion", "PormotionController was not found. Open the manager/main screen first, then try again.");
    }
}

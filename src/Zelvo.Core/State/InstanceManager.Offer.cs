using Zelvo.Core.Api.Startup;

namespace Zelvo.Core.State;

public sealed partial class InstanceManager
{
    /// <summary>The current offer of the shop, from the initial data.</summary>
    public PormotionData? promotion;
}

using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Shell.Platform.Analytics;

/// <summary>The place an ads service would start; the game shows no ads, so it does nothing.</summary>
public sealed class AdsInitializer : Component
{
}

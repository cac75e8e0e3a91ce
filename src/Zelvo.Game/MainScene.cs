using Zelvo.Engine;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Sampler;

namespace Zelvo.Game;

/// <summary>Builds the game's scene; the only place that knows every screen.</summary>
public static class MainScene
{
    public static Node Build(EngineContext engine) => EngineSampler.Build();
}

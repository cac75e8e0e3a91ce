using Zelvo.Engine.Scenes;

namespace Zelvo.Core.State.Routines;

/// <summary>An empty routine host that a component keeps on an object of its own.</summary>
public sealed class CoroutineAgent : Component
{
}

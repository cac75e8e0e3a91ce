using System.Numerics;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Toolkit.Clicks;

/// <summary>Holds an index and a place for the node it sits on.</summary>
public sealed class IndexContainer : Component
{
    public int index;
    public Vector3 position;
}

using System.Numerics;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Toolkit.Paging;

/// <summary>An offset a layout may attach to a focus target; nothing reads it at run time.</summary>
public sealed class FocusOffset : Component
{
    public Vector3 Offset;
}

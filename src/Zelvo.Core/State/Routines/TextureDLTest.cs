using Zelvo.Engine.Scenes;

namespace Zelvo.Core.State.Routines;

/// <summary>A placeholder for trying picture downloads by hand; it does nothing.</summary>
public sealed class TextureDLTest : Component
{
}

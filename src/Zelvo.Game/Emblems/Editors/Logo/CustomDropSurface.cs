using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Emblems.Editors.Logo;

/// <summary>Where a dragged motif may land; it lands in <see cref="Container"/>.</summary>
public sealed class CustomDropSurface : Component
{
    public Node? containerTransform;

    public Node Container => containerTransform ?? Node;
}

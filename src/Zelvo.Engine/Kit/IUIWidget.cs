using Zelvo.Engine.Scenes;

namespace Zelvo.Engine.Kit;

/// <summary>
/// What every widget of the older kit offers on top of a graphic: a size in whole pixels, an opacity, its bounds and a
/// depth that orders it among its siblings under a <see cref="UIDepthGroup"/>.
/// </summary>
public interface IUIWidget
{
    int width { get; set; }
    int height { get; set; }
    float alpha { get; set; }
    int depth { get; set; }

    /// <summary>The rectangle in world (design) pixels.</summary>
    Rect Bounds { get; }
}

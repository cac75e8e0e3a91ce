using Zelvo.Engine.Input;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Emblems.Editors.Logo;

/// <summary>A plain drop target: whatever is dropped on it becomes its last child.</summary>
public sealed class BannerDropArea : Component, IDropHandler
{
    public void OnDrop(PointerEvent e)
    {
        if (e.DragNode is { IsAlive: true } dragged && dragged != Node)
        {
            dragged.SetParent(Node, keepWorld: true);
            dragged.SetAsLastSibling();
        }
    }
}

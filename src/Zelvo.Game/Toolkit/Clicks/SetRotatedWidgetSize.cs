using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Toolkit.Clicks;

/// <summary>Sizes a widget turned by a quarter: its width is the parent's height and its height the parent's width.</summary>
public sealed class SetRotatedWidgetSize : Component
{
    public Node? Parent;

    protected override void Start()
    {
        if (Parent == null)
            return;
        var size = Parent.Size;
        Node.SetSize(0, size.Y);
        Node.SetSize(1, size.X);
    }
}

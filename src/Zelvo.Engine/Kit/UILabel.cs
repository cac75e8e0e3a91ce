using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;

namespace Zelvo.Engine.Kit;

/// <summary>The kit's text label: the engine's label with the kit widget's whole-pixel size, opacity and depth.</summary>
public class UILabel : Label, IUIWidget
{
    private int mDepth;

    public string text { get => Text; set => Text = value; }
    public int width { get => WidgetSize.Get(Node, 0); set => WidgetSize.Set(Node, 0, value); }
    public int height { get => WidgetSize.Get(Node, 1); set => WidgetSize.Set(Node, 1, value); }
    public float alpha { get => WidgetSize.Alpha(this); set => WidgetSize.SetAlpha(this, value); }

    public int depth { get => mDepth; set => WidgetSize.SetDepth(Node, ref mDepth, value); }

    public Rect Bounds => Node.WorldRect;
}

using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;

namespace Zelvo.Engine.Kit;

/// <summary>The kit's widget: the graphic of its node with a whole-pixel size, an opacity and a depth.</summary>
public class UIWidget : Component, IUIWidget
{
    private int mDepth;

    /// <summary>The graphic this widget stands for: the first one on its node.</summary>
    public Graphic? Graphic => Node.Get<Graphic>();

    public int width { get => WidgetSize.Get(Node, 0); set => WidgetSize.Set(Node, 0, value); }
    public int height { get => WidgetSize.Get(Node, 1); set => WidgetSize.Set(Node, 1, value); }
    public float alpha { get => WidgetSize.Alpha(Graphic); set => WidgetSize.SetAlpha(Graphic, value); }

    public int depth { get => mDepth; set => WidgetSize.SetDepth(Node, ref mDepth, value); }

    public Color color
    {
        get => Graphic?.Color ?? Color.White;
        set
        {
            if (Graphic != null)
                Graphic.Color = value;
        }
    }

    public Rect Bounds => Node.WorldRect;
}

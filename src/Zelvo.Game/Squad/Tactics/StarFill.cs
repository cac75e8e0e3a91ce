using System.Numerics;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Toolkit;

namespace Zelvo.Game.Squad.Tactics;

/// <summary>One strength star: a dim star with a coloured one clipped to the filled share.</summary>
public sealed class StarFill : Component
{
    public Node? FillNode;
    public Icon? FillIcon;
    private float fill = 1;

    public float FillAmount
    {
        get => fill;
        set
        {
            fill = Math.Clamp(value, 0, 1);
            if (FillNode != null)
                FillNode.AnchorMax = new Vector2(fill, 1);
        }
    }

    public Color Color
    {
        get => FillIcon?.Color ?? Color.White;
        set
        {
            if (FillIcon != null)
                FillIcon.Color = value;
        }
    }
}

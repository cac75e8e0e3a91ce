using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Game.Toolkit;

/// <summary>A thin rounded bar filled from its reading start to a share of its width (experience, season counts).</summary>
public sealed class FillBar : Component
{
    private Node? fill;
    private float amount;

    /// <summary>The filled share, 0 to 1.</summary>
    public float FillAmount
    {
        get => amount;
        set
        {
            amount = Math.Clamp(float.IsFinite(value) ? value : 0, 0, 1);
            Apply();
        }
    }

    /// <summary>A bar of the given height; the fill takes its colour.</summary>
    public static Node Make(Color color, out FillBar bar, float height = 6)
    {
        var fillNode = Node("Filled", new Box { Color = color, CornerRadius = height / 2, HitTarget = false });
        bar = new FillBar { fill = fillNode };
        var node = Node("Bar", new Box { Color = Theme.Colors.Bar, CornerRadius = height / 2, HitTarget = false }, bar, fillNode)
            .Height(height);
        bar.Apply();
        return node;
    }

    protected override void OnShown() => Apply();

    private void Apply()
    {
        if (fill == null)
            return;
        // Anchored in the reading direction, so a right-to-left bar fills from the right.
        var rightToLeft = Zelvo.Engine.Layout.LayoutPass.RightToLeft;
        fill.Place(new(rightToLeft ? 1 - amount : 0, 0), new(rightToLeft ? 1 : amount, 1), new(0.5f), default, default);
        fill.SetActive(amount > 0);
    }
}

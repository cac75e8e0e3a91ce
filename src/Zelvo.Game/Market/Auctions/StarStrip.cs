/*
 * Builds a row of five star icons and repaints them from a share. Build gives the nodes and the
 * component the same Icon objects, so SetValue only swaps their kinds.
 */
using Material.Icons;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Game.Market.Auctions;

/// <summary>Five stars lit for a share of 0 to 1: whole ones, a half one for the rest from a half up.</summary>
public sealed class StarStrip : Component
{
    private Icon[] stars = [];

    public float Value { get; private set; }

    public static Node Build(out StarStrip strip, float size = 14)
    {
        var made = new Icon[5];
        // ToArray runs the lazy Select here, filling made before the strip is used.
        var nodes = Enumerable.Range(0, 5).Select(i => Node("Star" + (i + 1), made[i] = new Icon { Kind = MaterialIconKind.StarOutline, Color = Theme.Colors.Coin }).Size(size, size)).ToArray();
        strip = new StarStrip { stars = made };
        return Row(nodes).Spacing(1).KeepDirection().Named("Stars").Add(strip).Width(5 * (size + 1));
    }

    public void SetValue(float value)
    {
        // NaN would pass through Math.Clamp, so non-finite input becomes 0 first.
        Value = Math.Clamp(float.IsFinite(value) ? value : 0, 0, 1);
        var lit = Value * stars.Length;
        // A Value of 0.5 lights 2.5: two whole stars, one half, two outlines.
        for (var i = 0; i < stars.Length; i++)
            stars[i].Kind = lit >= i + 1 ? MaterialIconKind.Star : lit >= i + 0.5f ? MaterialIconKind.StarHalfFull : MaterialIconKind.StarOutline;
    }
}

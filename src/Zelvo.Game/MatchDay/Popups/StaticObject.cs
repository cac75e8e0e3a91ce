using System.Globalization;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Toolkit;

namespace Zelvo.Game.MatchDay.Popups;

/// <summary>One statistics row: both counts with bars coloured by who leads.</summary>
public sealed class StaticObject : Component
{
    public Label? NameLabel;
    public Label? LeftValue;
    public Label? RightValue;
    public FillBar? LeftProgress;
    public FillBar? RightProgress;
    public Box? LeftFill;
    public Box? RightFill;
    public StaticColorObject ColorObject = new();

    /// <summary>The first count is shown on the right, the second on the left.</summary>
    public void PutValues(int lhv, int rhv)
    {
        var (left, right) = (rhv, lhv);
        if (LeftValue != null)
            LeftValue.Text = left.ToString(CultureInfo.InvariantCulture);
        if (RightValue != null)
            RightValue.Text = right.ToString(CultureInfo.InvariantCulture);
        var (l, r, lc, rc) = Bars(left, right, ColorObject);
        if (LeftProgress != null)
            LeftProgress.FillAmount = l;
        if (RightProgress != null)
            RightProgress.FillAmount = r;
        if (LeftFill != null)
            LeftFill.Color = lc;
        if (RightFill != null)
            RightFill.Color = rc;
    }

    public static (float Left, float Right, Color LeftColor, Color RightColor) Bars(int left, int right, StaticColorObject colors)
    {
        var (higher, lower, draw) = (colors.HigherColor, colors.LowerColor, colors.DrawColor);
        // Neither side has any: both get the same short stub, so the row still reads as level.
        if (left == 0 && right == 0)
            return (0.1f, 0.1f, draw, draw);
        var total = (float)(left + right);
        var (lc, rc) = left > right ? (higher, lower) : left < right ? (lower, higher) : (draw, draw);
        return (left / total, right / total, lc, rc);
    }
}

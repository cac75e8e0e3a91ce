using System.Globalization;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Toolkit;

namespace Zelvo.Game.MatchDay.Popups;

/// <summary>One statistics row: both counts with bars coloured by who leads.</summary>
public sealed class StaticObject : Component
{
    public static readonly Color HigherColor = Color.Hex("#079D00");
    public static readonly Color LowerColor = Color.Hex("#C40000");
    public static readonly Color DrawColor = Color.Hex("#F5C900");

    public Label? NameLabel;
    public Label? LeftValue;
    public Label? RightValue;
    public FillBar? LeftProgress;
    public FillBar? RightProgress;
    public Box? LeftFill;
    public Box? RightFill;

    /// <summary>The first count is shown on the right, the second on the left.</summary>
    public void PutValues(int lhv, int rhv)
    {
        var (left, right) = (rhv, lhv);
        if (LeftValue != null)
            LeftValue.Text = left.ToString(CultureInfo.InvariantCulture);
        if (RightValue != null)
            RightValue.Text = right.ToString(CultureInfo.InvariantCulture);
        var (l, r, lc, rc) = Bars(left, right);
        if (LeftProgress != null)
            LeftProgress.FillAmount = l;
        if (RightProgress != null)
            RightProgress.FillAmount = r;
        if (LeftFill != null)
            LeftFill.Color = lc;
        if (RightFill != null)
            RightFill.Color = rc;
    }

    public static (float Left, float Right, Color LeftColor, Color RightColor) Bars(int left, int right)
    {
        if (left == 0 && right == 0)
            return (0.1f, 0.1f, DrawColor, DrawColor);
        var total = (float)(left + right);
        var (lc, rc) = left > right ? (HigherColor, LowerColor) : left < right ? (LowerColor, HigherColor) : (DrawColor, DrawColor);
        return (left / total, right / total, lc, rc);
    }
}

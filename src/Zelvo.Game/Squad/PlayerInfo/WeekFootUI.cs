using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Squad.PlayerInfo;

/// <summary>Two feet: the strong one full, the other filled by the weak-foot usage.</summary>
public sealed class WeekFootUI : Component
{
    public Image? LeftLeg;
    public Image? RightLeg;

    public void SetData(string? leg, float value)
    {
        var strong = leg == "r" ? RightLeg : LeftLeg;
        var weak = leg == "r" ? LeftLeg : RightLeg;
        if (strong != null)
            strong.FillAmount = 1;
        if (weak != null)
            weak.FillAmount = value / 100;
    }
}

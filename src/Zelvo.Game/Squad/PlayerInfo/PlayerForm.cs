using Zelvo.Engine.Drawing;

namespace Zelvo.Game.Squad.PlayerInfo;

/// <summary>The form mark and gauge of a player: form 5 is the best (sprite Form1, full green gauge), 1 the worst.</summary>
public static class PlayerForm
{
    public static readonly Color Red = new(0.88f, 0.06f, 0.10f, 1);
    public static readonly Color Orange = new(0.96f, 0.66f, 0.12f, 1);
    public static readonly Color Yellow = new(0.95f, 0.84f, 0.05f, 1);
    public static readonly Color LightGreen = new(0.64f, 0.92f, 0.10f, 1);
    public static readonly Color Green = new(0.23f, 0.75f, 0.15f, 1);

    public static string SpriteName(float form) => "Form" + (6 - (int)form);

    public static float GaugeFill(float form) => (form - 3) * 0.25f + 0.5f;

    /// <summary>The gauge colour for a fill; null keeps the colour it had (between light green and full).</summary>
    public static Color? GaugeColor(float fill) => fill switch
    {
        < 0.25f => Red,
        < 0.5f => Orange,
        0.5f => Yellow,
        <= 0.75f => LightGreen,
        < 1f => null,
        _ => Green,
    };
}

namespace Zelvo.Game.Toolkit.Players;

/// <summary>The widths of the player table's columns, shared by the heading and the rows so they line up.</summary>
public static class PlayerColumns
{
    public const float Check = 30;
    public const float Position = 40;
    public const float Number = 30;
    public const float Power = 52;
    public const float Bars = 64;
    public const float Form = 44;
    public const float Age = 44;
    public const float Talent = 52;
    public const float Price = 78;
    public const float Date = 86;
    public const float Cards = 46;
    public const float Injury = 22;
}

/// <summary>A player's overall power as every table and badge shows it: a whole number, halves to the even one.</summary>
public static class PowerFigure
{
    public static int Whole(float power) => (int)MathF.Round(power);

    public static string Text(float power) => Whole(power).ToString(System.Globalization.CultureInfo.InvariantCulture);
}

using Zelvo.Core.Helpers;
using Zelvo.Engine.Drawing;

namespace Zelvo.Core.Api.Players;

/// <summary>The four positions: their order, colours, short labels and special skills.</summary>
public static class PlayerPositions
{
    public const string Goalkeeper = "GK";
    public const string Defender = "DEF";
    public const string Midfielder = "MID";
    public const string Attacker = "ATT";

    private static readonly string[] Order = [Goalkeeper, Defender, Midfielder, Attacker];

    private static readonly Dictionary<string, string[]> Special = new(StringComparer.Ordinal)
    {
        [Goalkeeper] = ["gktake", "gkreflex", "gkhandle", "gkthrow"],
        [Defender] = ["speed", "tackling", "control", "marking"],
        [Midfielder] = ["speed", "curve", "placekick", "playmaking"],
        [Attacker] = ["speed", "power", "accuracy", "placekick"],
    };

    /// <summary>0 to 3 for the four positions; anything else sorts last.</summary>
    public static int Rank(string? position)
    {
        var i = position == null ? -1 : Array.IndexOf(Order, position);
        return i < 0 ? Order.Length : i;
    }

    public static string? ShortName(string? position) => position switch
    {
        Goalkeeper => "GK",
        Defender => "DF",
        Midfielder => "MD",
        Attacker => "ST",
        _ => null,
    };

    /// <summary>The position's colour; opaque black, logged, for any other position.</summary>
    public static Color Color(string? position, string tag)
    {
        switch (position)
        {
            case Goalkeeper: return Rgb(245, 130, 30);
            case Defender: return Rgb(0, 170, 170);
            case Midfielder: return Rgb(115, 190, 70);
            case Attacker: return Rgb(235, 30, 35);
            default:
                LogUndefined(position, tag);
                return Zelvo.Engine.Drawing.Color.Black;
        }
    }

    /// <summary>The four special skill keys of the position in their order, or null for any other position.</summary>
    public static IReadOnlyList<string>? SpecialSkillKeys(string? position) =>
        position != null && Special.TryGetValue(position, out var keys) ? keys : null;

    public static void LogUndefined(string? position, string tag) => Log.Error("undefined player position. " + position, tag);

    private static Color Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f);
}

using System.Numerics;

namespace Zelvo.Game.Squad.Tactics;

/// <summary>
/// What the drop rules read of a board slot: its player, its board position (a pitch cell, or (-1, slot) on the
/// bench; none for set-piece slots and out rows) and its set-piece role.
/// </summary>
public readonly record struct SlotInfo(long? playerId, Vector2? FieldPostion, string FieldKickType = "")
{
    public string Location => FieldPostion is { } p ? p.X != -1 ? "in" : "bench" : FieldKickType.Length > 0 ? "kicker" : "out";

    /// <summary>The line of a pitch slot by column; none on the bench or off the board.</summary>
    public string? ColType => FieldPostion is { } p && p.X != -1 ? LineOf((int)p.X) : null;

    public bool isEmpty => playerId == null;

    public static string? LineOf(int column) => column switch
    {
        1 => "GK",
        >= 2 and <= 3 => "DEF",
        >= 4 and <= 6 => "MID",
        >= 7 and <= 8 => "ATT",
        _ => null,
    };
}

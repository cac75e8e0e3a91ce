/*
 * Translates a set-piece role name into the matching player-id field of a KickTackers object, so
 * callers can loop over the names in All and read or write each field by name. Both switches use
 * nameof, so a renamed field takes its role name along.
 */
using Zelvo.Core.Api.Tactics;

namespace Zelvo.Game.Squad.Tactics;

/// <summary>The six set-piece roles; each role's name is also its field on <see cref="KickTackers"/>.</summary>
public static class KickerRoles
{
    /// <summary>
    /// A role added here also needs an arm in both Get and Set, or looping over this list would
    /// throw there.
    /// </summary>
    public static readonly IReadOnlyList<string> All = [nameof(KickTackers.ATT), nameof(KickTackers.LC), nameof(KickTackers.LFK), nameof(KickTackers.PK), nameof(KickTackers.RC), nameof(KickTackers.SFK)];

    public static long? Get(KickTackers k, string role) => role switch
    {
        nameof(KickTackers.ATT) => k.ATT,
        nameof(KickTackers.LC) => k.LC,
        nameof(KickTackers.LFK) => k.LFK,
        nameof(KickTackers.PK) => k.PK,
        nameof(KickTackers.RC) => k.RC,
        nameof(KickTackers.SFK) => k.SFK,
        _ => throw new ArgumentException("no set-piece role " + role, nameof(role)),
    };

    /// <summary>
    /// Writes into the object passed in; a null id leaves the role without a player.
    /// </summary>
    public static void Set(KickTackers k, string role, long? id)
    {
        switch (role)
        {
            case nameof(KickTackers.ATT): k.ATT = id; break;
            case nameof(KickTackers.LC): k.LC = id; break;
            case nameof(KickTackers.LFK): k.LFK = id; break;
            case nameof(KickTackers.PK): k.PK = id; break;
            case nameof(KickTackers.RC): k.RC = id; break;
            case nameof(KickTackers.SFK): k.SFK = id; break;
            default: throw new ArgumentException("no set-piece role " + role, nameof(role));
        }
    }
}

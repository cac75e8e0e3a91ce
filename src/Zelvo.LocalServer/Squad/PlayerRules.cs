using Zelvo.LocalServer.Http;
using Zelvo.LocalServer.World;

namespace Zelvo.LocalServer.Squad;

/// <summary>Care and sale of one's own players.</summary>
public static class PlayerRules
{
    public const int MinimumSquad = 16;

    /// <summary>Diamonds to heal now: one per started six hours still to go.</summary>
    public static int HealPrice(Player player, int now)
    {
        if (player.Injury <= 0 || (player.EndInjuryTime > 0 && player.EndInjuryTime <= now))
        {
            throw new Refusal(Texts.NotInjured);
        }

        var left = Math.Max(0, player.EndInjuryTime - now);
        return Math.Max(1, (left + 21599) / 21600);
    }

    public static void Heal(Player player)
    {
        player.Injury = 0;
        player.StartInjuryTime = 0;
        player.EndInjuryTime = 0;
    }

    public static (int MinCoin, int MaxCoin, int MinDiamond, int MaxDiamond) SaleRange(Player player) =>
        (player.Cost * 8 / 10, player.Cost * 15 / 10, Math.Max(1, player.Cost / 6000 * 8 / 10), Math.Max(2, player.Cost / 6000 * 15 / 10));

    /// <summary>A club keeps enough players to field a team and a bench.</summary>
    public static void Release(WorldState world, Club club, Player player)
    {
        if (world.SquadOf(club.Id).Count() <= MinimumSquad)
        {
            throw new Refusal(Texts.LineupInvalid, "squad");
        }

        world.Players.Remove(player);
        Detach(club, player);
    }

    /// <summary>A player who leaves a club leaves its set-piece roles too.</summary>
    public static void Detach(Club club, Player player) => ClearTaker(club.Tactic, player.Id);

    private static void ClearTaker(Tactic tactic, long id)
    {
        tactic.Att = tactic.Att == id ? null : tactic.Att;
        tactic.Lc = tactic.Lc == id ? null : tactic.Lc;
        tactic.Lfk = tactic.Lfk == id ? null : tactic.Lfk;
        tactic.Pk = tactic.Pk == id ? null : tactic.Pk;
        tactic.Rc = tactic.Rc == id ? null : tactic.Rc;
        tactic.Sfk = tactic.Sfk == id ? null : tactic.Sfk;
    }
}

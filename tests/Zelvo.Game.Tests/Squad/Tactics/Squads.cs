using System.Numerics;
using Zelvo.Core.Api.Players;
using Zelvo.Core.Api.Tactics;
using Zelvo.Game.Squad.Tactics;

namespace Zelvo.Tests.Game.Squad.Tactics;

/// <summary>Small squads for the line-up tests: a 4-4-2 with its bench and out list, or players placed by hand.</summary>
public static class Squads
{
    public static UserPlayer Player(long id, string position, string location, int? x = null, int? y = null) =>
        new() { id = id, position = position, location = location, placex = x, placey = y, shirtnumber = (int)id, name = "Player " + id, cond = 80 };

    /// <summary>Ids 1..11 on the cells of 4-4-2 (captain 1), 12..14 on bench slots 1..3 (DEF, MID, ATT), 15..16 out.</summary>
    public static UserPlayer[] FourFourTwo()
    {
        string Line(Vector2 c) => c.X switch { 1 => "GK", <= 3 => "DEF", <= 6 => "MID", _ => "ATT" };
        var cells = Formations.Cells("4-4-2");
        var players = cells.Select((c, i) => Player(i + 1, Line(c), "in", (int)c.X, (int)c.Y)).ToList();
        players[0].iscaptain = true;
        players.Add(Player(12, "DEF", "bench", null, 1));
        players.Add(Player(13, "MID", "bench", null, 2));
        players.Add(Player(14, "ATT", "bench", null, 3));
        players.Add(Player(15, "MID", "out"));
        players.Add(Player(16, "GK", "out"));
        return players.ToArray();
    }

    public static TacticPlan Plan(UserPlayer[] players, TeamStrategySeperated? strategy = null, KickTackers? kickers = null)
    {
        var plan = new TacticPlan();
        plan.Load(new TacticSeperatedData { Userplayer = players, Kickers = kickers ?? new KickTackers(), Teamstrategy = strategy ?? new TeamStrategySeperated { strategy = "default" } });
        return plan;
    }

    public static SlotInfo Cell(TacticPlan plan, int x, int y) => new(plan.GetPlayerByPosition(x, y) is { location: "in" } p ? p.id : null, new Vector2(x, y));

    public static SlotInfo Bench(TacticPlan plan, int slot) =>
        new(plan.Players.FirstOrDefault(p => p.location == "bench" && p.placey == slot)?.id, new Vector2(-1, slot));

    public static SlotInfo Out(long id) => new(id, null);

    public static SlotInfo Role(string role) => new(null, null, role);
}

using System.Numerics;
using Zelvo.Core.Api.Players;
using Zelvo.Core.Api.Tactics;
using Zelvo.Core.Localization;
using Zelvo.Core.Transport;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Squad.Tactics;
using Zelvo.Testing;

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

    /// <summary>
    /// The tactics page alone in a scene with the game's texts, two frames in. Plan saves are caught into
    /// <paramref name="plans"/> when given, strategy saves go nowhere; a test may set either sender again.
    /// </summary>
    public static (EngineDriver Driver, TacticController Controller) Page(List<string>? plans = null, Vector2? size = null)
    {
        Texts.Reset();
        Texts.Table = LocalizationTable.LoadFolder(Texts.DefaultFolder);
        TacticController built = null!;
        var driver = new EngineDriver(_ => TacticsLayout.Build(out built), size: size);
        driver.Frames(2);
        built.SendGamePlan = r =>
        {
            plans?.Add(r.Body);
            return new ResponsePromise();
        };
        built.SendStrategy = _ => new ResponsePromise();
        return (driver, built);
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

    /// <summary>Holds the badge until it lifts, then carries it so that the badge (not the finger) ends over the target.</summary>
    public static void Carry(EngineDriver driver, Node fromSlot, Node toSlot, bool release = true)
    {
        var from = EngineDriver.Center(fromSlot.GetChild(1));
        var pointer = driver.Engine.Pointer;
        pointer.Move(from);
        pointer.Down(from);
        driver.Seconds(0.3);
        var to = EngineDriver.Center(toSlot) - new Vector2(0, DragablePlayer.DefaultFingerYOffset);
        for (var i = 1; i <= 12; i++)
        {
            pointer.Move(Vector2.Lerp(from, to, i / 12f));
            driver.Frames();
        }

        if (!release)
            return;
        pointer.Up(to);
        driver.Frames(2);
    }
}

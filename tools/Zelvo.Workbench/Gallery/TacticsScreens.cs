/*
 * Draws the tactics board in two ways. Play builds the board alone, gives it the made-up squad
 * from Squad and a fixed strategy, and lets a callback lift a badge or open a picker; its saves
 * are cut off. InGame opens the same board inside the whole game, where the squad is the demo
 * manager's own, and can tap the captain. Squad and Make use only fixed lists and arithmetic on
 * the shirt number, so the board comes out alike on each run.
 */
using System.Numerics;
using Zelvo.Core.Api.Players;
using Zelvo.Core.Api.Tactics;
using Zelvo.Game.Squad.Tactics;
using Zelvo.Testing;

namespace Zelvo.Workbench.Gallery;

/// <summary>The tactics board with a seeded squad: at rest, with a badge lifted, and with each picker open.</summary>
public sealed class TacticsScreens : IGallerySet
{
    /// <summary>
    /// Picked by shirt number less one: eleven on the pitch, seven on the bench, eight outside the
    /// squad. The order matters, since Squad gives the captaincy, injuries and the suspension by
    /// index.
    /// </summary>
    private static readonly string[] Names =
    [
        "Reza Karimi", "Luis Costa", "Amir Rahimi", "Petr Novak", "Ali Amiri", "Jon Silva", "Omid Moradi", "Erik Berg", "Hamid Sadeghi", "Sam Okoye", "Navid Nouri",
        "Tom Duarte", "Hadi Jafari", "Ola Lund", "Kian Azizi", "Ivan Petrov", "Reza Kamali", "Leo Rossi",
        "Ali Hosseini", "Rui Mendes", "Mehdi Tabrizi", "Karl Weber", "Saeed Ansari", "Moussa Diallo", "Hossein Farhadi", "Ante Kovac",
    ];

    public IEnumerable<GalleryScreen> Screens()
    {
        yield return new GalleryScreen("tactics", language => Play(language, _ => { }));
        yield return new GalleryScreen("tactics-dragging", language => Play(language, driver =>
        {
            var cell = driver.FindNamed("Cell5_4");
            // The cell's second child is the badge, and the press has to land on it and not on the
            // empty cell.
            var from = EngineDriver.Center(cell.GetChild(1));
            driver.Engine.Pointer.Move(from);
            driver.Engine.Pointer.Down(from);
            // Holds still for a moment before moving, so that the press is taken up before the
            // drag begins.
            driver.Seconds(0.3);
            for (var i = 1; i <= 12; i++)
            {
                // Moves in twelve steps, each counted from the start, ending 96 to the left and 72
                // along the other axis. The pointer is never released, which keeps the badge in
                // the air for the picture.
                driver.Engine.Pointer.Move(from + new Vector2(-8 * i, 6 * i));
                driver.Frames();
            }
        }));
        yield return new GalleryScreen("formation-picker", language => Play(language, driver =>
        {
            driver.Click(driver.FindNamed("FormationButton"));
            driver.Seconds(0.5);
            // Half-way through a turn of the wheel, towards 4-3-3.
            var wheel = driver.FindNamed("FormationWheel").WorldRect.Center;
            driver.Drag(wheel, wheel + new Vector2(0, 2 * Zelvo.Game.Toolkit.Pickers.SnapWheel.EntryHeight), steps: 10);
            driver.Seconds(1);
        }));
        yield return new GalleryScreen("tactics-game", language => InGame(language, tapCaptain: false));
        yield return new GalleryScreen("tactics-player", language => InGame(language, tapCaptain: true));
        yield return new GalleryScreen("strategy-picker", language => Play(language, driver =>
        {
            driver.Click(driver.FindNamed("StrategyButton"));
            driver.Seconds(0.5);
        }));
    }

    /// <summary>The demo manager's board in the game's own window, and his captain's panel opened by a tap.</summary>
    private static EngineDriver InGame(GalleryLanguage language, bool tapCaptain)
    {
        var game = CompetitionScreens.Open(language, Zelvo.Game.Shell.Menu.MenuEntry.Tactic, page => page.Get<TacticController>());
        var page = game.Find(CompetitionScreens.Pages + Zelvo.Game.Shell.Menu.MenuEntry.Tactic);
        if (tapCaptain)
        {
            // Cells are named by the player's place, so a captain at 1 and 4 is found in
            // "Cell1_4"; First throws if nobody is captain.
            var captain = page.Get<TacticController>()!.Plan.Players.First(p => p.iscaptain);
            game.Click(page.FindDeep("Cell" + captain.placex + "_" + captain.placey)!.GetChild(1));
            game.Run(2);
        }

        return game.Driver;
    }

    private static EngineDriver Play(GalleryLanguage language, Action<EngineDriver> act)
    {
        Languages.Apply(language);
        TacticController controller = null!;
        var driver = new EngineDriver(_ => TacticsLayout.Build(out controller));
        driver.Frames(2);
        // The gallery has no server: saves go nowhere.
        controller.SendGamePlan = _ => new Zelvo.Core.Transport.ResponsePromise();
        // Neither promise is ever resolved, so the controller hears of no success and no failure.
        // Both are set before the squad is handed over, ahead of anything that could save.
        controller.SendStrategy = _ => new Zelvo.Core.Transport.ResponsePromise();
        var strategy = new TeamStrategy { PK = 10, LC = 6, RC = 9, SFK = 7, LFK = 8, ATT = 11, attdef = 14, defline = 7, plsupport = 16, pressing = 9, suprange = 12, strategy = "corner" };
        controller.SetTacticData(0, Squad(), strategy);
        driver.Frames(3);
        act(driver);
        driver.Frames(2);
        return driver;
    }

    /// <summary>A 4-4-2 with the captain in goal, seven on the bench and eight not in the squad.</summary>
    public static UserPlayer[] Squad()
    {
        // Numbers run on through the three groups: 1 to 11 on the pitch, 12 to 18 on the bench, 19
        // to 26 outside. The formation must therefore give eleven cells, or ids would clash or
        // leave a gap.
        var cells = Formations.Cells("4-4-2");
        var players = new List<UserPlayer>();
        // The arms are tried in order, so 1 is the goalkeeper before the test for 3 is reached; an
        // X of 5 gives "MID" and 7 gives "ATT".
        string Line(Vector2 c) => c.X switch { 1 => "GK", <= 3 => "DEF", <= 6 => "MID", _ => "ATT" };
        for (var i = 0; i < cells.Count; i++)
            players.Add(Make(i + 1, Line(cells[i]), "in", (int)cells[i].X, (int)cells[i].Y));
        string[] bench = ["GK", "DEF", "DEF", "MID", "MID", "ATT", "ATT"];
        // Bench players have no placex; their placey is the seat, from 1 to 7.
        for (var i = 0; i < bench.Length; i++)
            players.Add(Make(12 + i, bench[i], "bench", null, i + 1));
        string[] outs = ["DEF", "MID", "ATT", "GK", "MID", "ATT", "DEF", "MID"];
        for (var i = 0; i < outs.Length; i++)
            players.Add(Make(19 + i, outs[i], "out", null, null));
        // Indexes are one below the shirt number: 0 is the first cell's player, 14 is number 15 on
        // the bench, and 19 and 22 are numbers 20 and 23 outside the squad.
        players[0].iscaptain = true;
        players[14].injury = 4; // Azizi, on the bench
        players[19].injury = 2;
        players[22].Userplayercard = [new UserPlayerCard { card = "redcard" }];
        players[22].suspended = true;
        return players.ToArray();
    }

    private static UserPlayer Make(int number, string position, string location, int? x, int? y)
    {
        // Spreads the skills between 38 and 67 without chance: number 1 gives 37 % 30 = 7 and so
        // 45, number 10 gives 48. The condition below works the same way between 20 and 99, and
        // the form between 1 and 5.
        var skill = 38 + (number * 37 % 30);
        return new UserPlayer
        {
            id = number,
            shirtnumber = number,
            name = Names[(number - 1) % Names.Length],
            position = position,
            location = location,
            placex = x,
            placey = y,
            cond = 20 + (number * 29 % 80),
            confidence = 60,
            form = 1 + (number % 5),
            pacc = skill,
            dexterity = skill,
            stamina = skill,
            balance = skill,
            teamwork = skill,
            speed = skill,
            tackling = skill,
            control = skill,
            marking = skill,
            curve = skill,
            placekick = skill,
            playmaking = skill,
            power = skill,
            accuracy = skill,
            gktake = skill,
            gkreflex = skill,
            gkhandle = skill,
            gkthrow = skill,
        };
    }
}

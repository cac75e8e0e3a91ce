using Zelvo.LocalServer.Hosting;
using Zelvo.Testing;

namespace Zelvo.Workbench.Soak;

/// <summary>
/// Plays the game at random for a number of inputs, headless against the local server in this process, while the
/// server now and then fails, cuts, garbles or delays a call, and the game is restarted or relaunched. A failure is
/// an exception the game logged or a screen that takes no input; each is printed with the seed that repeats it.
/// </summary>
public static class SoakRunner
{
    private static readonly PathFault[] Faults = [PathFault.ServerError, PathFault.Unavailable, PathFault.Drop, PathFault.Rubbish, PathFault.NotFound];

    public static int Run(int seed, int inputs)
    {
        var random = new Random(seed);
        var hands = new SoakInputs(random);
        var game = new GameDriver(offers: true, askToRate: true);
        var paths = game.Server.Paths.Select(p => p.Replace("/{id}", "", StringComparison.Ordinal).Replace("/{file}", "", StringComparison.Ordinal)).Distinct().ToArray();
        var coverage = new SoakCoverage();
        var busy = new BusyWatch();
        var recent = new Queue<string>();
        var failures = 0;
        var seen = 0;
        var counted = game.Driver;
        var played = 0;
        // The local server inside takes the stop signals for itself; the soak ends at the next input and still reports.
        var stop = false;
        void Stop(System.Runtime.InteropServices.PosixSignalContext context)
        {
            context.Cancel = true;
            stop = true;
        }

        using var interrupt = System.Runtime.InteropServices.PosixSignalRegistration.Create(System.Runtime.InteropServices.PosixSignal.SIGINT, Stop);
        using var terminate = System.Runtime.InteropServices.PosixSignalRegistration.Create(System.Runtime.InteropServices.PosixSignal.SIGTERM, Stop);
        try
        {
            game.Driver.AllowErrors = true;
            game.PassStartUp();
            // The demo manager has every page open; a new guest has most of the menu still locked.
            game.SignInAsDemo();
            for (var input = 1; input <= inputs && !Volatile.Read(ref stop); input++)
            {
                played = input;
                string what;
                try
                {
                    what = StartedAgain(ref game) ?? Server(game, random, paths) ?? Lifecycle(ref game, random) ?? hands.Act(game.Driver);
                    game.Run(0.1 + random.NextDouble() * 0.4);
                    coverage.Note(game.Scene, what);
                    recent.Enqueue(what);
                    if (recent.Count > 12)
                        recent.Dequeue();
                    if (input % 5000 == 0)
                        Console.WriteLine($"{input} inputs so far, {failures} failures");
                }
                catch (Exception e)
                {
                    failures++;
                    Console.WriteLine($"failure at input {input} (seed {seed}): {e.GetType().Name}: {e.Message}");
                    game = Recover(game);
                    continue;
                }

                // A relaunch, a quit or a recovery brings a new driver, whose errors are counted from its first.
                if (game.Driver != counted)
                {
                    counted = game.Driver;
                    seen = 0;
                    busy.Forget();
                }

                foreach (var error in game.Driver.Errors.Skip(seen).Where(IsException))
                {
                    failures++;
                    Console.WriteLine($"failure at input {input} (seed {seed}) after {what}: {FirstLine(error)}");
                }

                seen = game.Driver.Errors.Count;
                var stuck = TakesInput(game, hands) ? busy.Stuck(game.Scene, game.Host.VirtualClock.RealtimeSinceStartup) : "the screen";
                if (stuck != null)
                {
                    failures++;
                    Console.WriteLine($"failure at input {input} (seed {seed}) after {what}: {stuck} takes no input");
                    Console.WriteLine("  the inputs before: " + string.Join(" | ", recent));
                    game = Recover(game);
                }
            }
        }
        finally
        {
            game.Dispose();
        }

        coverage.Print(Console.Out);
        Console.WriteLine($"{played} inputs, {failures} failures");
        return failures == 0 && played == inputs ? 0 : 1;
    }

    /// <summary>Now and then one of the server's paths starts failing, is slowed, or all of them are mended.</summary>
    private static string? Server(GameDriver game, Random random, string[] paths)
    {
        var roll = random.Next(100);
        if (roll >= 6)
            return null;
        var path = paths[random.Next(paths.Length)];
        if (roll < 3)
        {
            game.Server.Switches.Fail(path, Faults[random.Next(Faults.Length)]);
            return "fault " + path;
        }

        if (roll < 4)
        {
            game.Server.Switches.Delay(path, TimeSpan.FromMilliseconds(random.Next(50, 1500)));
            return "delay " + path;
        }

        game.Server.Switches.Clear();
        return "mend";
    }

    private const string Quit = "quit";

    /// <summary>After the player said yes to leaving, the program would have ended: it is started again.</summary>
    private static string? StartedAgain(ref GameDriver game)
    {
        if (!game.Host.QuitCalled)
            return null;
        game = game.Relaunch();
        game.Driver.AllowErrors = true;
        return Quit;
    }

    /// <summary>Rarely the game restarts in place or is quit and started again.</summary>
    private static string? Lifecycle(ref GameDriver game, Random random)
    {
        var roll = random.Next(1000);
        if (roll < 8)
        {
            var driver = game.Driver;
            game.Restarting(() => driver.Engine.Restart(), 60);
            return "restart";
        }

        if (roll < 11)
        {
            game = game.Relaunch();
            game.Driver.AllowErrors = true;
            return "relaunch";
        }

        return null;
    }

    /// <summary>A screen takes input when a control can be reached on it within a while: busy covers go by themselves.</summary>
    private static bool TakesInput(GameDriver game, SoakInputs hands)
    {
        for (var waited = 0; waited < 30; waited++)
        {
            var controls = SoakInputs.Controls(game.Scene);
            if (hands.Reachable(game.Driver, controls) != null || SoakInputs.AnyReachable(game.Driver, controls))
                return true;
            game.Run(1);
        }

        return false;
    }

    // Failed calls are logged as such; an exception that escaped into a frame or a routine is logged by the engine.
    private static bool IsException(string error) => error.StartsWith("[Scene]", StringComparison.Ordinal) || error.StartsWith("[Routine]", StringComparison.Ordinal);

    private static string FirstLine(string text) => text.Split('\n', 2)[0].Trim();

    /// <summary>After a failure the server is mended and the game started afresh on its folder, as a player would.</summary>
    private static GameDriver Recover(GameDriver game)
    {
        game.Server.Switches.Clear();
        var next = game.Relaunch();
        next.Driver.AllowErrors = true;
        return next;
    }
}

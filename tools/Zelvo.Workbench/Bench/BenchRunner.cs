using System.Globalization;
using Zelvo.Game.Home;
using Zelvo.Testing;

namespace Zelvo.Workbench.Bench;

/// <summary>
/// Measures the game in one run, headless against the local server in this process, and prints one "name value"
/// line per figure: frame cost over raw drawing, slow frames, drawing and allocation on a still page, and memory
/// after many page switches and restarts.
/// </summary>
public static class BenchRunner
{
    private const int MeasuredFrames = 240;

    public static int Run()
    {
        using var game = BenchScenes.SignedIn();
        var meters = new List<FrameMeter>();
        try
        {
            foreach (var scene in new Action<GameDriver, FrameMeter, int>[] { BenchScenes.TacticsDrag, BenchScenes.ScrollAuctions, BenchScenes.MatchClip })
            {
                var meter = new FrameMeter(game);
                meters.Add(meter);
                scene(game, meter, MeasuredFrames);
            }

            var whole = meters.SelectMany(m => m.Whole).Order().ToList();
            Print("frame_ratio", meters.Max(m => m.Ratio));
            Print("frame_p99_ms", whole[(int)Math.Min(whole.Count - 1, Math.Ceiling(whole.Count * 0.99) - 1)]);

            var (draws, bytes) = Idle(game, meters[0]);
            Print("idle_draws", draws);
            Print("idle_bytes", bytes);
            Print("memory_growth", MemoryGrowth(game));
            return 0;
        }
        finally
        {
            foreach (var meter in meters)
                meter.Dispose();
        }
    }

    private static void Print(string name, double value) =>
        Console.WriteLine(name + " " + value.ToString(value == Math.Floor(value) ? "0" : "0.###", CultureInfo.InvariantCulture));

    /// <summary>Frames drawn, and bytes allocated a frame, over 600 frames of the settings page left alone.</summary>
    private static (int Draws, double Bytes) Idle(GameDriver game, FrameMeter meter)
    {
        game.OpenMenu("Settings");
        game.Run(3);
        meter.Frame(measure: false);
        var engine = game.Driver.Engine;
        var draws = 0;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 600; i++)
        {
            game.Host.VirtualClock.Advance(EngineDriver.FrameSeconds);
            engine.Step();
            if (!engine.NeedsDraw)
                continue;
            draws++;
            meter.Draw();
        }

        return (draws, (GC.GetAllocatedBytesForCurrentThread() - before) / 600.0);
    }

    /// <summary>Memory after 200 page switches and 20 restarts over memory after the first tour of every page.</summary>
    private static double MemoryGrowth(GameDriver game)
    {
        foreach (var page in BenchScenes.Tour)
            Open(game, page);
        var first = Settled();
        for (var i = 0; i < 200; i++)
        {
            Open(game, BenchScenes.Tour[i % BenchScenes.Tour.Length]);
            if (i % 10 != 9)
                continue;
            game.Restarting(() => game.Driver.Engine.Restart());
            game.Until(() => game.StartupDone && game.IsShown(BenchScenes.Pages + HomeLayout.PageName), 60, "the home page after a restart");
        }

        return Settled() / first;
    }

    private static void Open(GameDriver game, string page)
    {
        game.OpenMenu(page);
        game.Run(0.5);
    }

    private static double Settled()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}

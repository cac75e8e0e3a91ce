using System.Globalization;
using Zelvo.Engine.Diagnostics;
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

    /// <summary>Runs the bench; with <paramref name="detail"/> each scene's frame costs follow the figures.</summary>
    public static int Run(bool detail = false)
    {
        var code = RunScenes(detail);
        LongIdle(detail);
        return code;
    }

    /// <summary>Only the long game's figures, with the memory in detail.</summary>
    public static int RunLong()
    {
        LongIdle(detail: true);
        return 0;
    }

    private static int RunScenes(bool detail)
    {
        using var game = BenchScenes.SignedIn();
        var meters = new List<FrameMeter>();
        try
        {
            var scenes = new (string Name, Action<GameDriver, FrameMeter, int> Run)[]
            {
                ("tactics_drag", BenchScenes.TacticsDrag), ("scroll_auctions", BenchScenes.ScrollAuctions), ("match_clip", BenchScenes.MatchClip),
            };
            foreach (var (name, scene) in scenes)
            {
                var meter = new FrameMeter(game, name);
                meters.Add(meter);
                scene(game, meter, MeasuredFrames);
            }

            Print("frame_ratio", meters.Max(m => m.Ratio));
            Print("frame_p99_ms", Percentile(meters.SelectMany(m => m.Whole).ToList(), 0.99));

            var (draws, bytes) = Idle(game, meters[0]);
            Print("idle_draws", draws);
            Print("idle_bytes", bytes);
            Print("memory_growth", MemoryGrowth(game));
            if (detail)
            {
                foreach (var meter in meters)
                    PrintDetail(meter);
            }

            return 0;
        }
        finally
        {
            foreach (var meter in meters)
                meter.Dispose();
        }
    }

    /// <summary>One scene's costs in milliseconds: median and 99th percentile of each part, and the ratio alone.</summary>
    private static void PrintDetail(FrameMeter meter)
    {
        Console.WriteLine($"{meter.Name} ratio {meter.Ratio.ToString("0.###", CultureInfo.InvariantCulture)} frames {meter.Whole.Count}");
        foreach (var (part, values) in new[] { ("whole", meter.Whole), ("replay", meter.Replay), ("update", meter.Update), ("layout", meter.Layout), ("draw", meter.Drawing) })
            Console.WriteLine($"  {part,-7} median {Format(Percentile(values, 0.5))} p99 {Format(Percentile(values, 0.99))} mean {Format(values.Count > 0 ? values.Average() : 0)}");

        static string Format(double ms) => ms.ToString("0.000", CultureInfo.InvariantCulture).PadLeft(8);
    }

    private static double Percentile(List<double> values, double share)
    {
        if (values.Count == 0)
            return 0;
        var sorted = values.Order().ToList();
        return sorted[(int)Math.Min(sorted.Count - 1, Math.Ceiling(sorted.Count * share) - 1)];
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

    /// <summary>
    /// A still page after a long game (a live match watched to its end and left, a replay, every page, a language
    /// switch): the frames it draws out of 600, its milliseconds a frame, and the managed and the resident memory
    /// (native drawing memory included) over the same page's right after the sign-in. A page, clip or routine left
    /// working shows here as draws and work a still page should not have.
    /// </summary>
    private static void LongIdle(bool detail)
    {
        using var game = LongGame.SignedIn(offers: false);
        using var meter = new FrameMeter(game, "long_idle");
        game.OpenMenu("Settings");
        game.Run(3);
        var (freshDraws, freshMs) = Still(game, meter);
        var freshResident = Resident(game);
        var freshMemory = Settled();

        // Drawn as a window draws it, a few times a second, so that what drawing keeps counts too.
        var frame = 0;
        game.AfterFrame = () =>
        {
            if (++frame % 6 == 0 && game.Driver.Engine.NeedsDraw)
                meter.Draw();
        };
        LongGame.Play(game);
        game.AfterFrame = null;
        game.Run(3);
        var (draws, ms) = Still(game, meter);
        Print("long_idle_draws", draws);
        Print("long_idle_ms", Math.Round(ms, 3));
        var resident = Resident(game);
        Print("long_memory_ratio", Math.Round(Settled() / freshMemory, 3));
        Print("long_rss_ratio", Math.Round((double)resident / freshResident, 3));
        if (detail)
        {
            Console.WriteLine($"long_idle after the sign-in: draws {freshDraws} ms {freshMs.ToString("0.###", CultureInfo.InvariantCulture)}");
            Console.WriteLine($"long_idle resident MB: after the sign-in {freshResident >> 20}, after the long game {resident >> 20}");
        }
    }

    /// <summary>The process's resident bytes once the game has handed back what it let go, as the window does at rest.</summary>
    private static long Resident(GameDriver game)
    {
        game.Driver.Engine.ReleaseMemory();
        return MemoryRelease.ResidentBytes();
    }

    /// <summary>Frames drawn out of 600 of the page left alone, and the mean milliseconds of a frame's step and draw.</summary>
    private static (int Draws, double Ms) Still(GameDriver game, FrameMeter meter)
    {
        meter.Frame(measure: false);
        var engine = game.Driver.Engine;
        var draws = 0;
        var begin = System.Diagnostics.Stopwatch.GetTimestamp();
        for (var i = 0; i < 600; i++)
        {
            game.Host.VirtualClock.Advance(EngineDriver.FrameSeconds);
            engine.Step();
            if (!engine.NeedsDraw)
                continue;
            draws++;
            meter.Draw();
        }

        return (draws, System.Diagnostics.Stopwatch.GetElapsedTime(begin).TotalMilliseconds / 600);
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

    /// <summary>
    /// The managed memory still held once collected, less the pinned heap: that holds only the sockets' buffer pools
    /// (the local server's and the connections'), sized by the busiest moment of the exchanges and handed back by their
    /// runtime over the half minute after, on the wall's clock that a bench on the game's clock does not wait for.
    /// </summary>
    private static double Settled()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var total = GC.GetTotalMemory(forceFullCollection: true);
        return total - GC.GetGCMemoryInfo(GCKind.FullBlocking).GenerationInfo[PinnedHeap].SizeAfterBytes;
    }

    /// <summary>The index of the pinned object heap among a collection's generations.</summary>
    private const int PinnedHeap = 4;
}

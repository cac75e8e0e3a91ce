using System.Diagnostics;
using SkiaSharp;
using Zelvo.Core.Localization;
using Zelvo.Core.Transport;
using Zelvo.Engine.Diagnostics;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Game.MatchDay.Playback;
using Zelvo.Game.MatchDay.Popups;
using Zelvo.Game.Shell.Menu;
using Zelvo.LocalServer.Hosting;
using Zelvo.Testing;

namespace Zelvo.Tests.Game.Acceptance.Whole;

/// <summary>
/// A manager's sitting at the game, played as a player plays it: the demo manager signs in with his next match a
/// minute away, and the game is drawn the way a window draws it, one renderer kept for the whole sitting (through
/// restarts too), so that whatever a drawing holds on to is held here as well.
/// </summary>
internal sealed class Sitting : IDisposable
{
    public const string Pages = Played.Pages;
    public const string Live = Pages + MenuEntry.OnlineGame;

    /// <summary>The pages of the side menu that open a page of their own (sharing only copies a text).</summary>
    public static readonly string[] Tour = MenuEntry.All.Select(e => e.Name).Where(n => n != "Share").ToArray();

    // Drawn at half the design size: what the renderer keeps does not depend on the size it draws at.
    private const float Scale = 0.5f;
    private readonly SKSurface surface = SKSurface.Create(new SKImageInfo(640, 360));
    private Renderer renderer = new();
    private readonly LocalServerHost server;
    private int frame;

    public Sitting(bool signIn = true)
    {
        var server = new LocalServerHost(new LocalServerSettings { ArrivalMatchMinutes = 1 }, new MovableClock(LongGame.Start));
        Game = new GameDriver(server: server, host: new TestHost(new VirtualClock(LongGame.Start)), language: "English");
        this.server = server;
        DrawAsAWindow();
        Game.PassStartUp();
        if (!signIn)
            return;
        Game.SignInAsDemo();
        Game.Until(() => Game.IsShown(Played.Home) && Coming() != null, 60, "the home page with the coming match");
        Game.Run(2);
    }

    public GameDriver Game { get; private set; }

    // The window draws every frame that changed; drawing every sixth keeps a long sitting quick to run and keeps the
    // same recordings.
    private void DrawAsAWindow() =>
        Game.AfterFrame = () =>
        {
            if (++frame % 6 == 0 && Game.Scene.VisualChanged)
                Draw();
        };

    /// <summary>The program quit and started again on the same data folder and server, in a new window.</summary>
    public void StartAfresh()
    {
        Game = Game.Relaunch(new TestHost(new VirtualClock(Game.Host.VirtualClock.UtcNow)));
        renderer = new Renderer();
        DrawAsAWindow();
        Game.PassStartUp();
        Game.Until(() => Game.IsShown(Played.Home), 60, "the home page of the new start");
        Game.Run(2);
    }

    public void Draw()
    {
        surface.Canvas.Clear(SKColors.Black);
        renderer.Draw(surface.Canvas, Game.Scene, Scale);
        Game.Scene.ClearVisualChange();
    }

    private Zelvo.Core.Api.Matches.MatchItem? Coming() =>
        Game.State?.myTodayMatches.Where(m => m.IsMyMatch && m.Match?.state != Zelvo.Core.Api.Matches.Match.Played).MinBy(m => m.Match!.matchtime);

    /// <summary>Runs the game and the server's clock on together.</summary>
    public void Play(double seconds) => LongGame.Play(Game, seconds);

    public static string PageOf(string entry) => Pages + (MenuEntry.All.FirstOrDefault(e => e.Name == entry)?.PageName ?? entry);

    public void Open(string entry)
    {
        Game.OpenMenuPastMessages(entry);
        Game.Until(() => Game.IsShown(PageOf(entry)), 15, "the page " + entry);
    }

    public void GoHome()
    {
        Open(MenuEntry.Manager);
        Game.Run(1);
    }

    /// <summary>The clocks moved to shortly before the coming match, which is then opened live from the home card.</summary>
    public MatchReporter WatchTheComingMatch()
    {
        if (!Game.IsShown(Played.Home))
            GoHome();
        return ReporterOnceShown(LongGame.OpenTheComingMatchLive(Game), "the live report");
    }

    private MatchReporter ReporterOnceShown(Node live, string what)
    {
        var reporter = live.FindDeep("Views")!.Get<MatchReporter>()!;
        Game.Until(() => Game.IsShown(Live) && reporter.ReportData != null, 30, what);
        return reporter;
    }

    public void PlayToTheEnd(MatchReporter reporter)
    {
        for (var i = 0; i < 120 && !reporter.Ended; i++)
            Play(5);
        Assert.True(reporter.Ended, "the match reached its final whistle");
    }

    /// <summary>A goal or card announced over the pitch, or the half-time counter, on show.</summary>
    public static bool APopupIsOpen(Node live) =>
        live.GetAllInChildren<MatchPopup>(includeInactive: true).Any(p => p.Node.ActiveInHierarchy && p.Panel is { Alpha: > 0 });

    /// <summary>A played cup tie's details opened from the bracket, and its replay started from there.</summary>
    public MatchReporter StartAReplay() => ReporterOnceShown(LongGame.OpenAReplay(Game), "the replay");

    /// <summary>The language picked on the settings page, as a player picks it; the game starts again in it.</summary>
    public void SwitchLanguage(GameLanguage language) => LongGame.SwitchLanguage(Game, language);

    /// <summary>What a page left untouched costs, frame by frame, once what it started has had time to end.</summary>
    public Stillness StandStill(int frames = 180)
    {
        Game.Run(4);
        Draw();
        var census = new FrameCensus();
        var scene = Game.Scene;
        var exchanges = HttpWebRequestSender.Instance.ExchangesStarted;
        var times = new List<double>();
        long bytes = 0;
        var draws = 0;
        scene.Census = census;
        try
        {
            for (var i = 0; i < frames; i++)
            {
                var before = GC.GetAllocatedBytesForCurrentThread();
                var clock = Stopwatch.StartNew();
                Game.Driver.Frames();
                if (scene.VisualChanged)
                {
                    draws++;
                    Draw();
                }

                times.Add(clock.Elapsed.TotalMilliseconds);
                bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            }
        }
        finally
        {
            scene.Census = null;
        }

        times.Sort();
        return new Stillness(frames, draws, census.Callbacks.Values.Sum(), bytes, times[times.Count / 2], new Dictionary<string, int>(census.Callbacks),
            new Dictionary<string, int>(census.Changes), FrameCensus.Alive(scene), HttpWebRequestSender.Instance.ExchangesStarted - exchanges,
            Game.Driver.Engine.Mixer.PlayingCount);
    }

    /// <summary>The managed memory the game holds once collected to the bottom.</summary>
    public static long SettledMemory()
    {
        for (var i = 0; i < 4; i++)
        {
            GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
            GC.WaitForPendingFinalizers();
        }

        return GC.GetTotalMemory(forceFullCollection: true);
    }

    public void Dispose()
    {
        Game.Dispose();
        server.Dispose();
        surface.Dispose();
    }
}

/// <summary>A still page's frames: how many were drawn, the callbacks run, what was allocated, and what stayed alive.</summary>
internal sealed record Stillness(int Frames, int Draws, int Callbacks, long Bytes, double MedianMs, Dictionary<string, int> CallbacksByType,
    Dictionary<string, int> Changes, Dictionary<string, int> Alive, int Exchanges, int Voices)
{
    public override string ToString() =>
        $"{Draws} draws, {Callbacks} callbacks, {Bytes} bytes in {Frames} frames, median {MedianMs:0.000} ms, {Exchanges} calls, {Voices} voices\n"
        + "callbacks:\n" + FrameCensus.Describe(CallbacksByType) + "\nchanged:\n" + FrameCensus.Describe(Changes) + "\nalive:\n" + FrameCensus.Describe(Alive);
}

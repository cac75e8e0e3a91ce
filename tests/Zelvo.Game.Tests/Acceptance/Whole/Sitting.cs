using System.Diagnostics;
using SkiaSharp;
using Zelvo.Core.Transport;
using Zelvo.Engine.Diagnostics;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.MatchDay.Playback;
using Zelvo.Game.MatchDay.Popups;
using Zelvo.Game.Shell.Menu;
using Zelvo.Game.Shell.Settings;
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
    public static readonly DateTimeOffset Start = new(2026, 3, 20, 12, 0, 0, TimeSpan.Zero);
    public const string Pages = Played.Pages;
    public const string Live = Pages + MenuEntry.OnlineGame;
    public const string Settings = Pages + SettingsLayout.PageName;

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
        var server = new LocalServerHost(new LocalServerSettings { ArrivalMatchMinutes = 1 }, new MovableClock(Start));
        Game = new GameDriver(server: server, host: new TestHost(new VirtualClock(Start)), language: "English");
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

    /// <summary>Runs the game and the server's clock on together, a few seconds at a time.</summary>
    public void Play(double seconds)
    {
        for (var left = seconds; left > 0; left -= 5)
        {
            var step = Math.Min(5, left);
            Game.Run(step);
            Game.Server.Clock.Advance(TimeSpan.FromSeconds(step));
        }
    }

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

    public MatchReporter Reporter => Game.Find(Live).FindDeep("Views")!.Get<MatchReporter>()!;

    /// <summary>The clocks moved to shortly before the coming match, which is then opened live from the home card.</summary>
    public MatchReporter WatchTheComingMatch()
    {
        var coming = Coming() ?? throw new InvalidOperationException("No coming match.");
        if (!Game.IsShown(Played.Home))
            GoHome();
        var skip = Math.Max(0, coming.Match!.matchtime - 40 - Zelvo.Core.State.ServerTimeHelper.ServerTimeStamp);
        Game.Host.VirtualClock.Advance(skip);
        Game.Server.Clock.Advance(TimeSpan.FromSeconds(skip));
        Play(12);
        var watch = Game.Find(Played.Home).FindDeep("Watch")!;
        Game.Until(() => watch.ActiveInHierarchy, 10, "the live card");
        Game.Click(watch);
        var reporter = Reporter;
        Game.Until(() => Game.IsShown(Live) && reporter.ReportData != null, 30, "the live report");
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
    public MatchReporter StartAReplay()
    {
        Open(MenuEntry.Match);
        var competitions = Game.Find(Pages + MenuEntry.Match);
        var cupTab = competitions.FindDeep("Tab Comp_Cup")!;
        Game.Until(() => Game.Driver.IsHittable(cupTab), 30, "the competitions page");
        Game.Click(cupTab);
        var bracket = competitions.FindDeep(Zelvo.Game.Competitions.Cup.CupPage.Name)!;
        Zelvo.Game.Competitions.Cup.KnockoutTableNode? Played() => bracket.GetAllInChildren<Zelvo.Game.Competitions.Cup.KnockoutTableNode>()
            .FirstOrDefault(t => t.Node.ActiveInHierarchy && Zelvo.Game.Competitions.Cup.KnockoutTableNode.MatchOf(t.knockoutData) is { goalshome: not null });
        Game.Until(() => Played() != null, 30, "a played tie in the bracket");
        Game.Run(1);
        Game.Click(Played()!.Node);
        var popup = Game.Scene.Root.FindDeep(Zelvo.Game.MatchDay.Details.MatchDetailsPopup.Name)!;
        var replay = popup.FindDeep("OnlineButton")!;
        Game.Until(() => popup.ActiveInHierarchy && Game.Driver.IsHittable(replay), 30, "the tie's details");
        Game.Click(replay);
        var reporter = Reporter;
        Game.Until(() => Game.IsShown(Live) && reporter.ReportData != null, 30, "the replay");
        return reporter;
    }

    /// <summary>The language picked on the settings page, as a player picks it; the game starts again in it.</summary>
    public void SwitchLanguage(string optionText)
    {
        Open("Settings");
        Game.Click(Settings + "/Page/Header/Tabs/Tab Settings_Game");
        Game.Run(0.5);
        var selector = Game.Find(Settings).FindDeep("Game Panel")!.Get<GameSettings>()!.selector!;
        Game.Click(selector.Node);
        Game.Run(0.3);
        var option = selector.Overlay!.SelfAndDescendants()
            .First(n => n.Name.StartsWith("Option", StringComparison.Ordinal) && n.GetInChildren<Label>()?.Text == optionText);
        Game.Restarting(() => Game.Click(option), 60);
        Game.PassStartUp();
        Game.Until(() => Game.IsShown(Played.Home), 60, "the home page after the restart");
        Game.Run(2);
    }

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

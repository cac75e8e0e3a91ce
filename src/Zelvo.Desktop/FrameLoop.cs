using SDL;
using Zelvo.Engine;
using Zelvo.Engine.Diagnostics;
using Zelvo.Engine.Drawing;
using static SDL.SDL3;

namespace Zelvo.Desktop;

/// <summary>
/// Sixty frames a second: input as it comes, a step of the engine when a frame is due, a draw of only the pixels that
/// changed (or the window was resized or uncovered). Between frames the thread waits in SDL, so a still scene
/// costs next to nothing.
/// </summary>
public sealed unsafe class FrameLoop
{
    public const double FrameSeconds = 1.0 / 60;

    private readonly EngineContext engine;
    private readonly DesktopHost host;
    private readonly GameWindow window;
    private readonly ViewMapping view = new();
    private readonly InputTranslator input;
    private readonly Renderer renderer = new();
    private readonly IdleTrim trim = new();
    private bool redraw = true;
    private bool background;
    private bool closeRequested;

    /// <summary>
    /// Seconds between notes of what the scene did (callbacks by type, changed nodes, routines and timed calls alive),
    /// from ZELVO_FRAME_CENSUS; zero leaves the census off.
    /// </summary>
    private readonly double censusSeconds = double.TryParse(Environment.GetEnvironmentVariable("ZELVO_FRAME_CENSUS"), System.Globalization.CultureInfo.InvariantCulture, out var s) ? s : 0;
    private double censusSince;
    private long censusDraws;

    public FrameLoop(EngineContext engine, DesktopHost host, GameWindow window)
    {
        this.engine = engine;
        this.host = host;
        this.window = window;
        input = new InputTranslator(engine, view, OperatingSystem.IsMacOS());
    }

    public long Frames { get; private set; }

    /// <summary>Set when something was on the screen before the loop began, so that its first frame is not the first.</summary>
    public bool FirstFrameLogged { get; init; }
    public long Draws { get; private set; }

    private const int SettledFrame = 60;
    private long settledAllocation;

    /// <summary>Bytes the loop allocates a frame once the first second is over, to keep an eye on garbage.</summary>
    public long AllocatedPerFrame { get; private set; }

    public void Run()
    {
        UpdateSize();
        var clock = host.Clock;
        var next = clock.RealtimeSinceStartup;
        SDL_Event e;
        while (!host.QuitRequested)
        {
            var wait = next - clock.RealtimeSinceStartup;
            if (wait > 0 && SDL_WaitEventTimeout(&e, (int)Math.Ceiling(wait * 1000)))
                Handle(e);
            while (SDL_PollEvent(&e))
                Handle(e);

            if (closeRequested)
            {
                // Leave at once: the engine's quit runs the hidden callbacks and writes the preferences.
                engine.Quit();
                engine.Step();
                break;
            }

            var now = clock.RealtimeSinceStartup;
            if (now < next)
                continue;
            next = now - next > FrameSeconds ? now + FrameSeconds : next + FrameSeconds;
            Frame();
        }

        if (Frames > SettledFrame)
            AllocatedPerFrame = (GC.GetAllocatedBytesForCurrentThread() - settledAllocation) / (Frames - SettledFrame);
    }

    private void Frame()
    {
        input.FlushMoves();
        engine.Step();
        engine.Mixer.Advance(engine.Time.UnscaledDelta);
        Frames++;
        if (Frames == SettledFrame)
            settledAllocation = GC.GetAllocatedBytesForCurrentThread();
        if ((engine.NeedsDraw || redraw) && !background && !host.QuitRequested)
            Draw();
        var now = host.Clock.RealtimeSinceStartup;
        if (censusSeconds > 0)
            NoteCensus(now);
        if (trim.Due(now, GC.GetTotalAllocatedBytes(), MemoryRelease.ResidentBytes))
        {
            engine.ReleaseMemory();
            var after = host.Clock.RealtimeSinceStartup;
            trim.Trimmed(after, GC.GetTotalAllocatedBytes(), MemoryRelease.ResidentBytes());
            engine.Log.Info("Memory", $"Handed back what was let go in {(after - now) * 1000:0} ms.");
        }
    }

    private void NoteCensus(double now)
    {
        var census = engine.Scene.Census ??= new FrameCensus();
        if (now - censusSince < censusSeconds)
            return;
        static string Top(Dictionary<string, int> counts) => FrameCensus.Describe(counts.OrderByDescending(p => p.Value).Take(12).ToDictionary());
        engine.Log.Info("Census", $"{Draws - censusDraws} draws in {now - censusSince:0.0} s, {engine.Mixer.PlayingCount} voices, {GC.GetTotalMemory(false) >> 20} MB managed\n"
            + "callbacks:\n" + Top(census.Callbacks) + "\nchanges:\n" + Top(census.Changes) + "\nalive:\n" + Top(FrameCensus.Alive(engine.Scene)));
        census.Clear();
        censusSince = now;
        censusDraws = Draws;
    }

    private void Draw()
    {
        var canvas = window.Surface.Begin(view.PixelWidth, view.PixelHeight);
        if (canvas == null)
            return;
        // Only the pixels that changed are drawn again: a clock ticking on a still page costs its own corner.
        var changed = renderer.DrawChanges(canvas, engine.Scene, view.Scale, window.Surface.Kept && !redraw);
        redraw = false;
        if (changed.IsEmpty)
            return;
        window.Surface.Present(changed);
        trim.Drew(host.Clock.RealtimeSinceStartup);
        if (Draws++ == 0 && !FirstFrameLogged)
            LogFirstFrame(engine.Log);
    }

    /// <summary>Notes how long after the process began the first frame reached the screen.</summary>
    public static void LogFirstFrame(Zelvo.Engine.Diagnostics.Log log)
    {
        var since = DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime;
        log.Info("Window", $"First frame on screen {since.TotalMilliseconds:0} ms after the start.");
    }

    private void Handle(in SDL_Event e)
    {
        trim.Input(host.Clock.RealtimeSinceStartup);
        if (input.Handle(e))
            return;
        switch ((SDL_EventType)e.type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
            case SDL_EventType.SDL_EVENT_TERMINATING:
            case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                closeRequested = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESIZED:
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
            case SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED:
                UpdateSize();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
                redraw = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                SetBackground(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED:
            case SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                SetBackground(false);
                break;
        }
    }

    private void UpdateSize()
    {
        var (pw, ph) = window.PixelSize;
        var (ww, wh) = window.PointSize;
        if (pw <= 0 || ph <= 0)
            return;
        var scale = engine.Resize(pw, ph);
        view.Set(ww, wh, pw, ph, scale);
        redraw = true;
    }

    private void SetBackground(bool value)
    {
        if (background == value)
            return;
        background = value;
        engine.Log.Info("Window", value ? "Minimised." : "Restored.");
        engine.SetBackground(value);
        redraw = true;
    }
}

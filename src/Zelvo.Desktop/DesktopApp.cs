using System.Runtime.InteropServices;
using SDL;
using Zelvo.Engine;
using Zelvo.Engine.Diagnostics;
using Zelvo.Engine.Resources;
using Zelvo.Engine.Storage;
using Zelvo.Engine.Text;
using Zelvo.Game;
using Zelvo.Game.Shell.Developer;
using Zelvo.Game.Shell.Startup;
using Zelvo.LocalServer.Hosting;
using static SDL.SDL3;

namespace Zelvo.Desktop;

/// <summary>Sets up the data folder, log, preferences, fonts, window and sound, runs the game, and tidies up.</summary>
public static class DesktopApp
{
    /// <summary>Runs until the player leaves. A failure to start is thrown as a <see cref="StartupException"/>.</summary>
    public static void Run(DesktopOptions options)
    {
        // Before the GL library and the drawing allocate their first pixels, so that a restart leaves no holes behind.
        MemoryRelease.KeepLargeBlocksMapped();
        var data = PrepareDataFolder(options.DataDir);
        var log = new Log(Path.Combine(data, "logs", "zelvo.log"));
        log.Written += (level, tag, message) =>
        {
            if (level != LogLevel.Info)
                Console.Error.WriteLine($"{level}: [{tag}] {message}");
        };
        try
        {
            log.Info("Desktop", $"Starting; data in {data}.");

            if (options.Blank)
            {
                ReadPreferences(data, options, log);
                RunBlank(options, log);
                return;
            }

            // The first picture pays for readying the picture library, and the first read of the preferences for
            // readying the JSON reader; both are paid off the main thread while the window opens.
            var assets = new AssetStore(LocateAssets());
            var logo = Task.Run(() => assets.Picture(StartupLayout.LogoPath));
            var preferences = Task.Run(() => ReadPreferences(data, options, log));

            // The local server reads its world while the fonts load and the window opens, so the splash comes sooner.
            var starting = options.Server == null ? Task.Run(() => StartLocalServer(data, log)) : null;
            try
            {
                using var splash = new SplashPreview(data, assets, logo, preferences, log);
                RunWindow(options, () =>
                {
                    var server = starting?.GetAwaiter().GetResult();
                    return new GameOptions(data, options.Server ?? server!.BaseAddress!.ToString(), options.Server != null);
                }, splash, preferences, log, assets);
            }
            finally
            {
                // Waited for even when the window failed, so that the server is stopped rather than left running.
                if (starting != null && ((IAsyncResult)starting).AsyncWaitHandle.WaitOne() && starting.IsCompletedSuccessfully)
                    starting.Result.Dispose();
            }
        }
        catch (Exception e) when (e is not StartupException)
        {
            log.Error("Desktop", "Stopped by a fault: " + e);
            throw;
        }
        finally
        {
            log.Close();
        }
    }

    private static Preferences ReadPreferences(string data, DesktopOptions options, Log log)
    {
        var preferences = new Preferences(Path.Combine(data, "preferences.json"), log);
        if (options.Language != null)
        {
            preferences.SetString("Language", options.Language);
            preferences.Save();
        }

        return preferences;
    }

    /// <summary>Without a server named, the game plays against the development server, started here on a free port.</summary>
    private static LocalServerHost StartLocalServer(string data, Log log)
    {
        // The developer options (F12) of developer builds change the club through the server's developer calls.
        var host = new LocalServerHost(new LocalServerSettings { DeveloperCalls = DeveloperOptionsPanel.InDeveloperBuild });
        try
        {
            var address = host.Start(Path.Combine(data, "server"));
            log.Info("Desktop", $"Local server at {address}.");
            return host;
        }
        catch (Exception e)
        {
            host.Dispose();
            throw new StartupException("cannot start the local game server (" + e.Message + ").");
        }
    }

    private static unsafe void RunWindow(DesktopOptions options, Func<GameOptions> game, SplashPreview splash, Task<Preferences> preferences, Log log, AssetStore assets)
    {
        SDL_SetHint(SDL_HINT_APP_NAME, GameWindow.Title);

        // SDL keeps the screen awake by default; here the screen sleeps as usual until the game asks otherwise.
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new StartupException("no display to open a window on (" + SDL_GetError() + ").");
        try
        {
            using var window = GameWindow.Open(options.Software, options.Gl, log, out var failure)
                               ?? throw new StartupException(failure ?? "cannot open a window.");
            var host = new DesktopHost();

            // The splash shows while the game's scene is made, which takes several times as long as the window.
            var splashShown = splash.ShowKept(window);
            if (splashShown)
                FrameLoop.LogFirstFrame(log);
            if (splash.ShowFresh(window) && !splashShown)
            {
                splashShown = true;
                FrameLoop.LogFirstFrame(log);
            }

            var engine = new EngineContext(host, MainScene.Build, preferences.GetAwaiter().GetResult(), log, assets);
            GameSetup.Start(engine, game());
            using var audio = AudioDevice.Open(engine.Mixer, log);
            var loop = new FrameLoop(engine, host, window) { FirstFrameLogged = splashShown };

            // Ctrl+C and a polite kill leave the way the close box does, so the preferences are written.
            using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, AskToQuit);
            using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, AskToQuit);
            loop.Run();
            log.Info("Desktop", $"Leaving after {loop.Frames} frames, {loop.Draws} drawn, {loop.AllocatedPerFrame} bytes allocated a frame.");
        }
        finally
        {
            SDL_Quit();
        }
    }

    /// <summary>An empty window's first frame, the yardstick for how soon the game's own first frame comes.</summary>
    private static void RunBlank(DesktopOptions options, Log log)
    {
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new StartupException("no display to open a window on (" + SDL_GetError() + ").");
        try
        {
            using var window = GameWindow.Open(options.Software, options.Gl, log, out var failure)
                               ?? throw new StartupException(failure ?? "cannot open a window.");
            var (w, h) = window.PixelSize;
            var canvas = window.Surface.Begin(w, h) ?? throw new StartupException("nothing to draw on.");
            canvas.Clear(SkiaSharp.SKColors.Black);
            window.Surface.Present(new SkiaSharp.SKRectI(0, 0, w, h));
            FrameLoop.LogFirstFrame(log);
        }
        finally
        {
            SDL_Quit();
        }
    }

    private static unsafe void AskToQuit(PosixSignalContext context)
    {
        context.Cancel = true;
        var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        SDL_PushEvent(&quit);
    }

    /// <summary>Makes the folder and proves that a file can be written there, before anything relies on it.</summary>
    private static string PrepareDataFolder(string dir)
    {
        try
        {
            Directory.CreateDirectory(dir);
            var probe = Path.Combine(dir, $".write-test-{Environment.ProcessId}");
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return dir;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            throw new StartupException($"cannot write to the data folder {dir} ({e.Message}).");
        }
    }

    private static string LocateAssets()
    {
        try
        {
            return AssetStore.Locate();
        }
        catch (DirectoryNotFoundException e)
        {
            throw new StartupException(e.Message);
        }
    }
}

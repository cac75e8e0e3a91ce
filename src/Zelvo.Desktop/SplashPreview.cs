using SkiaSharp;
using Zelvo.Engine;
using Zelvo.Engine.Diagnostics;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Resources;
using Zelvo.Engine.Storage;
using Zelvo.Engine.Text;
using Zelvo.Game;
using Zelvo.Game.Shell.Startup;

namespace Zelvo.Desktop;

/// <summary>
/// Puts the splash on the screen as soon as the window is open, from a scene of its own that holds nothing else; the
/// game's scene, which takes much longer to make, then takes over from the same picture. The picture is drawn in
/// memory on another thread while the window opens, and kept in the data folder: the next start shows the kept
/// picture before the fonts, texts and art are ready, and puts the freshly drawn one up only if it differs.
/// </summary>
public sealed class SplashPreview : IDisposable
{
    private readonly Task<SKImage> fresh;
    private readonly Task<SKImage?> kept;
    private readonly Task<KeptPicture> keeper;
    private readonly Task<Preferences> preferences;
    private readonly AssetStore assets;
    private readonly Log log;
    private Task saving = Task.CompletedTask;
    private SKImage? keptShown;

    /// <summary>Starts reading the kept picture and drawing a fresh one, both off the main thread.</summary>
    public SplashPreview(string dataDir, AssetStore assets, Task logo, Task<Preferences> preferences, Log log)
    {
        this.assets = assets;
        this.preferences = preferences;
        this.log = log;
        keeper = preferences.ContinueWith(p => KeptFor(dataDir, p.Result), TaskContinuationOptions.OnlyOnRanToCompletion);
        kept = keeper.ContinueWith(k => k.Result.Load(), TaskContinuationOptions.OnlyOnRanToCompletion);
        fresh = Task.Run(() =>
        {
            Fonts.Load(Path.Combine(assets.Root, "fonts"));
            GameSetup.PrepareTexts(preferences.Result);
            logo.Wait();
            return Draw(GameWindow.StartWidth, GameWindow.StartHeight);
        });
    }

    /// <summary>Where the splash of the preferences' language is kept.</summary>
    public static KeptPicture KeptFor(string dataDir, Preferences preferences) =>
        new(Path.Combine(dataDir, Zelvo.Core.Storage.EzFileCache.CacheFolderName, $"splash-{GameSetup.LanguageOf(preferences)}.png"));

    /// <summary>Shows the kept picture when it fits the window; true when something reached the screen.</summary>
    public bool ShowKept(GameWindow window)
    {
        var picture = Finish(() => kept.GetAwaiter().GetResult());
        if (picture == null || !Show(window, picture))
        {
            picture?.Dispose();
            return false;
        }

        keptShown = picture;
        return true;
    }

    /// <summary>
    /// Waits for the fresh picture (drawn again at the window's own size when that differs) and shows it unless the
    /// kept one on the screen is the same; true when it was shown.
    /// </summary>
    public bool ShowFresh(GameWindow window)
    {
        var (w, h) = window.PixelSize;
        if (w <= 0 || h <= 0)
            return false;
        var picture = Finish(() => fresh.GetAwaiter().GetResult());
        if (picture != null && (picture.Width != w || picture.Height != h))
        {
            picture.Dispose();
            picture = Finish(() => Draw(w, h));
        }

        if (picture == null)
            return false;
        if (keptShown != null && KeptPicture.Same(keptShown, picture))
        {
            picture.Dispose();
            return false;
        }

        var shown = Show(window, picture);
        saving = Task.Run(() =>
        {
            using (picture)
            {
                if (!keeper.Result.Save(picture))
                    log.Warning("Window", "The splash could not be kept for the next start.");
            }
        });
        return shown;
    }

    private SKImage? Finish(Func<SKImage?> picture)
    {
        try
        {
            return picture();
        }
        catch (Exception e)
        {
            // Only the early picture is lost: the game's own splash still comes.
            log.Warning("Window", "No early splash: " + e.Message);
            return null;
        }
    }

    private static bool Show(GameWindow window, SKImage picture)
    {
        var (w, h) = window.PixelSize;
        if (w <= 0 || h <= 0 || picture.Width != w || picture.Height != h)
            return false;
        var canvas = window.Surface.Begin(w, h);
        if (canvas == null)
            return false;
        canvas.DrawImage(picture, 0, 0, SKSamplingOptions.Default);
        window.Surface.Present(new SKRectI(0, 0, w, h));
        return true;
    }

    private SKImage Draw(int width, int height)
    {
        var engine = new EngineContext(new DesktopHost(), e => StartupLayout.SplashLook(e, out _), preferences.Result, log, assets);
        try
        {
            var scale = engine.Resize(width, height);
            engine.Step();
            using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul))
                                ?? throw new InvalidOperationException("no memory to draw the splash in");
            new Renderer().DrawChanges(surface.Canvas, engine.Scene, scale, kept: false);
            return surface.Snapshot();
        }
        finally
        {
            engine.Shutdown();
        }
    }

    /// <summary>Lets the picture being written finish, so that no half-written file is left behind.</summary>
    public void Dispose()
    {
        ((IAsyncResult)saving).AsyncWaitHandle.WaitOne();
        keptShown?.Dispose();
        keptShown = null;
    }
}

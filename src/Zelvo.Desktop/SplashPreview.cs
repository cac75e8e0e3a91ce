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
/// memory on another thread while the window opens.
/// </summary>
public static class SplashPreview
{
    /// <summary>Loads the fonts and texts and draws the splash at the window's opening size, off the main thread.</summary>
    public static Task<SKImage?> Prepare(AssetStore assets, Task logo, Preferences preferences, Log log) => Task.Run(() =>
    {
        Fonts.Load(Path.Combine(assets.Root, "fonts"));
        GameSetup.PrepareTexts(preferences);
        logo.Wait();
        try
        {
            return Draw(assets, preferences, log, GameWindow.StartWidth, GameWindow.StartHeight);
        }
        catch (Exception e)
        {
            // Only the early picture is lost: the game's own splash still comes.
            log.Warning("Window", "No early splash: " + e.Message);
            return null;
        }
    });

    /// <summary>Shows the picture, drawn again at the window's own size when that differs; false when nothing was shown.</summary>
    public static bool Show(GameWindow window, SKImage? picture, Preferences preferences, Log log, AssetStore assets)
    {
        var (w, h) = window.PixelSize;
        if (w <= 0 || h <= 0)
            return false;
        if (picture == null || picture.Width != w || picture.Height != h)
        {
            picture?.Dispose();
            picture = Draw(assets, preferences, log, w, h);
        }

        using (picture)
        {
            var canvas = window.Surface.Begin(w, h);
            if (canvas == null)
                return false;
            canvas.DrawImage(picture, 0, 0, SKSamplingOptions.Default);
            window.Surface.Present(new SKRectI(0, 0, w, h));
            return true;
        }
    }

    private static SKImage Draw(AssetStore assets, Preferences preferences, Log log, int width, int height)
    {
        var engine = new EngineContext(new DesktopHost(), e => StartupLayout.SplashLook(e, out _), preferences, log, assets);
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
}

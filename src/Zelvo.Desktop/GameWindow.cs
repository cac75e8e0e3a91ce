using SDL;
using Zelvo.Engine.Diagnostics;
using static SDL.SDL3;

namespace Zelvo.Desktop;

/// <summary>The one window: resizable, at the display's full pixel density, drawn by GL where it works and in memory elsewhere.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    public const string Title = "Zelvo";
    public const int StartWidth = 1280, StartHeight = 720;
    public const int MinimumWidth = 960, MinimumHeight = 540;

    private GameWindow(SDL_Window* handle, IDrawSurface surface)
    {
        Handle = handle;
        Surface = surface;
    }

    public SDL_Window* Handle { get; }
    public IDrawSurface Surface { get; }

    /// <summary>
    /// Opens the window; null with a reason when there is none to be had. It is drawn through GL where a GPU is
    /// behind it, and in memory where GL fails or only imitates a GPU on the processor (unless <paramref name="gl"/>
    /// asks for GL all the same). Such a GL costs the processor more than drawing in memory does, and keeps every
    /// texture and compiled shader in the game's own memory: after a tour of the pages a window drawn through it held
    /// a sixth more than at its start, and an animated corner had the whole window sent through it every frame.
    /// </summary>
    public static GameWindow? Open(bool software, bool gl, Log log, out string? failure)
    {
        failure = null;
        const SDL_WindowFlags flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        if (!software)
        {
            GlSurface.PrepareAttributes();
            var glWindow = SDL_CreateWindow(Title, StartWidth, StartHeight, flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
            if (glWindow != null)
            {
                var surface = GlSurface.TryCreate(glWindow, acceptSoftware: gl, out var why);
                if (surface != null)
                    return Finish(glWindow, surface, log);
                log.Warning("Window", $"Drawing in memory: {why}.");
                SDL_DestroyWindow(glWindow);
            }
            else
            {
                log.Warning("Window", "Drawing in memory: no GL window: " + SDL_GetError());
            }
        }

        // Under X11 SDL would put the window's pixels on the screen through a renderer of its own, on GL: every frame
        // the whole window uploaded and drawn again, for a changed corner, and on a GL without a GPU a copy of it kept
        // in the game's memory. The display's own image takes only the rectangles that changed.
        if (SDL_GetCurrentVideoDriver() == "x11")
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        var window = SDL_CreateWindow(Title, StartWidth, StartHeight, flags);
        if (window == null)
        {
            failure = "cannot open a window: " + SDL_GetError();
            return null;
        }

        return Finish(window, new SoftwareSurface(window), log);
    }

    private static GameWindow Finish(SDL_Window* window, IDrawSurface surface, Log log)
    {
        SDL_SetWindowMinimumSize(window, MinimumWidth, MinimumHeight);

        // Typed text arrives as text events only while text input is on; the game's fields want it at any time.
        SDL_StartTextInput(window);
        log.Info("Window", $"Window open on {SDL_GetCurrentVideoDriver()}, drawn by {surface.Name}.");
        return new GameWindow(window, surface);
    }

    public (int Width, int Height) PointSize
    {
        get
        {
            int w, h;
            SDL_GetWindowSize(Handle, &w, &h);
            return (w, h);
        }
    }

    public (int Width, int Height) PixelSize
    {
        get
        {
            int w, h;
            SDL_GetWindowSizeInPixels(Handle, &w, &h);
            return (w, h);
        }
    }

    public void Dispose()
    {
        SDL_StopTextInput(Handle);
        Surface.Dispose();
        SDL_DestroyWindow(Handle);
    }
}

using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Zelvo.Desktop;

/// <summary>Skia drawing on the GPU through the window's GL context.</summary>
public sealed unsafe class GlSurface : IDrawSurface
{
    private const int StencilBits = 8;
    private const uint Rgba8 = 0x8058;

    // Textures a frame no longer uses are kept for reuse up to three window-sized frames' worth (12 MB at the least),
    // not the library's quarter of a gigabyte: a software GL keeps every one of them in the game's own memory.
    private const long CacheFrames = 3;
    private const long LeastCacheBytes = 12L << 20;

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* context;
    private readonly GRGlInterface glInterface;
    private readonly GRContext gr;
    private GRBackendRenderTarget? target;
    private SKSurface? surface;

    // The back buffer's pixels are lost at each swap; the frame is kept here and copied over, so a change redraws only itself.
    private SKSurface? frame;

    private GlSurface(SDL_Window* window, SDL_GLContextState* context, GRGlInterface glInterface, GRContext gr)
    {
        this.window = window;
        this.context = context;
        this.glInterface = glInterface;
        this.gr = gr;
    }

    public string Name => "GL";

    public bool Kept { get; private set; }

    /// <summary>The GL attributes must be set before the window is made.</summary>
    public static void PrepareAttributes()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
    }

    /// <summary>
    /// Makes the context and Skia's view of it; null with a reason when this machine cannot, or when its GL draws on
    /// the processor and <paramref name="acceptSoftware"/> is false.
    /// </summary>
    public static GlSurface? TryCreate(SDL_Window* window, bool acceptSoftware, out string? failure)
    {
        failure = null;
        var context = SDL_GL_CreateContext(window);
        if (context == null)
        {
            failure = "no GL context: " + SDL_GetError();
            return null;
        }

        SDL_GL_MakeCurrent(window, context);
        var renderer = RendererName();
        if (!acceptSoftware && IsSoftwareRenderer(renderer))
        {
            SDL_GL_DestroyContext(context);
            failure = $"the GL has no GPU behind it ({renderer})";
            return null;
        }

        SDL_GL_SetSwapInterval(1);

        // Under X11, SDL hands back a pointer for any name, and Skia would take the EGL ones for real and call them.
        var x11 = SDL_GetCurrentVideoDriver() == "x11";
        var glInterface = GRGlInterface.Create(name => x11 && name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        var gr = glInterface == null ? null : GRContext.CreateGl(glInterface);
        if (gr == null)
        {
            glInterface?.Dispose();
            SDL_GL_DestroyContext(context);
            failure = "Skia could not use this GL";
            return null;
        }

        // Some drivers give a context whose back buffer Skia cannot draw on; better to learn it before the first frame.
        var gl = new GlSurface(window, context, glInterface!, gr);
        int w, h;
        SDL_GetWindowSizeInPixels(window, &w, &h);
        if (gl.Begin(Math.Max(1, w), Math.Max(1, h)) == null)
        {
            gl.Dispose();
            failure = "Skia could not draw on the GL back buffer";
            return null;
        }

        return gl;
    }

    /// <summary>Names of GL renderers that draw on the processor: a GPU imitated, not a GPU.</summary>
    public static readonly string[] SoftwareRenderers =
        ["llvmpipe", "softpipe", "swrast", "SwiftShader", "Software Rasterizer", "GDI Generic", "Basic Render Driver"];

    public static bool IsSoftwareRenderer(string? renderer) =>
        renderer != null && Array.Exists(SoftwareRenderers, name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));

    /// <summary>The current context's renderer as the driver names it; null where it does not say.</summary>
    private static string? RendererName()
    {
        const uint Renderer = 0x1F01;
        var getString = (delegate* unmanaged<uint, byte*>)SDL_GL_GetProcAddress("glGetString");
        if (getString == null)
            return null;
        var name = getString(Renderer);
        return name == null ? null : System.Runtime.InteropServices.Marshal.PtrToStringUTF8((nint)name);
    }

    public SKCanvas? Begin(int pixelWidth, int pixelHeight)
    {
        if (pixelWidth <= 0 || pixelHeight <= 0)
            return null;
        if (surface == null || frame == null || target == null || target.Width != pixelWidth || target.Height != pixelHeight)
        {
            ReleaseTargets();
            target = new GRBackendRenderTarget(pixelWidth, pixelHeight, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
            surface = SKSurface.Create(gr, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
            frame = SKSurface.Create(gr, false, new SKImageInfo(pixelWidth, pixelHeight, SKColorType.Rgba8888, SKAlphaType.Premul));
            gr.SetResourceCacheLimit(Math.Max(LeastCacheBytes, CacheFrames * pixelWidth * pixelHeight * 4));
            Kept = false;
        }

        return surface == null ? null : frame?.Canvas;
    }

    public void Present(SKRectI changed)
    {
        if (surface == null || frame == null)
            return;
        surface.Canvas.DrawSurface(frame, 0, 0);
        surface.Flush();
        gr.Flush();
        SDL_GL_SwapWindow(window);
        Kept = true;
    }

    private void ReleaseTargets()
    {
        frame?.Dispose();
        surface?.Dispose();
        target?.Dispose();
        (frame, surface, target) = (null, null, null);
    }

    public void Dispose()
    {
        ReleaseTargets();
        gr.Dispose();
        glInterface.Dispose();
        SDL_GL_DestroyContext(context);
    }
}

using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Zelvo.Desktop;

/// <summary>
/// Skia drawing into the window's surface in memory, for machines where GL fails. A 32-bit surface is drawn on in
/// place; any other format gets a frame drawn aside and converted by SDL.
/// </summary>
public sealed unsafe class SoftwareSurface(SDL_Window* window) : IDrawSurface
{
    private SDL_Surface* target;
    private SKSurface? surface;
    private nint aside;
    private int width, height;
    private bool locked;

    public string Name => "memory";

    /// <summary>The window's surface keeps its pixels between frames until SDL replaces it.</summary>
    public bool Kept { get; private set; }

    public SKCanvas? Begin(int pixelWidth, int pixelHeight)
    {
        // The window's surface is replaced after a resize; asking again gives the current one.
        var current = SDL_GetWindowSurface(window);
        if (current == null || current->w <= 0 || current->h <= 0)
            return null;
        if (current != target || surface == null || current->w != width || current->h != height)
        {
            Release();
            Kept = false;
            target = current;
            (width, height) = (current->w, current->h);
            var direct = ColorTypeOf(current->format);
            var info = new SKImageInfo(current->w, current->h, direct == SKColorType.Unknown ? SKColorType.Bgra8888 : direct, SKAlphaType.Premul);
            if (direct == SKColorType.Unknown)
            {
                aside = (nint)NativeMemory.Alloc((nuint)info.BytesSize64);
                surface = SKSurface.Create(info, aside, info.RowBytes);
            }
            else
            {
                surface = SKSurface.Create(info, current->pixels, current->pitch);
            }
        }

        if (aside == 0)
            locked = SDL_LockSurface(current);
        return surface?.Canvas;
    }

    public void Present(SKRectI changed)
    {
        if (surface == null || target == null)
            return;
        surface.Flush();
        if (aside != 0)
        {
            if (SDL_LockSurface(target))
            {
                SDL_ConvertPixels(target->w, target->h, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, aside, target->w * 4, target->format, target->pixels, target->pitch);
                SDL_UnlockSurface(target);
            }
        }
        else if (locked)
        {
            SDL_UnlockSurface(target);
        }

        locked = false;
        var rect = new SDL_Rect { x = changed.Left, y = changed.Top, w = changed.Width, h = changed.Height };
        SDL_UpdateWindowSurfaceRects(window, &rect, 1);
        Kept = true;
    }

    /// <summary>32-bit formats whose bytes Skia can write as they lie in memory (this is little-endian order).</summary>
    private static SKColorType ColorTypeOf(SDL_PixelFormat format) =>
        !BitConverter.IsLittleEndian ? SKColorType.Unknown : format switch
        {
            SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888 => SKColorType.Bgra8888,
            SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888 => SKColorType.Rgba8888,
            _ => SKColorType.Unknown,
        };

    private void Release()
    {
        surface?.Dispose();
        surface = null;
        if (aside != 0)
            NativeMemory.Free((void*)aside);
        aside = 0;
    }

    public void Dispose() => Release();
}

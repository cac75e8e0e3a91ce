using System.Runtime.InteropServices;
using SDL;
using Zelvo.Engine.Platform;
using static SDL.SDL3;

namespace Zelvo.Desktop;

/// <summary>The desktop's answers to what the engine asks of its host. SDL is called from the main thread only.</summary>
public sealed unsafe class DesktopHost : IHost, IDeviceInfo, IReachability, IClipboard, IUrlOpener, IScreenSleep, IVibration
{
    private bool keepAwake;

    public IClock Clock { get; } = new DesktopClock();
    public IRandom Random { get; } = new SystemRandom();
    public IDeviceInfo Device => this;
    public IReachability Reachability => this;
    public IClipboard Clipboard => this;
    public IUrlOpener Urls => this;
    public IScreenSleep ScreenSleep => this;
    public IVibration Vibration => this;

    /// <summary>Set once the engine has asked to end; the frame loop stops after the frame.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>The last vibration asked for; a desktop has nothing to shake.</summary>
    public int LastVibration { get; private set; }

    public void Quit() => QuitRequested = true;

    // ---- device ----

    public string Model => "Desktop";
    public string OperatingSystem => RuntimeInformation.OSDescription;
    public string Platform => SDL_GetPlatform() ?? RuntimeInformation.OSDescription;
    public int ScreenWidth => DisplayMode()?.w ?? 0;
    public int ScreenHeight => DisplayMode()?.h ?? 0;

    /// <summary>The primary display's dots per inch, from its content scale over the usual 96.</summary>
    public float Dpi
    {
        get
        {
            var scale = SDL_GetDisplayContentScale(SDL_GetPrimaryDisplay());
            return 96 * (scale > 0 ? scale : 1);
        }
    }

    private static SDL_DisplayMode? DisplayMode()
    {
        var mode = SDL_GetDesktopDisplayMode(SDL_GetPrimaryDisplay());
        return mode == null ? null : *mode;
    }

    public bool IsReachable => true;

    // ---- clipboard ----

    public string Text
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value ?? "");
    }

    // ---- links ----

    public bool Open(string url) => UrlRules.IsWebAddress(url) && SDL_OpenURL(url);

    // ---- screen sleep ----

    public bool KeepAwake
    {
        get => keepAwake;
        set
        {
            keepAwake = value;
            if (value)
                SDL_DisableScreenSaver();
            else
                SDL_EnableScreenSaver();
        }
    }

    public void Vibrate(int milliseconds) => LastVibration = milliseconds;
}

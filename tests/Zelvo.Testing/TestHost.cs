/*
 * Gives engine code one object that is both the host and its services: Device, Clipboard, Urls and
 * the other service properties return this same instance. A test can therefore set a value such as
 * IsReachable or Text, run the code, and read the effects back here. Time comes from the
 * VirtualClock, which the test advances by hand.
 */
using Zelvo.Engine.Platform;

namespace Zelvo.Testing;

/// <summary>The host of a test: a virtual clock, a seeded random source, and services that record what they were asked.</summary>
public sealed class TestHost : IHost, IClipboard, IUrlOpener, IScreenSleep, IVibration, IReachability, IDeviceInfo
{
    public TestHost(VirtualClock? clock = null, int seed = 1)
    {
        VirtualClock = clock ?? new VirtualClock();
        Random = new SystemRandom(seed);
    }

    public VirtualClock VirtualClock { get; }
    /// <summary>
    /// The same object as VirtualClock, so time moved there is what readers of Clock see.
    /// </summary>
    public IClock Clock => VirtualClock;
    public IRandom Random { get; }
    public IDeviceInfo Device => this;
    public IReachability Reachability => this;
    public IClipboard Clipboard => this;
    public IUrlOpener Urls => this;
    public IScreenSleep ScreenSleep => this;
    public IVibration Vibration => this;

    public bool QuitCalled { get; private set; }
    public List<string> OpenedUrls { get; } = [];
    public List<int> Vibrations { get; } = [];

    public void Quit() => QuitCalled = true;

    public string Text { get; set; } = "";
    public bool KeepAwake { get; set; }
    public bool IsReachable { get; set; } = true;

    public bool Open(string url)
    {
        // A refused address is not recorded, so OpenedUrls holds only those that passed the check.
        if (!UrlRules.IsWebAddress(url))
            return false;
        OpenedUrls.Add(url);
        return true;
    }

    public void Vibrate(int milliseconds) => Vibrations.Add(milliseconds);

    public string Model => "Test";
    public string OperatingSystem => "Test";
    public string Platform => "Desktop";
    public int ScreenWidth => 1280;
    public int ScreenHeight => 720;
    public float Dpi => 96;
}

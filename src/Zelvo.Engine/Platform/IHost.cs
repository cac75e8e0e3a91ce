namespace Zelvo.Engine.Platform;

/// <summary>What only the program around the engine can give. A test gives its own.</summary>
public interface IHost
{
    IClock Clock { get; }
    IRandom Random { get; }
    IDeviceInfo Device { get; }
    IReachability Reachability { get; }
    IClipboard Clipboard { get; }
    IUrlOpener Urls { get; }
    IScreenSleep ScreenSleep { get; }
    IVibration Vibration { get; }

    /// <summary>Ends the program after the current frame has finished.</summary>
    void Quit();
}

/// <summary>Real time since the start, the wall clock and the local time zone.</summary>
public interface IClock
{
    double RealtimeSinceStartup { get; }
    DateTimeOffset UtcNow { get; }
    TimeZoneInfo TimeZone { get; }
}

public interface IRandom
{
    /// <summary>A number from 0 (inclusive) to 1 (exclusive).</summary>
    double NextDouble();

    /// <summary>A whole number from min (inclusive) to max (exclusive).</summary>
    int Range(int min, int max);
}

public interface IDeviceInfo
{
    string Model { get; }
    string OperatingSystem { get; }
    string Platform { get; }
    int ScreenWidth { get; }
    int ScreenHeight { get; }
    float Dpi { get; }
}

public interface IReachability
{
    bool IsReachable { get; }
}

public interface IClipboard
{
    string Text { get; set; }
}

public interface IUrlOpener
{
    /// <summary>Opens an absolute http or https address in the system's browser; other addresses are refused.</summary>
    bool Open(string url);
}

public interface IScreenSleep
{
    /// <summary>True keeps the screen awake; false gives sleep back to the system.</summary>
    bool KeepAwake { get; set; }
}

public interface IVibration
{
    void Vibrate(int milliseconds);
}

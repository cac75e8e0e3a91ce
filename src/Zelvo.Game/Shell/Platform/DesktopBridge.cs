namespace Zelvo.Game.Shell.Platform;

/// <summary>The desktop's answer to every bridge call: this is not Android.</summary>
public sealed class DesktopBridge : IDeviceBridge
{
    public static readonly DesktopBridge Instance = new();

    public bool IsAndroid => false;

    public object? Call(string bridgeClass, string method, params object?[] arguments) =>
        throw new PlatformNotSupportedException(method + " needs Android.");
}

namespace Zelvo.Game.Shell.Platform;

/// <summary>
/// The device services of a phone that the engine does not offer. A desktop has none of them: the calls that may do
/// nothing do nothing, and the ones that need a phone throw.
/// </summary>
public interface IDeviceBridge
{
    bool IsAndroid { get; }

    /// <summary>Calls one static method of a bridge class with the activity first; only a phone can.</summary>
    object? Call(string bridgeClass, string method, params object?[] arguments);
}

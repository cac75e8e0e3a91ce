using Zelvo.Core.Helpers;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Shell.Platform;

/// <summary>Where push messages would arrive; no push service is connected, and nothing reads what it keeps.</summary>
public sealed class OneSignalAgent : Component
{
    public string? navigationDest;
    public int navigationTab = -1;

    public void Init() { }

    public void HandleNotification(string message, IReadOnlyDictionary<string, object?> additionalData, bool isAppActive)
    {
        if (isAppActive)
            return;
        foreach (var (key, value) in additionalData)
            Log.Info(key + " : " + value, "OneSignal");
        if (additionalData.TryGetValue("navigation", out var destination))
            navigationDest = destination?.ToString();
    }
}

namespace Zelvo.Game.Shell.Platform.Analytics;

/// <summary>One analytics service as the facade uses it.</summary>
public interface IAnalyticsSink
{
    string Name { get; }

    bool IsReady { get; }

    bool IsStarting { get; }

    /// <summary>Starts the service; it may become ready later, on the main loop.</summary>
    void Start();

    void Send(string eventName, IReadOnlyList<KeyValuePair<string, object?>>? parameters, bool flushImmediately);

    void SetUserId(string userId);

    void SetCollection(bool enabled);

    void Flush();
}

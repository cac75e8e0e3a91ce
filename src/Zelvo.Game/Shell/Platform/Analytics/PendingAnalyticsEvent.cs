namespace Zelvo.Game.Shell.Platform.Analytics;

/// <summary>An event waiting for the first event service to become ready.</summary>
public sealed record PendingAnalyticsEvent(string EventName, IReadOnlyList<KeyValuePair<string, object?>>? Parameters);

using System.Globalization;
using Zelvo.Core.Helpers;

namespace Zelvo.Game.Shell.Platform.Analytics;

/// <summary>
/// An analytics service of the desktop: it writes each event to the game's log and nothing leaves the machine. A sink
/// that starts late becomes ready on the next call of <see cref="CompleteStart"/>, as a service's check would.
/// </summary>
public sealed class LogAnalyticsSink(string name, bool startsLate = false) : IAnalyticsSink
{
    private bool collecting = true;

    public string Name { get; } = name;

    public bool IsReady { get; private set; }

    public bool IsStarting { get; private set; }

    public string? UserId { get; private set; }

    /// <summary>What was sent, in order: the event's name and its parameters as written.</summary>
    public List<string> Sent { get; } = [];

    public int Flushes { get; private set; }

    public void Start()
    {
        if (IsReady || IsStarting)
            return;
        IsStarting = true;
        if (!startsLate)
            CompleteStart();
    }

    public void CompleteStart()
    {
        if (!IsStarting)
            return;
        IsStarting = false;
        IsReady = true;
        Log.Info(Name + " is ready.", "Analytics");
    }

    public void Send(string eventName, IReadOnlyList<KeyValuePair<string, object?>>? parameters, bool flushImmediately)
    {
        if (!collecting)
            return;
        var text = parameters is { Count: > 0 }
            ? eventName + " " + string.Join(", ", parameters.Where(p => p.Value != null).Select(p => p.Key + "=" + Write(p.Value)))
            : eventName;
        Sent.Add(text);
        Log.Info(Name + ": " + text, "Analytics");
        if (flushImmediately)
            Flush();
    }

    public void SetUserId(string userId) => UserId = userId;

    public void SetCollection(bool enabled) => collecting = enabled;

    public void Flush() => Flushes++;

    private static string Write(object? value) => value switch
    {
        bool b => b ? "1" : "0",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value?.ToString() ?? "",
    };
}

using Zelvo.Core.Helpers;

namespace Zelvo.Core.Tests;

/// <summary>Collects what the core logs as "Level tag: message" until disposed.</summary>
internal sealed class LogCapture : IDisposable
{
    private readonly Action<LogLevel, string, string?> saved = Log.Sink;

    public LogCapture() =>
        Log.Sink = (level, message, tag) => Lines.Add(tag is null ? $"{level}: {message}" : $"{level} {tag}: {message}");

    public List<string> Lines { get; } = [];

    public void Dispose() => Log.Sink = saved;
}

namespace Zelvo.Core.Helpers;

/// <summary>
/// Where the client core reports what went wrong. The host points <see cref="Sink"/> at its own log;
/// tests point it at a list.
/// </summary>
public static class Log
{
    public static Action<LogLevel, string, string?> Sink { get; set; } = WriteToStandardError;

    public static void Info(string message, string? tag = null) => Sink(LogLevel.Info, message, tag);

    public static void Warning(string message, string? tag = null) => Sink(LogLevel.Warning, message, tag);

    public static void Error(string message, string? tag = null) => Sink(LogLevel.Error, message, tag);

    public static void Exception(Exception exception, string? tag = null) => Sink(LogLevel.Error, exception.ToString(), tag);

    private static void WriteToStandardError(LogLevel level, string message, string? tag) =>
        Console.Error.WriteLine(tag is null ? $"[{level}] {message}" : $"[{level}] {tag}: {message}");
}

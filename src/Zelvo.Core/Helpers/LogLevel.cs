namespace Zelvo.Core.Helpers;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

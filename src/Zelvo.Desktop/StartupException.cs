namespace Zelvo.Desktop;

/// <summary>A reason the program cannot start, said to the player in one line.</summary>
public sealed class StartupException(string message) : Exception(message);

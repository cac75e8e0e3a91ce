namespace Zelvo.Game.Shell.Developer;

public enum DeveloperOptionKind
{
    Action,
    Number,
    Text,
    ReadOnly,
}

/// <summary>One entry of the developer panel: a value to read and perhaps write, or an action to run.</summary>
public sealed record DeveloperOption(
    string Member,
    string Category,
    string? DisplayName,
    DeveloperOptionKind Kind,
    Func<string>? Read = null,
    Action<string>? Write = null,
    Action? Run = null,
    int Min = int.MinValue,
    int Max = int.MaxValue,
    int Step = 1)
{
    /// <summary>The given name, or one made from the member's name: "ClearPlayerPrefs" reads "Clear Player Prefs".</summary>
    public string Label => DisplayName ?? string.Concat(Member.Select((c, i) => i > 0 && char.IsUpper(c) && !char.IsUpper(Member[i - 1]) ? " " + c : c.ToString()));
}

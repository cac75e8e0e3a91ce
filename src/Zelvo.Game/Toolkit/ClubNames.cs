namespace Zelvo.Game.Toolkit;

/// <summary>How a club's name is shown: a newcomer's club that has no name yet reads as a dash in every table.</summary>
public static class ClubNames
{
    public const string Unnamed = "—";

    /// <summary>The first of the given names that is not blank; the dash when none is.</summary>
    public static string Shown(params string?[] names) =>
        names.FirstOrDefault(n => !string.IsNullOrWhiteSpace(n)) ?? Unnamed;
}

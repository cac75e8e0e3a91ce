namespace Zelvo.Game.Shell.TopBar;

public enum SearchMode
{
    /// <summary>The first ten results, under the field.</summary>
    Quick,

    /// <summary>All results, on their own page.</summary>
    All,
}

/// <summary>What the search results panel is opened with.</summary>
public sealed record SearchRoute(string Text, SearchMode Mode);

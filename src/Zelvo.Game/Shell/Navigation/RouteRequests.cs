namespace Zelvo.Game.Shell.Navigation;

/// <summary>Opens the live or saved match: its id, and true when it has been played.</summary>
public sealed class OnlineGameRouteRequest(long matchId, bool state)
{
    public long MatchId { get; } = matchId;

    public bool State { get; } = state;
}

public enum SearchResultRouteMode
{
    Quick = 0,
    All = 1,
}

/// <summary>Opens the search results: the cleaned search text, the search box's spinner and how many to show.</summary>
public sealed class SearchResultRouteRequest(string searchText, object? loading, SearchResultRouteMode mode)
{
    public string SearchText { get; } = searchText;

    public object? Loading { get; } = loading;

    public SearchResultRouteMode Mode { get; } = mode;
}

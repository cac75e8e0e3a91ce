using Zelvo.Core.Api.Friends;

namespace Zelvo.Game.Community.Friendlies;

/// <summary>What a friendly-match row shows: a mark, or the two answer buttons.</summary>
public enum FriendlyRowState
{
    /// <summary>A state the game does not know: no mark and no buttons.</summary>
    Unknown,
    Waiting,
    Incoming,
    Accepted,
    Refused,
}

public static class FriendlyRowStates
{
    /// <summary>A pending request is the manager's own (waiting) only when his club sent it.</summary>
    public static FriendlyRowState Of(FriendlyMatchItem item, long? myTeamId) => item.Friendlymatch?.state switch
    {
        FriendlyMatchApplication.Pending => myTeamId is { } team && item.FromTeam?.id == team ? FriendlyRowState.Waiting : FriendlyRowState.Incoming,
        FriendlyMatchApplication.Approved => FriendlyRowState.Accepted,
        FriendlyMatchApplication.Rejected => FriendlyRowState.Refused,
        _ => FriendlyRowState.Unknown,
    };
}

using Zelvo.Core.Api.Friends;

namespace Zelvo.Game.Community.Friends;

/// <summary>Which buttons a friend row shows: accept, remove, add (and whether the add button is dimmed).</summary>
public readonly record struct FriendButtons(bool Accept, bool Remove, bool Add, bool Dimmed)
{
    public static readonly FriendButtons None = new(false, false, false, false);
}

/// <summary>
/// The buttons of a friend row. On the manager's own list they follow the row's own state; on another club's list
/// they follow the manager's own relation to the row's user, read from the manager's cache.
/// </summary>
public static class FriendRowRules
{
    /// <summary>Whose list the rows on screen belong to: the profile last shown, or the manager on the friends screen.</summary>
    public static long ThisUserID { get; set; }

    public static FriendButtons ApplyButtons(FriendData? friend, long myId, FriendData[]? myCache) =>
        friend == null || friend.id == myId ? FriendButtons.None
        : ThisUserID == myId ? ApplyButtonsForMyOwnFriendsList(friend)
        : ApplyButtonsForOtherUserFriendsList(myCache?.FirstOrDefault(f => f.id == friend.id));

    public static FriendButtons ApplyButtonsForMyOwnFriendsList(FriendData friend) => friend.state switch
    {
        FriendData.Pending => new(friend.canApprove == true, true, false, false),
        FriendData.Friends => new(false, true, false, false),
        _ => new(false, false, true, false),
    };

    /// <summary><paramref name="mine"/> is the manager's own cache entry for the row's user, when there is one.</summary>
    public static FriendButtons ApplyButtonsForOtherUserFriendsList(FriendData? mine) => mine switch
    {
        null => new(false, false, true, false),
        { state: FriendData.Pending, canApprove: true } => new(true, true, false, false),
        { state: FriendData.Pending } => new(false, false, true, true),
        { state: FriendData.Friends } => new(false, true, false, false),
        _ => new(false, false, true, false),
    };

    /// <summary>
    /// The request an accept button sends: on another club's list the row holds that club's request, so the
    /// manager's own cache entry for the user gives the id.
    /// </summary>
    public static long AcceptRequestId(FriendData friend, long myId, FriendData[]? myCache) =>
        ThisUserID == myId ? friend.request_id : myCache?.FirstOrDefault(f => f.id == friend.id)?.request_id ?? friend.request_id;
}

using Zelvo.Core.Api.Common;
using Zelvo.Core.State;

namespace Zelvo.Core.Api.Friends;

/// <summary>A friend or a friend request; its id is the other manager's user id.</summary>
public class FriendData : ServerObject
{
    public const int Pending = 0;
    public const int Friends = 1;

    public string? teamname;
    public int hasphoto;
    public long request_id;

    /// <summary>The other manager's club.</summary>
    public long teamId;

    /// <summary>0 request pending, 1 friends.</summary>
    public int state;

    /// <summary>The signed-in user may accept this pending request; false unless the reply says so.</summary>
    public bool? canApprove;

    public FriendData(string? teamname)
    {
        this.teamname = teamname;
        canApprove = false;
    }
}

/// <summary>The friend list; a new one holds the game state's cached list until a reply brings "data".</summary>
public class FriendsListResponse : ServerResponse
{
    public FriendData[]? data = InstanceManager.Instance?.myFriends;
}

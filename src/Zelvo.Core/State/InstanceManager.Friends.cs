using Zelvo.Core.Api.Friends;

namespace Zelvo.Core.State;

public sealed partial class InstanceManager
{
    /// <summary>The user's friends, replaced by the friends screens after each change.</summary>
    public FriendData[]? myFriends;
}

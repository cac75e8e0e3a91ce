using Zelvo.Core.Api.Friends;
using Zelvo.Core.Helpers;
using Zelvo.Game.Community.Common;

namespace Zelvo.Game.Community.Friends;

/// <summary>
/// The friend picker's data: the accepted friends of the cache at once, then of a fresh server list. It runs its
/// own refresh, one at a time, apart from the friends screen's.
/// </summary>
public sealed class GetFriendsController(CommunityCalls calls)
{
    public CommunityCalls Calls { get; } = calls;

    public FriendsListResponse m_Response = new() { data = null };

    public bool isRefreshingFriends;

    /// <summary>Raised when the list changes.</summary>
    public event Action? Changed;

    public FriendData[] Friends => m_Response.data ?? [];

    /// <summary>The picker shown: the cache's friends now, the server's once they come.</summary>
    public void OnGetData()
    {
        m_Response = new FriendsListResponse { data = Calls.Friends() };
        ApplyAcceptedFriendsOnly();
        Changed?.Invoke();
        RefreshFriends();
    }

    public void ApplyAcceptedFriendsOnly()
    {
        if (Calls.Friends() is not { } cache)
        {
            Log.Warning("InstanceManager.Instance.myFriends is null");
            return;
        }

        m_Response.data = FriendsController.ApplyAcceptedFriendsOnly(cache);
    }

    public void RefreshFriends()
    {
        if (isRefreshingFriends)
            return;
        isRefreshingFriends = true;
        Calls.Send(new FriendsGetRequest(FriendsController.RefreshLength)).Done(reply =>
        {
            isRefreshingFriends = false;
            if (!reply.Successful)
                return;
            if (reply is not FriendsListResponse { data: { } list })
            {
                Log.Warning("friendsResp.data is null");
                return;
            }

            Calls.SetFriends(list);
            ApplyAcceptedFriendsOnly();
            Changed?.Invoke();
        });
    }
}

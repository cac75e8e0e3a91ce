using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Friends;
using Zelvo.Core.Helpers;
using Zelvo.Game.Community.Common;
using Zelvo.Game.Community.Messages;

namespace Zelvo.Game.Community.Friends;

/// <summary>
/// The manager's friends and the friend requests waiting for an answer, kept in the game state's cache. The friends
/// screen lists friends and acceptable requests, the picker only friends. One refresh runs at a time; a failed one
/// leaves the cache and the list as they were.
/// </summary>
public sealed class FriendsController(CommunityCalls calls)
{
    public const int RefreshLength = 200;

    public CommunityCalls Calls { get; } = calls;

    public bool isRefreshingFriends;

    /// <summary>The new-message panel the friends screen's rows write through; set once the messages screen exists.</summary>
    public SendNewMessage? Composer { get; set; }

    /// <summary>What the friends screen shows, built from the cache.</summary>
    public FriendData[] Visible { get; private set; } = [];

    /// <summary>Raised after every change of the list or the cache: the rows repaint.</summary>
    public event Action? Changed;

    /// <summary>Told a refresh whose reply brought no list (not reached, unreadable, refused).</summary>
    public event Action<ServerResponse>? Failed;

    /// <summary>The screen's tab: on shows the cache at once, then asks the server.</summary>
    public void OnGetData(bool on)
    {
        if (!on)
            return;
        Visible = GetVisibleFriendsForMyFriendsList(Calls.Friends());
        FriendRowRules.ThisUserID = Calls.MyId;
        Inform();
        RefreshFriends();
    }

    public void RefreshFriends(Action? done = null)
    {
        if (isRefreshingFriends)
            return;
        isRefreshingFriends = true;
        Calls.Send(new FriendsGetRequest(RefreshLength)).Done(reply =>
        {
            isRefreshingFriends = false;
            if (reply.Successful && reply is FriendsListResponse { data: { } list })
            {
                Calls.SetFriends(list);
                Visible = GetVisibleFriendsForMyFriendsList(list);
                Inform();
            }
            else
            {
                if (reply.Successful)
                    Log.Warning("friendsResp is null");
                Failed?.Invoke(reply);
            }

            done?.Invoke();
        });
    }

    /// <summary>Friends, and requests sent to the manager, in the order of the list.</summary>
    public static FriendData[] GetVisibleFriendsForMyFriendsList(FriendData[]? list) =>
        (list ?? []).Where(f => f.state == FriendData.Friends || (f.state == FriendData.Pending && f.canApprove == true)).ToArray();

    /// <summary>What the friend picker offers: accepted friends only.</summary>
    public static FriendData[] ApplyAcceptedFriendsOnly(FriendData[]? list) =>
        (list ?? []).Where(f => f.state == FriendData.Friends).ToArray();

    public void AcceptRequest(long requestId) => Calls.Send(new FriendsAcceptRequest(requestId)).Done(reply =>
    {
        if (!reply.Successful)
            return;
        foreach (var entry in new[] { Visible.FirstOrDefault(f => f.request_id == requestId), Calls.Friends()?.FirstOrDefault(f => f.request_id == requestId) })
        {
            if (entry == null)
                continue;
            entry.state = FriendData.Friends;
            entry.canApprove = false;
        }

        Inform();
    });

    public void DeleteFriend(long userId) => Calls.Send(new FriendsDeleteRequest(userId)).Done(reply =>
    {
        if (!reply.Successful)
            return;
        Visible = Visible.Where(f => f.id != userId).ToArray();
        if (Calls.Friends() is { } cache)
            Calls.SetFriends(cache.Where(f => f.id != userId).ToArray());
        Inform();
    });

    /// <summary>A friend request from a row; on success the sent request shows as waiting.</summary>
    public void SendFriendRequest(long userId, string teamname, long teamId = 0) => Calls.Send(new FriendsSendFriendRequest(userId)).Done(reply =>
    {
        if (!reply.Successful)
            return;
        RecordSentRequest(Calls, userId, teamname, 0, teamId);
        Inform();
    });

    /// <summary>Puts a request just sent into the cache, in place of what it held for that user.</summary>
    public static void RecordSentRequest(CommunityCalls calls, long userId, string? teamname, int hasphoto, long teamId)
    {
        var rest = (calls.Friends() ?? []).Where(f => f.id != userId);
        var sent = new FriendData(teamname) { id = userId, hasphoto = hasphoto, teamId = teamId, state = FriendData.Pending, canApprove = false };
        calls.SetFriends(rest.Append(sent).ToArray());
    }

    /// <summary>The row's remove button: asks first.</summary>
    public void AskDelete(FriendData friend) =>
        Calls.Confirm(CommunityCalls.Text("FriendDeleteRequest"), string.Format(CommunityCalls.Text("FriendDelete"), friend.teamname), ok =>
        {
            if (ok)
                DeleteFriend(friend.id);
        });

    /// <summary>The row's add button: asks first.</summary>
    public void AskFriendRequest(FriendData friend) =>
        Calls.Confirm(CommunityCalls.Text("FriendRequest"), string.Format(CommunityCalls.Text("SendFriendRequestTo"), friend.teamname), ok =>
        {
            if (ok)
                SendFriendRequest(friend.id, friend.teamname ?? "", friend.teamId);
        });

    /// <summary>The row's accept button, without a question.</summary>
    public void Accept(FriendData friend) => AcceptRequest(FriendRowRules.AcceptRequestId(friend, Calls.MyId, Calls.Friends()));

    public void OpenOtherUserProfile(FriendData friend) => Calls.OpenProfile(friend.id);

    /// <summary>The list's end-of-scroll hook; the list holds every friend at once.</summary>
    public void OnScrollerLast()
    {
    }

    public void Inform() => Changed?.Invoke();
}

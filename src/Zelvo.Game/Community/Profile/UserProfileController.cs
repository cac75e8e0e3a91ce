using System.Globalization;
using Zelvo.Core.Api.Friends;
using Zelvo.Core.Api.Messages;
using Zelvo.Core.Transport;
using Zelvo.Game.Community.Common;
using Zelvo.Game.Community.Friends;
using Zelvo.Game.Shell.Navigation.Routes;

namespace Zelvo.Game.Community.Profile;

/// <summary>
/// Any club's profile, the manager's own included. A profile is shown only after the manager's friends were asked
/// again, so its friend buttons follow the freshest relation; when that refresh fails, the last known one.
/// A reply for a club asked for before the last one is dropped.
/// </summary>
public sealed class UserProfileController(CommunityCalls calls, FriendsController friends) : IUserProfileScreen
{
    private ResponsePromise? current;

    public CommunityCalls Calls { get; } = calls;

    public FriendsController Friends { get; } = friends;

    public UserprofileResponse? m_Response;

    public UserprofileData? Data => m_Response?.data;

    public bool IsLoading { get; private set; }

    public bool IsOpen { get; private set; }

    /// <summary>Opens the message composer addressed to a club's team id; the messages screen plugs it in.</summary>
    public Action<long>? OpenNewMessagePopup { get; set; }

    /// <summary>Opens the abuse report.</summary>
    public Action OpenReportAbuse { get; set; } = () => { };

    public event Action? Changed;

    public void Request(long userId)
    {
        IsOpen = true;
        IsLoading = true;
        current?.CancelRequest();
        var promise = current = Calls.Send(new UsersUserprofileRequest(userId));
        Changed?.Invoke();
        promise.Done(reply =>
        {
            if (promise != current)
                return;
            if (reply is not UserprofileResponse { Successful: true, data: not null } profile)
            {
                IsLoading = false;
                Changed?.Invoke();
                return;
            }

            m_Response = profile;
            RefreshFriendsThenInformProfile();
        });
    }

    public void RefreshFriendsThenInformProfile()
    {
        var promise = current;
        Calls.Send(new FriendsGetRequest(FriendsController.RefreshLength)).Done(reply =>
        {
            if (promise != current)
                return;
            if (reply.Successful && reply is FriendsListResponse { data: { } list })
                Calls.SetFriends(list);
            IsLoading = false;
            FriendRowRules.ThisUserID = Data?.User?.id ?? 0;
            Changed?.Invoke();
        });
    }

    public void Close()
    {
        IsOpen = false;
        current?.CancelRequest();
        current = null;
        IsLoading = false;
        Changed?.Invoke();
    }

    public bool IsMine => Data?.User?.id is { } id && id == Calls.MyId;

    public FriendStatus Status => GetFriendStatus(Calls.Friends()?.FirstOrDefault(f => f.id == Data?.User?.id));

    public static FriendStatus GetFriendStatus(FriendData? entry) => entry?.state switch
    {
        FriendData.Friends => FriendStatus.Approved,
        FriendData.Pending => FriendStatus.Requested,
        _ => FriendStatus.None,
    };

    /// <summary>A score in short form: 9999, 25.0K, 2.5M; no space before the letter.</summary>
    public static string Round(float v)
    {
        var size = Math.Abs(v);
        return size < 10_000 ? v.ToString("0", CultureInfo.InvariantCulture)
            : size < 1_000_000 ? (v / 1_000).ToString("0.0", CultureInfo.InvariantCulture) + "K"
            : (v / 1_000_000).ToString("0.0", CultureInfo.InvariantCulture) + "M";
    }

    /// <summary>The add-friend button; <paramref name="finished"/> ends its busy state.</summary>
    public void SendFriendRequest(Action finished)
    {
        if (Data?.User is not { } user)
        {
            finished();
            return;
        }

        Calls.AskThenSend(CommunityCalls.Text("FriendRequest"), string.Format(CommunityCalls.Text("SendFriendRequestTo"), user.teamname),
            () => new SendFriendRequest(user.id), finished, _ =>
            {
                Calls.Tell(CommunityCalls.Text("FriendRequest"), CommunityCalls.Text("SendfriendRequestSuccessful"), () => { });
                FriendsController.RecordSentRequest(Calls, user.id, user.teamname, user.hasphoto, Data?.Team?.info?.id ?? 0);
                Changed?.Invoke();
            });
    }

    public void SendFriendlyMatchRequest(Action finished)
    {
        var teamId = Data?.Team?.info?.id ?? 0;
        Calls.AskThenSend(CommunityCalls.Text("FriendlyMatchRequest"), CommunityCalls.Text("SendFriendlyMatchRequest"),
            () => new FriendlyMatchRequest(teamId), finished,
            _ => Calls.Tell(CommunityCalls.Text("FriendlyMatchRequest"), CommunityCalls.Text("SendFriendlyMatchRequestSuccessful"), () => { }));
    }

    public void SendMessage()
    {
        if (Data?.Team?.info is { } info)
            OpenNewMessagePopup?.Invoke(info.id);
    }
}

public enum FriendStatus
{
    None = 0,
    Requested = 1,
    Approved = 2,
}

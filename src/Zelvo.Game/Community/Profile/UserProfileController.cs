using Zelvo.Core.Api.Friends;
using Zelvo.Core.Api.Messages;
using Zelvo.Core.Transport;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Community.Common;
using Zelvo.Game.Community.Friends;
using Zelvo.Game.Home;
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

    /// <summary>The panel's own loading cover, over <see cref="AnimeObject"/> while a profile loads.</summary>
    public SearchLoading? MyLoading;

    /// <summary>The page the loading cover hides.</summary>
    public Node? AnimeObject;

    /// <summary>Scroll views of the panel, set back to their top whenever it is hidden.</summary>
    public List<ScrollView> resetableScrollRects = [];

    /// <summary>Opens the message composer addressed to a club's team id; the messages screen plugs it in.</summary>
    public Action<long>? OpenNewMessagePopup { get; set; }

    /// <summary>Opens the abuse report.</summary>
    public Action OpenReportAbuse { get; set; } = () => { };

    public event Action? Changed;

    public void Request(long userId)
    {
        IsOpen = true;
        SetLoading(true);
        current?.CancelRequest();
        var promise = current = Calls.Send(new UsersUserprofileRequest(userId));
        Changed?.Invoke();
        promise.Done(reply =>
        {
            if (promise != current)
                return;
            if (reply is not UserprofileResponse { Successful: true, data: not null } profile)
            {
                SetLoading(false);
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
            SetLoading(false);
            FriendRowRules.ThisUserID = Data?.User?.id ?? 0;
            Changed?.Invoke();
        });
    }

    public void Close()
    {
        IsOpen = false;
        current?.CancelRequest();
        current = null;
        SetLoading(false);
        Reset();
        Changed?.Invoke();
    }

    /// <summary>Run when the panel is hidden: every list starts from its top the next time.</summary>
    public void Reset()
    {
        foreach (var scroll in resetableScrollRects.Where(s => s.IsAlive))
            scroll.VerticalNormalizedPosition = 1;
    }

    private void SetLoading(bool loading)
    {
        IsLoading = loading;
        if (loading)
            MyLoading?.Show();
        else
            MyLoading?.Hide();
    }

    public bool IsMine => Data?.User?.id is { } id && id == Calls.MyId;

    public UserProfileMainInfoView.FriendStatus Status =>
        UserProfileMainInfoView.GetFriendStatus(Calls.Friends()?.FirstOrDefault(f => f.id == Data?.User?.id));

    /// <summary>The add-friend button; <paramref name="finished"/> ends its busy state, <paramref name="sent"/> follows a success.</summary>
    public void SendFriendRequest(Action finished, Action? sent = null)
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
                sent?.Invoke();
            });
    }

    public void SendFriendlyMatchRequest(Action finished)
    {
        var teamId = Data?.Team?.info?.id ?? 0;
        Calls.AskThenSend(CommunityCalls.Text("FriendlyMatchRequest"), CommunityCalls.Text("SendFriendlyMatchRequest"),
            () => new FriendlyMatchRequest(teamId), finished,
            _ => Calls.Tell(CommunityCalls.Text("FriendlyMatchRequest"), CommunityCalls.Text("SendFriendlyMatchRequestSuccessful"), () => { }));
    }
}

using Zelvo.Core.Api.Friends;
using Zelvo.Core.State;
using Zelvo.Core.Transport;
using Zelvo.Game.Community.Common;

namespace Zelvo.Game.Community.Friendlies;

/// <summary>
/// The friendly-match requests the manager sent and received. Accepting or refusing ends in a full reload; a request
/// just sent shows as waiting at once, under an id of its own below zero, until the next load.
/// </summary>
public sealed class FriendlyMatchShowAllController(CommunityCalls calls)
{
    private int lastLocalId;
    private ResponsePromise? current;

    public CommunityCalls Calls { get; } = calls;

    public FriendlyMatchShowAllResponse? m_Response;

    public FriendlyMatchItem[] Items => m_Response?.data ?? [];

    /// <summary>Incoming requests waiting for an answer, also handed to the side menu's badge.</summary>
    public Action<int> SetRequestCount { get; set; } = count =>
    {
        if (InstanceManager.Instance is { } state)
            state.firendlyMatchRequestCount = count;
    };

    public event Action? Changed;

    public void OnGetData(bool on)
    {
        if (!on)
            return;
        current?.CancelRequest();
        var promise = current = Calls.Send(new FriendlyMatchShowAllRequest());
        promise.Done(reply =>
        {
            if (promise != current)
                return;
            m_Response = reply as FriendlyMatchShowAllResponse ?? new FriendlyMatchShowAllResponse { status = reply.status, message = reply.message };
            Inform();
        });
    }

    /// <summary>Incoming pending requests; with no team id of the manager's, every pending one.</summary>
    public static int CountWaiting(FriendlyMatchItem[]? items, long? myTeamId) =>
        (items ?? []).Count(i => i.Friendlymatch?.state == FriendlyMatchApplication.Pending && (myTeamId is not { } team || i.FromTeam?.id != team));

    public void ApproveFriendlyMatchRequest(long requestId, Action<bool> done) => Calls.Send(new FriendlyMatchApprove(requestId)).Done(reply =>
    {
        if (reply.Successful)
        {
            RemoveFromData(Items.Where(i => i.id == requestId).ToArray());
            OnGetData(true);
        }

        done(reply.Successful);
    });

    /// <summary>Refusing names the sender's club, so every listed request between the two clubs goes.</summary>
    public void RejectFriendlyMatchRequest(long teamId, Action<bool> done) => Calls.Send(new FriendlyMatchReject(teamId)).Done(reply =>
    {
        if (reply.Successful)
        {
            RemoveFromData(Items.Where(i => i.ToTeam?.id == teamId || i.FromTeam?.id == teamId).ToArray());
            OnGetData(true);
        }

        done(reply.Successful);
    });

    public void RemoveFromData(FriendlyMatchItem[] items)
    {
        var list = Items.ToList();
        foreach (var item in items)
            list.Remove(item);
        m_Response ??= new FriendlyMatchShowAllResponse();
        m_Response.data = list.ToArray();
        Inform();
    }

    /// <summary>Invites a friend's club; <paramref name="finished"/> ends the send button's busy state.</summary>
    public void SendFriendlyMatchRequest(long userId, Action finished)
    {
        if (userId == Calls.MyId)
        {
            finished();
            return;
        }

        if (Calls.Friends()?.FirstOrDefault(f => f.id == userId) is not { } friend)
        {
            Calls.Tell(TranslateError, CommunityCalls.Text("selectAFriend"), finished);
            return;
        }

        Calls.AskThenSend(CommunityCalls.Text("FriendlyMatchRequest"), CommunityCalls.Text("SendFriendlyMatchRequest"),
            () => new FriendlyMatchRequest(friend.teamId), finished, reply =>
            {
                Calls.Tell(CommunityCalls.Text("FriendlyMatchRequest"), reply.message ?? "", () => { });
                var me = Calls.Me();
                var sent = new FriendlyMatchItem(friend)
                {
                    FromTeam = new Zelvo.Core.Api.Common.Team { name = me?.teamname, id = me?.team_id ?? 0, user_id = me?.id ?? 0 },
                    Friendlymatch = new FriendlyMatchApplication { time = Calls.Now(), state = FriendlyMatchApplication.Pending, id = --lastLocalId },
                };
                m_Response ??= new FriendlyMatchShowAllResponse();
                m_Response.data = Items.Append(sent).ToArray();
                Inform();
            });
    }

    private static string TranslateError => Zelvo.Core.Localization.TranslateHelper.Error;

    private void Inform()
    {
        SetRequestCount(CountWaiting(m_Response?.data, Calls.Me()?.team_id));
        Changed?.Invoke();
    }
}

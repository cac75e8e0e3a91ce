using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Matches;
using Zelvo.Core.State;

namespace Zelvo.Core.Api.Friends;

/// <summary>The state of one friendly-match request.</summary>
public class FriendlyMatchApplication : ServerObject
{
    public const string Pending = "pending";
    public const string Approved = "approved";
    public const string Rejected = "rejected";

    public string? state;
    public int time;
}

/// <summary>One friendly-match request as listed; its id is the request's.</summary>
public class FriendlyMatchItem : ServerObject
{
    /// <summary>The invited club.</summary>
    public Team? ToTeam;

    /// <summary>The inviting club.</summary>
    public Team? FromTeam;

    /// <summary>Absent until the match exists.</summary>
    public Match? Match;
    public FriendlyMatchApplication? Friendlymatch;

    public FriendlyMatchItem()
    {
    }

    /// <summary>A request just sent to <paramref name="friend"/>, shown before the list is reloaded.</summary>
    public FriendlyMatchItem(FriendData friend)
    {
        var me = InstanceManager.Instance?.me;
        ToTeam = new Team { name = friend.teamname, id = friend.teamId, user_id = friend.id };
        FromTeam = new Team { name = me?.teamname, id = me?.team_id ?? 0, user_id = me?.id ?? 0 };
        Friendlymatch = new FriendlyMatchApplication { time = ServerTimeHelper.ServerTimeStamp, state = FriendlyMatchApplication.Pending };
    }

    public override long id
    {
        get => Friendlymatch?.id ?? 0;
        set
        {
            if (Friendlymatch != null)
                Friendlymatch.id = value;
        }
    }
}

public class FriendlyMatchShowAllResponse : ServerResponse
{
    /// <summary>Incoming and outgoing requests.</summary>
    public FriendlyMatchItem[]? data;
}

using Zelvo.Core.Api.Common;
using Zelvo.Core.Helpers;
using Zelvo.Core.Transport;

namespace Zelvo.Core.Api.Friends;

/// <summary>The friend list page by page; a failed page still holds the cached list.</summary>
public class FriendsGetRequest : ApiRequest<FriendsListResponse>
{
    public const string URL = "Friends/getFriends";

    public int start;
    public int length;

    public FriendsGetRequest(int length) => this.length = length;

    public override ResponsePromise SendRequest() =>
        Post(URL, "start=" + FormBody.Number((long)start) + "&length=" + FormBody.Number((long)length));

    /// <summary>Sends again for the next page.</summary>
    public ResponsePromise geteNext()
    {
        start += length;
        return SendRequest();
    }
}

/// <summary>A call that posts one id under a fixed name and whose reply is the envelope.</summary>
public abstract class IdEnvelopeRequest(string path, string name, long id) : ApiRequest<ServerResponse>
{
    public long id = id;

    public override ResponsePromise SendRequest() => Post(path, name + "=" + FormBody.Number(id));
}

public class FriendsAcceptRequest(long requestId) : IdEnvelopeRequest(URL, "requestId", requestId)
{
    public const string URL = "Friends/acceptFriendRequest";
}

public class FriendsDeleteRequest(long friendUserId) : IdEnvelopeRequest(URL, "friendUserId", friendUserId)
{
    public const string URL = "Friends/deleteFriend";
}

/// <summary>The friends screen's friend request.</summary>
public class FriendsSendFriendRequest(long friendUserId) : IdEnvelopeRequest(URL, "friendUserId", friendUserId)
{
    public const string URL = "Friends/sendFriendRequest";
}

/// <summary>The club profile's friend request; the server knows this path in lower case too.</summary>
public class SendFriendRequest(long friendUserId) : IdEnvelopeRequest(URL, "friendUserId", friendUserId)
{
    public const string URL = "friends/sendFriendRequest";
}

public class FriendlyMatchShowAllRequest : ApiRequest<FriendlyMatchShowAllResponse>
{
    public const string URL = "friendlymatches/showAllRequest";

    public override ResponsePromise SendRequest() => Post(URL, FormBody.None);
}

/// <summary>Invites a club to a friendly match.</summary>
public class FriendlyMatchRequest(long invitedTeamId) : IdEnvelopeRequest(URL, "invitedTeamId", invitedTeamId)
{
    public const string URL = "friendlymatches/newRequest";
}

public class FriendlyMatchApprove(long friendlymatchId) : IdEnvelopeRequest(URL, "friendlymatchId", friendlymatchId)
{
    public const string URL = "friendlymatches/approveRequest";

    public override ResponsePromise SendRequest()
    {
        Log.Info("FriendlyMatchApprove: " + FormBody.Number(id));
        return base.SendRequest();
    }
}

/// <summary>Rejects the friendly match the given club asked for.</summary>
public class FriendlyMatchReject(long targetTeamId) : IdEnvelopeRequest(URL, "targetTeamId", targetTeamId)
{
    public const string URL = "friendlymatches/rejectRequest";

    public override ResponsePromise SendRequest()
    {
        Log.Info("FriendlyMatchReject: " + FormBody.Number(id));
        return base.SendRequest();
    }
}

/*
 * Builds and posts the form calls for news, club notices, user search and user profiles. A
 * constructor only stores its arguments; SendRequest then writes the form body from the fields as
 * they stand and hands it to Post with the path. The type argument of ApiRequest names the reply
 * class of each call.
 */
using Zelvo.Core.Api.Common;
using Zelvo.Core.State;
using Zelvo.Core.Transport;

namespace Zelvo.Core.Api.Messages;

/// <summary>The game's news for this build's store and version.</summary>
public class NewsRequest : ApiRequest<NewsResponse>
{
    public const string URL = "News/getnews";

    /// <summary>
    /// Reads the store key and version from ClientCore.Config when sending, so the config must be
    /// set before this runs.
    /// </summary>
    public override ResponsePromise SendRequest() =>
        Post(URL, "storename=" + FormBody.Escape(ClientCore.Config.StoreKey) + "&version=" + FormBody.Escape(ClientCore.Config.AppVersion));
}

/// <summary>Marks a club notice seen (1) or closed (2).</summary>
public class NotificationChangeStateRequest : ApiRequest<ServerResponse>
{
    public const string URL = "usernotifications/changeState";
    public const int Seen = 1;
    public const int Closed = 2;

    public long id;
    public int state;

    public NotificationChangeStateRequest(long id, int state)
    {
        this.id = id;
        this.state = state;
    }

    /// <summary>
    /// Both fields are read here, so a change made after construction still goes out; id 12 with
    /// Closed posts "id=12&amp;state=2".
    /// </summary>
    public override ResponsePromise SendRequest() => Post(URL, "id=" + FormBody.Number(id) + "&state=" + FormBody.Number((long)state));
}

public class NotificationCloseAllRequest : ApiRequest<ServerResponse>
{
    public const string URL = "usernotifications/readAllNotifications";

    public override ResponsePromise SendRequest() => Post(URL, FormBody.None);
}

/// <summary>Searches managers by what the user typed, escaped for the form.</summary>
public class SearchUserRequest : ApiRequest<SearchUserResponse>
{
    public const string URL = "users/searchUser";

    public string? userIdentifier;
    public int length;
    public int start;

    public SearchUserRequest(string? userIdentifier, int length, int start)
    {
        this.userIdentifier = userIdentifier;
        this.length = length;
        this.start = start;
    }

    public override ResponsePromise SendRequest() => Post(URL,
        "length=" + FormBody.Number((long)length) + "&start=" + FormBody.Number((long)start) + "&userIdentifier=" + FormBody.Escape(userIdentifier));
}

public class UsersUserprofileRequest : ApiRequest<UserprofileResponse>
{
    public const string URL = "Users/userprofile/";

    public long userId;

    public UsersUserprofileRequest(long userId) => this.userId = userId;

    /// <summary>
    /// The id travels in the path and the body is FormBody.None, so URL must keep its closing
    /// slash: user 42 posts to "Users/userprofile/42".
    /// </summary>
    public override ResponsePromise SendRequest() => Post(URL + FormBody.Number(userId), FormBody.None);
}

/*
 * Builds the form posts that load and save club logos and player faces, and shapes their answers.
 * SendRequest posts to the class's URL, and a completed response arrives in
 * OnHttpWebRequestComplete. The logo screen's loads flatten the raw row through ResolveConverted,
 * the player panel's load does so by hand to choose its own failure replies, and the two silent
 * requests leave everything to DynamicLogoLayoutResponse.FromJson. The save requests add no
 * handling of their own and rely on their base class.
 */
using Zelvo.Core.Api.Common;
using Zelvo.Core.Helpers;
using Zelvo.Core.Transport;

namespace Zelvo.Core.Api.Logos;

/// <summary>The signed-in club's logo.</summary>
public class TeamLogoLoadRequest : ApiRequest
{
    public const string URL = "Teamlogos/loadTeamLogoLayout";

    public override ResponsePromise SendRequest() => Post(URL, "");

    /// <summary>
    /// TeamLogoResponse.From throws FormatException when the row's layout text is rejected by
    /// LogoLayoutRules.IsLayout; an empty layout only gives null data.
    /// </summary>
    public override void OnHttpWebRequestComplete(HttpPostResponseData response) => ResolveConverted<TeamLogoRaw, TeamLogoResponse>(response, TeamLogoResponse.From);
}

/// <summary>Another club's logo for the logo screen; nothing sends it yet.</summary>
public class PublicTeamLogoLoadRequest(long userId) : ApiRequest
{
    public const string URL = "Teamlogos/publicTeamLogoLayout";

    public long userId = userId;

    public override ResponsePromise SendRequest() => Post(URL, "userId=" + FormBody.Number(userId));

    public override void OnHttpWebRequestComplete(HttpPostResponseData response) => ResolveConverted<TeamLogoRaw, TeamLogoResponse>(response, TeamLogoResponse.From);
}

/// <summary>Saves the club's logo, or with <c>isDB</c> through the editor's save-to-database path.</summary>
public class TeamLogoSaveRequest(string layoutData, bool isDB) : ApiRequest<ServerResponse>
{
    public const string URL = "Teamlogos/saveTeamLogoLayout";
    public const string URLDB = "Teamlogodbs/saveTeamlogodbLayout";

    /// <summary>The layout document as JSON text.</summary>
    public string layoutData = layoutData;
    public bool isDB = isDB;

    /// <summary>
    /// The layout is JSON and may hold "&amp;" or "=", which unescaped would cut the form field
    /// short. Both URLs take this same body.
    /// </summary>
    public string Body => "layoutData=" + FormBody.Escape(layoutData);

    public override ResponsePromise SendRequest() => Post(isDB ? URLDB : URL, Body);
}

/// <summary>Any club's logo for the texture service, silently.</summary>
public class DynamicTeamLogoLayoutRequest(long userId) : ApiRequest
{
    /// <summary>
    /// The same address as PublicTeamLogoLoadRequest, but this request is silent and delivers a
    /// DynamicLogoLayoutResponse, so the two replies are not interchangeable.
    /// </summary>
    public const string URL = "Teamlogos/publicTeamLogoLayout";

    public long userId = userId;

    public override ResponsePromise SendRequest() => Post(URL, "userId=" + FormBody.Number(userId), silent: true);

    public override void OnHttpWebRequestComplete(HttpPostResponseData response)
    {
        Log.Info("[TEAM LOGO RESPONSE] userId=" + FormBody.Number(userId) + "\n" + (response.Response ?? "NULL RESPONSE"));
        // A null body still delivers: FromJson answers it with a failed reply carrying
        // EmptyMessage.
        Deliver(DynamicLogoLayoutResponse.FromJson(response.Response));
    }

    /// <summary>
    /// A body that is no envelope takes the normal path too, where FromJson turns the parse error
    /// into a failed reply.
    /// </summary>
    protected override void OnUnreadableEnvelope(HttpPostResponseData response) => OnHttpWebRequestComplete(response);
}

/// <summary>Saves a player's face, with the club's home kit when it normalises to one.</summary>
public class UserplayerlogoSavePlayerLogoRequest : ApiRequest<ServerResponse>
{
    public const string URL = "Userplayerlogos/savePlayerLogoLayout";

    public string layoutData;
    public long playerId;
    public string? homeKit;

    public UserplayerlogoSavePlayerLogoRequest(string layoutData, long playerId)
        : this(layoutData, playerId, null)
    {
    }

    public UserplayerlogoSavePlayerLogoRequest(string layoutData, long playerId, string? homeKit)
    {
        this.layoutData = layoutData;
        this.playerId = playerId;
        this.homeKit = homeKit;
    }

    public string Body
    {
        get
        {
            var body = "userplayerId=" + FormBody.Number(playerId) + "&layoutData=" + FormBody.Escape(layoutData);
            // Normalised on each read of Body, so the rule plugged in at that moment applies; it
            // must return "" and not null for no kit. With the default rule " red " adds
            // "&homeKit=red", while null or blanks leave the field out.
            var kit = LogoLayoutRules.NormalizeHomeKitOrEmpty(homeKit);
            return kit.Length > 0 ? body + "&homeKit=" + FormBody.Escape(kit) : body;
        }
    }

    public override ResponsePromise SendRequest() => Post(URL, Body);
}

/// <summary>A player's face for the player panel; nothing sends it yet.</summary>
public class UserplayerLogoLoadRequest(long playerId) : ApiRequest
{
    public const string URL = "Userplayerlogos/getUserplayerLogoLayout";

    public long playerId = playerId;

    public override ResponsePromise SendRequest() => Post(URL, "userplayerId=" + FormBody.Number(playerId));

    public override void OnHttpWebRequestComplete(HttpPostResponseData response)
    {
        // An unreadable reply goes on as null, which From turns into a failed reply with
        // InvalidMessage.
        if (!TryReadReply<UserplayerLogoRaw>(response.Response, out var raw))
            raw = null!;
        ServerResponse reply;
        try
        {
            reply = UserplayerLogoResponse.From(raw);
        }
        catch (FormatException e)
        {
            // From throws this when the envelope was readable but its layout text was not a
            // layout; the reply then carries ParseFailureMessage instead of InvalidMessage.
            LogException(e, response.Response ?? "", "jsonException");
            reply = Replies.Fail<UserplayerLogoResponse>(ServerResponse.ParseFailureMessage);
        }

        Deliver(reply);
    }

    /// <summary>
    /// Skips the parse and delivers the same failed reply that a null raw gives above.
    /// </summary>
    protected override void OnUnreadableEnvelope(HttpPostResponseData response) => Deliver(UserplayerLogoResponse.From(null));
}

/// <summary>Any player's face for the texture service, silently.</summary>
public class DynamicPlayerLogoLayoutRequest(long playerId) : ApiRequest
{
    public const string URL = "Userplayerlogos/getUserplayerLogoLayout";

    public long playerId = playerId;

    public override ResponsePromise SendRequest() => Post(URL, "userplayerId=" + FormBody.Number(playerId), silent: true);

    public override void OnHttpWebRequestComplete(HttpPostResponseData response) => Deliver(DynamicLogoLayoutResponse.FromJson(response.Response));

    protected override void OnUnreadableEnvelope(HttpPostResponseData response) => OnHttpWebRequestComplete(response);
}

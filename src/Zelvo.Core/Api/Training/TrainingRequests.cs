/*
 * Sends the training, healing, captaincy and player-information requests. Most only build a form
 * body and leave the typed reply to their base class, with PlayerIdRequest serving those that need
 * just a path and a player id. Two take over completion themselves: quick training, to choose by
 * status, and player information, to adjust the reply before it is delivered.
 */
using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Players;
using Zelvo.Core.Helpers;
using Zelvo.Core.Transport;

namespace Zelvo.Core.Api.Training;

public class TrainingIndexRequest : ApiRequest<TrainingResponse>
{
    public const string URL = "train";

    public override ResponsePromise SendRequest() => Post(URL, FormBody.None);
}

/// <summary>Personal training of two skills; with the estimate flag it only asks what it would bring, silently.</summary>
public class PlayerTrainingCalculatorRequest(long playerId, string? ability1, string? ability2, int duration, bool getPointsOnly) : ApiRequest<PlayerTrainingCalculatorResponse>
{
    public const string URL = "Userplayers/playerTraining";

    public long playerId = playerId;
    public string? ability1 = ability1;
    public string? ability2 = ability2;
    public int duration = duration;
    public bool getPointsOnly = getPointsOnly;

    /// <summary>
    /// Training player 42 for a duration of 30 as an estimate sends both abilities, then
    /// "duration=30&amp;playerId=42" and the flag as getPointsOnly; the abilities are escaped
    /// because they are free text.
    /// </summary>
    public string Body => "ability1=" + FormBody.Escape(ability1) + "&ability2=" + FormBody.Escape(ability2) + "&duration=" + FormBody.Number(duration)
        + "&playerId=" + FormBody.Number(playerId) + "&getPointsOnly=" + FormBody.LowerFlag(getPointsOnly);

    /// <summary>
    /// The same flag drives both the body and the silent mode, so a real training is never posted
    /// silently.
    /// </summary>
    public override ResponsePromise SendRequest() => Post(URL, Body, silent: getPointsOnly);
}

/// <summary>Team training of one skill; estimates are silent.</summary>
public class TeamTrainingCalculatorRequst(string? ability, int duration, bool getPointsOnly) : ApiRequest<TeamTrainingCalculatorResponse>
{
    public const string URL = "Userplayers/teamTraining";

    public string? ability = ability;
    public int duration = duration;
    public bool getPointsOnly = getPointsOnly;

    public string Body => "ability=" + FormBody.Escape(ability) + "&duration=" + FormBody.Number(duration) + "&getPointsOnly=" + FormBody.LowerFlag(getPointsOnly);

    public override ResponsePromise SendRequest()
    {
        // One local keeps the logged and the posted body identical, even though Body is rebuilt
        // from the public fields at each read.
        var body = Body;
        Log.Info(body, nameof(TeamTrainingCalculatorRequst));
        return Post(URL, body, silent: getPointsOnly);
    }
}

/// <summary>
/// Trains the chosen players (ids joined by commas) or, with none, the team. Only a 200 reply is read; any other
/// status that reaches the call resolves a "fail" reply, so the screen's busy indicator ends.
/// </summary>
public class QuickTrainingRequest(string playerIds, string trainTime) : ApiRequest
{
    public const string URL = "userplayers/smartTraining";

    public string playerIds = playerIds;
    public string trainTime = trainTime;
    /// <summary>
    /// Counts only while playerIds is null or empty; with ids present the flag is not sent at all.
    /// </summary>
    public bool teamTraining;

    /// <summary>
    /// With ids "5,9" and time "30" the body is "playerIds=5,9&amp;trainTime=30". The ids go in as
    /// given, commas included, so the caller must supply them already joined.
    /// </summary>
    public string Body => string.IsNullOrEmpty(playerIds)
        ? "teamTraining=" + FormBody.Flag(teamTraining) + "&trainTime=" + FormBody.Escape(trainTime)
        : "playerIds=" + playerIds + "&trainTime=" + FormBody.Escape(trainTime);

    public override ResponsePromise SendRequest() => Post(URL, Body);

    public override void OnHttpWebRequestComplete(HttpPostResponseData response)
    {
        // Both branches deliver the same reply type, so a caller waiting on the promise handles
        // success and failure alike.
        if ((int)response.StatusCode == 200)
            ResolvePlain<QuickTrainingPlayerResponse>(response);
        else
            Deliver(Replies.Unreached<QuickTrainingPlayerResponse>((int)response.StatusCode));
    }
}

/// <summary>
/// The path can be handed to the base constructor because URL is a constant and needs no instance.
/// </summary>
public class UserHealerRequest(long playerId) : PlayerIdRequest<UserHealerResponse>(URL, playerId)
{
    public const string URL = "users/userHealer";
}

public class HealByDiamondRequest(long playerId) : PlayerIdRequest<ServerResponse>(URL, playerId)
{
    public const string URL = "userplayers/healByDiamond";
}

/// <summary>A player's full record; the face comes back dressed in the owning club's home kit.</summary>
public class UserPlayerInfoRequest(long playerId) : ApiRequest
{
    /// <summary>
    /// Ends in a slash because the player id is appended as a path segment: player 42 is posted to
    /// "userplayers/index/42" with no form fields.
    /// </summary>
    public const string URL = "userplayers/index/";

    public long playerId = playerId;

    public override ResponsePromise SendRequest() => Post(URL + FormBody.Number(playerId), FormBody.None);

    /// <summary>
    /// The raw and the converted type are the same here; the conversion step serves only to change
    /// the reply before the promise resolves.
    /// </summary>
    public override void OnHttpWebRequestComplete(HttpPostResponseData response) =>
        ResolveConverted<UserPlayerInfoResponse, UserPlayerInfoResponse>(response, DressFace);

    private static UserPlayerInfoResponse DressFace(UserPlayerInfoResponse reply)
    {
        // Needs data, face and club all present; if one is null, the reply passes through
        // unchanged.
        if (reply.data is { Userplayerlogo: { } face, Team: { } club })
            face.shirtName = club.homekit;
        return reply;
    }
}

public class UserPlayerChangeCapitan(long playerId) : PlayerIdRequest<ServerResponse>(URL, playerId)
{
    public const string URL = "Userplayers/changeCapitan";
}

public class UserplayersTrainingInfoRequest(long playerId) : PlayerIdRequest<PlayerTrainingResponse>(URL, playerId)
{
    public const string URL = "Userplayers/userPlayerInfo";
}

/*
 * Holds the replies about a single player: the cost of healing, the information panel and the
 * training view. They are plain records without links to the game state, so reading one changes
 * nothing outside it.
 */
using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Players;

namespace Zelvo.Core.Api.Training;

public class UserHealerData
{
    public int diamondCostHeal;
}

/// <summary>What the player information panel shows.</summary>
public class UserPlayerInfoData
{
    public UserPlayer? Userplayer;
    /// <summary>
    /// UserPlayerInfoRequest takes the home kit from here for the face in Userplayerlogo; if either
    /// is missing, the face stays as received.
    /// </summary>
    public Team? Team;
    /// <summary>
    /// Groups the history points under string keys, whereas PlayerTrainingData has them as one flat
    /// array.
    /// </summary>
    public Dictionary<string, PlayerTrainingChart[]>? Userplayertrainchart;
    public PlayerStatics? Matchevent;
    public UserPlayerFace? Userplayerlogo;
}

/// <summary>A player's match statistics.</summary>
public class PlayerStatics
{
    public int goal;
    public int injury;
    public int manofthematch;
    public int wngoal;
    public int redcard;
    public int treatment;
    public int yellowcard;
}

public class PlayerTrainingData
{
    public UserPlayer? Userplayer;
    public PlayerTrainingChart[]? Userplayertrainchart;
    public float? TrainTime;
    public string? TrainSkill;
}

/// <summary>One point of a skill's history; <c>time</c> labels it.</summary>
public class PlayerTrainingChart
{
    public int? id;
    public string? ability;
    public float newvalue;
    public int time;
}

public class UserHealerResponse : DataResponse<UserHealerData>
{
}

public class UserPlayerInfoResponse : DataResponse<UserPlayerInfoData>
{
}

public class PlayerTrainingResponse : DataResponse<PlayerTrainingData>
{
}

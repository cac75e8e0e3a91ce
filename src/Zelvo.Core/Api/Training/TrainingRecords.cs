/*
 * Holds the replies of the training screen and of personal, team and quick training. Records
 * derived from WritesTrainTime have a side effect: reading a "trainTimeData" key in them updates
 * the club's record in the game state, so merely deserialising such a reply changes what other
 * screens show.
 */
using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Facilities;
using Zelvo.Core.Api.Players;

namespace Zelvo.Core.Api.Training;

/// <summary>What the training screen shows.</summary>
public class TrainingData : WritesTrainTime
{
    public Team? Team;
    public Trainer? Trainer;
    public int boughtTrainTime;
    public TeamSkill? teamSkill;
    public TrainingGround? trainingGround;
    public UserPlayer[]? userPlayer;
    /// <summary>
    /// This nested result writes training time too, into the same shared record as the outer reply,
    /// so where both carry a value the one read later stands.
    /// </summary>
    public QuickPlayerResult? personal;
}

/// <summary>The squad's averages of the general skills.</summary>
public class TeamSkill
{
    public float balance;
    public float dexterity;
    public float pacc;
    public float stamina;
    public float wfusage;
}

/// <summary>The results of the last personal or quick training.</summary>
public class QuickPlayerResult : WritesTrainTime
{
    public QuickPlayerResultDetail[]? result;
}

/// <summary>One trained player; its id is the player's.</summary>
public class QuickPlayerResultDetail : ServerObject
{
    public PlayerQuickTrainingSkillData? special;
    public PlayerQuickTrainingSkillData? general;
    public UserPlayer? userPlayer;

    /// <summary>
    /// No id is stored here: without a player it reads 0 and a write is dropped, so an "id" read
    /// before "userPlayer" has no effect and the player's own id counts.
    /// </summary>
    public override long id
    {
        get => userPlayer?.id ?? 0;
        set
        {
            if (userPlayer != null)
                userPlayer.id = value;
        }
    }
}

public class PlayerQuickTrainingSkillData
{
    public string? SelectedTime;
    public string? SelectedSkill;
    public float ResultIncrease;
}

public class PlayerTrainingCalculatorSkillData
{
    public string? SelectedTime;
    public string? SelectedSkill;
    public float ResultIncrease;
}

/// <summary>
/// Estimates and real training share this reply, so a "trainTimeData" key updates the game state in
/// either case.
/// </summary>
public class PlayerTrainingCalculatorData : WritesTrainTime
{
    public PlayerTrainingCalculatorSkillData? special;
    public PlayerTrainingCalculatorSkillData? general;
}

/// <summary>
/// Unlike the personal reply, this one leaves the game state's training time alone, and its
/// SelectedTime is a number, not text.
/// </summary>
public class TeamTrainingCalculatorData
{
    public float ResultIncrease;
    public int SelectedTime;
    public string? SelectedSkill;
}

public class TrainingResponse : DataResponse<TrainingData>
{
}

public class PlayerTrainingCalculatorResponse : DataResponse<PlayerTrainingCalculatorData>
{
}

public class TeamTrainingCalculatorResponse : DataResponse<TeamTrainingCalculatorData>
{
}

public class QuickTrainingPlayerResponse : DataResponse<QuickPlayerResult>
{
}

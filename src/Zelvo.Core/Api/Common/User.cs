using Newtonsoft.Json;
using Zelvo.Core.State;

namespace Zelvo.Core.Api.Common;

/// <summary>A manager's account; the signed-in one is <c>me</c> of the game state.</summary>
public class User : ServerObject
{
    public int bought_train_time;
    public int coin;
    public int diamond;
    public int registerdate;
    public int reputation;
    public int rndpoints;
    public int score;
    public int state;
    public string? teamname;
    public int weeklyscore;
    public int? totalrank;
    public int? weeklyrank;
    public long? team_id;
    public int sequencelogin;
    public int hasphoto;
    public string? language;
    public int tutorial_step;
    public UserTrophy? Usertrophy;
    public int awardscore;
    public int user_experience;

    /// <summary>True when this is the signed-in user's record; every "is this mine" test goes through it.</summary>
    [JsonIgnore]
    public bool isMe => InstanceManager.Instance?.me is { } me && me.id == id;
}

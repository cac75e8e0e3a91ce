using Newtonsoft.Json;
using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Players;

namespace Zelvo.Core.Api.Matches;

/// <summary>A match for lists, with both clubs and its events. Its id is the match's; writing it does nothing.</summary>
public class MatchItem : ServerObject
{
    public Team? Away;
    public Team? Home;
    public Match? Match;
    public MatchEventItem[]? Matchevent;

    public override long id
    {
        get => Match?.id ?? 0;
        set { }
    }

    /// <summary>The signed-in user manages one of the two clubs.</summary>
    [JsonIgnore]
    public bool IsMyMatch => Home?.user?.isMe == true || Away?.user?.isMe == true;
}

/// <summary>A goal, card, treatment or injury of a match.</summary>
public class MatchEventItem
{
    public int bothcard;
    public long id;
    public long match_id;

    /// <summary>The club the event belongs to.</summary>
    public long team_id;

    /// <summary>Match minute.</summary>
    public int time;

    /// <summary>"goal", "yellowcard", "redcard", "treatment", "injury" and others.</summary>
    public string? type;
    public long? userplayer_id;

    /// <summary>The server sends an empty array when it has no player: that reads as an empty player.</summary>
    [JsonConverter(typeof(ArrayToObjectConverter<UserPlayer>))]
    public UserPlayer? Userplayer;
}

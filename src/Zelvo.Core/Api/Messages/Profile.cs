/*
 * Groups the parts of a profile reply: UserprofileResponse carries a UserprofileData, whose Team
 * holds the club's matches, players and statistics.
 */
using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Competitions;
using Zelvo.Core.Api.Facilities;
using Zelvo.Core.Api.Friends;
using Zelvo.Core.Api.Matches;
using Zelvo.Core.Api.Players;

namespace Zelvo.Core.Api.Messages;

/// <summary>The club part of a profile.</summary>
public class TeamData
{
    public Match[]? Match;
    public UserPlayer[]? Userplayer;
    /// <summary>
    /// Nullable, so a missing value stays distinct from 0, unlike the int of the same name in
    /// TeamStatics.
    /// </summary>
    public int? friendlyMatch;
    public TeamStatics? info;
}

/// <summary>A user profile.</summary>
public class UserprofileData
{
    public TeamData? Team;
    public User? User;
    public UserBuilding? Userbuilding;
    public FriendData[]? friends;
    public RankingChartItem[]? Userranking;
}

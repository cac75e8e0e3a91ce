/*
 * Holds the payload of SearchUserResponse and, separately, the club statistics that a profile
 * reaches through TeamData.info.
 */
using Zelvo.Core.Api.Competitions;

namespace Zelvo.Core.Api.Messages;

/// <summary>One page of a user search.</summary>
public class SearchUserData
{
    /// <summary>Matches in all.</summary>
    public int count;
    public int countFirst;
    /// <summary>
    /// Only this page's results, so its length can be below count.
    /// </summary>
    public UserResult[]? list;
}

/// <summary>A club's all-time statistics.</summary>
public class TeamStatics
{
    /// <summary>
    /// These counters are plain ints, so one missing from the reply reads as 0.
    /// </summary>
    public int draw;
    public int fanclub;
    public int fanhappiness;
    public int goalsagainst;
    public int goalsfor;
    public long id;
    public int loss;
    public int win;
    public int friendlyMatch;
    public int knockout;
    public int league_first_place;
    public int league_friendly;
    public int league_second_place;
    public int league_third_place;
    public int league_winner_of_winner;
}

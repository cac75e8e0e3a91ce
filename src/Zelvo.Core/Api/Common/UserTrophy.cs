/*
 * Counts filled by JSON key name: a missing key leaves zero, a null fails the reading.
 */
namespace Zelvo.Core.Api.Common;

/// <summary>A manager's trophy counts.</summary>
public class UserTrophy
{
    public int knockout;
    public int league_first_place;
    public int league_friendly;
    public int league_second_place;
    public int league_third_place;
    public int league_winner_of_winner;
}

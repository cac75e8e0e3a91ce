/*
 * Holds a club as read from the server's JSON, where keys fill fields by name, so a field renamed
 * beyond letter case silently keeps its default.
 */
namespace Zelvo.Core.Api.Common;

/// <summary>A club; <c>user</c> is its manager and may be absent.</summary>
public class Team : ServerObject
{
    public User? user;
    public string? awaykit;
    public int fanclub;
    public int fanhappiness;
    public string? homekit;
    public string? name;
    public int player_trained_time;
    public int player_transfers;
    public long sponsor_id;
    public int state;
    public int team_trained_time;
    public long user_id;
    public int hasphoto;
    public string? revenue;
    public TeamStats? teamStats;
}

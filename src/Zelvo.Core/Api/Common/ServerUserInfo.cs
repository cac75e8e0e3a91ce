namespace Zelvo.Core.Api.Common;

/// <summary>What every reply to a signed-in user carries besides its data.</summary>
public class ServerUserInfo
{
    public User? User;
    public ClubNotification[]? notification;
    public string? dbName;
    public int serverTime;
}

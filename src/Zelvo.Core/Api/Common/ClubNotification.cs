namespace Zelvo.Core.Api.Common;

/// <summary>One notice of the club's list; <c>state</c> is 0 new, 1 seen, 2 closed.</summary>
public class ClubNotification : ServerObject
{
    public string? text;
    public string? @event;
    public int time;
    public int serverTime;
    public int state;
}

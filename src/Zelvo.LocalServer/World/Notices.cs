/*
 * Stores a new notice under a fresh id and returns that same object, so a caller can still change
 * it.
 */
namespace Zelvo.LocalServer.World;

public static class Notices
{
    public static Notice Add(WorldState world, long managerId, string text, string kind, int time, string? key = null)
    {
        var notice = new Notice { Id = world.TakeId(), ManagerId = managerId, Text = text, Event = kind, Time = time, Key = key };
        world.Notices.Add(notice);
        return notice;
    }
}

using Zelvo.LocalServer.World;

namespace Zelvo.Testing;

/// <summary>
/// What managers under load were told was done (messages sent, names given), and how much of it a world read from the
/// data folder no longer has. A name asked for but not yet answered may or may not be there: either is right. A change
/// found missing is counted once, however often the world is looked at afterwards. Each manager's entries are written
/// from one task at a time; looking at a world may come from another.
/// </summary>
public sealed class AcknowledgedChanges(int managers)
{
    private readonly Entries[] entries = [.. Enumerable.Range(0, managers).Select(_ => new Entries())];

    private sealed class Entries
    {
        public long UserId;
        public readonly List<(long Id, string Subject)> Messages = [];
        public string? Named;
        public string? Asked;
    }

    public void SignedIn(int manager, long userId)
    {
        lock (entries[manager])
        {
            entries[manager].UserId = userId;
        }
    }

    public void MessageSent(int manager, long conversationId, string subject)
    {
        lock (entries[manager])
        {
            entries[manager].Messages.Add((conversationId, subject));
        }
    }

    /// <summary>The manager asks for a name; until <see cref="NameGiven"/>, the world may have it or the one before.</summary>
    public void NameAsked(int manager, string name)
    {
        lock (entries[manager])
        {
            entries[manager].Asked = name;
        }
    }

    public void NameGiven(int manager, string name)
    {
        lock (entries[manager])
        {
            entries[manager].Named = name;
        }
    }

    public int Messages => entries.Sum(e =>
    {
        lock (e)
        {
            return e.Messages.Count;
        }
    });

    /// <summary>
    /// The acknowledged messages and names <paramref name="world"/> does not have: a message missing or under another
    /// subject (its id taken again by a later one after a loss), a manager's last given name neither there nor the
    /// one asked for since. What is counted here is not counted again.
    /// </summary>
    public int LostFrom(WorldState world)
    {
        var subjects = world.Conversations.ToDictionary(c => c.Id, c => c.Subject);
        var lost = 0;
        foreach (var e in entries)
        {
            lock (e)
            {
                lost += e.Messages.RemoveAll(m => !subjects.TryGetValue(m.Id, out var subject) || subject != m.Subject);
                var name = world.FindManager(e.UserId)?.Details.Name;
                if (e.Named is not null && name != e.Named && name != e.Asked)
                {
                    lost++;
                    e.Named = null;
                }
            }
        }

        return lost;
    }
}

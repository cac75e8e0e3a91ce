namespace Zelvo.LocalServer.World;

/// <summary>A club notification; state 0 new, 1 seen, 2 closed (closed ones are never sent).</summary>
public sealed class Notice
{
    public long Id { get; set; }
    public long ManagerId { get; set; }
    public string Text { get; set; } = "";

    /// <summary>Set for the game's own notices, which follow the reader's language.</summary>
    public string? Key { get; set; }
    public string Event { get; set; } = "";
    public int Time { get; set; }
    public int State { get; set; }
}

namespace Zelvo.LocalServer.World;

/// <summary>A support ticket; state 5 means the manager removed it from the list.</summary>
public sealed class Ticket
{
    public long Id { get; set; }
    public long ManagerId { get; set; }
    public int CategoryId { get; set; }
    public string Subject { get; set; } = "";
    public int State { get; set; }
    public List<TicketTrack> Tracks { get; set; } = [];
}

/// <summary>One message of a ticket; group 1 is the staff, 5 the manager.</summary>
public sealed class TicketTrack
{
    public long Id { get; set; }
    public string Content { get; set; } = "";
    public int Date { get; set; }
    public int Group { get; set; }
}

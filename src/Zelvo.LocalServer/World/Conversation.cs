namespace Zelvo.LocalServer.World;

/// <summary>A private conversation between two managers; each side has its own read state.</summary>
public sealed class Conversation
{
    public long Id { get; set; }
    public long SenderId { get; set; }
    public long ReceiverId { get; set; }
    public string Subject { get; set; } = "";

    /// <summary>Set for a subject a computer manager wrote, which follows the reader's language.</summary>
    public string? SubjectKey { get; set; }
    public int SendDate { get; set; }
    public int SenderState { get; set; } = 1;
    public int ReceiverState { get; set; }
    public bool DeletedBySender { get; set; }
    public bool DeletedByReceiver { get; set; }
    public List<ConversationLine> Lines { get; set; } = [];
}

public sealed class ConversationLine
{
    public long Id { get; set; }
    public long AuthorId { get; set; }
    public string Content { get; set; } = "";

    /// <summary>Set for a line a computer manager wrote, which follows the reader's language.</summary>
    public string? ContentKey { get; set; }
    public int Date { get; set; }
}

/// <summary>A friendship or a friendly-match request between two clubs.</summary>
public sealed class ClubRequest
{
    public long Id { get; set; }
    public string Kind { get; set; } = "friend";
    public long FromClubId { get; set; }
    public long ToClubId { get; set; }
    public string State { get; set; } = "pending";
    public int Time { get; set; }
    public long? MatchId { get; set; }
}

/// <summary>One movement in a club's account book.</summary>
public sealed class FinanceLine
{
    public long Id { get; set; }
    public long ManagerId { get; set; }
    public int Amount { get; set; }
    public int NewAmount { get; set; }
    public string Currency { get; set; } = "coin";
    public string Service { get; set; } = "";
    public string Type { get; set; } = "";
    public int Time { get; set; }
}

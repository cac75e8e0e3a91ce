using Zelvo.Core.Api.Messages;

namespace Zelvo.Game.Community.Messages;

/// <summary>A support ticket in the list: its subject and the club that filed it.</summary>
public sealed class IssueSubjectTableRow : MarkedTableRow<IssueMessageData>
{
    public void SetData(IssueMessageData ticket) => Keep(ticket, ticket.id);
}

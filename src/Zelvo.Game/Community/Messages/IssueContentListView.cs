namespace Zelvo.Game.Community.Messages;

/// <summary>The bubbles of an open ticket: the manager's lines and the staff's answers.</summary>
public sealed class IssueContentListView : ContentListView
{
    public override BubbleRow NewRow() => new IssueContentRow();
}

using Zelvo.Engine.Scenes;
using Zelvo.Game.Community.Common;

namespace Zelvo.Game.Community.Messages;

/// <summary>The bubbles of an open conversation, built again from its lines each time it opens.</summary>
public class ContentListView : Component
{
    public Node? Grid;

    /// <summary>Makes the bubble of a line, given the server clock: the other side's, or the signed-in user's.</summary>
    public Func<ThreadLine, int, Node>? LeftRow;
    public Func<ThreadLine, int, Node>? RightRow;

    public ThreadView? Caller;

    public ContentListView()
    {
        LeftRow = RightRow = (line, now) => ThreadView.Bubble(NewRow(), line, now);
    }

    public int totalCount { get; private set; }

    /// <summary>The row component a new bubble carries.</summary>
    public virtual BubbleRow NewRow() => new ContentTableRow();

    public void CreateList(IReadOnlyList<ThreadLine> lines, int now)
    {
        DestroyAllRows();
        foreach (var line in lines)
            Add(line, now);
    }

    /// <summary>Adds the bubble of a line at the end; returns it.</summary>
    public Node? Add(ThreadLine line, int now) =>
        (line.Mine ? RightRow : LeftRow) is { } make ? Add(make(line, now)) : null;

    /// <summary>Adds a bubble made elsewhere (a reply just sent) at the end.</summary>
    public Node? Add(Node bubble)
    {
        if (Grid == null)
            return null;
        Grid.Add(bubble);
        if (bubble.Get<BubbleRow>() is { } row)
            row.Caller = Caller;
        totalCount++;
        return bubble;
    }

    public void DestroyAllRows()
    {
        if (Grid != null)
            CommunityParts.Clear(Grid);
        totalCount = 0;
    }
}

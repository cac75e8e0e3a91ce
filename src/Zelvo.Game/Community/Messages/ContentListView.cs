using Zelvo.Engine.Scenes;
using Zelvo.Game.Community.Common;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Game.Community.Messages;

/// <summary>The bubbles of an open conversation or ticket, built again from its lines each time it opens.</summary>
public sealed class ContentListView : Component
{
    public Node? Grid;

    /// <summary>Makes the bubble of a line, given the server clock: the other side's, or the signed-in user's.</summary>
    public Func<ThreadLine, int, Node>? LeftRow;
    public Func<ThreadLine, int, Node>? RightRow;

    public ThreadView? Caller;

    public int totalCount { get; private set; }

    public void CreateList(IReadOnlyList<ThreadLine> lines, int now)
    {
        DestroyAllRows();
        foreach (var line in lines)
            Add(line, now);
    }

    /// <summary>Adds a bubble at the end; returns it.</summary>
    public Node? Add(ThreadLine line, int now)
    {
        if (Grid == null || (line.Mine ? RightRow : LeftRow) is not { } make)
            return null;
        var bubble = make(line, now);
        Grid.Add(bubble);
        if (bubble.Get<ContentTableRow>() is { } row)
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

using System.Collections;

namespace Zelvo.Game.Community.Messages;

/// <summary>A bubble of a ticket: the manager's line, or the staff's under "Admin". Shown, it lays out the thread a frame later.</summary>
public sealed class IssueContentRow : BubbleRow
{
    protected override void OnShown() => StartRoutine(Relayout());

    private IEnumerator Relayout()
    {
        yield return null;
        if (Node.Parent is { } parent)
            Scene.Layouts.RebuildNow(parent);
    }
}

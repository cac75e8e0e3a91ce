using System.Collections;

namespace Zelvo.Game.Community.Messages;

/// <summary>
/// A bubble of a conversation. A wrapped text knows its height only once laid out at its width, so each time the
/// bubble shows, its column is laid out again a frame later; a fix already running is not started twice.
/// </summary>
public sealed class ContentTableRow : BubbleRow
{
    public bool isWorking { get; private set; }

    protected override void OnShown()
    {
        if (!isWorking)
            StartRoutine(FixHeight());
    }

    private IEnumerator FixHeight()
    {
        isWorking = true;
        yield return null;
        if (Node.Parent is { } parent)
        {
            Scene.Layouts.RebuildNow(parent);
            Scene.Layouts.RebuildNow(parent);
        }

        yield return null;
        isWorking = false;
    }
}

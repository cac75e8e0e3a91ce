/*
 * Plays the entrance of a scrolled thread by moving its content directly while the scroll view is
 * disabled. ShowConversation hides the content and starts Reveal, which waits for the layout, then
 * moves the content past its resting place and back. Without an active node, or when hiding
 * interrupts the routine, Settle applies the end state at once. The routine handle tells OnHidden
 * whether a reveal was under way.
 */
using System.Collections;
using System.Numerics;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Routines;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Toolkit.Scrolling;

/// <summary>Reveals a message thread: the content jumps to the newest message at the bottom and slides in with an overshoot.</summary>
public sealed class ConversationAutoScrollController : Component
{
    public ScrollView? scrollRect;
    public float totalDuration = 1;
    public float snapPart = 0.4f;
    public float startOffsetPixels = 60;
    public float snapOvershootPixels = 30;
    private Routine? _routine;
    private Group? _contentCanvasGroup;

    protected override void Awake()
    {
        if (scrollRect?.Content is { } content)
            _contentCanvasGroup = content.Get<Group>() ?? content.AddComponent<Group>();
    }

    /// <summary>Reveals the thread; a thread filled while hidden is only put at its end, as no routine can run then.</summary>
    public void ShowConversation()
    {
        // A repeated call restarts the reveal, so two routines never move the same content.
        StopRoutine(_routine);
        _routine = null;
        if (!Node.ActiveInHierarchy)
        {
            Settle();
            return;
        }

        // The content stays transparent until Reveal has placed it at its start offset, so the
        // jump to the bottom is not seen.
        if (_contentCanvasGroup != null)
            _contentCanvasGroup.Alpha = 0;
        if (scrollRect != null)
            scrollRect.Enabled = false;
        _routine = StartRoutine(Reveal());
    }

    /// <summary>Hiding stops the reveal; the thread must not stay invisible and frozen.</summary>
    protected override void OnHidden()
    {
        if (_routine == null)
            return;
        _routine = null;
        Settle();
    }

    private void Settle()
    {
        if (_contentCanvasGroup != null)
            _contentCanvasGroup.Alpha = 1;
        if (scrollRect == null)
            return;
        scrollRect.Enabled = true;
        scrollRect.VerticalNormalizedPosition = 0;
    }

    private IEnumerator Reveal()
    {
        if (scrollRect?.Content is not { } content)
            yield break;
        yield return null;
        Scene.Layouts.RebuildNow(content);
        scrollRect.VerticalNormalizedPosition = 0;
        yield return null;
        // The resting place is read only after the rebuild, the scroll to the bottom and another
        // frame; both offsets are measured from it.
        var final = content.AnchoredPosition;
        var start = final + new Vector2(0, startOffsetPixels);
        var overshoot = final - new Vector2(0, snapOvershootPixels);
        content.AnchoredPosition = start;
        if (_contentCanvasGroup != null)
            _contentCanvasGroup.Alpha = 1;
        // Share of the time spent reaching the overshoot. With snapPart 0.4 and a duration of 1,
        // that takes 0.6 s and the return to rest 0.4 s.
        var main = Math.Clamp(1 - snapPart, 0, 1);
        var t = 0f;
        while (t < totalDuration)
        {
            t += Engine.Time.Delta;
            var u = Math.Clamp(t / totalDuration, 0, 1);
            content.AnchoredPosition = u < main
                ? Vector2.Lerp(start, overshoot, Smooth(u / main))
                : Vector2.Lerp(overshoot, final, Smooth((u - main) / (1 - main)));
            yield return null;
        }

        content.AnchoredPosition = final;
        scrollRect.VerticalNormalizedPosition = 0;
        scrollRect.Enabled = true;
        _routine = null;
    }

    /// <summary>
    /// Eases in and out, with zero slope at both ends: 0.25 gives 0.15625 and 0.5 gives 0.5.
    /// </summary>
    private static float Smooth(float x)
    {
        x = Math.Clamp(x, 0, 1);
        return x * x * (3 - 2 * x);
    }
}

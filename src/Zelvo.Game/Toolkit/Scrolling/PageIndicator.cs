/*
 * Keeps a row of toggles and titles in step with a paged scroll view on the same node. Switching a
 * toggle on asks the view to snap to that page, and the view's snap-finished event leads back to
 * UpdatePageUI. The event is subscribed only while shown, and each showing also refreshes the
 * marks one frame later from the scroll position.
 */
using System.Collections;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;

namespace Zelvo.Game.Toolkit.Scrolling;

/// <summary>Page dots and titles of a paged view: a tapped dot snaps to its page, a finished snap updates dots and titles.</summary>
public sealed class PageIndicator : Component
{
    public List<Toggle?> toggles = [];
    public List<Label?> pageNames = [];
    private AdvancedScrollRect? snap;

    protected override void Awake()
    {
        snap = Node.Get<AdvancedScrollRect>();
        for (var i = 0; i < toggles.Count; i++)
        {
            // Each handler needs its own copy, since the loop variable is shared and would equal
            // the toggle count by the time a handler runs.
            var page = i;
            toggles[i]?.OnValueChanged.Wire(on =>
            {
                if (on)
                    snap?.SnapToPage(page);
            });
        }
    }

    protected override void OnShown()
    {
        if (snap != null)
            snap.onSnapFinished += UpdatePageUI;
        StartRoutine(UpdateNextFrame());
    }

    protected override void OnHidden()
    {
        if (snap != null)
            snap.onSnapFinished -= UpdatePageUI;
    }

    private IEnumerator UpdateNextFrame()
    {
        yield return null;
        UpdatePageUI(NearestToggle());
    }

    private int NearestToggle()
    {
        var n = toggles.Count;
        if (n < 2 || snap == null)
            return 0;
        var p = snap.HorizontalNormalizedPosition;
        var best = 0;
        for (var i = 1; i < n; i++)
        {
            // Pages lie evenly over 0 to 1: with three toggles, position 0.6 is nearest to 0.5,
            // giving page 1. A tie keeps the earlier page.
            if (Math.Abs(p - (float)i / (n - 1)) < Math.Abs(p - (float)best / (n - 1)))
                best = i;
        }

        return best;
    }

    public void UpdatePageUI(int index)
    {
        if (toggles.Count == 0)
            return;
        index = Math.Clamp(index, 0, toggles.Count - 1);
        for (var i = 0; i < toggles.Count; i++)
        {
            // Setting the state without notifying keeps this update from triggering another snap.
            if (toggles[i] is { } t && t.IsOn != (i == index))
                t.SetIsOnWithoutNotify(i == index);
        }

        // An index without a title leaves the titles as they are.
        if (index < pageNames.Count && pageNames[index] != null)
        {
            for (var i = 0; i < pageNames.Count; i++)
                pageNames[i]?.Node.SetActive(i == index);
        }
    }
}

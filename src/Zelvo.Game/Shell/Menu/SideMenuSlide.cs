using System.Collections;
using System.Numerics;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Shell.Menu;

/// <summary>
/// Slides the menu panel in from the right edge of the window, in every language: its local x is 0 when closed (just
/// outside the edge) and minus its width when open. The page button rides on the panel but is held still in the top
/// bar. A click outside the panel closes it.
/// </summary>
public sealed class SideMenuSlide : Component
{
    public const float SlideSeconds = 0.25f;

    public Node? Panel;
    public Node? PageMark;
    public Node? Outside;
    public float PageMarkX;

    private Zelvo.Engine.Routines.Routine? sliding;

    public bool IsOpen { get; private set; }

    public float Width => Panel?.Width ?? 0;

    public void Toggle()
    {
        if (IsOpen)
            Close();
        else
            Open();
    }

    public void Open() => SlideTo(true);

    public void Close() => SlideTo(false);

    protected override void Start() => Place(IsOpen ? -Width : 0);

    private void SlideTo(bool open)
    {
        IsOpen = open;
        Outside?.SetActive(open);
        StopRoutine(sliding);
        sliding = Node.ActiveInHierarchy ? StartRoutine(Slide(open ? -Width : 0)) : null;
        if (sliding == null)
            Place(open ? -Width : 0);
    }

    private IEnumerator Slide(float to)
    {
        var from = Panel?.AnchoredPosition.X ?? 0;
        var elapsed = 0f;
        while (elapsed < SlideSeconds)
        {
            elapsed += Engine.Time.UnscaledDelta;
            var t = Math.Clamp(elapsed / SlideSeconds, 0, 1);
            Place(from + (to - from) * (1 - (1 - t) * (1 - t)));
            if (t < 1)
                yield return null;
        }
    }

    private void Place(float x)
    {
        if (Panel == null)
            return;
        Panel.AnchoredPosition = new Vector2(x, Panel.AnchoredPosition.Y);
        if (PageMark != null)
            PageMark.AnchoredPosition = new Vector2(PageMarkX - x, PageMark.AnchoredPosition.Y);
    }
}

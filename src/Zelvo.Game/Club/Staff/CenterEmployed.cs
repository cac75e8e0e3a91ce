using System.Collections;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Routines;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Club.Common;

namespace Zelvo.Game.Club.Staff;

/// <summary>
/// Glides a staff level list so that the hired level stands in the middle of the view. The rows come from the server
/// after the list opens, so it looks again each frame until they are laid out; with no one hired the list shows its top.
/// </summary>
public sealed class CenterEmployed : Component
{
    /// <summary>How many frames the glide waits for the hired row to be laid out before it gives up and shows the top.</summary>
    public const int SearchFrames = 20;

    public ScrollView? Scroll;
    public float scrollDuration = ScrollCentering.Duration;

    private Routine? searching;
    private Routine? gliding;

    /// <summary>Starts looking for the hired row in a list that has just been shown.</summary>
    public void CenterOn(Node content)
    {
        Stop();
        searching = StartRoutine(ScrollToHired(content));
    }

    public void Stop()
    {
        StopRoutine(searching);
        StopRoutine(gliding);
    }

    private IEnumerator ScrollToHired(Node content)
    {
        yield return null;
        for (var look = 0; look < SearchFrames; look++)
        {
            Scene.Layouts.RebuildNow(content);
            var hired = content.SelfAndDescendants().Select(n => n.Get<StaffRowTable>())
                .FirstOrDefault(r => r != null && r.CurrentStaffID > 0 && r.CurrentStaffID == r.id);
            if (hired != null)
            {
                ScrollTo(content, hired.Node);
                yield break;
            }

            yield return null;
        }

        if (Scroll != null)
            Scroll.VerticalNormalizedPosition = 1;
    }

    private void ScrollTo(Node content, Node row)
    {
        if (Scroll == null)
            return;
        var view = Scroll.Viewport.WorldRect;
        var box = content.WorldRect;
        var target = ScrollCentering.CentreOn(box.YMax - row.WorldRect.Center.Y, box.Height, view.Height);
        StopRoutine(gliding);
        gliding = StartRoutine(Glide(target));
    }

    private IEnumerator Glide(float target)
    {
        var scroll = Scroll!;
        scroll.Stop();
        var start = scroll.VerticalNormalizedPosition;
        var elapsed = 0f;
        while (true)
        {
            if (elapsed >= scrollDuration)
            {
                scroll.VerticalNormalizedPosition = target;
                scroll.Stop();
                yield break;
            }

            elapsed += Engine.Time.UnscaledDelta;
            scroll.VerticalNormalizedPosition = ScrollCentering.At(start, target, elapsed);
            yield return null;
        }
    }
}

using System.Collections;
using System.Numerics;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Club.Common;

/// <summary>
/// The routines that bring a level list's current row to the middle of its view: wait for the rows to be drawn,
/// work out the position, and glide there. Their owners keep the running routines so a new request stops the old.
/// </summary>
public static class ListGlide
{
    /// <summary>Rows are drawn over later frames: the current one is looked for this many frames before giving up.</summary>
    public const int Attempts = 20;

    /// <summary>
    /// Waits a frame, then looks for the current row once a frame after laying the content out; found, it is handed
    /// to <paramref name="found"/>; never found, the list is put at its top.
    /// </summary>
    public static IEnumerator AfterLayout(Node content, ScrollView? scroll, Func<Node, Node?> find, Action<Node> found)
    {
        yield return null;
        for (var attempt = 0; attempt < Attempts; attempt++)
        {
            if (!content.IsAlive)
                yield break;
            content.Scene?.Layouts.RebuildNow(scroll?.Node ?? content);
            if (find(content) is { } row)
            {
                found(row);
                yield break;
            }

            yield return null;
        }

        if (scroll != null)
            scroll.VerticalNormalizedPosition = 1;
    }

    /// <summary>The position that centres <paramref name="target"/> in the view; 1 when the content fits the view.</summary>
    public static float TargetPosition(ScrollView scroll, Node content, Node target)
    {
        content.Scene?.Layouts.RebuildNow(scroll.Node);
        var view = scroll.Viewport.Size.Y;
        var height = content.Size.Y;
        var rect = target.LocalRect;
        var centre = content.WorldToLocal(target.LocalToWorld(new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2)));
        return ScrollCentering.CentreOn(content.LocalRect.YMax - centre.Y, height, view);
    }

    /// <summary>Glides the view to <paramref name="position"/> on unscaled frame time; the last frame sets it exactly.</summary>
    public static IEnumerator SmoothScrollTo(ScrollView scroll, float position, float duration, Func<float, float> ease)
    {
        scroll.Stop();
        var start = scroll.VerticalNormalizedPosition;
        var elapsed = 0f;
        while (true)
        {
            if (!scroll.IsAlive)
                yield break;
            if (elapsed >= duration)
            {
                scroll.VerticalNormalizedPosition = position;
                scroll.Stop();
                yield break;
            }

            elapsed += scroll.Engine.Time.UnscaledDelta;
            var e = Math.Clamp(ease(Math.Clamp(elapsed / duration, 0, 1)), 0, 1);
            scroll.VerticalNormalizedPosition = start + e * (position - start);
            yield return null;
        }
    }

    /// <summary>Puts a list back at its top and start, with no movement left.</summary>
    public static void Reset(ScrollView scroll)
    {
        scroll.Stop();
        scroll.VerticalNormalizedPosition = 1;
        scroll.HorizontalNormalizedPosition = 0;
        if (scroll.Content != null)
            scroll.Content.AnchoredPosition = Vector2.Zero;
    }
}

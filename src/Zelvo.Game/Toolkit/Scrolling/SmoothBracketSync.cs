/*
 * Start looks up both contents once and locks the header's own axes; LateUpdate then copies the
 * main content's offset across.
 */
using Zelvo.Engine.Controls;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Toolkit.Scrolling;

/// <summary>Keeps a header strip sideways in step with a main scroll view.</summary>
public sealed class SmoothBracketSync : Component
{
    public ScrollView? mainScrollRect;
    public ScrollView? headerScrollRect;
    public Node? mainContent;
    public Node? headerContent;

    protected override void Start()
    {
        // Read only here, so a view assigned later is not followed.
        mainContent = mainScrollRect?.Content;
        headerContent = headerScrollRect?.Content;
        if (headerScrollRect != null)
        {
            headerScrollRect.Horizontal = false;
            headerScrollRect.Vertical = false;
        }
    }

    protected override void LateUpdate()
    {
        if (mainContent == null || headerContent == null)
            return;
        // X is copied unscaled, so -120 gives -120 whatever the widths; the header keeps its own
        // Y.
        headerContent.AnchoredPosition = headerContent.AnchoredPosition with { X = mainContent.AnchoredPosition.X };
    }
}

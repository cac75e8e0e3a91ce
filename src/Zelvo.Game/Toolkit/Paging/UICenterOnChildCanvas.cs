/*
 * Polls the content's children each frame and stores the index of the one whose rectangle centre
 * is closest to the viewport's, for others to read.
 */
using System.Numerics;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Toolkit.Paging;

/// <summary>Reports every frame which content child is nearest the viewport's centre, without moving anything.</summary>
public sealed class UICenterOnChildCanvas : Component
{
    public ScrollView? scrollView;
    public Node? content;

    /// <summary>
    /// Keeps its last value while the content is empty, so it can exceed the current child count.
    /// </summary>
    public int CurrentSelectedIndex { get; set; }

    protected override void Awake()
    {
        scrollView ??= Node.GetInParents<ScrollView>();
        content = scrollView?.Content;
    }

    protected override void Update()
    {
        if (scrollView == null || content == null || content.ChildCount == 0)
            return;
        var center = scrollView.Viewport.WorldRect.Center;
        var best = float.MaxValue;
        for (var i = 0; i < content.ChildCount; i++)
        {
            var distance = Vector2.Distance(content.GetChild(i).WorldRect.Center, center);
            // Strictly less, so of two equally near children the earlier wins; inactive children
            // are measured too.
            if (distance < best)
            {
                best = distance;
                CurrentSelectedIndex = i;
            }
        }
    }
}

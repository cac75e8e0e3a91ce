using Zelvo.Core.Helpers;
using Zelvo.Engine.Kit;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Toolkit.UIExtensions;

/// <summary>
/// An editing aid: sets every kit widget and panel below its node, hidden ones included, to bring its anchors up to
/// date only when it is shown, so a finished layout stops re-anchoring every frame.
/// </summary>
public sealed class AnchorFixer : Component
{
    public void FixAll()
    {
        var widgets = Node.GetAllInChildren<UIWidget>(includeInactive: true);
        var panels = Node.GetAllInChildren<UIPanel>(includeInactive: true);
        foreach (var node in widgets.Select(w => w.Node).Concat(panels.Select(p => p.Node)))
        {
            if (node.Get<UIAnchor>() is { } anchor)
                anchor.updateAnchors = AnchorUpdate.OnEnable;
        }

        Log.Info("number of widgets" + widgets.Count + " number of panels: " + panels.Count);
        Log.Info("finished");
    }
}

using Zelvo.Engine.Kit;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Toolkit.Clicks;

/// <summary>Switches off every toggle of one kit toggle group, leaving none chosen.</summary>
public sealed class SetToggleToNone : Component
{
    public int toggleGroup;

    public void OnClick()
    {
        if (toggleGroup == 0)
            return;
        // Switching a toggle off may hide nodes and so shorten the list: then walk it again from the start.
        for (var i = 0; i < KitToggle.list.Count; i++)
        {
            var toggle = KitToggle.list[i];
            if (toggle.group != toggleGroup || !toggle.IsOn)
                continue;
            var count = KitToggle.list.Count;
            toggle.IsOn = false;
            if (KitToggle.list.Count != count)
                i = -1;
        }
    }
}

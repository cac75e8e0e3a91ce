using System.Collections;
using Zelvo.Core.State.Routines;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Input;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Shell.Framework;

namespace Zelvo.Game.Shell.Menu;

/// <summary>
/// Jumps to a tab from another screen: leaves an optional parameter in the loading bag and switches the tab on, at
/// once or, with a close button, one frame after the closing panel has taken this button away.
/// </summary>
public sealed class ChangeTabOnClick : Component
{
    public Toggle? target;
    public string bagKey = "";
    public string bagValue = "";
    public Node? CloseButton;
    public bool shouldSendMessageOnDisable;

    public void OnClick()
    {
        if (target == null || !target.Node.ActiveInHierarchy)
            return;
        if (bagKey.Length > 0 && bagValue.Length > 0)
            LoadingController.bag[bagKey] = bagValue;
        if (CloseButton != null)
        {
            shouldSendMessageOnDisable = true;
            Engine.Pointer.SendClick(CloseButton);
            return;
        }

        target.IsOn = true;
    }

    protected override void OnShown() => shouldSendMessageOnDisable = false;

    protected override void OnHidden()
    {
        if (!shouldSendMessageOnDisable || target == null)
            return;
        shouldSendMessageOnDisable = false;
        CoroutineAgent2.instance.Run(SwitchNextFrame(target));
    }

    private static IEnumerator SwitchNextFrame(Toggle toggle)
    {
        yield return null;
        if (toggle.IsAlive)
            toggle.IsOn = true;
    }
}

using Zelvo.Core.Helpers;
using Zelvo.Engine.Kit;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Shell.Popups;

/// <summary>
/// A popup that gives way: any ordinary popup closes it, and closing it switches off the toggles that open it. Of two
/// timid popups the newer one stays open.
/// </summary>
public sealed class TimidPopup : Component
{
    private static TimidPopup? lastTimidPopup;

    public int myToggleGroup;

    public static TimidPopup? LastTimidPopup
    {
        get => lastTimidPopup != null && lastTimidPopup.IsAlive ? lastTimidPopup : null;
        private set => lastTimidPopup = value;
    }

    protected override void OnShown()
    {
        var older = LastTimidPopup;
        LastTimidPopup = this;
        if (older != null && older != this)
            older.Close();
    }

    protected override void OnHidden()
    {
        if (LastTimidPopup == null)
            return;
        SwitchOffToggles();
        if (LastTimidPopup == this)
            LastTimidPopup = null;
    }

    public void Close()
    {
        if (myToggleGroup == 0)
        {
            Log.Error(Node.Name + " toggle is 0.", nameof(TimidPopup));
            return;
        }

        SwitchOffToggles();
        Node.SetActive(false);
    }

    private void SwitchOffToggles()
    {
        if (myToggleGroup == 0)
            return;
        var list = KitToggle.list;
        for (var i = 0; i < list.Count; i++)
        {
            var count = list.Count;
            if (list[i].group == myToggleGroup)
                list[i].value = false;
            if (list.Count != count)
                i = -1;
        }
    }
}

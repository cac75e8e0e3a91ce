using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Shell.Popups;

/// <summary>Keeps ordinary popups from piling up: opening one closes the last one and any timid popup.</summary>
public sealed class PopupController : Component
{
    private static PopupController? lastPopup;

    public bool CloseByOther = true;
    public bool CloseOther = true;

    public static PopupController? LastPopup
    {
        get => lastPopup != null && lastPopup.IsAlive ? lastPopup : null;
        private set => lastPopup = value;
    }

    protected override void OnShown()
    {
        if (CloseOther)
        {
            if (LastPopup is { CloseByOther: true } last && last != this)
                last.Node.SetActive(false);
            LastPopup = this;
        }

        TimidPopup.LastTimidPopup?.Close();
    }

    protected override void OnHidden()
    {
        if (lastPopup == this)
            LastPopup = null;
    }

    public void Close() => Node.SetActive(false);
}

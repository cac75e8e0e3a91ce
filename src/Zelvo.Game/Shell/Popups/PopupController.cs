using Zelvo.Engine;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Shell.Popups;

/// <summary>
/// Keeps ordinary popups from piling up: opening one closes the last one and any timid popup. A dialog that must
/// not be closed by another (<see cref="CloseByOther"/> off) is not closed either: the one that comes second waits
/// its turn, asking <see cref="IsOtherOpen"/> before it opens, so that one dialog stands at a time. A dialog that
/// opens unasked also waits for the pointer to be let go (<see cref="MayOpenUnasked"/>): opened under a held press,
/// its backdrop would take the release, and the click the player was making would be lost.
/// </summary>
public sealed class PopupController : Component
{
    private static PopupController? lastPopup;
    private static readonly List<PopupController> shown = [];

    public bool CloseByOther = true;
    public bool CloseOther = true;

    public static PopupController? LastPopup
    {
        get => lastPopup != null && lastPopup.IsAlive ? lastPopup : null;
        private set => lastPopup = value;
    }

    /// <summary>Whether a popup other than the one on <paramref name="except"/> is open now.</summary>
    public static bool IsOtherOpen(Node? except = null)
    {
        shown.RemoveAll(p => !p.IsAlive || !p.Node.ActiveInHierarchy);
        return shown.Any(p => p.Node != except);
    }

    /// <summary>Whether a dialog the player did not ask for may open now: no other is open and no press is held.</summary>
    public static bool MayOpenUnasked(EngineContext engine, Node? except = null) =>
        !engine.Pointer.IsPressed && !IsOtherOpen(except);

    protected override void OnShown()
    {
        if (!shown.Contains(this))
            shown.Add(this);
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
        shown.Remove(this);
        if (lastPopup == this)
            LastPopup = null;
    }

    public void Close() => Node.SetActive(false);
}

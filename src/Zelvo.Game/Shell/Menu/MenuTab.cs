using Zelvo.Engine.Controls;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Shell.Menu;

/// <summary>
/// Binds a menu entry's toggle to its page: switching on shows the page, tells its controller, sets the page
/// button's title and closes the menu; switching off hides the page. Clicking the entry that is already on reloads.
/// </summary>
public sealed class MenuTab : Component
{
    public Toggle? Tab;
    public Node? Page;
    public string TitleKey = "";

    /// <summary>Told with the toggle's state: the page controller's data call.</summary>
    public Action<bool>? OnGetData;

    /// <summary>Told when the entry is chosen: the menu sets its title and closes.</summary>
    public Action<MenuTab>? Chosen;

    /// <summary>Listens to the toggle; called by the layout, since an entry may start hidden and never wake.</summary>
    public void Bind() => Tab?.OnValueChanged.Wire(Changed);

    private void Changed(bool on)
    {
        if (on)
        {
            if (Page != null)
                Framework.LoadingController.Instance?.LetGoFor(Page);
            Page?.SetActive(true);
            Chosen?.Invoke(this);
        }
        else
        {
            Page?.SetActive(false);
        }

        OnGetData?.Invoke(on);
    }
}

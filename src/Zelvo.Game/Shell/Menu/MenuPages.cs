using Zelvo.Core.Localization;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;
using static Zelvo.Game.Toolkit.Styled;

namespace Zelvo.Game.Shell.Menu;

/// <summary>
/// The page frame of a menu entry whose screen has not been built yet: the page's node under the entry's name, with
/// its title, so that the menu, the page button and the tutorial's look-ups already hold.
/// </summary>
public static class MenuPages
{
    public static Node Frame(MenuEntry entry)
    {
        var title = Title(Texts.Get(entry.TitleKey) ?? entry.TitleKey).Add(new UILocalize { key = entry.TitleKey });
        return Node(entry.PageName, PageBackground(),
                Column(title).Padding(Theme.Space.Page).Fill(new Zelvo.Engine.Layout.Padding(0, Theme.Space.TopBar, 0, 0)))
            .Fill().Hidden();
    }
}

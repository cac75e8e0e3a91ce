using Zelvo.Core.Localization;
using Zelvo.Core.State.Routines;
using Zelvo.Engine;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Home;
using Zelvo.Game.Shell.Menu;
using Zelvo.Game.Shell.TopBar;
using Zelvo.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Game.Shell;

/// <summary>
/// The pages, the top bar and the side menu, wired together: each menu entry switches its page, the page button shows
/// the open page's title, and the home page's live-match entry is the menu's own.
/// </summary>
public static class HomeShellLayout
{
    public sealed record Built(
        IReadOnlyList<Node> Pages,
        Node TopBar,
        Node SideMenu,
        MainBarView Bar,
        SideMenuLayout.Built Menu,
        HomeLayout.Built Home)
    {
        /// <summary>Shows the home page and asks for its data, also when its entry is already on.</summary>
        public void OpenHome()
        {
            var tab = Menu.Tabs[MenuEntry.Manager];
            if (tab.IsOn)
                tab.Notify();
            else
                tab.IsOn = true;
        }
    }

    /// <summary>Shows the home page of a built scene and asks for its data, also when its entry is already on.</summary>
    public static void OpenHome(Scene scene) => OpenEntry(scene, MenuEntry.Manager);

    /// <summary>Shows the page of a side-menu entry of a built scene and asks for its data, also when it is already on.</summary>
    public static void OpenEntry(Scene scene, string entry)
    {
        var tab = scene.Root.Find((ShellLayers.SideMenuItemsPath + "/" + entry).TrimStart('/'))?.Get<Toggle>();
        if (tab == null)
            return;
        if (tab.IsOn)
            tab.Notify();
        else
            tab.IsOn = true;
    }

    /// <summary>Builds the shell around the pages of the entries whose screens exist; the others get a frame.</summary>
    /// <summary>A page of its own fills the window below the top bar and waits hidden for its entry.</summary>
    private static Node UnderTopBar(Node page) => page.Fill(new Zelvo.Engine.Layout.Padding(0, Theme.Space.TopBar, 0, 0)).Hidden();

    public static Built Build(EngineContext engine, params Node[] screens)
    {
        var home = HomeLayout.Build(engine.Assets);
        // Screen sleep is watched from the top bar, which stays shown over every page.
        var sleep = new ScreenSleepTimeoutController();
        var topBar = TopBarLayout.Build(out var bar, out _).Top(Theme.Space.TopBar).Add(sleep);
        home.Controller.timeOutController = sleep;
        var menu = SideMenuLayout.Build();
        var pages = new List<Node> { home.Page };
        foreach (var entry in MenuEntry.All)
        {
            var page = entry.Name == MenuEntry.Manager ? home.Page
                : screens.FirstOrDefault(s => s.Name == entry.PageName) is { } screen ? UnderTopBar(screen) : MenuPages.Frame(entry);
            if (page != home.Page)
                pages.Add(page);
            var tab = new MenuTab { Tab = menu.Tabs[entry.Name], Page = page, TitleKey = entry.TitleKey };
            if (page == home.Page)
                tab.OnGetData = home.Controller.OnGetData;
            else if (page.Get<Framework.BaseController>() is { } controller)
                tab.OnGetData = controller.OnGetData;
            else if (page.Get<Framework.PageData>() is { } data)
                tab.OnGetData = data.OnGetData;
            tab.Chosen = chosen =>
            {
                // A banner may raise an entry without switching it on: the page it opens is then the only one shown.
                foreach (var other in pages)
                {
                    if (other != chosen.Page)
                        other.SetActive(false);
                }

                menu.Group.AllowSwitchOff = false;
                menu.PageTitle.Text = Texts.Get(chosen.TitleKey) ?? chosen.TitleKey;
                if (menu.PageTitle.Get<UILocalize>() is { } localize)
                    localize.key = chosen.TitleKey;
                menu.Slide.Close();
            };
            tab.Bind();
            page.Add(tab);
        }

        foreach (var screen in screens.Where(s => !pages.Contains(s)))
            throw new ArgumentException($"No menu entry opens the page {screen.Name}.");
        home.Matches.OnlineGameButton = menu.Tabs[MenuEntry.OnlineGame];
        home.OnlineMatch.OnlineGameButton = menu.Tabs[MenuEntry.OnlineGame].Node;
        home.OnlineMatch.Menu = menu.Slide;
        return new Built(pages, topBar, menu.Root, bar, menu, home);
    }
}

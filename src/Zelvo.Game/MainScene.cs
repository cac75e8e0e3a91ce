using Zelvo.Core.State;
using Zelvo.Engine;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Shell;
using Zelvo.Game.Shell.Framework;
using Zelvo.Game.Shell.Navigation;
using Zelvo.Game.Shell.Popups;
using Zelvo.Game.Toolkit.Dialogs;
using static Zelvo.Engine.Building.Ui;
using L = Zelvo.Game.Shell.ShellLayers;

namespace Zelvo.Game;

/// <summary>
/// Builds the game's scene; the only place that knows every screen. Layers upward: page, page overlay, top bar and
/// menu, popups, banners, tutorial, start-up, sign-in, splash, gate screens, dialogs.
/// </summary>
public static class MainScene
{
    public static Node Build(EngineContext engine)
    {
        var navigator = new UiPanelNavigator();
        var shell = HomeShellLayout.Build(engine);
        var root = Node(L.Root, new InstanceManager(), navigator,
                Node(L.Canvas,
                        Node(L.Content,
                                Node(L.Pages, shell.Pages).Fill(),
                                Node(L.PageOverlay, new LoadingController()).Fill(),
                                Node(L.TopBar, shell.TopBar).Fill(),
                                shell.SideMenu)
                            .Fill(),
                        Node(L.Popups).Fill(),
                        Node(L.Banners, new InfoPopUp()).Fill(),
                        Node(L.Tutorial).Fill(),
                        Node(L.Startup).Fill(),
                        Node(L.SignIn).Fill(),
                        Node(L.Splash).Fill(),
                        Node(L.Gates).Fill(),
                        Node(L.Dialogs, Node(L.DialogHolder).Fill()).Tagged(DialogBoxUI.HostTag).Fill())
                    .Fill())
            .Fill();
        return root;
    }
}

using Zelvo.Core.State;
using Zelvo.Engine;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Club.Buildings;
using Zelvo.Game.Club.Catalogue;
using Zelvo.Game.Club.Staff;
using Zelvo.Game.Home;
using Zelvo.Game.Shell;
using Zelvo.Game.Shell.Account;
using Zelvo.Game.Shell.Developer;
using Zelvo.Game.Shell.Framework;
using Zelvo.Game.Shell.Menu;
using Zelvo.Game.Shell.Navigation;
using Zelvo.Game.Shell.Platform;
using Zelvo.Game.Shell.Popups;
using Zelvo.Game.Shell.Settings;
using Zelvo.Game.Shell.SignIn;
using Zelvo.Game.Shell.Startup;
using Zelvo.Game.Squad.Tactics;
using Zelvo.Game.Squad.Training;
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
        var version = new VersionCheck();
        var login = new LoginHandler();
        var initialData = new LoadingInitialDataHandler();
        var postProcess = new LoginPostProcess();
        var loading = StartupLayout.LoadingScreen(engine, out var loadingPanel);
        var splash = StartupLayout.Splash(engine, out _);
        var signIn = SignInLayout.Build(initialData, out var signInController);
        var settings = SettingsLayout.Build(login, out _);
        var tactics = TacticsLayout.Build(out _).Named(MenuEntry.Tactic);
        var club = StaffAndBuildingDB.FromAssets(engine.Assets).MakeCurrent();
        var buildings = new BuildingsController();
        var staff = new StaffController();
        var match = MatchDay.Live.LiveMatchPage.Build(engine);
        var shell = HomeShellLayout.Build(engine, settings, tactics, TrainingLayout.Build(),
            BuildingsPage.Build(engine, buildings, club).Add(new PageData(buildings.OnGetData)),
            StaffPage.Build(engine, staff, club).Named(MenuEntry.Employee).Add(new PageData(staff.OnGetData)),
            match.Page);
        var home = shell.Home.Page;
        shell.Home.Matches.OnlineMatch = m => match.Controller.ShowMatch(m.id, false);
        var liveBanner = MatchDay.Live.LiveMatchBannerLayout.Build(shell.Menu.Tabs[MenuEntry.OnlineGame].Node, out var liveContent);
        var details = new MatchDay.Details.MatchIndexController();
        var detailsPopup = MatchDay.Details.MatchDetailsPopup.Build(engine, details, null);
        shell.Home.Matches.MatchDetails = m =>
        {
            if (!details.IsRequestingMatchIndex)
                details.Request(m.id);
        };
        details.OpenReplay = (id, played) =>
        {
            match.Controller.ShowMatch(id, played);
            var tab = shell.Menu.Tabs[MenuEntry.OnlineGame];
            if (tab.IsOn)
                tab.Notify();
            else
                tab.IsOn = true;
        };
        var menuContent = shell.Menu.Items;
        loadingPanel.VersionAgent = version;
        loadingPanel.LoginAgent = login;
        loadingPanel.LoaderAgent = initialData;
        loadingPanel.PostProcessAgent = postProcess;
        loadingPanel.SidePanel = menuContent;
        loadingPanel.Manager = home;
        signInController.managerPanel = home;
        signInController.manager = shell.Menu.Tabs[MenuEntry.Manager];
        var navigator = new UiPanelNavigator { panels = [new PanelEntry(PanelId.SignIn, signIn)] };
        var toast = NotificationLayout.Toast();
        var noSponsor = NoSponsorBannerLayout.Build(engine.Assets, shell.Menu.Tabs[MenuEntry.Contracts].Node, out var noSponsorContent);
        shell.Home.Controller.NoSponsor = noSponsorContent;
        return Node(L.Root, new InstanceManager(), navigator, new ExitAgent(),
                Node("Startup Agents", version, login, initialData, postProcess, new ScheduleMatchNotification(), new MatchDay.Live.LiveMatchNotifier { liveMatchNotifire = liveContent }),
                Node(L.Canvas,
                        Node(L.Content,
                                Node(L.Pages, shell.Pages).Fill(),
                                Node(L.PageOverlay, new LoadingController()).Fill(),
                                Node(L.TopBar, shell.TopBar).Fill(),
                                shell.SideMenu)
                            .Fill(),
                        Node(L.Popups, detailsPopup).Fill(),
                        Node(L.Banners, new InfoPopUp(), toast, noSponsor, liveBanner).Fill(),
                        Node(L.Tutorial).Fill(),
                        Node(L.Startup, new StartupUIBootstrap { loadingPanel = loading, splashPanel = splash }, loading).Fill(),
                        Node(L.SignIn, signIn).Fill(),
                        Node(L.Splash, splash).Fill(),
                        Node(L.Gates, StartupLayout.GateScreens(version)).Fill(),
                        Node(L.Developer, DeveloperOptionsLayout.Build(out _)).Fill(),
                        Node(L.Dialogs, Node(L.DialogHolder).Fill()).Tagged(DialogBoxUI.HostTag).Fill())
                    .Fill())
            .Fill();
    }
}

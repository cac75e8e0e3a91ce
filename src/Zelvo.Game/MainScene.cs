/*
 * Assembles the game's node tree in one pass and joins the screens to each other. Build creates
 * the start-up agents and controllers first, then the pages, then the shell that holds them, and
 * only then sets the links that need the shell's tabs or home page. Screens reach each other
 * through fields, events and static hooks set here. The static hooks are plain assignments, so a
 * second Build replaces those of the first. The tree returned at the end must hold the same
 * instances that were linked above it.
 */
using Zelvo.Core.State;
using Zelvo.Engine;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Club.Bank;
using Zelvo.Game.Club.Buildings;
using Zelvo.Game.Club.Catalogue;
using Zelvo.Game.Club.Finance;
using Zelvo.Game.Club.Sponsors;
using Zelvo.Game.Club.Staff;
using Zelvo.Game.Community;
using Zelvo.Game.Community.Help;
using Zelvo.Game.Community.Messages;
using Zelvo.Game.Community.News;
using Zelvo.Game.Competitions;
using Zelvo.Game.Home;
using Zelvo.Game.Market;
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
using Zelvo.Game.Tutorial;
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
        var sounds = GameSounds.Build(engine);
        var splash = StartupLayout.Splash(engine, out var splashController);
        splashController.soundmanger = sounds;
        var signIn = SignInLayout.Build(initialData, out var signInController);
        var settings = SettingsLayout.Build(login, out _);
        var tactics = TacticsLayout.Build(out _).Named(MenuEntry.Tactic);
        // One club object serves the buildings, staff and transfer pages, so the three work from
        // the same data.
        var club = StaffAndBuildingDB.FromAssets(engine.Assets).MakeCurrent();
        var buildings = new BuildingsController();
        var staff = new StaffController();
        var market = new TransferPage.Parts();
        var contracts = new ContractsController();
        var bank = new BankUIManager(new BankPopUpController());
        loadingPanel.OnLoadingEnd += bank.Controller.UpdateRndPriceWithCoin;
        var community = new CommunityScreens(engine);
        var messages = MessagesPage.Build(new MessagesController(), community.Picker);
        var help = HelpPage.Build(new HelpController());
        var messagePopup = new NewMessagePopup();
        var match = MatchDay.Live.LiveMatchPage.Build(engine);
        // The pages must exist before the shell, which takes them as one list. Where PageData is
        // added, the page's Build runs before the controller's OnGetData is taken, so
        // TransferPage.Build has already been through market by then. The MenuEntry names come
        // from the same set of keys that index the shell's tabs below.
        var shell = HomeShellLayout.Build(engine, [settings, tactics, TrainingLayout.Build(),
            BuildingsPage.Build(engine, buildings, club).Add(new PageData(buildings.OnGetData)),
            StaffPage.Build(engine, staff, club).Named(MenuEntry.Employee),
            TransferPage.Build(market, club).Add(new PageData(market.OnGetData)),
            SponsorsPage.Build(contracts).Named(MenuEntry.Contracts).Add(new PageData(contracts.OnGetData)),
            FinancePage.Build(new FinancesController(), new FinancePage.State(FinancePage.State.UsesPersianCalendar)).Named(MenuEntry.Accounting),
            community.FriendsPage, messages.Page, NewsPage.Build(new NewsController()), help.Page, match.Page,
            Engagement.Share.SharePage.Build(engine, out _),
            .. CompetitionScreens.Build(engine.Assets)]);
        // The links from here on need the finished shell, so they cannot move above
        // HomeShellLayout.Build.
        community.AttachTo(shell.Bar);
        help.Support.target = shell.Menu.Tabs[MenuEntry.Messages];
        messages.Compose.PageTab = shell.Menu.Tabs[MenuEntry.Messages];
        community.Friends.Composer = messages.Compose;
        var home = shell.Home.Page;
        shell.Home.Matches.OnlineMatch = m => match.Controller.ShowMatch(m.id, false);
        MatchDay.Playback.MatchReporter.TutorialMatchFinished = Tutorial.MatchTutorial.OnTutorialMatchFinished;
        var matchLesson = new MatchDay.Live.LiveMatchTutorialPage(match.Page, match.Reporter);
        // The hook hands out the one lesson built above on every call, tied to this scene's match
        // page and reporter.
        Tutorial.MatchTutorial.Page = () => matchLesson;
        var liveBanner = MatchDay.Live.LiveMatchBannerLayout.Build(shell.Menu.Tabs[MenuEntry.OnlineGame].Node, out var liveContent);
        var details = new MatchDay.Details.MatchIndexController();
        var detailsPopup = MatchDay.Details.MatchDetailsPopup.Build(engine, details, player => Squad.PlayerInfo.PlayerPanel.Open(player));
        shell.Home.Matches.matchIndexController = details;
        foreach (var card in shell.Home.Matches.Cards)
            card.MatchConreoller = match.Controller;
        // A request made while another is running is dropped, not queued, so the first match asked
        // for is the one that stays.
        Competitions.Cup.CupPage.MatchDetails = id =>
        {
            if (!details.IsRequestingMatchIndex)
                details.Request(id);
        };
        // Opens a replay from the match details and prepares the way back: the tab to return to is
        // noted, the match is handed over with a callback, and the online game tab is then brought
        // forward.
        details.OpenReplay = (id, played) =>
        {
            // Must be read before the switch below, or the online game tab itself would be found.
            // With no tab on it is null, and the callback then only asks for the details again.
            var from = shell.Menu.Tabs.Values.FirstOrDefault(t => t.IsOn);
            match.Controller.ShowMatch(id, played, () =>
            {
                if (from != null)
                    from.IsOn = true;
                details.Request(id);
            });
            // Setting IsOn on a tab that is already on changes nothing, so that case calls Notify
            // instead.
            var tab = shell.Menu.Tabs[MenuEntry.OnlineGame];
            if (tab.IsOn)
                tab.Notify();
            else
                tab.IsOn = true;
        };
        var menuContent = shell.Menu.Items;
        // These four agents are also placed under "Startup Agents" in the returned tree. The panel
        // must hold those same objects; new ones here would be driven by the panel without being
        // part of the scene.
        loadingPanel.VersionAgent = version;
        loadingPanel.LoginAgent = login;
        loadingPanel.LoaderAgent = initialData;
        loadingPanel.PostProcessAgent = postProcess;
        loadingPanel.SidePanel = menuContent;
        loadingPanel.Manager = home;
        // The sign-in controller gets the same home page as the loading panel, so a start with or
        // without signing in ends at one page.
        signInController.managerPanel = home;
        signInController.manager = shell.Menu.Tabs[MenuEntry.Manager];
        var bankPanel = Club.Bank.BankPage.Build(bank).Hidden();
        var offer = Engagement.Offer.OfferLayout.Build(shell.Menu.Tabs[MenuEntry.Manager], out var promotion);
        // OfferLayout.Build must have set promotionView by now, because the handler is taken from
        // that object here and not looked up when the event fires.
        bank.Controller.ShopItemsChanged += promotion.promotionView!.OnObjectChange;
        ManagerController.StartOfferCheck = promotion.StartInit;
        DebugOptions.ShowPromotion = data =>
        {
            promotion.DebugShow(data);
            return true;
        };
        // Made once and used twice: the navigator gets the entry and the popup layer gets its
        // panel, so the panel that is opened is the one in the tree.
        var messageEntry = messagePopup.Entry();
        // Listing a panel here does not put it in the scene. The sign-in and bank panels are also
        // placed in their layers below, and a new panel needs both steps.
        var navigator = new UiPanelNavigator { panels = [new PanelEntry(PanelId.SignIn, signIn), new PanelEntry(PanelId.Bank, bankPanel), messageEntry, .. community.Panels] };
        var toast = NotificationLayout.Toast();
        var noSponsor = NoSponsorBannerLayout.Build(engine.Assets, shell.Menu.Tabs[MenuEntry.Contracts].Node, out var noSponsorContent);
        shell.Home.Controller.NoSponsor = noSponsorContent;
        // Kept in a variable because the tutorial hooks and the returned tree must share this
        // node.
        var pages = Node(L.Pages, shell.Pages).Fill();
        var (pageOverlay, pageFailed) = PageOverlayLayout.Build(L.PageOverlay);
        var tutorial = TutorialLayout.Build(L.Tutorial, out var tutor);
        // Runs after the page node, the menu and the loading panel exist, since the hooks take all
        // three.
        TutorialHooks.Install(tutor, pages, shell.Menu, loadingPanel);
        signInController.Tutorial = tutor;
        var reminders = new ScheduleMatchNotification();
        // The reminders object is also one of the start-up agents below, so the sign-in controller
        // calls the instance that lives in the scene.
        signInController.SignedIn = reminders.Reschedule;
        // Agents without a picture sit beside the canvas. Inside it, a later child lies above an
        // earlier one, so the place of a new layer in this list decides what it covers and what
        // covers it.
        return Node(L.Root, new InstanceManager(), navigator, new ExitAgent(), sounds,
                Node("Startup Agents", version, login, initialData, postProcess, reminders, new MatchDay.Live.LiveMatchNotifier { liveMatchNotifire = liveContent },
                    shell.Home.OnlineMatch),
                Node(L.Canvas,
                        Node(L.Content,
                                pages,
                                pageOverlay,
                                pageFailed,
                                Node(L.TopBar, shell.TopBar).Fill(),
                                shell.SideMenu)
                            .Fill(),
                        Node(L.Popups, bankPanel, messageEntry.panel, community.Overlays, detailsPopup, offer, Engagement.Rate.RateLayout.Build(out _)).Fill(),
                        Node(L.Banners, new InfoPopUp(), noSponsor, liveBanner).Fill(),
                        tutorial,
                        Node(L.Startup, new StartupUIBootstrap { loadingPanel = loading, splashPanel = splash }, loading).Fill(),
                        Node(L.SignIn, signIn).Fill(),
                        Node(L.Splash, splash).Fill(),
                        Node(L.Gates, StartupLayout.GateScreens(version)).Fill(),
                        // Above the start-up screens: what the computer refused the game is told as soon as it happens.
                        toast,
                        Node(L.Developer, DeveloperOptionsLayout.Build(out _)).Fill(),
                        Node(L.Dialogs, Node(L.DialogHolder).Fill()).Tagged(DialogBoxUI.HostTag).Fill())
                    .Fill())
            .Fill();
    }
}

using Zelvo.Core.Api.Facilities;
using Zelvo.Core.Api.Friends;
using Zelvo.Core.Api.Startup;
using Zelvo.Core.Localization;
using Zelvo.Core.State;
using Zelvo.Core.Storage;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Input;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Shell;
using Zelvo.Game.Shell.Account;
using Zelvo.Game.Shell.Framework;
using Zelvo.Game.Shell.Navigation;
using Zelvo.Game.Shell.Popups;
using Zelvo.Game.Shell.Startup;
using Zelvo.LocalServer.Hosting;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Tests.Game.Shell;

/// <summary>
/// The guest's register prompt, the start-up chain's join and progress, the initial data's counting and the sign-in
/// form's checks, each as a player or the server meets them.
/// </summary>
[Collection(ToolkitStatics.Name)]
public class ShellRuleCaseTests
{
    // S-08: the home page's prompt opens only for a guest on the home tab, and closes itself five seconds later; the
    // start-up's prompt banner is asked for two seconds after the call and hides after five.
    [Theory]
    [InlineData(LoginMethod.Annonimous, true, true)]
    [InlineData(LoginMethod.Annonimous, false, false)]
    [InlineData(LoginMethod.NormalLogin, true, false)]
    public void TheRegisterPromptIsForGuestsOnTheHomeTab(LoginMethod method, bool homeOn, bool opens)
    {
        var opened = 0;
        var cancelled = 0;
        var activator = new Button();
        var cancel = new Button();
        activator.OnClick.Wire(() => opened++);
        cancel.OnClick.Wire(() => cancelled++);
        var home = new Toggle { IsOn = homeOn };
        var prompt = new LoginPromptUI { ManagerToggle = home, Activator = Node("Open", activator), CancelButton = Node("Close", cancel) };
        var signIn = Node("Sign In").Hidden();
        var navigator = new UiPanelNavigator { panels = [new PanelEntry(PanelId.SignIn, signIn)] };
        using var stage = new ShellStage(_ => Node("Main", navigator, Node("Home", home), Node("Prompt", prompt, prompt.Activator, prompt.CancelButton), signIn).Fill());
        UserInfo.Instance.FirstLoginMethod = method;

        prompt.Init();
        Assert.Equal((opens ? 1 : 0, opens), (opened, prompt.Node.ActiveSelf));
        stage.Driver.Seconds(4.9);
        Assert.Equal(0, cancelled);
        stage.Driver.Seconds(0.2);
        if (opens)
            Assert.Equal(1, cancelled);

        prompt.LoginPage();
        Assert.Equal(method == LoginMethod.Annonimous, signIn.ActiveSelf);
    }

    [Fact]
    public void TheStartUpAsksForThePromptBannerTwoSecondsAfterTheCall()
    {
        var queue = new InfoPopUp();
        var banner = new LoginDialogContent();
        var panel = new LoadingPanel { loginNotifier = banner };
        using var stage = new ShellStage(_ => Node("Main", queue, Node("Login Banner", banner).Hidden(), Node("Loading", panel)).Fill());
        TutorialStage.Source = () => 9;
        try
        {
            panel.StartRoutine(panel.PromptLogin());
            stage.Driver.Seconds(1.9);
            Assert.False(banner.Node.ActiveSelf);
            stage.Driver.Seconds(0.2);
            Assert.True(banner.Node.ActiveSelf);
            Assert.Equal("loginPrompt", queue.lastId);
            Assert.Equal(5, queue.AutoHide);
            stage.Driver.Seconds(5.1);
            Assert.False(banner.Node.ActiveSelf);
        }
        finally
        {
            TutorialStage.Source = null;
        }
    }

    private const string Startup = ShellLayers.Root + "/" + ShellLayers.Canvas + "/" + ShellLayers.Startup + "/Loading Panel";
    private const string Splash = ShellLayers.Root + "/" + ShellLayers.Canvas + "/" + ShellLayers.Splash + "/Splash";

    /// <summary>The progress and what the chain has said, frame by frame, from the first frame on.</summary>
    private sealed class ChainWatch
    {
        private readonly GameDriver game;
        private readonly Image bar;

        public ChainWatch(GameDriver game)
        {
            this.game = game;
            bar = game.Find(Startup + "/Content/Progress/Bar/Fill").Require<Image>();
            game.Driver.Log.Written += (_, _, message) =>
            {
                if (message.StartsWith("Login Method: ", StringComparison.Ordinal))
                    Logins.Add(Frame);
                else if (message == "versionChecked")
                    VersionChecks.Add(Frame);
            };
            Fills.Add(bar.FillAmount);
        }

        public int Frame { get; private set; }
        public List<float> Fills { get; } = [];
        public List<int> Logins { get; } = [];
        public List<int> VersionChecks { get; } = [];
        public int SplashGone { get; private set; } = -1;
        public int LoginStarted { get; private set; } = -1;

        /// <summary>While set, each frame also takes that much real time, so that a reply the server holds for a
        /// few real seconds comes some game seconds later, within the client's time-out.</summary>
        public int RealMillisecondsPerFrame { get; set; }

        public void Step()
        {
            Frame++;
            if (RealMillisecondsPerFrame > 0)
                Thread.Sleep(RealMillisecondsPerFrame);
            game.Run(EngineDriver.FrameSeconds);
            if (SplashGone < 0 && !game.IsShown(Splash))
                SplashGone = Frame;
            var fill = bar.FillAmount;
            if (Math.Abs(fill - Fills[^1]) > 0.001f)
                Fills.Add(fill);
            if (LoginStarted < 0 && fill >= 0.29f)
                LoginStarted = Frame;
        }

        public void Until(Func<bool> done, string what)
        {
            for (var i = 0; i < 60 * 120 && !done(); i++)
                Step();
            Assert.True(done(), "waited two minutes of game time for " + what + "; " + game.OnShow());
        }
    }

    // S-10: the progress moves 0.1 after the settings, 0.3 as the login starts, 0.5 as the initial data is asked for
    // and 0.8 when it is in, and takes no other value; the 0 it starts at is set and passed within the first frame.
    // S-09 (b): the version reply comes first, and the login waits for the splash to end.
    [Fact]
    public void TheProgressTakesItsFourStepsAndTheLoginWaitsForTheSplash()
    {
        using var game = new GameDriver();
        var watch = new ChainWatch(game);
        watch.Until(() => game.StartupDone, "the start-up");

        Assert.Equal([0.1f, 0.3f, 0.5f, 0.8f], watch.Fills.Select(f => MathF.Round(f, 3)));
        var version = Assert.Single(watch.VersionChecks);
        Assert.True(version < watch.SplashGone, $"the version reply at frame {version}, the splash gone at {watch.SplashGone}");
        Assert.Equal(watch.SplashGone, Assert.Single(watch.Logins));
        Assert.Equal(watch.SplashGone, watch.LoginStarted);
    }

    // S-09 (a): the splash ends first, and the login waits for the version reply.
    [Fact]
    public void ALateVersionReplyStartsTheLoginWhenItComes()
    {
        using var server = QuietClock.Server();
        server.Switches.Delay("users/version", TimeSpan.FromSeconds(5));
        server.Start(Path.Combine(Path.GetTempPath(), "zelvo-server-" + Guid.NewGuid().ToString("N")));
        using var game = new GameDriver(server: server) { WaitsForNetwork = false };
        var watch = new ChainWatch(game) { RealMillisecondsPerFrame = 8 };
        watch.Until(() => watch.VersionChecks.Count > 0, "the version reply");
        game.WaitsForNetwork = true;
        watch.RealMillisecondsPerFrame = 0;
        watch.Until(() => game.StartupDone, "the start-up");

        Assert.True(watch.SplashGone > 0 && watch.SplashGone < watch.VersionChecks[0], $"the splash gone at frame {watch.SplashGone}, the version reply at {watch.VersionChecks[0]}");
        var version = Assert.Single(watch.VersionChecks);
        Assert.Equal(version, Assert.Single(watch.Logins));
        Assert.Equal(version, watch.LoginStarted);
        Assert.Equal([0.1f, 0.3f, 0.5f, 0.8f], watch.Fills.Select(f => MathF.Round(f, 3)));
    }

    // S-23: the two initial-data replies are counted, in either order; the callback hears once, true only when both
    // succeeded, and each failed reply leaves its part of the game state as it was. Both calls wait for the sign-in.
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void TheInitialDataAnswersOnceWhenBothRepliesAreIn(bool staticFails, bool dynamicFails, bool answer)
    {
        using var game = new GameDriver(allowErrors: true);
        game.PassStartUp();
        var state = game.State!;
        var me = state.me;
        var loader = game.Scene.Root.FindDeep("Startup Agents")!.Require<LoadingInitialDataHandler>();
        var catalogue = new Building();
        var friends = Array.Empty<FriendData>();
        state.buildingList = catalogue;
        state.myFriends = friends;
        state.myBuildings = null;
        if (staticFails)
        {
            game.Server.Switches.Fail(StaticLoadingDataRequest.URL, PathFault.Rubbish);
            // The static reply comes last, so that the failed one is not the one that completes the count.
            game.Server.Switches.Delay(StaticLoadingDataRequest.URL, TimeSpan.FromMilliseconds(200));
        }

        if (dynamicFails)
            game.Server.Switches.Fail("users/dynamicLoadingModels", PathFault.Rubbish);

        // Without a signed-in manager neither call leaves.
        state.me = null;
        var heard = new List<bool>();
        var arrived = game.Server.RequestsArrived;
        loader.StartGettingData(heard.Add);
        game.Run(1);
        Assert.Equal((arrived, 0), (game.Server.RequestsArrived, heard.Count));

        state.me = me;
        game.Until(() => heard.Count > 0, 20, "the initial data");
        game.Run(2);
        Assert.Equal([answer], heard);
        Assert.Equal(staticFails, ReferenceEquals(catalogue, state.buildingList));
        Assert.Equal(dynamicFails, ReferenceEquals(friends, state.myFriends));
        Assert.Equal(dynamicFails, state.myBuildings == null);
    }

    // a start-up reply the server turns down is shown and stores nothing it carries, start-up asks again,
    // and once the server answers the club's data and the catalogues arrive; a turned-down catalogue is not kept.
    [Theory]
    [InlineData(DynamicLoadingDataRequest.URL)]
    [InlineData("users/staticLoadingModels")]
    public void AStartUpReplyTurnedDownStoresNothingAndIsAskedForAgain(string path)
    {
        var game = new GameDriver();
        try
        {
            game.PassStartUp();
            var league = game.State!.leagueId;
            Assert.NotEqual(0, league);
            game.Server.Switches.RecordPaths();
            game.Server.Switches.Reshape(path, reply =>
            {
                reply["status"] = "fail";
                reply["message"] = "M";
            });
            // The catalogues of the device's version are kept: a new version is fetched.
            game.Server.Settings.StaticModelVersion++;
            game = game.Relaunch();
            game.Driver.AllowErrors = true;
            game.Until(() => game.Scene.Root.FindDeep("InternetConnectionDialogUI") is { ActiveInHierarchy: true }, 60, "the no-internet dialog");

            var state = game.State!;
            Assert.Equal(LoadingPanel.MaxTries, game.Server.Switches.Asked.Count(p => p.Contains(path, StringComparison.OrdinalIgnoreCase)));
            var dynamicTurnedDown = path == DynamicLoadingDataRequest.URL;
            // The club's data is a call of its own, whose refusal the player is told; the catalogue is a download.
            Assert.Equal(dynamicTurnedDown, game.Scene.Root.GetAllInChildren<Label>(includeInactive: true).Any(l => l.Text == "M"));
            Assert.Equal(dynamicTurnedDown, state.leagueId == 0 && state.myBuildings == null && state.myFriends == null && state.trainTimeData == null);
            Assert.Equal(!dynamicTurnedDown, state.buildingList == null && state.staffList == null && state.sponsorList == null);

            game.Server.Switches.Clear();
            game.Click(game.Scene.Root.FindDeep("InternetConnectionDialogUI")!.FindDeep("TryAgain")!);
            game.PassStartUp();
            Assert.Equal(league, game.State!.leagueId);
            Assert.NotNull(game.State.myBuildings);
            Assert.NotNull(game.State.buildingList);
        }
        finally
        {
            game.Dispose();
        }
    }

    // S-25: the login form checks its address as the player leaves it (c, h) and its password as it is typed; the
    // forms stop an empty login, a club name of spaces and unaccepted rules before anything reaches the server (d, e).
    [Fact]
    public void TheSignInFormsCheckTheirFieldsBeforeAnythingIsSent()
    {
        const string login = GameDriver.SignInPath + "/Card/Login Form";
        const string register = GameDriver.SignInPath + "/Card/Register Form";
        using var game = new GameDriver();
        game.PassStartUp();
        UiPanelNavigator.Instance!.Open(PanelId.SignIn);
        game.Run(0.5);
        var panel = game.Find(GameDriver.SignInPath);
        string? Error(string name) => panel.FindDeep(name) is { ActiveInHierarchy: true } line ? line.GetInChildren<Label>()!.Text : null;
        var said = new List<string>();
        game.Driver.Log.Written += (_, _, message) => said.Add(message);

        game.Click(register + "/To Login Link");
        game.Type(login + "/User", "nobody@example.com");
        game.Type(login + "/Password", "abc");
        game.Run(1);
        Assert.Equal(Texts.Get("AccountNotRegister"), Error("Email Error"));
        Assert.Contains("error.", said);
        Assert.Equal(Texts.Get("PassMinLength"), Error("Password Error"));
        game.Type(login + "/User", game.Server.Settings.DemoUserName);
        game.Type(login + "/Password", "abcd");
        game.Run(1);
        Assert.Null(Error("Email Error"));
        Assert.Contains("ok.", said);
        Assert.Null(Error("Password Error"));

        game.Type(login + "/User", "x");
        game.Driver.Press(Key.Backspace);
        game.Run(1);
        var arrived = game.Server.RequestsArrived;
        game.Click(login + "/Login");
        game.Run(1);
        Assert.Equal(Texts.Get("EmptyFields"), Error("Empty Fields Error"));
        Assert.Equal(arrived, game.Server.RequestsArrived);

        // Opened again, the panel shows the registration form.
        game.Click(panel.FindDeep("Back")!);
        UiPanelNavigator.Instance!.Open(PanelId.SignIn);
        game.Run(0.5);
        game.Type(register + "/Email", "harbour@example.com");
        game.Type(register + "/Password", "secret1");
        game.Type(register + "/Team Name", "   ");
        game.Run(1);
        arrived = game.Server.RequestsArrived;
        game.Click(register + "/Register");
        game.Run(1);
        Assert.Equal(Texts.Get("EmptyFields"), Error("Empty Fields Error"));
        game.Type(register + "/Team Name", "Harbour Kites");
        game.Click(register + "/Register");
        game.Run(1);
        Assert.Equal(Texts.Get("AcceptRulesError"), Error("Empty Fields Error"));
        Assert.Equal(arrived, game.Server.RequestsArrived);
        Assert.Equal(LoginMethod.Annonimous, UserInfo.Instance.FirstLoginMethod);
    }

    // Forgetting the account (a refused sign-in, a logout) also drops the tutorial progress the driver holds, so that
    // leaving the game afterwards neither writes it back nor reminds anyone of it.
    [Fact]
    public void AForgottenAccountsTutorialIsNeitherSavedBackNorReminded()
    {
        using var game = new GameDriver();
        game.PassStartUp();
        game.Until(() => Zelvo.Game.Tutorial.TutorialManager.Instance?.TutData != null, 10, "the tutorial's record");
        var tutor = Zelvo.Game.Tutorial.TutorialManager.Instance!;
        tutor.TutData!.stage = 3;
        tutor.TutData.Save();

        AccountData.ClearData();
        game.Driver.Engine.SetBackground(true);
        game.Driver.Engine.SetBackground(false);
        Assert.NotEqual(3, new TutorialData().LoadOrCreateObject().stage);
        Assert.DoesNotContain(Zelvo.Game.Shell.Platform.LocalNotificationHelper.Instance.Scheduled,
            n => n.Id is Zelvo.Game.Tutorial.TutorialManager.FtueNotificationIdBase or Zelvo.Game.Tutorial.TutorialManager.FtueNotificationIdBase + 1);
    }
}

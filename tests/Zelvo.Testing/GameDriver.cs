using Zelvo.Core.State;
using Zelvo.Core.Transport;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Storage;
using Zelvo.Game;
using Zelvo.Game.Shell;
using Zelvo.Game.Shell.Navigation;
using Zelvo.Game.Shell.Platform;
using Zelvo.LocalServer.Hosting;

namespace Zelvo.Testing;

/// <summary>
/// Plays the whole game headless against the local server in this process: the game starts on a data folder as the
/// desktop program starts it, and the driver acts as a player would. The network takes no virtual time: before each
/// frame the driver waits for the calls on the wire to end.
/// </summary>
public sealed class GameDriver : IDisposable
{
    private bool ownsServer;
    private bool ownsFolder;

    /// <param name="newPlayer">A new guest of the driver's own server starts the first-time tutorial; otherwise it starts past it.</param>
    /// <param name="offers">Whether the server sends the timed offer, whose dialog covers the home page after sign-in.</param>
    /// <param name="askToRate">Whether the device may still ask to rate the game, whose prompt covers the screen after a gain.</param>
    /// <param name="allowErrors">Whether an error that the game logs is let pass from the first frame on (see <see cref="EngineDriver.AllowErrors"/>).</param>
    /// <param name="address">Where the game sends its calls when something stands between it and the server.</param>
    public GameDriver(string? dataDir = null, LocalServerHost? server = null, TestHost? host = null, string? language = null, bool newPlayer = false, bool offers = false, bool askToRate = false, bool allowErrors = false, Uri? address = null)
        : this(dataDir, server, host, language, dataDir == null, server == null, newPlayer, offers, askToRate, allowErrors, address)
    {
    }

    private GameDriver(string? dataDir, LocalServerHost? server, TestHost? host, string? language, bool ownsFolder, bool ownsServer, bool newPlayer = false, bool offers = false, bool? askToRate = null, bool allowErrors = false, Uri? address = null)
    {
        this.ownsFolder = ownsFolder;
        this.ownsServer = ownsServer;
        DataDir = dataDir ?? Path.Combine(Path.GetTempPath(), "zelvo-game-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataDir);
        Server = server ?? QuietClock.Server();
        if (server == null)
        {
            Server.Settings.NewGuestTutorialStep = newPlayer ? 0 : PastTutorialStep;
            // The game's developer options and the journeys that earn experience quickly use the developer calls.
            Server.Settings.DeveloperCalls = true;
        }
        Server.Settings.Offers = offers;

        if (Server.BaseAddress == null)
            Server.Start(Path.Combine(DataDir, "server"));
        ForgetProcess();
        var preferences = new Preferences(Path.Combine(DataDir, "preferences.json"));
        if (language != null)
            preferences.SetString("Language", language);
        if (askToRate == false)
            preferences.SetInt(Zelvo.Game.Engagement.Rate.RateUsManager.IsRateUsKey, 1);
        var options = new GameOptions(DataDir, (address ?? Server.BaseAddress!).ToString(), IsCustomServer: false);
        Driver = new EngineDriver(engine =>
        {
            if (!ClientCore.IsStarted)
                GameSetup.Start(engine, options);
            return MainScene.Build(engine);
        }, host, preferences)
        { AllowErrors = allowErrors };
        Driver.Frames();
    }

    /// <summary>The step of a guest who has seen every stage of the tutorial.</summary>
    public const int PastTutorialStep = 17;

    public EngineDriver Driver { get; }
    public LocalServerHost Server { get; }
    public string DataDir { get; }
    public TestHost Host => Driver.Host;
    public Scene Scene => Driver.Scene;
    public InstanceManager? State => InstanceManager.Instance;

    /// <summary>Runs frames until the condition holds, failing after that much game time.</summary>
    public void Until(Func<bool> condition, double seconds = 30, string? what = null)
    {
        var frames = (int)(seconds / EngineDriver.FrameSeconds);
        for (var i = 0; i < frames; i++)
        {
            if (condition())
                return;
            Step();
        }

        if (!condition())
            throw new TimeoutException($"Waited {seconds} s of game time for {what ?? "a condition"}. On show: {OnShow()}.\nLast lines logged:\n{string.Join("\n", Driver.RecentLog)}");
    }

    /// <summary>What each layer of the interface shows, to tell why a wait ran out.</summary>
    public string OnShow()
    {
        var canvas = TryFind("/" + ShellLayers.Root + "/" + ShellLayers.Canvas);
        if (canvas == null)
            return "no interface";
        static IEnumerable<string> Active(Node layer) => layer.Children.Where(c => c.ActiveSelf).Select(c => c.Name);
        var content = canvas.Find(ShellLayers.Content);
        var layers = canvas.Children.Where(c => c.ActiveSelf && c != content).Select(c => c.Name + " [" + string.Join(", ", Active(c)) + "]");
        var pages = content?.Find(ShellLayers.Pages) is { } p ? Active(p) : [];
        var items = TryFind(ShellLayers.SideMenuItemsPath) is { } list
            ? string.Join(", ", list.Children.Select(c => c.Name + (c.Get<Zelvo.Engine.Controls.Toggle>() is { } t ? (t.IsOn ? "+on" : "") + (t.IsInteractable ? "" : "+locked") : "")))
            : "";
        return "pages [" + string.Join(", ", pages) + "]; menu [" + items + "]; tutorial " + Zelvo.Game.Shell.Framework.TutorialStage.Current + "; " + string.Join("; ", layers)
            + "; " + OverlayState();
    }

    private static string OverlayState()
    {
        if (Zelvo.Game.Shell.Framework.LoadingController.Instance is not { } o)
            return "no page overlay";
        var p = o.promise;
        return "page overlay " + (o.Node.ActiveInHierarchy ? "shown" : "hidden") + " over " + (o.currentPanel?.Name ?? "nothing")
            + (o.isLoading ? ", loading" : "") + (o.isAnimationFinished ? ", animation ended" : "")
            + (p == null ? ", no call" : ", call " + (p.isResolved ? "answered" : "waiting") + (p.Data == null ? " without data" : "") + " held " + p.LockCount
                + (p.AfterDoneCallBack == null ? ", nobody waiting" : ""));
    }

    public void Run(double seconds)
    {
        var frames = (int)Math.Ceiling(seconds / EngineDriver.FrameSeconds);
        for (var i = 0; i < frames; i++)
            Step();
    }

    /// <summary>
    /// Whether each frame waits for the calls on the wire (so the network takes no game time). Off, game time runs
    /// while calls are held, as against a server that stalls: each exchange is only let reach the server first.
    /// </summary>
    public bool WaitsForNetwork
    {
        get => stalledSince == null;
        set => stalledSince = value ? null : (HttpWebRequestSender.Instance.ExchangesStarted, Server.RequestsArrived);
    }

    private (int Started, int Arrived)? stalledSince;

    private void Step()
    {
        var sender = HttpWebRequestSender.Instance;
        if (stalledSince is not { } since)
        {
            if (!sender.WhenExchangesSettled().Wait(TimeSpan.FromSeconds(30)))
                throw new TimeoutException("A call to the server did not end.");
        }
        else
        {
            var until = DateTime.UtcNow.AddSeconds(2);
            while (Server.RequestsArrived - since.Arrived < sender.ExchangesStarted - since.Started && DateTime.UtcNow < until && !sender.WhenExchangesSettled().IsCompleted)
                Thread.Sleep(1);
        }

        Driver.Frames();
        AfterFrame?.Invoke();
    }

    /// <summary>Called after each frame the driver runs, as a window would draw it.</summary>
    public Action? AfterFrame { get; set; }

    public Node Find(string path) => Driver.Find(path);

    public Node? TryFind(string path) => Scene.Root.Find(path) ?? Scene.Root.Children.Select(c => c.Find(path)).FirstOrDefault(n => n != null);

    public bool IsShown(string path) => TryFind(path) is { ActiveInHierarchy: true };

    private static readonly string[] WaysOut = ["Ok", "Cancel", "Close", "BlackBack", "Outside", "Backdrop"];

    /// <summary>
    /// Answers whatever dialogs failed calls raised and closes whatever was opened over the page, as a player would:
    /// OK on a message, else the close button or the backdrop of the topmost popup.
    /// </summary>
    public void Dismiss()
    {
        for (var i = 0; i < 8; i++)
        {
            var layers = Find(ShellLayers.ContentPath).Parent!;
            var answer = layers.Children.Where(l => l.Name != ShellLayers.Content)
                .SelectMany(l => l.SelfAndDescendants())
                .LastOrDefault(n => WaysOut.Contains(n.Name) && n.Get<Button>() != null && Driver.IsHittable(n));
            if (answer == null)
                return;
            Driver.Click(answer);
            Run(0.5);
        }
    }

    /// <summary>Opens a menu entry; a message that a failed call raised meanwhile is answered first, as a player would.</summary>
    public void OpenMenuPastMessages(string entry)
    {
        for (var attempt = 0; ; attempt++)
        {
            Dismiss();
            try
            {
                OpenMenu(entry);
                return;
            }
            catch (Exception e) when (e is InvalidOperationException or TimeoutException && attempt < 3)
            {
                Run(0.5);
            }
        }
    }

    /// <summary>What the game still waits on that a player can see: busy buttons and loading covers, by path.</summary>
    public List<string> StillWaiting() =>
        Scene.Root.SelfAndDescendants()
            .Where(n => n.ActiveInHierarchy && (n.Get<Zelvo.Game.Toolkit.Loading.LoadingButtonView>() is { isLoading: true } || n.Get<Zelvo.Game.Shell.Framework.LoadingOverlay>() != null))
            .Select(n => n.Path).ToList();

    /// <summary>Errors logged by a failure escaping into a frame or a routine, as against a call that failed and said so.</summary>
    public IEnumerable<string> Thrown => Driver.Errors.Where(e => e.StartsWith("[Scene]", StringComparison.Ordinal) || e.StartsWith("[Routine]", StringComparison.Ordinal));

    /// <summary>Clicks a node by path after the calls under way have ended, then lets the calls it starts end too.</summary>
    public void Click(string path) => Click(Find(path));

    public void Click(Node node)
    {
        Step();
        WaitOutBanner(node);
        Driver.Click(node);
        Step();
    }

    /// <summary>A banner over the node goes by itself after a few seconds; a player waits for it, and so do we.</summary>
    private void WaitOutBanner(Node node)
    {
        bool Covered() => Driver.Engine.Pointer.TopNodeAt(EngineDriver.Center(node)) is { } top && top.Path.Contains("/" + ShellLayers.Banners + "/", StringComparison.Ordinal);
        if (node.ActiveInHierarchy && !node.Path.Contains("/" + ShellLayers.Banners + "/", StringComparison.Ordinal) && Covered())
            Until(() => !Covered(), 10, "the banner over " + node.Name + " to go");
    }

    /// <summary>Clicks a text field and types into it, replacing what it held.</summary>
    public void Type(string fieldPath, string text) => Type(Find(fieldPath), text);

    public void Type(Node field, string text)
    {
        Click(field);
        var input = field.GetInChildren<TextInput>(includeInactive: true) ?? throw new InvalidOperationException(field.Name + " is no text field.");
        input.SelectAll();
        Driver.Type(text);
    }

    /// <summary>From a fresh data folder to the first page: splash, version gate, silent guest sign-in, initial data.</summary>
    public void PassStartUp(double seconds = 60) => Until(() => StartupDone, seconds, "the start-up to end");

    public bool StartupDone => Scene.Root.FindDeep("Loading Panel") is { ActiveInHierarchy: false } && State?.me != null;

    /// <summary>Does something that restarts the game in place, and waits until the new scene has been built.</summary>
    public void Restarting(Action action, double seconds = 30)
    {
        var generation = Driver.Engine.Generation;
        action();
        Until(() => Driver.Engine.Generation > generation, seconds, "the restart");
    }

    /// <summary>Opens the sign-in panel and logs in as the local server's demo manager.</summary>
    public void SignInAsDemo()
    {
        var navigator = UiPanelNavigator.Instance ?? throw new InvalidOperationException("The scene has no navigator.");
        navigator.Open(PanelId.SignIn, null);
        Step();
        const string form = SignInPath + "/Card/Login Form";
        if (!IsShown(form))
            Click(Scene.Root.FindDeep("To Login") is { ActiveInHierarchy: true } tab ? tab : Scene.Root.FindDeep("To Login Link")!);
        Type(form + "/User", Server.Settings.DemoUserName);
        Type(form + "/Password", Server.Settings.DemoPassword);
        Click(form + "/Login");
        Until(() => Scene.Root.FindDeep(SignInPanel) is { ActiveInHierarchy: false }, 60, "the demo login");
    }

    private const string SignInPanel = "Panel SignIn";

    /// <summary>Where the sign-in panel lives.</summary>
    public const string SignInPath = ShellLayers.Root + "/" + ShellLayers.Canvas + "/" + ShellLayers.SignIn + "/" + SignInPanel;

    /// <summary>Opens a side-menu entry by its item name, opening the menu first when the entry is out of reach.</summary>
    public void OpenMenu(string name)
    {
        var item = Find(ShellLayers.SideMenuItemsPath + "/" + name);
        if (!Driver.IsHittable(item) && TryFind(ShellLayers.ContentPath + "/" + ShellLayers.SideMenu + "/Panel Side/ Page Mark") is { } mark)
        {
            Click(mark);
            Run(0.8);
            var panel = item.Parent?.Parent;
            for (var wait = 0; wait < 20 && panel != null && panel.WorldRect.XMax > Scene.Size.X + 1; wait++)
                Run(0.25);
        }

        // Entries low in the list are wheeled into view, as a player would.
        var viewport = item.Parent?.Parent;
        var step = 2f;
        bool? wasAbove = null;
        var wheeled = false;
        for (var turns = 0; turns < 30 && viewport != null && !Driver.IsHittable(item); turns++)
        {
            // Screen y grows upward: an entry above the viewport's middle is wheeled down into view, one below it up;
            // a turn that overshoots is undone by a smaller one.
            var above = EngineDriver.Center(item).Y > EngineDriver.Center(viewport).Y;
            if (wasAbove is { } was && was != above)
                step = Math.Max(0.25f, step / 2);
            wasAbove = above;
            Driver.Wheel(viewport, above ? step : -step);
            Run(0.2);
            wheeled = true;
        }

        // A tap on a list that is still gliding only stops it: the player lets it come to rest first.
        if (wheeled)
            Run(0.6);
        Click(item);
    }

    /// <summary>
    /// Quits as the window's close box does and starts the game again on the same data folder and server; the new
    /// driver takes over the folder and the server, and this one is done.
    /// </summary>
    public GameDriver Relaunch(TestHost? host = null)
    {
        var next = (ownsFolder, ownsServer);
        ownsFolder = ownsServer = false;
        Dispose();
        return new GameDriver(DataDir, Server, host, null, next.ownsFolder, next.ownsServer, offers: Server.Settings.Offers);
    }

    private bool disposed;

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        Driver.Engine.Preferences.Save();
        Driver.Dispose();
        ForgetProcess();
        if (ownsServer)
            Server.Dispose();
        if (!ownsFolder)
            return;
        try
        {
            Directory.Delete(DataDir, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>What a new process would not remember.</summary>
    private static void ForgetProcess()
    {
        ClientCore.Reset();
        // A game played in a right-to-left language leaves the layout and the fonts mirrored for the next one.
        Zelvo.Engine.Text.Fonts.RightToLeft = false;
        Zelvo.Engine.Layout.LayoutPass.RightToLeft = false;
        Zelvo.Game.Tutorial.TutorialHooks.Uninstall();
        LocalNotificationHelper.Forget();
        DeviceNotices.Forget();
        AndroidHelper.Forget();
        AndroidVersionCode.Forget();
        // A stage before this one may have pointed the shared dialog at its own scene.
        Zelvo.Game.Toolkit.Dialogs.DialogBoxUI.FindScene = () => ClientCore.IsStarted ? ClientCore.Engine.Scene : null;
    }
}

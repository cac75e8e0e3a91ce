using Zelvo.Core.Api.Account;
using Zelvo.Core.Api.Players;
using Zelvo.Core.Api.Training;
using Zelvo.Core.Config;
using Zelvo.Core.Localization;
using Zelvo.Core.State;
using Zelvo.Core.Transport;
using Zelvo.Engine;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Scenes;
using Zelvo.Game;
using Zelvo.Game.Shell;
using Zelvo.LocalServer.Hosting;
using Zelvo.LocalServer.World;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Testing.Squad;

/// <summary>
/// A squad screen in the game's scene, signed in as a guest of a fresh local server whose clock moves with the
/// virtual one. The network takes no game time: every frame first waits for the exchanges on the wire.
/// </summary>
public sealed class SquadStage : IDisposable
{
    public static readonly DateTimeOffset Start = new(2026, 3, 20, 12, 0, 0, TimeSpan.Zero);

    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "zelvo-squad-" + Guid.NewGuid().ToString("N"));
    private DateTimeOffset serverNow = Start;

    public SquadStage(Func<EngineContext, Node>? screen = null, string language = nameof(GameLanguage.English))
    {
        ClientCore.Reset();
        GameSetup.LoadTexts();
        GameSetup.ApplyLanguage(language);
        Clock = new MovableClock(Start);
        Server = new LocalServerHost(clock: Clock);
        Server.Settings.NewGuestTutorialStep = GameDriver.PastTutorialStep;
        var address = Server.Start(Path.Combine(dataDir, "server"));
        Driver = new EngineDriver(engine =>
        {
            var root = MainScene.Build(engine);
            // The stage signs its guest in by itself: the start-up's own screens stay asleep.
            foreach (var layer in new[] { ShellLayers.Startup, ShellLayers.SignIn, ShellLayers.Splash, ShellLayers.Gates })
                root.FindDeep(layer)?.SetActive(false);
            if (screen != null)
            {
                // The screen takes the place of the menu's page of the same name, under the top bar as the shell puts it.
                var pages = root.FindDeep(ShellLayers.Pages)!;
                var built = screen(engine).Fill(new Zelvo.Engine.Layout.Padding(0, Zelvo.Game.Toolkit.Theme.Space.TopBar, 0, 0));
                foreach (var same in pages.Children.Where(c => c.Name == built.Name).ToArray())
                    same.SetParent(null);
                pages.Add(built);
            }
            return root;
        }, new TestHost(new VirtualClock(Start)));
        // The gallery disposes only the driver: the server and the client go with it.
        Driver.Disposed += Stop;
        ClientCore.Start(Driver.Engine, new ClientConfig
        {
            PersistentDataPath = Path.Combine(dataDir, "client"),
            Server = new GameServerInfo { LocalServerAddress = address.ToString() },
            DeviceIdentifier = () => "squad-device",
        }, GameShell.Instance);
        var signedIn = false;
        new LoginRequest("squad-device").SendRequest().Done(_ => signedIn = true);
        Until(() => signedIn && InstanceManager.Instance?.me != null, what: "the guest's sign-in");
    }

    public LocalServerHost Server { get; }
    public MovableClock Clock { get; }
    public EngineDriver Driver { get; }
    public InstanceManager State => InstanceManager.Instance!;
    public long MyClubId => State.me?.team_id ?? 0;

    /// <summary>No page cover stands over the screen: a screen that loads under it is told its data only when the cover goes.</summary>
    public bool Uncovered => Zelvo.Game.Shell.Framework.LoadingController.Instance is not { Node.ActiveSelf: true } and not { isLoading: true };

    /// <summary>Steps frames until the condition holds; the server's clock follows the game's.</summary>
    public void Until(Func<bool> condition, double seconds = 20, string? what = null)
    {
        var frames = (int)(seconds / EngineDriver.FrameSeconds);
        for (var i = 0; i < frames; i++)
        {
            if (condition())
                return;
            Frame();
        }

        if (!condition())
            throw new TimeoutException($"Waited {seconds} s of game time for {what ?? "a condition"}.");
    }

    public void Run(double seconds)
    {
        var frames = (int)Math.Ceiling(seconds / EngineDriver.FrameSeconds);
        for (var i = 0; i < frames; i++)
            Frame();
    }

    /// <summary>Clicks a node, first turning the wheel over the list it lies in until the pointer can reach it.</summary>
    public void Click(Node node)
    {
        Settle();
        var list = node.Parent;
        while (list != null && list.Get<ScrollView>() == null)
            list = list.Parent;
        for (var turn = 0; list != null && turn < 40 && !Driver.IsHittable(node); turn++)
        {
            var below = EngineDriver.Center(node).Y < EngineDriver.Center(list).Y;
            Driver.Wheel(list, below ? -1 : 1);
            Driver.Frames(3);
        }

        Driver.Click(node);
    }

    /// <summary>Clicks a node by name, looking in an open popup first (it lies above the pages).</summary>
    public void Click(string name) =>
        Click(Driver.Scene.Root.FindDeep(ShellLayers.Popups)?.FindDeep(name) is { ActiveInHierarchy: true } shown ? shown : Driver.FindNamed(name));

    /// <summary>The club's squad as the training screen reads it.</summary>
    public UserPlayer[] Squad()
    {
        TrainingResponse? reply = null;
        new TrainingIndexRequest().SendRequest().Done(r => reply = r as TrainingResponse);
        Until(() => reply != null, what: "the squad");
        return reply!.data?.userPlayer ?? [];
    }

    /// <summary>Changes the server's world directly, as a test arranges its fixture.</summary>
    public void Change(Action<WorldState> change) => Server.Change(change);

    public T Inspect<T>(Func<WorldState, T> read) => Server.Inspect(read);

    private void Frame()
    {
        Settle();
        Driver.Frames();
        var now = Driver.Host.VirtualClock.UtcNow;
        if (now > serverNow)
        {
            Clock.Advance(now - serverNow);
            serverNow = now;
        }
    }

    private static void Settle()
    {
        if (!HttpWebRequestSender.Instance.WhenExchangesSettled().Wait(TimeSpan.FromSeconds(20)))
            throw new TimeoutException("An exchange did not end.");
    }

    public void Dispose() => Driver.Dispose();

    private void Stop()
    {
        ClientCore.Reset();
        Zelvo.Game.Tutorial.TutorialHooks.Uninstall();
        Server.Dispose();
        try
        {
            Directory.Delete(dataDir, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}

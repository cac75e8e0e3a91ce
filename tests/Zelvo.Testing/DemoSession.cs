using Zelvo.Core.Api.Account;
using Zelvo.Core.Config;
using Zelvo.Core.State;
using Zelvo.Core.Transport;
using Zelvo.Engine;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Storage;
using Zelvo.Game;
using Zelvo.Game.Shell;
using Zelvo.LocalServer.Hosting;

namespace Zelvo.Testing;

/// <summary>
/// The game's scene against a local server of its own, in fresh data folders, signed in as the demo manager. The
/// server's clock stands still unless moved; the network takes no virtual time.
/// </summary>
/// <remarks>Disposing the driver disposes the session.</remarks>
public sealed class DemoSession : IDisposable
{
    /// <summary>An evening of a match day, when the demo club's league plays.</summary>
    public static readonly DateTimeOffset Start = new(2026, 3, 2, 17, 30, 0, TimeSpan.Zero);

    private readonly string folder = Path.Combine(Path.GetTempPath(), "zelvo-demo", Guid.NewGuid().ToString("N"));

    public DemoSession(Func<EngineContext, Node>? build = null)
    {
        ClientCore.Reset();
        GameSetup.LoadTexts();
        Server = new LocalServerHost(clock: new MovableClock(Start));
        var address = Server.Start(Path.Combine(folder, "server"));
        Directory.CreateDirectory(Path.Combine(folder, "client"));
        Driver = new EngineDriver(build ?? MainScene.Build, preferences: new Preferences(Path.Combine(folder, "client", "preferences.json")));
        ClientCore.Start(Driver.Engine, new ClientConfig
        {
            PersistentDataPath = Path.Combine(folder, "client"),
            Server = new GameServerInfo { LocalServerAddress = address.ToString() },
            DeviceIdentifier = () => "demo-device",
        }, GameShell.Instance);
        Driver.Own(this);
        Driver.Frames();
    }

    public LocalServerHost Server { get; }

    public EngineDriver Driver { get; }

    public InstanceManager State => InstanceManager.Instance ?? throw new InvalidOperationException("The scene has no game state.");

    /// <summary>Signs the demo manager in, as the sign-in form does, and opens the home page.</summary>
    public DemoSession SignInAndOpenHome()
    {
        new LoginRequest(Server.Settings.DemoUserName, Server.Settings.DemoPassword).SendRequest();
        Until(() => InstanceManager.Instance?.me != null, "the demo manager to be signed in");
        HomeShellLayout.OpenHome(Driver.Scene);
        Settle(2);
        return this;
    }

    /// <summary>Runs frames until the condition holds, letting each exchange with the server end first.</summary>
    public void Until(Func<bool> condition, string what, double seconds = 20)
    {
        var frames = (int)(seconds / EngineDriver.FrameSeconds);
        for (var i = 0; i < frames && !condition(); i++)
            Step();
        if (!condition())
            throw new TimeoutException($"Waited {seconds} s of game time for {what}.");
    }

    /// <summary>Runs a while of game time, letting exchanges end in between.</summary>
    public void Settle(double seconds)
    {
        var frames = (int)Math.Ceiling(seconds / EngineDriver.FrameSeconds);
        for (var i = 0; i < frames; i++)
            Step();
    }

    private void Step()
    {
        if (!HttpWebRequestSender.Instance.WhenExchangesSettled().Wait(TimeSpan.FromSeconds(20)))
            throw new TimeoutException("An exchange with the local server did not end.");
        Driver.Frames();
    }

    public void Dispose()
    {
        ClientCore.Reset();
        Server.Stop();
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}

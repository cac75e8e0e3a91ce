using Zelvo.Core.Config;
using Zelvo.Core.Helpers;
using Zelvo.Core.Localization;
using Zelvo.Core.State;
using Zelvo.Core.Transport;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Storage;
using Zelvo.Testing;

namespace Zelvo.Tests.Core.Support;

/// <summary>
/// One run of the client core on the headless engine: a scene with the game state, the core started against a
/// server address, the game's texts in English, and a data folder that a second run can reuse.
/// </summary>
internal sealed class CoreRun : IDisposable
{
    private readonly Action<Zelvo.Core.Helpers.LogLevel, string, string?> savedSink = Log.Sink;
    private readonly bool ownsFolder;

    public CoreRun(string? serverBase = null, string? dataPath = null, bool withState = true, Func<string>? deviceId = null, TestHost? host = null)
    {
        ClientCore.Reset();
        Texts.Reset();
        Texts.Table = LocalizationTable.LoadFolder(Texts.DefaultFolder);
        ownsFolder = dataPath == null;
        DataPath = dataPath ?? Path.Combine(Path.GetTempPath(), "zelvo-core-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataPath);
        Preferences = new Preferences(Path.Combine(DataPath, "preferences.json"));
        Driver = new EngineDriver(_ =>
        {
            var root = new Node("Main");
            if (withState)
                root.AddComponent<InstanceManager>();
            return root;
        }, host, Preferences)
        { AllowErrors = true };
        Lines = [];
        Driver.Log.Written += (level, tag, message) => Lines.Add($"{level} [{tag}] {message}");
        ClientCore.Start(Driver.Engine, new ClientConfig
        {
            PersistentDataPath = DataPath,
            Server = new GameServerInfo { LocalServerAddress = serverBase ?? "http://127.0.0.1:9/" },
            DeviceIdentifier = deviceId ?? (() => "device-1"),
        }, Shell);
    }

    public EngineDriver Driver { get; }
    public TestHost Host => Driver.Host;
    public VirtualClock Clock => Driver.Host.VirtualClock;
    public RecordingShell Shell { get; } = new();
    public Preferences Preferences { get; }
    public string DataPath { get; }
    public List<string> Lines { get; }
    public InstanceManager? State => InstanceManager.Instance;

    /// <summary>The engine's unscaled seconds, the clock the transport waits on.</summary>
    public double Now => Driver.Engine.Time.UnscaledTime;

    /// <summary>
    /// Steps frames until the condition holds. Before each frame it waits for the exchanges on the wire, so the
    /// network takes no virtual time; with <paramref name="network"/> false it does not (for a server that stalls).
    /// </summary>
    public void Until(Func<bool> condition, double seconds = 30, bool network = true, Action? beforeFrame = null)
    {
        var frames = (int)(seconds / EngineDriver.FrameSeconds);
        for (var i = 0; i < frames; i++)
        {
            if (condition())
                return;
            beforeFrame?.Invoke();
            Step(network);
        }

        if (!condition())
            throw new TimeoutException($"Waited {seconds} s of game time.");
    }

    /// <summary>Steps frames for a while, letting exchanges end in between.</summary>
    public void Run(double seconds)
    {
        var frames = (int)Math.Ceiling(seconds / EngineDriver.FrameSeconds);
        for (var i = 0; i < frames; i++)
            Step(network: true);
    }

    private void Step(bool network)
    {
        if (network && !HttpWebRequestSender.Instance.WhenExchangesSettled().Wait(TimeSpan.FromSeconds(20)))
            throw new TimeoutException("An exchange did not end.");
        Driver.Frames();
    }

    public void Dispose()
    {
        Driver.Dispose();
        ClientCore.Reset();
        Texts.Reset();
        Log.Sink = savedSink;
        if (ownsFolder)
        {
            try
            {
                Directory.Delete(DataPath, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }
}

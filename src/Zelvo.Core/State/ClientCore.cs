using Zelvo.Core.Config;
using Zelvo.Core.Helpers;
using Zelvo.Core.Sound;
using Zelvo.Core.State.Routines;
using Zelvo.Core.Storage;
using Zelvo.Core.Time;
using Zelvo.Core.Transport;
using Zelvo.Engine;
using EngineLogLevel = Zelvo.Engine.Diagnostics.LogLevel;

namespace Zelvo.Core.State;

/// <summary>
/// Where the core's process-wide pieces find the running engine, the build settings and the game's shell. The
/// program calls <see cref="Start"/> once, before the first request; a test calls <see cref="Reset"/> between runs to
/// stand for a new process.
/// </summary>
public static class ClientCore
{
    private static EngineContext? engine;

    public static EngineContext Engine =>
        engine ?? throw new InvalidOperationException("The client core has not been started.");

    public static bool IsStarted => engine != null;

    public static ClientConfig Config { get; private set; } = new();

    public static IGameShell Shell { get; set; } = NoShell.Instance;

    public static void Start(EngineContext running, ClientConfig config, IGameShell? shell = null)
    {
        engine = running;
        Config = config;
        Shell = shell ?? NoShell.Instance;
        EncryptedSave.Password = config.PassPhrase;
        SecurityHelper.SALT = config.Salt;
        EncryptedSave.Store = running.Preferences;
        Log.Sink = (level, message, tag) => running.Log.Write(ToEngine(level), tag ?? "Core", message);
        GameClock.ServerNow = () => ServerTimeHelper.ServerTimeStamp;
    }

    /// <summary>Forgets everything a run kept in statics, as a new process would start.</summary>
    public static void Reset()
    {
        engine = null;
        Config = new ClientConfig();
        Shell = NoShell.Instance;
        BaseRequest.ResetStatics();
        HttpWebRequestSender.ForgetInstance();
        EzFileCache.Forget();
        EncryptedSave.Store = null;
        UserSettings.ForgetInstance();
        UserInfo.ForgetInstance();
        UserGameAppInfo.ForgetInstance();
        ServerTimeHelper.Reset();
        SavableFlags.Reset();
        GameClock.Reset();
        InstanceManager.Forget();
        SoundManager.Forget();
        CoroutineAgent2.Forget();
        TextureUnloader.Forget();
        AdditiveSceneLoader.Forget();
        Loom.Forget();
        DotNetRequestSender.Forget();
        ZipHelper.Forget();
        Api.Startup.ChannelIdManager.Forget();
    }

    private static EngineLogLevel ToEngine(LogLevel level) => level switch
    {
        LogLevel.Error => EngineLogLevel.Error,
        LogLevel.Warning => EngineLogLevel.Warning,
        _ => EngineLogLevel.Info,
    };
}

/*
 * Passes the game's phone calls by class and method name to a device bridge, through one shared
 * instance made on first use. Two helpers decide what happens off Android: Optional skips the
 * call, and Needed throws. A method that returns a value from Needed casts the bridge's answer, so
 * the bridge must return exactly that type.
 */
namespace Zelvo.Game.Shell.Platform;

/// <summary>
/// The phone services of the game behind one object. Off Android the harmless calls do nothing or answer false, and
/// the calls that need a phone throw <see cref="PlatformNotSupportedException"/>; nothing is faked.
/// </summary>
public sealed class AndroidHelper
{
    public const string BridgeClass = "com.halvorin.androidhelpers.Bridge";
    public const string GoogleClass = "com.halvorin.androidhelpers.GCMBridge";

    private static AndroidHelper? instance;

    private AndroidHelper(IDeviceBridge bridge) => Bridge = bridge;

    /// <summary>The device's bridge; the desktop's unless a program sets another before first use.</summary>
    public static IDeviceBridge Platform { get; set; } = DesktopBridge.Instance;

    /// <summary>
    /// The bridge is taken from Platform when the instance is made. Setting Platform later has no
    /// effect until Forget is called and Instance is read again.
    /// </summary>
    public static AndroidHelper Instance => instance ??= new AndroidHelper(Platform);

    public IDeviceBridge Bridge { get; }

    /// <summary>
    /// Null off Android, so callers must expect it.
    /// </summary>
    public string? pluginClass => Bridge.IsAndroid ? BridgeClass : null;

    public string? googleClass => Bridge.IsAndroid ? GoogleClass : null;

    public object? GetCurrentActivity() => null;

    public void Toast(string message) => Optional("Toast", message);

    /// <summary>
    /// The string is the method name the bridge is asked for, so its spelling must match the other
    /// side.
    /// </summary>
    public void Viberate() => Optional("Viberate");

    public void ShowNotification(string title, string message, int id) => Optional("ShowNotification", title, message, id);

    public void StartAlarm(string title, string content) => Optional("StartAlarm", title, content);

    /// <summary>
    /// Off Android the bridge is not called. On it, only a true bool counts; null or another type
    /// answers false instead of failing in a cast.
    /// </summary>
    public bool IsAppInstalled(string uri) => Bridge.IsAndroid && Bridge.Call(BridgeClass, "appInstalledOrNot", uri) is true;

    public void RestartApp(int delay) => Optional("Restart", delay);

    /// <summary>
    /// The cast unboxes, so a boxed long or a null from the bridge would throw here. In the methods
    /// that return a string, a null would pass through the cast.
    /// </summary>
    public int GetVersionCode() => (int)Needed(BridgeClass, "GetVersionCode")!;

    public string GetPackageName() => (string)Needed(BridgeClass, "GetPackageName")!;

    public string GetInternalDir() => (string)Needed(BridgeClass, "GetInternalDir")!;

    public string GetExternalDir() => (string)Needed(BridgeClass, "GetExternalDir")!;

    public bool IsInternetAvailable() => (bool)Needed(BridgeClass, "IsInternetAvailable")!;

    /// <summary>
    /// Asks GoogleClass, as RegisterGoogleMessageCloud does; the other calls go to BridgeClass.
    /// </summary>
    public bool IsGooglePlayAvailable() => (bool)Needed(GoogleClass, "CheckGPService")!;

    public string RegisterGoogleMessageCloud(string senderId) => (string)Needed(GoogleClass, "Register", senderId)!;

    /// <summary>
    /// The answer is ignored, but off Android the call still throws.
    /// </summary>
    public void UpdateLastTimePlayed() => Needed(BridgeClass, "UpdateLastTimePlayed");

    public void ShareImage(string path) => Needed(BridgeClass, "ShareImage", path);

    public void PutIntPrefrences(string fileName, string key, int value) => Needed(BridgeClass, "PutIntPrefrences", fileName, key, value);

    public int ReadIntPrefrences(string fileName, string key) => (int)Needed(BridgeClass, "ReadIntPrefrences", fileName, key)!;

    public void PutStringPrefrences(string fileName, string key, string value) => Needed(BridgeClass, "PutStringPrefrences", fileName, key, value);

    public string ReadStringPrefrences(string fileName, string key) => (string)Needed(BridgeClass, "ReadStringPrefrences", fileName, key)!;

    public void ImplicitIntent(string uri, string intentAction, string extras) => Needed(BridgeClass, "ImplicitIntent", uri, intentAction, extras);

    /// <summary>
    /// The bridge's answer is discarded, so this suits only calls whose result nobody needs.
    /// </summary>
    private void Optional(string method, params object?[] arguments)
    {
        if (Bridge.IsAndroid)
            Bridge.Call(BridgeClass, method, arguments);
    }

    /// <summary>
    /// The platform is checked before the bridge is touched; off Android GetVersionCode fails with
    /// "GetVersionCode needs Android."
    /// </summary>
    private object? Needed(string bridgeClass, string method, params object?[] arguments) =>
        Bridge.IsAndroid ? Bridge.Call(bridgeClass, method, arguments) : throw new PlatformNotSupportedException(method + " needs Android.");

    /// <summary>Forgets the instance, as a new process would.</summary>
    public static void Forget() => instance = null;
}

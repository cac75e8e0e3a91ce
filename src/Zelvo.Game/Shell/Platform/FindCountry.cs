/*
 * Settles which country the device is in and tells callers whether it is the restricted one. A
 * caller enters through IsFromRestrictedRegion, which mounts this component when none lives in the
 * current scene. Awake then starts a server look-up and a fallback timer, and whichever reaches
 * Complete first decides. Earlier callers wait in a static list that Complete empties; later ones
 * are answered on the spot.
 */
using Zelvo.Core.Api.Account;
using Zelvo.Core.Helpers;
using Zelvo.Core.State;
using Zelvo.Engine.Routines;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Shell.Platform;

/// <summary>
/// Asks the server once per process which country the device is in, and answers whether it is the restricted one.
/// No answer within 12 seconds, or an empty one, counts as the restricted country.
/// </summary>
public sealed class FindCountry : Component
{
    public const string RestrictedCountryCode = "IR";
    public const float FallbackSeconds = 12;

    private static FindCountry? _instance;
    public static readonly List<Action<bool>> PendingCallbacks = [];
    public string _countryCode = "";
    public bool _requestFinished;
    private TimedCall? fallback;

    public static FindCountry? Instance => _instance != null && _instance.IsAlive ? _instance : null;

    public static string GetFallbackCountryCode() => RestrictedCountryCode;

    private bool IsRestricted => _countryCode == RestrictedCountryCode;

    protected override void Awake()
    {
        // A second finder in the same scene removes itself before it sends a request; one in
        // another scene takes over the instance.
        if (Instance is { } other && other != this && other.Node.Scene == Node.Scene)
        {
            Scene.Destroy(Node);
            return;
        }

        _instance = this;
        if (!Node.IsPersistent)
            Node.SetParent(Scene.PersistentRoot, keepWorld: false);
        new IpLocationFinderRequest().SendRequest().Done(reply =>
            Complete(reply is IpLocationFinderResponse { data: { } data } ? data.countryCode : null, "server"));
        fallback = Invoke(() => Complete(null, "fallback"), FallbackSeconds);
    }

    private void Complete(string? code, string source)
    {
        // The reply and the timer both end here, so the later one must change nothing.
        if (_requestFinished)
            return;
        _requestFinished = true;
        fallback?.Cancel();
        var empty = string.IsNullOrWhiteSpace(code);
        // Trimmed and upper-cased so that the exact comparison in IsRestricted works: " ir "
        // becomes "IR".
        _countryCode = empty ? RestrictedCountryCode : code!.Trim().ToUpperInvariant();
        Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture,
            "[FindCountry] Country resolved. countryCode={0}, source={1}, isFromIran={2}", _countryCode, empty ? "fallback" : source, IsRestricted));
        // Copied and emptied before the calls, so that a callback that leads to another Add cannot
        // break the loop.
        var waiting = PendingCallbacks.ToArray();
        PendingCallbacks.Clear();
        foreach (var callback in waiting)
            callback(IsRestricted);
    }

    /// <summary>Answers now, or once the look-up has ended, whether the device is in the restricted country.</summary>
    public static void IsFromRestrictedRegion(Action<bool> onResult)
    {
        var finder = Instance;
        if (finder == null || finder.Node.Scene != ClientCore.Engine.Scene)
        {
            var node = new Node(nameof(FindCountry));
            var scene = ClientCore.Engine.Scene;
            finder = node.AddComponent(new FindCountry());
            scene.Mount(node, scene.PersistentRoot);
        }

        if (!finder._requestFinished)
            PendingCallbacks.Add(onResult);
        else
            onResult(finder.IsRestricted);
    }
}

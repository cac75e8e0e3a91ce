/*
 * Sends each usage event to three sinks, First, Second and Attribution, as far as the global
 * switch and the sink's own switch allow. Awake loads the switches, starts the sinks and
 * subscribes to currency and engine events. Static callers reach the single manager through
 * GetOrCreate, and Send cleans an event once before handing it on. The sinks differ while not
 * ready: First's events wait in the pending queue until OnFirstReady sends them, Second is started
 * on demand or the event is lost to it, and Attribution is called regardless. Sends run inside
 * Guard, so one failing sink does not stop the others.
 */
using System.Globalization;
using Zelvo.Core.Helpers;
using Zelvo.Core.State;
using Zelvo.Core.Transport;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Storage;

namespace Zelvo.Game.Shell.Platform.Analytics;

/// <summary>
/// The one place the game reports usage events. Every event fans out to two event services and an attribution
/// service, each with its own switch in the preferences and all under one global switch; names are cleaned first.
/// Events sent before the first event service is ready wait in a queue of at most 100.
/// </summary>
public sealed partial class AnalyticsManager : Component
{
    public const int MaxPending = 100;
    public const string GlobalKey = "analytics_global_enabled";
    public const string FirstKey = "analytics_firebase_enabled";
    public const string SecondKey = "analytics_appmetrica_enabled";
    public const string UnconnectedKey = "analytics_gameanalytics_enabled";
    public const string AttributionKey = "analytics_metrix_enabled";
    public const string FirstLaunchKey = "app_first_launch";

    private static AnalyticsManager? instance;
    /// <summary>
    /// Holds events for First only, oldest at the front; SendFirst fills it and OnFirstReady
    /// empties it.
    /// </summary>
    private readonly Queue<PendingAnalyticsEvent> pending = new();

    public bool globalEnabled = true;
    public bool firstEnabled = true;
    public bool secondEnabled = true;
    public bool attributionEnabled = true;
    /// <summary>
    /// Starts false, unlike the other switches, and no sink here depends on it; it is only saved,
    /// loaded and reported.
    /// </summary>
    public bool unconnectedEnabled;

    /// <summary>The three services; on a desktop each writes to the log.</summary>
    public IAnalyticsSink First { get; set; } = new LogAnalyticsSink("events-1", startsLate: true);

    public IAnalyticsSink Second { get; set; } = new LogAnalyticsSink("events-2");

    public IAnalyticsSink Attribution { get; set; } = new LogAnalyticsSink("attribution");

    public static AnalyticsManager? Instance => instance != null && instance.IsAlive ? instance : null;

    public IReadOnlyCollection<PendingAnalyticsEvent> Pending => pending;

    private Preferences Prefs => Engine.Preferences;

    /// <summary>Makes the facade before the game's first scene needs it, unless it exists.</summary>
    public static void AutoCreate() => GetOrCreate();

    /// <summary>The live facade; made on the scene's persistent root when there is none, so it outlives restarts.</summary>
    public static AnalyticsManager GetOrCreate()
    {
        var scene = ClientCore.Engine.Scene;
        // A live manager from another scene is not reused; the search below then looks in the
        // current scene.
        if (Instance is { } live && live.Node.Scene == scene)
            return live;
        // Inactive nodes are searched too, so a manager placed in the scene but switched off is
        // taken instead of making a second one.
        var found = scene.Root.GetInChildren<AnalyticsManager>(includeInactive: true) ?? scene.PersistentRoot.GetInChildren<AnalyticsManager>(includeInactive: true);
        if (found != null)
        {
            if (!found.Node.IsPersistent)
                found.Node.SetParent(scene.PersistentRoot, keepWorld: false);
            instance = found;
            return found;
        }

        var node = new Node(nameof(AnalyticsManager));
        var made = node.AddComponent(new AnalyticsManager());
        scene.Mount(node, scene.PersistentRoot);
        instance = made;
        return made;
    }

    protected override void Awake()
    {
        // A second manager in the same scene removes itself here, before it loads switches, starts
        // sinks or subscribes to anything.
        if (Instance is { } other && other != this && other.Node.Scene == Node.Scene)
        {
            Scene.Destroy(Node);
            return;
        }

        instance = this;
        // The switches must be loaded before the services start, because starting passes them on
        // through SetCollection.
        LoadSwitches();
        StartServices();
        ApplyProviderStates();
        BaseRequest.OnCurrencySink += LogCurrencySink;
        BaseRequest.OnCurrencySource += LogCurrencySource;
        Engine.Backgrounded += OnBackgrounded;
        Engine.Quitting += Flush;
    }

    protected override void Update()
    {
        // A log sink that starts late is completed here, on an update after Start, and the waiting
        // events follow at once. Once it is ready IsStarting is false, so this runs once per
        // start.
        if (First is LogAnalyticsSink { IsStarting: true } late)
        {
            late.CompleteStart();
            OnFirstReady();
        }
    }

    protected override void OnDestroyed()
    {
        BaseRequest.OnCurrencySink -= LogCurrencySink;
        BaseRequest.OnCurrencySource -= LogCurrencySource;
        if (Node.Scene != null)
        {
            Engine.Backgrounded -= OnBackgrounded;
            Engine.Quitting -= Flush;
        }

        // Only the current manager clears the field; a destroyed duplicate leaves it alone.
        if (instance == this)
            instance = null;
    }

    private void OnBackgrounded(bool background)
    {
        // Flushes on the way to the background only, not on the return.
        if (background)
            Flush();
    }

    private void StartServices()
    {
        First.Start();
        // A sink that is ready straight after Start has its queue sent here; a late log sink is
        // left to Update.
        if (First.IsReady)
            OnFirstReady();
        StartSecond();
        Attribution.Start();
    }

    private void StartSecond()
    {
        // Makes repeated calls harmless: SendSecond calls this for each event that finds Second
        // not ready.
        if (Second.IsReady || Second.IsStarting)
            return;
        Guard(Second, "start", () =>
        {
            // Called for its effect, which is to write the first-launch mark if it is missing.
            IsFirstLaunch();
            Second.Start();
            Second.SetCollection(globalEnabled && secondEnabled);
        });
    }

    private void OnFirstReady()
    {
        // Collection is set before the queue is sent, so waiting events obey the switches as they
        // stand now. With First switched off, a log sink drops them and the queue still ends
        // empty.
        First.SetCollection(globalEnabled && firstEnabled);
        // Each event has its own Guard, so one that throws is logged and lost while those behind
        // it are still sent.
        while (pending.TryDequeue(out var e))
            Guard(First, "send", () => First.Send(e.EventName, e.Parameters, false));
    }

    /// <summary>True only on the very first start of this data folder.</summary>
    public bool IsFirstLaunch()
    {
        // The first call writes the key, so a later call in the same run already answers false.
        // StartSecond makes such a call during start-up.
        if (Prefs.HasKey(FirstLaunchKey))
            return false;
        Prefs.SetInt(FirstLaunchKey, 1);
        Prefs.Save();
        return true;
    }

    // ---- switches ----

    private void LoadSwitches()
    {
        // A missing key takes the default, on for all but the unconnected switch; a stored number
        // other than 1 counts as off.
        globalEnabled = Prefs.GetInt(GlobalKey, 1) == 1;
        firstEnabled = Prefs.GetInt(FirstKey, 1) == 1;
        secondEnabled = Prefs.GetInt(SecondKey, 1) == 1;
        unconnectedEnabled = Prefs.GetInt(UnconnectedKey, 0) == 1;
        attributionEnabled = Prefs.GetInt(AttributionKey, 1) == 1;
    }

    private void SaveSwitches()
    {
        Prefs.SetInt(GlobalKey, globalEnabled ? 1 : 0);
        Prefs.SetInt(FirstKey, firstEnabled ? 1 : 0);
        Prefs.SetInt(SecondKey, secondEnabled ? 1 : 0);
        Prefs.SetInt(UnconnectedKey, unconnectedEnabled ? 1 : 0);
        Prefs.SetInt(AttributionKey, attributionEnabled ? 1 : 0);
        Prefs.Save();
    }

    /// <summary>
    /// Sinks that are not ready are passed over and get their state when they start. Attribution is
    /// not told at all; its switch is read at each send.
    /// </summary>
    public void ApplyProviderStates()
    {
        if (First.IsReady)
            Guard(First, "collection", () => First.SetCollection(globalEnabled && firstEnabled));
        if (Second.IsReady)
            Guard(Second, "collection", () => Second.SetCollection(globalEnabled && secondEnabled));
    }

    /// <summary>
    /// Changes one switch, saves them all, then tells the ready sinks unless apply is false. Saving
    /// comes first, so the choice is stored before any sink is called.
    /// </summary>
    private static void Switch(Action<AnalyticsManager> set, bool apply = true)
    {
        var m = GetOrCreate();
        set(m);
        m.SaveSwitches();
        if (apply)
            m.ApplyProviderStates();
    }

    public static void SetGlobalEnabled(bool enabled) => Switch(m => m.globalEnabled = enabled);

    public static void SetFirstEnabled(bool enabled) => Switch(m => m.firstEnabled = enabled);

    public static void SetSecondEnabled(bool enabled) => Switch(m => m.secondEnabled = enabled);

    public static void SetAttributionEnabled(bool enabled) => Switch(m => m.attributionEnabled = enabled);

    /// <summary>
    /// Skips the sinks, since none of them reads this switch.
    /// </summary>
    public static void SetUnconnectedEnabled(bool enabled) => Switch(m => m.unconnectedEnabled = enabled, apply: false);

    public static bool IsGlobalEnabled() => GetOrCreate().globalEnabled;

    /// <summary>
    /// The "is var" pattern always matches and just names the manager for the two checks. With the
    /// global switch off the answer is false, whatever the service's own switch says.
    /// </summary>
    public static bool IsFirstEnabled() => GetOrCreate() is var m && m.globalEnabled && m.firstEnabled;

    public static bool IsSecondEnabled() => GetOrCreate() is var m && m.globalEnabled && m.secondEnabled;

    public static bool IsAttributionEnabled() => GetOrCreate() is var m && m.globalEnabled && m.attributionEnabled;

    public static bool IsUnconnectedEnabled() => GetOrCreate() is var m && m.globalEnabled && m.unconnectedEnabled;

    // ---- user and buffer ----

    public static void SetUserId(long userId)
    {
        // The id goes only to sinks that are switched on and, for First and Second, ready at this
        // moment; the manager does not keep it.
        var m = GetOrCreate();
        if (!m.globalEnabled)
            return;
        // Invariant formatting gives the same text under any system language.
        var id = userId.ToString(CultureInfo.InvariantCulture);
        if (m.firstEnabled && m.First.IsReady)
            Guard(m.First, "user id", () => m.First.SetUserId(id));
        if (m.secondEnabled && m.Second.IsReady)
            Guard(m.Second, "user id", () => m.Second.SetUserId(id));
        if (m.attributionEnabled)
            Guard(m.Attribution, "user id", () => m.Attribution.SetUserId(id));
    }

    public static void Flush()
    {
        var m = GetOrCreate();
        // Second is the only sink flushed, and only when both its switches are on.
        if (m.globalEnabled && m.secondEnabled && m.Second.IsReady)
            Guard(m.Second, "flush", m.Second.Flush);
    }

    // ---- sending ----

    public static void Send(string? eventName, IEnumerable<KeyValuePair<string, object?>>? parameters, bool flushImmediately)
    {
        var m = GetOrCreate();
        // Null and empty names are dropped, but a name of spaces passes and is cleaned to
        // event_empty.
        if (!m.globalEnabled || string.IsNullOrEmpty(eventName))
            return;
        var name = AnalyticsNames.Clean(eventName, "event_");
        // The cleaned list is built once and shared by the three sinks and the queue, so it must
        // not be changed after this.
        var cleaned = parameters == null ? null : CleanParameters(parameters);
        if (m.firstEnabled)
            m.SendFirst(name, cleaned);
        if (m.secondEnabled)
            m.SendSecond(name, cleaned, flushImmediately);
        if (m.attributionEnabled)
            Guard(m.Attribution, "send", () => m.Attribution.Send(name, cleaned, false));
    }

    // A key that cleans to an earlier key's name takes that key's place, keeping the order of first appearance.
    private static List<KeyValuePair<string, object?>> CleanParameters(IEnumerable<KeyValuePair<string, object?>> parameters)
    {
        var list = new List<KeyValuePair<string, object?>>();
        foreach (var (key, value) in parameters)
        {
            var clean = AnalyticsNames.Clean(key, "param_");
            // With "Team Id"=1 and then "team_id"=2, both keys clean to team_id, and one entry
            // with the value 2 remains.
            var at = list.FindIndex(p => p.Key == clean);
            if (at >= 0)
                list[at] = new(clean, value);
            else
                list.Add(new(clean, value));
        }

        return list;
    }

    private void SendFirst(string name, IReadOnlyList<KeyValuePair<string, object?>>? parameters)
    {
        if (First.IsReady)
        {
            Guard(First, "send", () => First.Send(name, parameters, false));
            return;
        }

        // Makes room by dropping the oldest event: with 100 waiting, the 101st pushes out the
        // first, so the count stays at 100.
        if (pending.Count >= MaxPending)
            pending.Dequeue();
        pending.Enqueue(new PendingAnalyticsEvent(name, parameters));
        // Asks for a start in case none is under way; the log sink ignores the call while it is
        // starting or ready.
        First.Start();
    }

    private void SendSecond(string name, IReadOnlyList<KeyValuePair<string, object?>>? parameters, bool flush)
    {
        if (!Second.IsReady)
            StartSecond();
        // There is no queue for Second, so an event that finds it still not ready after the start
        // is not sent to it.
        if (!Second.IsReady)
            return;
        Guard(Second, "send", () => Second.Send(name, parameters, flush));
    }

    /// <summary>
    /// Runs one sink call and turns a failure into a warning that names the sink and the operation.
    /// Running out of memory is the exception that still reaches the caller.
    /// </summary>
    private static void Guard(IAnalyticsSink sink, string operation, Action call)
    {
        try
        {
            call();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Warning(sink.Name + " " + operation + " failed: " + e.Message, nameof(AnalyticsManager));
        }
    }
}

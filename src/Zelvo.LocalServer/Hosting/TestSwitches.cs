using System.Collections.Concurrent;
using Newtonsoft.Json.Linq;

namespace Zelvo.LocalServer.Hosting;

/// <summary>What a switched path does instead of its normal answer.</summary>
public enum PathFault
{
    None,
    /// <summary>HTTP 500 with no body of use.</summary>
    ServerError,
    /// <summary>HTTP 503, which clients retry.</summary>
    Unavailable,
    /// <summary>The connection is cut before any answer.</summary>
    Drop,
    /// <summary>HTTP 200 with a body that is no JSON.</summary>
    Rubbish,
    /// <summary>HTTP 404, as for a file that is gone.</summary>
    NotFound,
    /// <summary>HTTP 200 with a success envelope that carries no data, and nothing done.</summary>
    NoData,
    /// <summary>The connection is taken and held without an answer until the client gives up or the server stops.</summary>
    Stall,
    /// <summary>HTTP 200 with a "fail" envelope, as for a request the server turns down, and nothing done.</summary>
    Refused,
    /// <summary>The route's answer, its length said in full, cut after half of it: a connection reset in the middle of the body.</summary>
    CutMidBody,
    /// <summary>Half of the route's answer, then the connection held open without another byte until the client gives up.</summary>
    StallMidBody,
    /// <summary>The route's answer one byte a second, for as long as the client listens.</summary>
    Trickle,
    /// <summary>The route's answer with each number of its data written past reason in turn: NaN, Infinity, 1e400 and 2^63.</summary>
    AbsurdNumbers,
}

/// <summary>How "users/version" answers.</summary>
public enum VersionMode
{
    Normal,
    /// <summary>The minimum is above every app: a forced update.</summary>
    Forced,
    /// <summary>The latest is above every app: an optional update.</summary>
    Optional,
    ServerError,
    Garbage,
}

/// <summary>
/// Controls for tests that start the server in-process: make chosen paths slow, fail or answer rubbish.
/// Paths are compared without regard to case or surrounding slashes; a switched folder covers every path under it.
/// </summary>
public sealed class TestSwitches
{
    private readonly ConcurrentDictionary<string, TimeSpan> delays = new();
    private readonly ConcurrentDictionary<string, PathFault> faults = new();
    private readonly ConcurrentDictionary<string, Action<JObject>> reshapes = new();
    private ConcurrentQueue<string>? asked;

    public VersionMode Version { get; set; } = VersionMode.Normal;

    /// <summary>When set, league tables come back without rows (an empty table screen).</summary>
    public bool EmptyLeagueTable { get; set; }

    /// <summary>When set, the cup bracket comes back without ties.</summary>
    public bool EmptyBracket { get; set; }

    /// <summary>When set, the disk refuses to sync the world when it is written whole; the journal's lines still go on.</summary>
    public bool RefuseWorldSync { get; set; }

    /// <summary>Every path asked for since <see cref="RecordPaths"/>, in order and as sent; empty until then.</summary>
    public IReadOnlyList<string> Asked => asked?.ToArray() ?? [];

    /// <summary>Starts keeping the paths the client asks for, for a test that checks what it calls.</summary>
    public void RecordPaths() => asked ??= new();

    public void Delay(string path, TimeSpan by) => delays[Key(path)] = by;

    public void Fail(string path, PathFault fault)
    {
        if (fault == PathFault.None)
        {
            faults.TryRemove(Key(path), out _);
        }
        else
        {
            faults[Key(path)] = fault;
        }
    }

    /// <summary>
    /// Changes the path's JSON answer (the whole envelope) before it leaves. The route still runs, and what it did to
    /// the world stands: only what the client reads is shaped, as a server of another version might answer.
    /// </summary>
    public void Reshape(string path, Action<JObject> change) => reshapes[Key(path)] = change;

    public void Clear()
    {
        delays.Clear();
        faults.Clear();
        reshapes.Clear();
        Version = VersionMode.Normal;
        EmptyLeagueTable = false;
        EmptyBracket = false;
        RefuseWorldSync = false;
    }

    internal void Heard(string path) => asked?.Enqueue(path);

    internal TimeSpan DelayOf(string path) => delays.TryGetValue(Key(path), out var by) ? by : TimeSpan.Zero;

    internal Action<JObject>? ReshapeOf(string path) => reshapes.TryGetValue(Key(path), out var change) ? change : null;

    internal PathFault FaultOf(string path)
    {
        for (var key = Key(path); key.Length > 0; key = key[..Math.Max(0, key.LastIndexOf('/'))])
        {
            if (faults.TryGetValue(key, out var fault))
            {
                return fault;
            }
        }

        return PathFault.None;
    }

    internal static string Key(string path) => path.Trim('/').ToLowerInvariant();
}

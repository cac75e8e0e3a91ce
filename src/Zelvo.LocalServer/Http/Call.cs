using System.Security.Cryptography;
using Zelvo.LocalServer.Hosting;
using Zelvo.LocalServer.World;

namespace Zelvo.LocalServer.Http;

/// <summary>One request as the routes see it: the world, the clock reading, the body and who is signed in.</summary>
public sealed class Call
{
    public Call(WorldState world, LocalServerSettings settings, TestSwitches switches, int now, Form form, string query, string? argument)
    {
        World = world;
        Settings = settings;
        Switches = switches;
        Now = now;
        Form = form;
        Query = query;
        Argument = argument;
    }

    public WorldState World { get; private set; }
    public LocalServerSettings Settings { get; }
    public TestSwitches Switches { get; }

    /// <summary>The server time of this request in unix seconds; every rule of the request uses this one reading.</summary>
    public int Now { get; }
    public Form Form { get; }

    /// <summary>The raw query text after "?", without the question mark.</summary>
    public string Query { get; }

    /// <summary>The last path segment of routes that carry an id in the path.</summary>
    public string? Argument { get; }

    /// <summary>The address this request reached, with a trailing slash, for links the client fetches later.</summary>
    public string BaseUrl { get; init; } = "http://127.0.0.1/";

    public Manager? Me { get; private set; }

    /// <summary>A session made by this request, to be sent as a cookie.</summary>
    public string? NewSession { get; private set; }

    public bool SessionEnded { get; private set; }

    /// <summary>The language refusals are written in: the account's, or the one the sign-in form names.</summary>
    public string Language => Me?.Language ?? NameLanguage(Form.Peek("data[User][language]"));

    /// <summary>After the world was reverted: the same request against the restored world, with no new session.</summary>
    internal void Rebind(WorldState world)
    {
        World = world;
        Me = Me is null ? null : world.FindManager(Me.Id);
        NewSession = null;
        SessionEnded = false;
        MadeSessions.Clear();
    }

    public Manager RequireMe() => Me ?? throw new Refusal(Texts.NotSignedIn);

    public Club MyClub() => World.ClubOf(RequireMe());

    /// <summary>The signed-in manager, for a developer call that this server answers.</summary>
    public Manager RequireDeveloper() => Settings.DeveloperCalls ? RequireMe() : throw new Refusal(Texts.DeveloperOnly);

    private string? session;

    /// <summary>The most sessions a manager keeps: a new sign-in past these ends the oldest.</summary>
    public const int SessionsKept = 5;

    internal void Resume(Manager? manager, string? sessionKey)
    {
        Me = manager;
        session = manager is null ? null : sessionKey;
    }

    /// <summary>The keys of the sessions this request made, in order, as the journal keeps them.</summary>
    internal List<string> MadeSessions { get; } = [];

    /// <summary>When the request is replayed from the journal: the keys its sessions had, in place of new ones.</summary>
    internal Queue<string>? ReplayedSessions { get; init; }

    /// <summary>
    /// A manager signed in with a password by this request: the journal keeps the sign-in as who it was, and a replay
    /// signs the same manager in again (<see cref="ReplayedSignIn"/>) with no password to check.
    /// </summary>
    internal long? SignedInWithPassword { get; set; }

    /// <summary>When a sign-in with a password is replayed from the journal: the manager it signed in.</summary>
    internal long? ReplayedSignIn { get; init; }

    public void SignIn(Manager manager)
    {
        string key;
        if (ReplayedSessions is { } replayed)
        {
            key = replayed.TryDequeue(out var kept) ? kept : SessionKeys.Of(Convert.ToHexString(RandomNumberGenerator.GetBytes(24)));
        }
        else
        {
            var token = Convert.ToHexString(RandomNumberGenerator.GetBytes(24)).ToLowerInvariant();
            key = SessionKeys.Of(token);
            NewSession = token;
        }

        World.Sessions[key] = manager.Id;
        World.SessionOrder[key] = World.NextSession++;
        MadeSessions.Add(key);
        session = key;
        Me = manager;
        var older = World.Sessions.Where(s => s.Value == manager.Id).Select(s => s.Key)
            .OrderByDescending(k => World.SessionOrder.GetValueOrDefault(k)).ThenBy(k => k, StringComparer.Ordinal).Skip(SessionsKept).ToList();
        foreach (var old in older)
        {
            Forget(old);
        }
    }

    private void Forget(string key)
    {
        World.Sessions.Remove(key);
        World.SessionOrder.Remove(key);
    }

    /// <summary>Ends every session of the signed-in manager but the one of this request (or the one it made).</summary>
    public void EndOtherSessions()
    {
        var me = RequireMe();
        var kept = session;
        foreach (var key in World.Sessions.Where(s => s.Value == me.Id && s.Key != kept).Select(s => s.Key).ToList())
        {
            Forget(key);
        }
    }

    public void SignOut()
    {
        if (session is not null)
        {
            Forget(session);
        }

        Me = null;
        SessionEnded = true;
    }

    public static string NameLanguage(string? code) => NameBook.Known(code?.Trim().ToLowerInvariant());
}

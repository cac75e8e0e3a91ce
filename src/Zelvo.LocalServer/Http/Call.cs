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
    }

    public Manager RequireMe() => Me ?? throw new Refusal(Texts.NotSignedIn);

    public Club MyClub() => World.ClubOf(RequireMe());

    /// <summary>The signed-in manager, for a developer call that this server answers.</summary>
    public Manager RequireDeveloper() => Settings.DeveloperCalls ? RequireMe() : throw new Refusal(Texts.DeveloperOnly);

    private string? session;

    internal void Resume(Manager? manager, string? token)
    {
        Me = manager;
        session = manager is null || token is null ? null : SessionKeys.Of(token);
    }

    public void SignIn(Manager manager)
    {
        var token = Convert.ToHexString(RandomNumberGenerator.GetBytes(24)).ToLowerInvariant();
        World.Sessions[SessionKeys.Of(token)] = manager.Id;
        NewSession = token;
        Me = manager;
    }

    /// <summary>Ends every session of the signed-in manager but the one of this request (or the one it made).</summary>
    public void EndOtherSessions()
    {
        var me = RequireMe();
        var kept = NewSession is { } made ? SessionKeys.Of(made) : session;
        foreach (var key in World.Sessions.Where(s => s.Value == me.Id && s.Key != kept).Select(s => s.Key).ToList())
        {
            World.Sessions.Remove(key);
        }
    }

    public void SignOut()
    {
        if (session is not null)
        {
            World.Sessions.Remove(session);
        }

        Me = null;
        SessionEnded = true;
    }

    public static string NameLanguage(string? code) => NameBook.Known(code?.Trim().ToLowerInvariant());
}

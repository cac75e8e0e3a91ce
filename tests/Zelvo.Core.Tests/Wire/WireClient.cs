using Zelvo.Core.Api.Account;
using Zelvo.Core.Api.Common;
using Zelvo.Core.Localization;
using Zelvo.Core.State;
using Zelvo.Core.Storage;
using Zelvo.Core.Transport;
using Zelvo.LocalServer.World;
using Zelvo.Tests.Core.Support;

namespace Zelvo.Tests.Core.Wire;

/// <summary>
/// The client core against the in-process local server, signed in as the demo manager through the game's own
/// sign-in call. Calls go through the real transport; the world is read on the server's side for ids and effects.
/// </summary>
public sealed class WireClient : IDisposable
{
    internal WireClient(WireServer server)
    {
        Server = server;
        Run = new CoreRun(server.Address.ToString());
        UserSettings.Instance.SetEnumLang(GameLanguage.English);
        var login = Send(new LoginRequest(server.Settings.DemoUserName, server.Settings.DemoPassword));
        Assert.True(login.Successful, "sign-in: " + login.message);
        Assert.NotNull(Me);
    }

    public WireServer Server { get; }

    internal CoreRun Run { get; }

    public User? Me => InstanceManager.Instance?.me;

    public Manager Manager => Server.Inspect(w => w.Managers.Single(m => m.UserName == Server.Settings.DemoUserName));

    public Club Club => Server.Inspect(w => w.ClubOf(w.Managers.Single(m => m.UserName == Server.Settings.DemoUserName)));

    public T World<T>(Func<WorldState, T> read) => Server.Inspect(read);

    /// <summary>Sends the call and returns its single resolution.</summary>
    public ServerResponse Send(BaseRequest request)
    {
        var resolved = new List<ServerResponse>();
        request.SendRequest().Done(resolved.Add);
        Run.Until(() => resolved.Count > 0);
        Run.Run(0.1);
        return Assert.Single(resolved);
    }

    /// <summary>
    /// Sends the call and expects a successful reply read into <typeparamref name="T"/>, with its data present when
    /// the record has a data member.
    /// </summary>
    public T Ok<T>(BaseRequest request) where T : ServerResponse
    {
        var reply = Send(request);
        var call = $"{request.GetType().Name} ({request.SubUrl})";
        Assert.True(reply.Successful, $"{call}: {reply.status} {reply.message}");
        var data = reply.GetType().GetField("data") is { } field ? field.GetValue(reply)
            : reply.GetType().GetProperty("data")?.GetValue(reply);
        Assert.True(data != null || !HasData(reply), call + " came without data");
        return Assert.IsAssignableFrom<T>(reply);
    }

    public ServerResponse Ok(BaseRequest request) => Ok<ServerResponse>(request);

    /// <summary>Sends the call and expects a refusal: not a success, a message, and no transport failure.</summary>
    public ServerResponse Refused(BaseRequest request)
    {
        var reply = Send(request);
        var call = $"{request.GetType().Name} ({request.SubUrl})";
        Assert.False(reply.Successful, call + " was accepted");
        Assert.False(reply.IsTransportFailure, $"{call}: transport failure {reply.TransportStatus}");
        Assert.False(string.IsNullOrWhiteSpace(reply.message), call + " was refused without a message");
        return reply;
    }

    private static bool HasData(ServerResponse reply) =>
        reply.GetType().GetField("data") != null || reply.GetType().GetProperty("data") != null;

    /// <summary>Restarts the server on the same folder and port; this client goes on with its session.</summary>
    public void Restart() => Server.Restart();

    public IReadOnlyList<Player> Squad
    {
        get
        {
            var club = Club;
            return World(w => w.SquadOf(club.Id).OrderBy(p => p.Id).ToList());
        }
    }

    /// <summary>A computer club of the demo manager's league.</summary>
    public Club Rival
    {
        get
        {
            var club = Club;
            return World(w => w.Clubs.First(c => c.Id != club.Id && c.LeagueId == club.LeagueId));
        }
    }

    public void Dispose() => Run.Dispose();
}

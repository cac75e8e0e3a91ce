using Zelvo.Core.Api.Common;
using Zelvo.Core.Transport;
using Zelvo.Tests.Core.Support;

namespace Zelvo.Tests.Core.Api;

/// <summary>
/// The client core against a loopback server, with a signed-in user unless told otherwise. <see cref="Call"/> sends
/// a request, lets frames run until it resolved and a while longer, and returns every resolution it saw, so that a
/// second resolution shows up as a second entry.
/// </summary>
internal sealed class CallHarness : IDisposable
{
    public CallHarness(bool signedIn = true)
    {
        Server = new LoopbackServer();
        Run = new CoreRun(Server.BaseUrl);
        Server.Clock = Run.Clock;
        if (signedIn)
            Run.State!.me = new User { id = 1, team_id = 5 };
    }

    public LoopbackServer Server { get; }

    public CoreRun Run { get; }

    /// <summary>The last request the server saw.</summary>
    public SeenRequest Seen => Server.Requests[^1];

    public List<ServerResponse> Call(BaseRequest request, params Reply[] replies)
    {
        Server.Script(replies);
        var resolved = new List<ServerResponse>();
        request.SendRequest().Done(resolved.Add);
        Run.Until(() => resolved.Count > 0);
        Run.Run(0.3);
        return resolved;
    }

    /// <summary>Sends and answers with the given text, expecting exactly one resolution of type <typeparamref name="T"/>.</summary>
    public T Answer<T>(BaseRequest request, string body, int status = 200) where T : ServerResponse =>
        Assert.IsType<T>(Assert.Single(Call(request, new Reply(status, body))));

    public void Dispose()
    {
        Server.Dispose();
        Run.Dispose();
    }
}

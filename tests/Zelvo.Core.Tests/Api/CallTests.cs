using Zelvo.Core.Transport;
using Zelvo.Tests.Core.Support;

namespace Zelvo.Tests.Core.Api;

/// <summary>
/// The tests every domain's calls share, against the loopback server. A derived class lists its calls in a static
/// <c>Calls</c> (name, request, path, body) and its bad-reply cases in <c>BadReplyCalls</c> (name, request, data that
/// must not read, or null for a call without data).
/// </summary>
public abstract class CallTests : IDisposable
{
    protected const string Ok = "{\"status\":\"success\"}";

    private protected readonly CallHarness harness = new();

    public void Dispose() => harness.Dispose();

    // The data lives on each derived class, where the theory is run.
#pragma warning disable xUnit1015
    [Theory]
    [MemberData("Calls")]
    public void EachCallPostsItsPathAndBody(string call, Func<BaseRequest> make, string path, string body)
    {
        var request = make();
        Zelvo.Core.Tests.Cultures.Under("de-DE", () => harness.Call(request, new Reply(200, Ok)));

        Assert.True("/" + path == harness.Seen.Path, call);
        Assert.Equal(body, harness.Seen.Body);
    }

    [Theory]
    [MemberData("BadReplyCalls")]
    public void BadRepliesResolveOnce(string call, Func<BaseRequest> make, string? unreadableData) =>
        BadReplies.Check(harness, call, make, unreadableData);
#pragma warning restore xUnit1015
}

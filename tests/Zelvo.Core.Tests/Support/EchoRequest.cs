using Zelvo.Core.Api.Common;
using Zelvo.Core.Transport;

namespace Zelvo.Tests.Core.Support;

/// <summary>A call of the shape every real request has: a sub-path, a body, a typed reply read into its promise.</summary>
internal sealed class EchoRequest(string subUrl, string body = "a=1", bool silent = false, bool needLogin = false, bool acceptsShortage = false) : BaseRequest
{
    public int ParserCalls { get; private set; }

    public override bool NeedLogin => needLogin;

    public override bool ResolveNotEnoughResourceResponse => acceptsShortage;

    public override ResponsePromise SendRequest()
    {
        SubmitRequest(subUrl, body, silent, DefaultEncrypt, DefaultTimeout);
        Promise = new ResponsePromise();
        return Promise;
    }

    public override void OnHttpWebRequestComplete(HttpPostResponseData response)
    {
        ParserCalls++;
        ResolveAs<EchoReply>(response);
    }
}

public sealed class EchoReply : ServerResponse
{
    public EchoData? data;
}

public sealed class EchoData
{
    public int count;
    public string? name;
}

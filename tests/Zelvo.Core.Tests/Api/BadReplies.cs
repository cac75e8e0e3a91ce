using Zelvo.Core.Api.Common;
using Zelvo.Core.Transport;
using Zelvo.Tests.Core.Support;

namespace Zelvo.Tests.Core.Api;

/// <summary>What a broken server may answer: each resolves a call's promise once and throws nothing at the caller.</summary>
internal static class BadReplies
{
    /// <summary>No reply of the server's: every call resolves these with a failure.</summary>
    public static readonly Reply[] Broken =
    [
        new(200, ""),
        new(200, "<html><body>502 Bad Gateway</body></html>"),
        new(200, "{\"status\":\"success\",\"data\":{\"coinPrice\":1,"),
        new(500, "oops"),
        new(403, "Forbidden"),
    ];

    /// <summary>Data a call with a reply record cannot read: a null where its records hold plain numbers.</summary>
    public static readonly Reply[] NullNumbers =
    [
        new(200, "{\"status\":\"success\",\"data\":{\"coinPrice\":null,\"servertime\":null,\"countAll\":null,\"endAuctionTime\":null,\"count\":null,\"minCoinPrice\":null,\"Transfer\":{\"state\":null},\"Match\":{\"matchtime\":null},\"liveReportData\":{\"events\":[{\"ballKeyFrames\":null}]}}}"),
        new(200, "{\"status\":\"success\",\"data\":[{\"id\":null,\"amount\":null,\"time\":null,\"hasphoto\":null,\"frame\":null}]}"),
    ];

    public static readonly Reply NoData = new(200, "{\"status\":\"success\"}");

    /// <summary>Sends the call once per bad reply: one resolution each, a failure unless the reply held no data.</summary>
    public static void Check(CallHarness harness, string call, Func<BaseRequest> make, bool readsData, Func<ServerResponse, bool>? failed = null)
    {
        failed ??= reply => reply.status == ServerResponse.FailStatus;
        foreach (var bad in readsData ? [.. Broken, .. NullNumbers] : Broken)
            Assert.True(failed(Assert.Single(harness.Call(make(), bad))), call + ": " + bad.Body);
        Assert.Single(harness.Call(make(), NoData));
    }
}

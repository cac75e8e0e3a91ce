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

    public static readonly Reply NoData = new(200, "{\"status\":\"success\"}");

    /// <summary>
    /// Sends the call once per bad reply: one resolution each, a failure for the broken ones and for a successful
    /// reply whose data is <paramref name="unreadableData"/> (a null where a record holds a plain number).
    /// </summary>
    public static void Check(CallHarness harness, string call, Func<BaseRequest> make, string? unreadableData, Func<ServerResponse, bool>? failed = null)
    {
        failed ??= reply => reply.status == ServerResponse.FailStatus;
        Reply[] replies = unreadableData == null ? Broken : [.. Broken, new(200, "{\"status\":\"success\",\"data\":" + unreadableData + "}")];
        foreach (var bad in replies)
            Assert.True(failed(Assert.Single(harness.Call(make(), bad))), call + ": " + bad.Body);
        Assert.Single(harness.Call(make(), NoData));
    }
}

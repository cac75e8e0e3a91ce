/*
 * Covers loading and saving team logos and player faces: the path and form body of each request,
 * and how a reply row is turned into a layout, a version and a kit. The harness supplies scripted
 * replies, logs and dialogs. LogoLayoutRules holds replaceable static functions that decide what
 * counts as a layout and how a home kit is normalised. Some tests swap those functions, so they
 * are reset before and after each test.
 */
using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Logos;
using Zelvo.Core.Transport;
using Zelvo.Tests.Core.Support;

namespace Zelvo.Tests.Core.Api.Logos;

[Collection(Zelvo.Core.Tests.GlobalState.Name)]
public sealed class LogoCallTests : IDisposable
{
    private const string Layout = "{\"Version\":1,\"LayoutType\":\"team_logo\",\"Items\":[{\"ItemId\":\"Badge 3\",\"X\":0.5}]}";
    /// <summary>
    /// The form-encoded text of Layout, with the space in "Badge 3" sent as a plus sign. The two
    /// constants must be changed together.
    /// </summary>
    private const string EscapedLayout = "%7B%22Version%22%3A1%2C%22LayoutType%22%3A%22team_logo%22%2C%22Items%22%3A%5B%7B%22ItemId%22%3A%22Badge+3%22%2C%22X%22%3A0.5%7D%5D%7D";
    private readonly CallHarness harness = new();

    /// <summary>
    /// Starts from the default rules, whatever an earlier test class left in the static fields.
    /// </summary>
    public LogoCallTests() => LogoLayoutRules.Reset();

    public void Dispose()
    {
        // Puts the rules back so that a function replaced here does not reach tests that run later
        // in the same process.
        LogoLayoutRules.Reset();
        harness.Dispose();
    }

    /// <summary>
    /// The flag in the team save picks between two paths with the same body. Both dynamic requests
    /// use the same path and body as an ordinary load and differ only in being silent. The three
    /// player saves show the home kit rules: without one the pair is left out, one with outer
    /// spaces is trimmed, and a blank one counts as none.
    /// </summary>
    public static TheoryData<Func<BaseRequest>, string, string, bool> Calls => new()
    {
        { () => new TeamLogoLoadRequest(), "Teamlogos/loadTeamLogoLayout", "", false },
        { () => new TeamLogoSaveRequest(Layout, false), "Teamlogos/saveTeamLogoLayout", "layoutData=" + EscapedLayout, false },
        { () => new TeamLogoSaveRequest(Layout, true), "Teamlogodbs/saveTeamlogodbLayout", "layoutData=" + EscapedLayout, false },
        { () => new PublicTeamLogoLoadRequest(5_000_000_000), "Teamlogos/publicTeamLogoLayout", "userId=5000000000", false },
        { () => new DynamicTeamLogoLayoutRequest(8), "Teamlogos/publicTeamLogoLayout", "userId=8", true },
        { () => new UserplayerlogoSavePlayerLogoRequest(Layout, 9), "Userplayerlogos/savePlayerLogoLayout", "userplayerId=9&layoutData=" + EscapedLayout, false },
        { () => new UserplayerlogoSavePlayerLogoRequest("{}", 9, " {\"ItemId\":\"Shirt1\"} "), "Userplayerlogos/savePlayerLogoLayout", "userplayerId=9&layoutData=%7B%7D&homeKit=%7B%22ItemId%22%3A%22Shirt1%22%7D", false },
        { () => new UserplayerlogoSavePlayerLogoRequest("{}", 9, "   "), "Userplayerlogos/savePlayerLogoLayout", "userplayerId=9&layoutData=%7B%7D", false },
        { () => new UserplayerLogoLoadRequest(10), "Userplayerlogos/getUserplayerLogoLayout", "userplayerId=10", false },
        { () => new DynamicPlayerLogoLayoutRequest(11), "Userplayerlogos/getUserplayerLogoLayout", "userplayerId=11", true },
    };

    [Theory]
    [MemberData(nameof(Calls))]
    public void EachCallPostsItsPathAndBody(Func<BaseRequest> make, string path, string body, bool silent)
    {
        // The factory runs inside the test, after the constructor has reset the rules, so a save
        // request is built under the default kit rule.
        var request = make();

        Assert.Equal((path, body), harness.Posted(request));
        Assert.Equal(silent, request.isSilent);
    }

    /// <summary>
    /// The kit goes through the replaceable rule, and its result decides: an empty result drops the
    /// whole homeKit pair instead of sending it with no value.
    /// </summary>
    [Fact]
    public void AHomeKitThatNormalisesToNothingLeavesOutThePair()
    {
        LogoLayoutRules.NormalizeHomeKitOrEmpty = kit => kit == "bad" ? "" : "normal";

        Assert.Equal("userplayerId=1&layoutData=%7B%7D", new UserplayerlogoSavePlayerLogoRequest("{}", 1, "bad").Body);
        Assert.Equal("userplayerId=1&layoutData=%7B%7D&homeKit=normal", new UserplayerlogoSavePlayerLogoRequest("{}", 1, "x").Body);
    }

    /// <summary>
    /// Builds a successful reply around one layout value. The argument is raw JSON, so callers pass
    /// a quoted text or a bare null. The kit is JSON stored inside a string, hence the double
    /// escaping.
    /// </summary>
    private static string Row(string layout) =>
        "{\"status\":\"success\",\"message\":\"m\",\"data\":{\"user_id\":4,\"userplayer_id\":5000000000,\"layout_data\":" + layout + ",\"layout_version\":3,\"updated_at\":1700000000,\"homekit\":\"{\\\"ItemId\\\":\\\"Shirt2\\\"}\"}}";

    /// <summary>
    /// Columns are body, status, message, layout and version. An empty body, a JSON null and text
    /// that is not JSON each have their own outcome. A row with an unreadable layout turns
    /// "success" into "fail" but keeps version 3, while a blank or null layout is still a success
    /// with no layout. A refusal from the server keeps its own message.
    /// </summary>
    public static TheoryData<string, string?, string?, string?, int> DynamicReplies => new()
    {
        { "", "fail", DynamicLogoLayoutResponse.EmptyMessage, null, 0 },
        { "null", "fail", DynamicLogoLayoutResponse.InvalidMessage, null, 0 },
        { "<html>oops</html>", "fail", DynamicLogoLayoutResponse.InvalidLayoutMessage, null, 0 },
        { Row("\"not json\""), "fail", DynamicLogoLayoutResponse.InvalidLayoutMessage, null, 3 },
        { Row("\"\""), "success", "m", null, 3 },
        { Row("null"), "success", "m", null, 3 },
        { Row(System.Text.Json.JsonSerializer.Serialize(Layout)), "success", "m", Layout, 3 },
        { "{\"status\":\"fail\",\"message\":\"no logo\"}", "fail", "no logo", null, 0 },
    };

    [Theory]
    [MemberData(nameof(DynamicReplies))]
    public void DynamicLogoRepliesAlwaysResolveWithWhatCouldBeRead(string body, string? status, string? message, string? layout, int version)
    {
        // Both silent requests share one reply type, so each body must give the same result
        // through either.
        foreach (var request in new BaseRequest[] { new DynamicTeamLogoLayoutRequest(4), new DynamicPlayerLogoLayoutRequest(5) })
        {
            var reply = harness.Answer<DynamicLogoLayoutResponse>(request, body);

            Assert.Equal((status, message, layout, version), (reply.status, reply.message, reply.layout, reply.layout_version));
            // A version other than 0 means the row itself was read, so its kit and time must be
            // there even when the layout was rejected.
            if (version != 0)
                Assert.Equal(("{\"ItemId\":\"Shirt2\"}", 1700000000), (reply.homekit, reply.updated_at));
        }

        // These requests are silent: failures reach the caller through status and message, and no
        // dialog opens.
        Assert.Empty(harness.Run.Shell.Dialogs);
    }

    /// <summary>
    /// The log must hold the raw body on the line after the user id, exactly as it was received and
    /// before any conversion.
    /// </summary>
    [Fact]
    public void TheTeamLogoTextIsLoggedWithTheClub()
    {
        harness.Answer<DynamicLogoLayoutResponse>(new DynamicTeamLogoLayoutRequest(4), Row("\"\""));

        Assert.Contains(harness.Run.Lines, l => l.Contains("[TEAM LOGO RESPONSE] userId=4\n" + Row("\"\"")));
    }

    [Fact]
    public void TheEmblemCodeDecidesWhatALayoutIs()
    {
        // The replacement demands the word LayoutType. The reply below is valid JSON but lacks it,
        // so it must be refused, which shows that the rule decides and not the JSON parser alone.
        LogoLayoutRules.IsLayout = text => text.Contains("LayoutType", StringComparison.Ordinal);
        var reply = harness.Answer<DynamicLogoLayoutResponse>(new DynamicPlayerLogoLayoutRequest(5), Row("\"{\\\"Items\\\":[]}\""));

        Assert.Equal(DynamicLogoLayoutResponse.InvalidLayoutMessage, reply.message);
    }

    /// <summary>
    /// An empty layout is a success with null data and keeps its version, which is how a club
    /// without a logo looks. The broken text "[1," turns a "success" row into "fail".
    /// </summary>
    [Theory]
    [InlineData("{\"status\":\"success\",\"data\":{\"user_id\":4,\"layout_data\":\"{\\\"Items\\\":[]}\",\"layout_version\":2,\"updated_at\":9}}", "success", "{\"Items\":[]}", 2)]
    [InlineData("{\"status\":\"success\",\"data\":{\"layout_data\":\"\",\"layout_version\":2}}", "success", null, 2)]
    [InlineData("{\"status\":\"fail\",\"message\":\"x\"}", "fail", null, 0)]
    [InlineData("{\"status\":\"success\",\"data\":{\"layout_data\":\"[1,\"}}", "fail", null, 0)]
    public void TheClubLogoLoadsConvertTheRow(string body, string status, string? layout, int version)
    {
        foreach (var request in new BaseRequest[] { new TeamLogoLoadRequest(), new PublicTeamLogoLoadRequest(4) })
        {
            var reply = harness.Answer<TeamLogoResponse>(request, body);
            Assert.Equal((status, layout, version), (reply.status, reply.data, reply.layout_version));
        }
    }

    /// <summary>
    /// The message is null on success because the body sends none. A null layout_version makes the
    /// row unreadable, and it ends with the same InvalidMessage as an empty body, with no layout or
    /// kit.
    /// </summary>
    [Theory]
    [InlineData("{\"status\":\"success\",\"data\":{\"userplayer_id\":3,\"layout_data\":\"{}\",\"layout_version\":4,\"updated_at\":9,\"homekit\":\"kit\"}}", "success", null, "{}", "kit")]
    [InlineData("", "fail", UserplayerLogoResponse.InvalidMessage, null, null)]
    [InlineData("{\"status\":\"success\",\"data\":{\"layout_version\":null}}", "fail", UserplayerLogoResponse.InvalidMessage, null, null)]
    public void ThePlayerFaceLoadConvertsTheRow(string body, string status, string? message, string? layout, string? kit)
    {
        var reply = harness.Answer<UserplayerLogoResponse>(new UserplayerLogoLoadRequest(3), body);

        Assert.Equal((status, message, layout, kit), (reply.status, reply.message, reply.data, reply.homekit));
    }
}

/*
 * Tests the developer calls that injure a player, preview an offer and adjust experience. It
 * checks the posted path and body, the keys read from each reply, and the common failure result
 * for replies that can't be read. The last test goes one level higher: DebugOptions sends the
 * injury request itself, then updates whichever player the static OpenPlayer hook returns. That
 * hook outlives a test instance, so Dispose clears it.
 */
using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Developer;
using Zelvo.Core.Transport;
using Zelvo.Tests.Core.Support;

namespace Zelvo.Tests.Core.Api.Developer;

[Collection(Zelvo.Core.Tests.GlobalState.Name)]
public sealed class DeveloperCallTests : IDisposable
{
    private readonly CallHarness harness = new();

    public void Dispose()
    {
        // The hook is static and would otherwise leave a later test with this test's player and
        // repaint callback.
        Zelvo.Game.Shell.Developer.DebugOptions.OpenPlayer = null;
        harness.Dispose();
    }

    /// <summary>
    /// The text id "pack 1+2" becomes pack%201%2B2, with %20 and not + for the space. Negative
    /// durations and deltas are posted unchanged, and player ids may exceed 32 bits.
    /// </summary>
    public static TheoryData<Func<BaseRequest>, string, string> Calls => new()
    {
        { () => new DebugPlayerInjuryRequest(42, 60), "Userplayers/debugInjure", "userplayerId=42&durationSeconds=60" },
        { () => new DebugPlayerInjuryRequest(5_000_000_000, -1), "Userplayers/debugInjure", "userplayerId=5000000000&durationSeconds=-1" },
        { () => new DebugPromotionPreviewRequest("pack 1+2"), "Users/debugPromotionPreview", "storeid=pack%201%2B2&storename=myket" },
        { () => new DebugUserExperienceRequest(-5), "Users/debugAdjustUserExperience", "delta=-5" },
    };

    [Theory]
    [MemberData(nameof(Calls))]
    public void EachCallPostsItsPathAndDataEscapedBody(Func<BaseRequest> make, string path, string body)
        => Assert.Equal((path, body), harness.Posted(make()));

    [Fact]
    public void TheExperienceReplyReadsItsOwnKeys()
    {
        // The extra PreviousExperience key matches the property's name but must be ignored. Only
        // previous_experience counts, so the result is 30 and not the 99 that comes later in the
        // JSON.
        var reply = harness.Answer<DebugUserExperienceResponse>(new DebugUserExperienceRequest(-5),
            "{\"status\":\"success\",\"data\":{\"previous_experience\":30,\"applied_delta\":-5,\"user_experience\":25,\"PreviousExperience\":99}}");

        Assert.Equal((30, -5, 25), (reply.Data!.PreviousExperience, reply.Data.AppliedDelta, reply.Data.UserExperience));
        Assert.Contains(harness.Run.Lines, l => l.Contains("[DebugUserExperienceRequest] POST: delta=-5"));
    }

    [Fact]
    public void TheInjuryReplyCarriesThePlayer()
    {
        // injury is read as a float even though the server sends a whole 1, hence the 1f in the
        // comparison.
        var reply = harness.Answer<DebugPlayerInjuryResponse>(new DebugPlayerInjuryRequest(42, 60),
            "{\"status\":\"success\",\"data\":{\"id\":42,\"injury\":1,\"startinjurytime\":1000,\"endinjurytime\":1060}}");

        Assert.Equal((42L, 1f, 1000, 1060), (reply.Data!.id, reply.Data.injury, reply.Data.startinjurytime, reply.Data.endinjurytime));
    }

    [Fact]
    public void TheOfferPreviewCarriesTheOffer()
    {
        // The offer sits one level down, under promotion, and its building is a nested record too.
        var reply = harness.Answer<DebugPromotionPreviewResponse>(new DebugPromotionPreviewRequest("7"),
            "{\"status\":\"success\",\"data\":{\"promotion\":{\"diamond\":40,\"price\":90,\"building\":{\"Managebuilding\":\"B\"}}}}");

        Assert.Equal((40, 90, "B"), (reply.data!.promotion!.diamond, reply.data.promotion.price, reply.data.promotion.building!.Managebuilding));
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("")]
    [InlineData("{\"status\":\"success\",\"data\":{\"previous_experience\":null}}")]
    [InlineData("{\"status\":\"success\",\"data\":{\"applied_delta\":\"a lot\"}}")]
    public void AnUnreadableDeveloperReplyIsAnInvalidServerResponse(string body)
    {
        // The bodies are written for the experience reply, so the key names are swapped to hit
        // number fields of the player: null lands in injury and "a lot" in cond. The first two
        // bodies contain neither key and pass unchanged.
        var injury = Assert.IsType<DebugPlayerInjuryResponse>(Assert.Single(harness.Call(new DebugPlayerInjuryRequest(1, 1), new Reply(200, body.Replace("previous_experience", "injury").Replace("applied_delta", "cond")))));
        var experience = Assert.IsType<DebugUserExperienceResponse>(Assert.Single(harness.Call(new DebugUserExperienceRequest(1), new Reply(200, body))));

        // Malformed text, an empty body and wrongly typed fields all end in the same fail status
        // and message, whichever response type was asked for.
        Assert.All(new ServerResponse[] { injury, experience }, r => Assert.Equal((ServerResponse.FailStatus, DebugCalls.InvalidResponse), (r.status, r.message)));
        Assert.Null(injury.Data);
    }

    // R-55: the open player takes the injury only from a reply about that player with a real injury span.
    [Theory]
    [InlineData(42, 1, 1700000000, 1700000060, true)]
    [InlineData(43, 1, 1700000000, 1700000060, false)]
    [InlineData(42, 0, 1700000000, 1700000060, false)]
    [InlineData(42, 1, 1700000060, 1700000000, false)]
    public void TheOpenPlayerShowsOnlyItsOwnInjury(long id, int injury, int start, int end, bool shown)
    {
        // endinjurytime starts at 0, so a reply that is turned down can be told from one that is
        // applied.
        var player = new Zelvo.Core.Api.Players.UserPlayer { id = 42 };
        var repaints = 0;
        // The hook hands over the open player together with a callback that repaints it; here the
        // callback only counts.
        Zelvo.Game.Shell.Developer.DebugOptions.OpenPlayer = () => (player, () => repaints++);
        // The reply must be queued before the option sends its request, and the run then has to
        // advance before the result arrives.
        harness.Server.Script(new Reply(200, $"{{\"status\":\"success\",\"data\":{{\"id\":{id},\"injury\":{injury},\"startinjurytime\":{start},\"endinjurytime\":{end}}}}}"));
        new Zelvo.Game.Shell.Developer.DebugOptions().SetPlayerInjuryTime(60);
        harness.Run.Run(1);

        // Only the first row passes. Player 43 isn't the open one, injury 0 means not injured, and
        // an end of 1700000000 comes before its start of 1700000060. In those cases the end time
        // stays 0 and nothing is repainted.
        Assert.Equal((shown ? 1 : 0, shown ? 1700000060 : 0), (repaints, player.endinjurytime));
    }
}

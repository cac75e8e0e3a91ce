/*
 * Exercises two developer requests, one that moves the manager's experience and one that previews
 * a promotion, and hands each row to Check through the Developer theory. The experience row
 * changes the manager step by step, each step relying on the value left by the one before, and
 * ends by putting the starting value back.
 */
using Zelvo.Core.Api.Developer;

namespace Zelvo.Tests.Core.Wire;

public sealed partial class WireTable
{
    public static TheoryData<string, Type, Action<WireClient>> DeveloperRows => new()
    {
        { "experience moved by a delta, never below zero, and kept", typeof(DebugUserExperienceRequest), w =>
        {
            var before = w.Manager.Experience;
            var added = w.Ok<DebugUserExperienceResponse>(new DebugUserExperienceRequest(120)).Data!;
            Assert.Equal((before, 120, before + 120), (added.PreviousExperience, added.AppliedDelta, added.UserExperience));
            w.Restart();
            Assert.Equal(before + 120, w.Manager.Experience);
            // With 200 at the start the manager now has 320; a delta of -700 is asked, but only
            // -320 is applied, which leaves 0.
            var floored = w.Ok<DebugUserExperienceResponse>(new DebugUserExperienceRequest(-(before + 500))).Data!;
            Assert.Equal((-(before + 120), 0), (floored.AppliedDelta, floored.UserExperience));
            // Experience stands at 0 here, so a delta of the old value restores it.
            w.Ok(new DebugUserExperienceRequest(before));
        } },
        { "an offer previewed with its price cut", typeof(DebugPromotionPreviewRequest), w =>
        {
            var offer = w.Ok<DebugPromotionPreviewResponse>(new DebugPromotionPreviewRequest("pack1")).data!.promotion!;
            Assert.True(offer.diamond > 0 && offer.priceAfterDiscount < offer.price, $"{offer.diamond} diamonds at {offer.priceAfterDiscount} of {offer.price}");
            Assert.True(offer.expireTime > WireServer.Start.ToUnixTimeSeconds());
        } },
    };

    [Theory]
    [MemberData(nameof(DeveloperRows))]
    public void Developer(string row, Type call, Action<WireClient> check) => Check(row, call, check);
}

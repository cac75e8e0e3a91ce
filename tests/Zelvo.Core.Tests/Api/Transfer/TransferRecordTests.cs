/*
 * Checks how transfer records behave once read, without sending a call. TransferInfo answers from
 * its nested parts: its id lives in Transfer, and its bid standing comes from Userbid compared
 * with the signed-in user, which is why that test starts a CoreRun first. The search filter is
 * checked for its defaults and field order.
 */
using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Transfer;
using Zelvo.Tests.Core.Support;

namespace Zelvo.Tests.Core.Api.Transfer;

[Collection(Zelvo.Core.Tests.GlobalState.Name)]
public sealed class TransferRecordTests
{
    [Fact]
    public void AnAuctionTakesTheIdOfItsTermsAndItsEndFromExtratime()
    {
        var auction = ServerJson.Read<TransferInfo>("""
            {"id":99,"Transfer":{"id":12,"starttime":400,"extratime":500,"endtime":700,"state":2,"mincoin":"3000"},
             "Player":{"id":7000000000,"name":"Rafi"},"Userbid":[{"User":{"id":3},"coin":3500,"transfer_id":12}]}
            """)!;

        Assert.Equal(12, auction.id);
        // The end is 500 from extratime; the reply's own endtime of 700 is ignored, just as the
        // outer id of 99 gives way to 12.
        Assert.Equal((400, 500, 2, 3000), (auction.Transfer!.starttime, auction.Transfer.endtime, auction.Transfer.state, auction.Transfer.mincoin));
        Assert.Equal(7_000_000_000, auction.Player!.id);
        Assert.Equal(3500, Assert.Single(auction.Userbid!).coin);

        auction.id = 13;
        Assert.Equal(13, auction.Transfer.id);
        // Without a Transfer there is nowhere to keep the id, so the 5 is dropped.
        var bare = new TransferInfo { id = 5 };
        Assert.Equal(0, bare.id);
    }

    [Theory]
    [InlineData("[{\"User\":{\"id\":1}},{\"User\":{\"id\":2}}]", true, true)]
    [InlineData("[{\"User\":{\"id\":2}},{\"User\":{\"id\":1}}]", false, true)]
    [InlineData("[{\"User\":{\"id\":2}},{\"coin\":5}]", false, false)]
    [InlineData("[]", false, false)]
    [InlineData("null", false, false)]
    public void TopAndInFollowTheSignedInUsersBids(string bids, bool top, bool inAuction)
    {
        using var run = new CoreRun();
        run.State!.me = new User { id = 1 };
        var auction = ServerJson.Read<TransferInfo>("{\"Transfer\":{\"id\":1},\"Userbid\":" + bids + "}")!;
        // The first bid is the top one, while any bid by user 1 counts as being in; a bid without
        // a User belongs to nobody.
        Assert.Equal((top, inAuction), (auction.ImTop, auction.ImIn));
    }

    [Fact]
    public void TheSearchFilterStartsWithItsDefaultRangesInFormOrder()
    {
        var filter = new UserPlayerSearchData();
        var fields = typeof(UserPlayerSearchData).GetFields();

        Assert.Equal(27, fields.Length);
        // Field order matters because the search body lists its ranges in the same order.
        Assert.Equal(["position", "priceType", "amenity", "balance"], fields.Take(4).Select(f => f.Name));
        Assert.Equal("accuracy", fields[^1].Name);
        Assert.Equal(("ATT", "coin"), (filter.position, filter.priceType));
        Assert.Equal((20f, 100f), (filter.amenity.First, filter.amenity.Second));
        Assert.Equal((2f, 10f), (filter.talent.First, filter.talent.Second));
        Assert.Equal((200f, 3000f), (filter.overall_power.First, filter.overall_power.Second));
        Assert.Equal((0f, 0f), (filter.Price.First, filter.Price.Second));
    }
}

/*
 * Checks when a bid leaves the client, by counting the bid requests the local server records. Open
 * rewrites the auction reply so that the manager has a chosen number of transfers left and already
 * leads the first few auctions, then opens the page and starts the recording. BidOn clicks the bid
 * button of one auction, after which a test looks at BidsSent and at the dialogs. Open has to come
 * first, since it both prepares the reply and returns the ids of the auctions led.
 */
using Newtonsoft.Json.Linq;
using Zelvo.Core.Localization;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Market;
using Zelvo.Game.Market.Auctions;
using Zelvo.Game.Shell.Menu;
using Zelvo.Testing;
using Zelvo.Tests.Game.Acceptance.Club;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Tests.Game.Acceptance.Market;

/// <summary>
/// Bidding within the season's transfer allowance, as a player does: each auction the manager leads takes one of his
/// transfers left, a raise on an auction he already leads takes none, and a bid past the allowance is refused with the
/// way to the transfer manager.
/// </summary>
[Collection(ToolkitStatics.Name)]
public sealed class TransferAllowanceAcceptanceTests : IDisposable
{
    private const string Bid = "userbids/bid";
    private readonly GameDriver game = Demo.AtHomeWithTransferManager();

    public void Dispose() => game.Dispose();

    private Node Page => game.Find(Played.Pages + TransferPage.PageName);

    /// <summary>
    /// Leaves out rows that are hidden or hold no auction, so that each row returned has an id to
    /// bid on.
    /// </summary>
    private List<AuctionPlayerRow> Rows() =>
        Page.FindDeep("AuctionTable")!.SelfAndDescendants().Select(n => n.Get<AuctionPlayerRow>()).OfType<AuctionPlayerRow>()
            .Where(r => r.Node.ActiveInHierarchy && r.Auction != null).ToList();

    /// <summary>Opens the auctions with the given transfers made this season, the manager leading the first auctions listed.</summary>
    private List<long> Open(int remaining, int led)
    {
        var max = game.State!.myStaffs!.Transfermanager!.max_transfer;
        var me = game.State.me!.id;
        var leading = new List<long>();
        game.Server.Switches.Reshape(TransferGetRequestPath, reply =>
        {
            var data = (JObject)reply["data"]!;
            // The reply counts transfers made, so the remainder is taken from the maximum: with a
            // maximum of 5 and 2 remaining it says 3.
            data["seasonTransfer"] = max - remaining;
            var auctions = (JArray)data["auctionInfo"]!;
            foreach (var (auction, i) in auctions.Select((a, i) => (a, i)))
            {
                var transfer = (JObject)auction["Transfer"]!;
                transfer["state"] = 0;
                if (i < led)
                {
                    // A single bid under the manager's own id makes him the leader. The other
                    // auctions get an empty bid list below, so bids already in the server's data
                    // cannot change how many he leads.
                    auction["Userbid"] = new JArray(new JObject { ["User"] = new JObject { ["id"] = me }, ["coin"] = 100, ["diamond"] = 0, ["transfer_id"] = transfer["id"] });
                    // The list is shared between this callback and the method's return, so both
                    // take the lock.
                    lock (leading)
                        leading.Add((long)transfer["id"]!);
                }
                else
                {
                    auction["Userbid"] = new JArray();
                }
            }
        });
        game.OpenMenu(MenuEntry.Manager);
        game.OpenMenu(MenuEntry.Transfer);
        // Waiting for more rows than are led guarantees at least one auction he does not lead,
        // which the tests pick with First.
        game.Until(() => Rows().Count > led, 30, "the auction rows");
        game.Run(1);
        game.Server.Switches.RecordPaths();
        // The callback adds the same ids again whenever the reply is asked for again, so repeats
        // are dropped.
        lock (leading)
            return [.. leading.Distinct()];
    }

    private const string TransferGetRequestPath = "transfers/userAuction";

    private void BidOn(long id)
    {
        // Single makes the test fail if the auction is missing or listed twice. The rows are
        // looked up anew for each bid, as the table may have changed since the last one.
        game.Click(Rows().Single(r => r.MyID() == id).bidButton!);
        game.Run(1.5);
    }

    /// <summary>
    /// Paths are compared without outer slashes and without regard to case, so the way a request
    /// spells its path does not affect the count.
    /// </summary>
    private int BidsSent() => game.Server.Switches.Asked.Count(p => p.Trim('/').Equals(Bid, StringComparison.OrdinalIgnoreCase));

    // Two transfers left and two auctions led: a third is one too many, one more transfer lets it through.
    [Theory]
    [InlineData(2, 2, false)]
    [InlineData(3, 2, true)]
    [InlineData(0, 0, false)]
    [InlineData(1, 0, true)]
    public void A_bid_on_a_new_auction_needs_a_transfer_left_beyond_those_led(int remaining, int led, bool sent)
    {
        // The auctions led are set against the transfers left. With 2 left and 2 led nothing
        // remains for a third, so the bid is refused; with 3 left and 2 led one remains, and the
        // bid is sent.
        var leading = Open(remaining, led);
        var other = Rows().First(r => !leading.Contains(r.MyID())).MyID();

        BidOn(other);

        Assert.Equal(sent ? 1 : 0, BidsSent());
        var said = Played.DialogTexts(game);
        if (!sent)
        {
            Assert.Contains(Texts.Get("Error")!, said);
            Assert.Contains(Texts.Get("NotEnoughTransfer")!, said);
            Assert.True(game.Find(Played.Dialogs).FindDeep("Cancel")!.ActiveInHierarchy, "the refusal can be put aside");
        }
    }

    [Fact]
    public void A_raise_on_an_auction_already_led_is_sent_with_no_transfer_left()
    {
        // The counterpart of the refused case: nothing is left, but the auction is already his, so
        // raising the bid needs no further transfer.
        var leading = Open(remaining: 0, led: 1);

        BidOn(leading[0]);

        Assert.Equal(1, BidsSent());
        Assert.DoesNotContain(Texts.Get("NotEnoughTransfer")!, Played.DialogTexts(game));
    }

    [Fact]
    public void The_refusal_leads_on_ok_to_the_transfer_managers_levels_and_cancel_stays_on_the_market()
    {
        // One transfer left and one auction led leave none for another auction, so both bids below
        // are refused.
        var leading = Open(remaining: 1, led: 1);
        var other = Rows().First(r => !leading.Contains(r.MyID())).MyID();

        BidOn(other);
        game.Click(game.Find(Played.Dialogs).FindDeep("Cancel")!);
        game.Run(1);
        Assert.True(Page.ActiveInHierarchy, "Cancel stays on the market");
        Assert.Empty(Played.DialogTexts(game));

        // The second bid brings the refusal back, this time to follow its Ok button.
        BidOn(other);
        game.Click(game.Find(Played.Dialogs).FindDeep("Ok")!);
        var staff = Played.Pages + MenuEntry.Employee;
        game.Until(() => game.IsShown(staff) && game.Find(staff).FindDeep("StaffScrollView")!
            .FindDeep(nameof(Zelvo.Core.Api.Facilities.UserStaff.StaffType.Transfermanager)) is { ActiveInHierarchy: true }, 10, "the transfer manager's levels");
        // Covers both attempts: neither putting the refusal aside nor following it to the staff
        // page may send the bid.
        Assert.Equal(0, BidsSent());
    }
}

/*
 * Checks when a sponsor card is locked, signed or open for signing, and what signing writes to the
 * client's state. Tests set the manager's score, and where needed the contract, directly in that
 * state and then call Open to show the cards. The signing tests go on through the prompt and the
 * server's answer, and look at the stored contract as well as at the card.
 */
using Zelvo.Core.Api.Facilities;
using Zelvo.Core.Helpers;
using Zelvo.Core.Localization;
using Zelvo.Core.State;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Club.Sponsors;
using Zelvo.Game.Shell.Menu;
using Zelvo.LocalServer.Hosting;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Tests.Game.Acceptance.Club;

/// <summary>
/// The sponsor cards as a player sees them: a brand opens at exactly its minimum score, a contract ends at the server
/// time, and signing is written only when the server agrees.
/// </summary>
[Collection(ToolkitStatics.Name)]
public sealed class SponsorContractAcceptanceTests : IDisposable
{
    private const string Sign = "usersponsors/signContract";
    /// <summary>
    /// Clears the sponsor of each club before sign-in, so no contract from the server's world is
    /// running when a test begins.
    /// </summary>
    private readonly GameDriver game = Demo.AtHome(g => g.Server.Change(w => w.Clubs.ForEach(c => c.SponsorId = null)));

    public void Dispose() => game.Dispose();

    private Node Screen => game.Find(Played.Pages + MenuEntry.Contracts);

    /// <summary>
    /// A card's node bears the name of the enum value, so a brand from the list is found by casting
    /// its id to SponsorType.
    /// </summary>
    private ContractView Card(SponsorType brand) => Screen.FindDeep(brand.ToString())!.Get<ContractView>()!;

    private void Open()
    {
        game.OpenMenu(MenuEntry.Contracts);
        // One visible card is taken as the sign that the page has been filled.
        game.Until(() => Screen.FindDeep(nameof(SponsorType.Halvorin)) is { ActiveInHierarchy: true }, 30, "the sponsor cards");
        game.Run(1);
    }

    // A card stays locked one point short of its minimum score and opens at it.
    [Theory]
    [InlineData(0, false)]
    [InlineData(-1, true)]
    public void A_brand_opens_at_exactly_its_minimum_score(int offset, bool locked)
    {
        // With a minimum of 500, offset 0 gives a score of 500 and an open card, and -1 gives 499
        // and a locked one.
        var brand = game.State!.sponsorList!.OrderByDescending(s => s.minscore).First();
        var score = brand.minscore + offset;
        game.State.me!.score = score;
        Open();
        var card = Card((SponsorType)brand.id);

        Assert.Equal(locked, card.LockFace!.ActiveInHierarchy);
        Assert.Equal(!locked, card.SignButton!.ActiveInHierarchy);
        // Only the locked face explains itself, with the score needed and the score reached.
        if (locked)
        {
            Assert.Equal(string.Format(Texts.Get("MinimumScore")!, brand.minscore), card.LockLabel!.Text);
            Assert.Equal(Texts.Get("YourScoreTillNow") + " " + NumberFormatter.getHumanReadableInt(score), card.CurrentScore!.Text);
        }
    }

    // A contract is running while its end lies after the server time; at the server time it has ended.
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void A_contract_ending_at_the_server_time_offers_signing_again(int secondsLeft, bool running)
    {
        // Far enough up to open the least demanding brand, so that the contract alone decides what
        // its card shows.
        game.State!.me!.score = 1_000_000;
        var brand = game.State.sponsorList!.OrderBy(s => s.minscore).First();
        // Written to the client's state before the page opens, for the same brand whose card is
        // read below.
        game.State.mySponsors = new UserSponsor
        {
            Sponsor = brand,
            Usersponsor = new UserSponsorInfo { expiretime = ServerTimeHelper.ServerTimeStamp + secondsLeft },
        };
        Open();
        var card = Card((SponsorType)brand.id);

        Assert.Equal(running, card.ExpireTime!.Node.ActiveInHierarchy);
        Assert.Equal(running, card.Sign!.ActiveInHierarchy);
        Assert.Equal(!running, card.SignButton!.ActiveInHierarchy);
    }

    [Fact]
    public void An_accepted_signing_stamps_the_card_and_runs_for_its_days_from_the_server_time()
    {
        game.State!.me!.score = 1_000_000;
        Open();
        var brand = game.State.sponsorList!.OrderBy(s => s.minscore).First();
        var card = Card((SponsorType)brand.id);
        game.Click(card.SignButton!);
        game.Until(() => Played.DialogTexts(game).Contains(Texts.Get("wantoSignContract")!), 10, "the signing prompt");
        game.Click(game.Find(Played.Dialogs).FindDeep("Ok")!);
        game.Until(() => Played.DialogTexts(game).Contains(Texts.Get("SignContractSuccessfull")!), 10, "the success");
        // Taken after the success message, so the end may fall slightly short of a full period
        // from now. For seven days that is between now + 604797 and now + 604800.
        var now = ServerTimeHelper.ServerTimeStamp;

        var signed = game.State.mySponsors!;
        Assert.Equal(brand.id, signed.Sponsor!.id);
        Assert.InRange(signed.Usersponsor!.expiretime, now + brand.contract_period_day * 86400 - 3, now + brand.contract_period_day * 86400);
        // Closes the success dialog before the card's two faces are checked.
        game.Dismiss();
        Assert.True(card.Sign!.ActiveInHierarchy);
        Assert.False(card.SignButton!.ActiveInHierarchy);
    }

    [Fact]
    public void A_refused_signing_says_why_writes_nothing_and_tells_no_success()
    {
        game.State!.me!.score = 1_000_000;
        // Starts from null, so the closing check can tell that the refused signing stored nothing.
        game.State.mySponsors = null;
        game.Server.Switches.Fail(Sign, PathFault.Refused);
        Open();
        var brand = game.State.sponsorList!.OrderBy(s => s.minscore).First();
        var card = Card((SponsorType)brand.id);
        game.Click(card.SignButton!);
        game.Until(() => Played.DialogTexts(game).Contains(Texts.Get("wantoSignContract")!), 10, "the signing prompt");
        game.Click(game.Find(Played.Dialogs).FindDeep("Ok")!);
        game.Until(() => Played.DialogTexts(game).Contains("refused"), 10, "the server's reason");
        // Gives a wrongly sent success message time to appear before its absence is checked.
        game.Run(1);

        Assert.DoesNotContain(Texts.Get("SignContractSuccessfull")!, Played.DialogTexts(game));
        Assert.Null(game.State.mySponsors);
        game.Dismiss();
        // The card goes back to offering the signature, without the stamp of a signed contract.
        Assert.True(card.SignButton!.ActiveInHierarchy);
        Assert.False(card.Sign!.ActiveInHierarchy);
    }
}

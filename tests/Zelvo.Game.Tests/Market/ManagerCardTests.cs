/*
 * Builds the transfer page with requests that stay unanswered, so what the manager card shows can
 * come only from the club state set on the stage, once with a manager hired and once without.
 */
using Zelvo.Core.Api.Facilities;
using Zelvo.Core.Localization;
using Zelvo.Core.Transport;
using Zelvo.Engine.Text;
using Zelvo.Game.Club.Staff;
using Zelvo.Game.Market;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Game.Tests.Market;

/// <summary>The market's compact transfer-manager card reads the club's staff each time the page is shown.</summary>
[Collection(ToolkitStatics.Name)]
public class ManagerCardTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheCardShowsTheHiredManagerOrTheHireFace(bool hired)
    {
        // Both controllers get promises that nobody resolves, which keeps the page's lists from
        // loading during the test.
        var parts = new TransferPage.Parts();
        (parts.Transfers.Send, parts.Auctions.Send) = (_ => new ResponsePromise(), _ => new ResponsePromise());
        using var stage = new MarketStage(() => TransferPage.Build(parts), manager: false);
        if (hired)
            stage.State.myStaffs = new UserStaff { Transfermanager = new TransferManager { name = "Kaj", level = "C", max_transfer = 4 } };
        var market = stage.Driver.FindNamed("Market");
        // The staff is set after the page was built. Hiding and showing the market makes the card
        // read the state again; without this it could still show the earlier one.
        market.SetActive(false);
        market.SetActive(true);
        stage.Driver.Frames(2);

        var card = stage.Driver.FindNamed("ManagerCard").Get<SimpleStaffUI>()!;
        // Without a manager, name and level are dashes and the ability text turns into the
        // description of what a manager is for.
        var expected = hired
            ? ("Kaj", "C", string.Format(Texts.Get("MaxTransfers")!, 4))
            : ("-", "-", Texts.Get("TransferDesc")!);
        Assert.Equal(expected, (card.managerName!.Text, card.Level!.Text, card.Ability!.Text));
        Assert.Equal(hired, card.manager != null);
        Assert.Equal(!hired, card.icon!.Node.ActiveSelf);
    }
}

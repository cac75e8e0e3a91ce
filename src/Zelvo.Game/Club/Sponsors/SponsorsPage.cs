/*
 * Builds the sponsors page as a node tree and ties each card to the controller. Build makes the
 * cards first, puts them in a row under the title, hands the page to the controller and then binds
 * each card's ContractView, which paints it from the current response. Card only creates nodes and
 * stores the ones that change in the view's fields; texts and visibility that depend on data are
 * left to the view. A sign click runs from the button through the view to the controller.
 */
using Zelvo.Core.Api.Facilities;
using Zelvo.Core.Localization;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Club.Common;
using Zelvo.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;
using static Zelvo.Game.Club.Common.ClubParts;

namespace Zelvo.Game.Club.Sponsors;

/// <summary>The sponsors page: one card per brand with its terms and its sign button, lock or stamp.</summary>
public static class SponsorsPage
{
    public const string PageName = "Sponsors";

    public static Node Build(ContractsController controller)
    {
        // The list is materialised because it is walked twice, once for the row and once for
        // binding; a lazy query would build a second set of cards, and the bound ones would not be
        // those on the page.
        var cards = Enum.GetValues<SponsorType>().OrderBy(t => (int)t).Select(t => Card(controller, t)).ToList();
        var page = Node(PageName, Styled.PageBackground(),
            Column(Styled.Title(Texts.Get("Sponsors") ?? "").Height(36), Row(cards).Spacing(14).KeepDirection().Grow())
                .Padding(16).Spacing(12).Fill()).Fill();
        // The controller hands this node to LocalReply.Deliver when the screen asks for its data.
        controller.Page = page;
        foreach (var card in cards)
            card.Get<ContractView>()!.Bind(controller);
        return page;
    }

    /// <summary>A brand's card; every face is drawn once and <see cref="ContractView"/> shows the one that applies.</summary>
    public static Node Card(ContractsController controller, SponsorType brand)
    {
        // Created before any node, so that the out arguments below can fill its label fields and
        // the button can take its method.
        var view = new ContractView { SponsorID = brand, Controller = controller };
        string T(string key) => Texts.Get(key) ?? key;
        // The key is both the text key of the term and the name of its line. The amount starts
        // empty, and its label goes out to the view, which writes the number.
        Node Term(string key, out Label? label)
        {
            var money = Money("", "coin").Named("Amount");
            label = money.GetInChildren<Label>(includeInactive: true);
            return Line(T(key), money, 84).Named(key);
        }

        var terms = Column(
                Term("SignContractPrize", out view.SignContract), Term("EveryDay", out view.EveryDay), Term("ThreeSequenceDay", out view.ThreeSequenceDay),
                Term("WinMatchLeague", out view.WinMatchLeague), Term("WinMatchKnockout", out view.WinMatchKnockout), Term("WinLeague", out view.WinLeague),
                Term("WinKnockout", out view.WinKnockout))
            .Spacing(6);
        // The brand's picture carries its name, lettered in the reader's script.
        var head = Node("Texture", new SponsorPicture { Name = brand.ToString() }).Height(72);
        var lockLabel = Styled.Body("").Named("LockLabel").Grow();
        var score = Styled.Muted("").Named("CurrentScore").Height(20);
        (view.LockLabel, view.CurrentScore) = (lockLabel.Get<Label>(), score.Get<Label>());
        view.LockFace = Column(Row(Node("Lock", new SponsorPicture { Name = SponsorPicture.Lock }).Size(26, 26), lockLabel).Spacing(6).Height(26), score)
            .Named("LockFace").Fill().Hidden();
        view.Sign = Node("Sign", new SponsorPicture { Name = SponsorPicture.Stamp }).Size(52, 52);
        var expire = Styled.Body("").Named("ExpireTime").Grow();
        view.ExpireTime = expire.Get<Label>();
        // The lock and signed faces start hidden and share the foot with the open one, so the view
        // must keep just one of them visible.
        view.Signed = Row(view.Sign, expire).Spacing(8).Named("Signed").Fill().Hidden();
        var period = Styled.Muted("").Named("PeriodDay").Height(20);
        view.PeriodDay = period.Get<Label>();
        view.SignButton = Buttons.PrimaryButton("SignContract", view.SignContractRequest).Named("SignButton").Height(Theme.Space.ButtonHeight);
        // This column is not handed to the view, which switches the period and the button one by
        // one; in the other states it stays active with both hidden.
        var open = Column(period, view.SignButton).Spacing(6).Named("Open").Fill();
        // Adding the view to the card's own node lets it hide the whole card and lets Build find
        // it with Get.
        return Styled.Card(head, Styled.Muted(T("ContractTerms")).Height(20), terms, Node("Gap").Grow(), Node("Foot", view.LockFace, view.Signed, open).Height(56))
            .Named(brand.ToString()).Width(296).Add(view);
    }
}

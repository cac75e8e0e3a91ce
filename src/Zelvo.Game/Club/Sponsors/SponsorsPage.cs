using System.Globalization;
using Zelvo.Core.Api.Facilities;
using Zelvo.Core.Helpers;
using Zelvo.Core.Localization;
using Zelvo.Core.Time;
using Zelvo.Engine.Drawing;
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
        var page = ClubParts.Page(PageName, _ => Cards(controller), out var paint);
        controller.Changed += _ => paint();
        return page;
    }

    public static Node Cards(ContractsController controller)
    {
        var data = controller.Response.data ?? new ContractsData();
        var cards = Enum.GetValues<SponsorType>().OrderBy(t => (int)t)
            .Select(t => data.sponsor?.FirstOrDefault(s => s.id == (int)t) is { } s ? Card(controller, s, t, data.serverTime) : null);
        return Column(Styled.Title(Texts.Get("Sponsors") ?? "").Height(36), Row(cards).Spacing(14).KeepDirection().Grow())
            .Padding(16).Spacing(12).Fill();
    }

    public static Node Card(ContractsController controller, Sponsor sponsor, SponsorType brand, int serverTime)
    {
        var face = controller.FaceOf(sponsor);
        string N(int v) => v.ToString(CultureInfo.InvariantCulture);
        string T(string key) => Texts.Get(key) ?? key;
        var terms = new (string Key, int Value)[]
        {
            ("SignContractPrize", sponsor.sign_contract), ("EveryDay", sponsor.every_day), ("ThreeSequenceDay", sponsor.three_sequence_day),
            ("WinMatchLeague", sponsor.win_match_league), ("WinMatchKnockout", sponsor.win_match_knockout), ("WinLeague", sponsor.win_league), ("WinKnockout", sponsor.win_knockout),
        }.Select(t => Line(T(t.Key), Money(N(t.Value), "coin")).Named(t.Key));
        // The brand's picture carries its name, lettered in the reader's script.
        var head = Node("Texture", new SponsorPicture { Name = brand.ToString() }).Height(72);
        Node foot = face.State switch
        {
            ContractState.Locked => Column(
                    Row(Node("Lock", new SponsorPicture { Name = SponsorPicture.Lock }).Size(26, 26),
                        Styled.Body(string.Format(CultureInfo.InvariantCulture, T("MinimumScore"), sponsor.minscore)).Named("LockLabel").Grow()).Spacing(6).Height(26),
                    Styled.Muted(T("YourScoreTillNow") + " " + NumberFormatter.getHumanReadableInt(controller.Score())).Named("CurrentScore").Height(20))
                .Named("LockFace"),
            ContractState.Signed => Row(
                    Node("Sign", new SponsorPicture { Name = SponsorPicture.Stamp }).Size(52, 52),
                    Styled.Body(DateTimeUtility.BeautifulDiff(face.SecondsLeft, true).Trim() + " " + T("EndOfContract")).Named("ExpireTime").Grow())
                .Spacing(8).Height(46),
            _ => Column(
                Styled.Muted(string.Format(CultureInfo.InvariantCulture, T("ContractDays"), sponsor.contract_period_day)).Named("PeriodDay").Height(20),
                Buttons.PrimaryButton("SignContract", () => controller.SignContract((int)sponsor.id)).Named("SignButton").Height(Theme.Space.ButtonHeight)).Spacing(6),
        };
        return Styled.Card(head, Styled.Muted(T("ContractTerms")).Height(20), Column(terms).Spacing(6), Node("Gap").Grow(), foot.Height(56))
            .Named(brand.ToString()).Width(296);
    }
}

using System.Globalization;
using Material.Icons;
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

    /// <summary>The brand colours of the cards' heads, by sponsor id.</summary>
    private static readonly Color[] BrandColors =
        [new(0.12f, 0.45f, 0.85f, 1), new(0.85f, 0.35f, 0.15f, 1), new(0.15f, 0.65f, 0.45f, 1), new(0.55f, 0.3f, 0.75f, 1)];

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
        var color = BrandColors[((int)brand - 1) % BrandColors.Length];
        var head = Node("Texture", new Box { Color = color, CornerRadius = Theme.Corner.Row },
            Row(Node("Mark", new Icon { Kind = MaterialIconKind.ShieldStar, Color = Theme.Colors.Text }).Size(36, 36),
                Styled.Heading(T(brand.ToString())).Grow()).Spacing(10).Padding(10).Fill()).Height(64);
        Node foot = face.State switch
        {
            ContractState.Locked => Column(
                    Row(Node("Lock", new Icon { Kind = MaterialIconKind.Lock, Color = Theme.Colors.Muted }).Size(24, 24),
                        Styled.Body(string.Format(CultureInfo.InvariantCulture, T("MinimumScore"), sponsor.minscore)).Named("LockLabel").Grow()).Spacing(6).Height(26),
                    Styled.Muted(T("YourScoreTillNow") + " " + NumberFormatter.getHumanReadableInt(controller.Score())).Named("CurrentScore").Height(20))
                .Named("LockFace"),
            ContractState.Signed => Row(
                    Node("Sign", new Icon { Kind = MaterialIconKind.CheckDecagram, Color = Theme.Colors.Action }).Size(40, 40),
                    Styled.Body(DateTimeUtility.BeautifulDiff(face.SecondsLeft, true) + " " + T("EndOfContract")).Named("ExpireTime").Grow())
                .Spacing(8).Height(46),
            _ => Column(
                Styled.Muted(string.Format(CultureInfo.InvariantCulture, T("ContractDays"), sponsor.contract_period_day)).Named("PeriodDay").Height(20),
                Buttons.PrimaryButton("SignContract", () => controller.SignContract((int)sponsor.id)).Named("SignButton").Height(Theme.Space.ButtonHeight)).Spacing(6),
        };
        return Styled.Card(head, Styled.Muted(T("ContractTerms")).Height(20), Column(terms).Spacing(6), Node("Gap").Grow(), foot.Height(56))
            .Named(brand.ToString()).Width(296);
    }
}

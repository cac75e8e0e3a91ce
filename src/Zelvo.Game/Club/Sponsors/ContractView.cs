/*
 * Paints a sponsor card whose labels and nodes are handed in through the public fields. Bind
 * subscribes OnObjectChange to the controller's Changed event and paints once from the current
 * response; after that, each raise repaints the whole card. ContractFace.Of decides the state on
 * each paint, and the view keeps no copy of it. Input goes the other way: SignContractRequest
 * passes the brand to the controller, whose successful signing raises Changed and so brings the
 * new state back here.
 */
using System.Globalization;
using Zelvo.Core.Api.Facilities;
using Zelvo.Core.Helpers;
using Zelvo.Core.Localization;
using Zelvo.Core.Time;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;

namespace Zelvo.Game.Club.Sponsors;

/// <summary>
/// One sponsor's card: its terms, and either the lock with the scores, the sign button with the contract's length,
/// or the stamp with the time left. The time left is taken when the card paints; it does not count down.
/// </summary>
public sealed class ContractView : Component
{
    /// <summary>
    /// The numeric value serves as the sponsor's id, both in the catalogue lookup and in the sign
    /// request, so the enum's numbers must match the ids in the records.
    /// </summary>
    public SponsorType SponsorID;
    public ContractsController? Controller;
    public Label? ContractPeriodDay;
    public Label? EveryDay;
    public Label? SignContract;
    public Label? ThreeSequenceDay;
    public Label? WinKnockout;
    public Label? WinLeague;
    public Label? WinMatchKnockout;
    public Label? WinMatchLeague;
    public Label? ExpireTime;
    public Label? LockLabel;
    public Label? CurrentScore;
    public Label? PeriodDay;
    public Node? Sign;
    public Node? SignButton;
    public Node? LockFace;

    /// <summary>The node of the signed face: the stamp and the time left.</summary>
    public Node? Signed;

    public void Bind(ContractsController controller)
    {
        // Set before the first paint, because OnObjectChange returns at once without a controller.
        // Bind a card once, as each call adds another subscription.
        Controller = controller;
        controller.Changed += OnObjectChange;
        OnObjectChange(controller.Response.data);
    }

    public void SignContractRequest() => Controller?.SignContract((int)SponsorID);

    public void OnObjectChange(ContractsData? data)
    {
        if (data == null || Controller == null)
            return;
        // A brand the catalogue does not offer has no card.
        var sponsor = data.sponsor?.FirstOrDefault(s => s.id == (long)SponsorID);
        // A hidden card stays subscribed, so it shows again when later data lists its brand.
        Node.SetActive(sponsor != null);
        if (sponsor == null)
            return;
        Set(ContractPeriodDay, sponsor.contract_period_day);
        Set(SignContract, sponsor.sign_contract);
        Set(EveryDay, sponsor.every_day);
        Set(ThreeSequenceDay, sponsor.three_sequence_day);
        Set(WinMatchLeague, sponsor.win_match_league);
        Set(WinMatchKnockout, sponsor.win_match_knockout);
        Set(WinLeague, sponsor.win_league);
        Set(WinKnockout, sponsor.win_knockout);

        // For this brand's contract and a sufficient score, expiretime 200000 against serverTime
        // 113600 leaves 86400 seconds and gives Signed; at serverTime 200000 nothing is left and
        // the card is Open.
        var face = ContractFace.Of(sponsor, data, Controller.Score());
        LockFace?.SetActive(face.State == ContractState.Locked);
        SignButton?.SetActive(face.State == ContractState.Open);
        PeriodDay?.Node.SetActive(face.State == ContractState.Open);
        Signed?.SetActive(face.State == ContractState.Signed);
        Sign?.SetActive(face.State == ContractState.Signed);
        ExpireTime?.Node.SetActive(face.State == ContractState.Signed);
        switch (face.State)
        {
            case ContractState.Locked:
                // T falls back to the key itself, which has no placeholder, so a missing text
                // shows "MinimumScore" without the number.
                Text(LockLabel, string.Format(CultureInfo.InvariantCulture, T("MinimumScore"), sponsor.minscore));
                Text(CurrentScore, T("YourScoreTillNow") + " " + NumberFormatter.getHumanReadableInt(Controller.Score()));
                break;
            case ContractState.Open:
                Text(PeriodDay, string.Format(CultureInfo.InvariantCulture, T("ContractDays"), sponsor.contract_period_day));
                break;
            case ContractState.Signed:
                Text(ExpireTime, DateTimeUtility.BeautifulDiff(face.SecondsLeft, true).Trim() + " " + T("EndOfContract"));
                break;
        }
    }

    private static string T(string key) => Texts.Get(key) ?? key;

    private static void Set(Label? label, int value) => Text(label, value.ToString(CultureInfo.InvariantCulture));

    private static void Text(Label? label, string text)
    {
        if (label != null)
            label.Text = text;
    }
}

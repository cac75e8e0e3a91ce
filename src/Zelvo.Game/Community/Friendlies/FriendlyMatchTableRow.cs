/*
 * Builds and fills one line of the friendly-match list. Build lays out the nodes once and keeps
 * the labels, logos, marks and buttons in the component's fields; SetData then writes a request
 * into them and can be called again for another request. The row's state decides between one mark
 * and the two answer buttons. A button click asks for confirmation through the controller's calls,
 * then sends the answer through the controller, which on success drops the request from its list
 * and reloads.
 */
using Material.Icons;
using Zelvo.Core.Api.Friends;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Community.Common;
using Zelvo.Game.Emblems;
using Zelvo.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;
using static Zelvo.Game.Community.Common.CommunityParts;

namespace Zelvo.Game.Community.Friendlies;

/// <summary>
/// One friendly-match request: both clubs, when it is played, when it was sent, and its mark (waiting, accepted,
/// refused) or, on an incoming one, the accept and refuse buttons. A reused row hides every mark and button first.
/// </summary>
public sealed class FriendlyMatchTableRow : Component
{
    public FriendlyMatchShowAllController? Controller;
    public long id;
    /// <summary>
    /// The sender's team id while the row shows an incoming request, otherwise 0; refusing sends
    /// this id, while accepting sends the request's own id.
    /// </summary>
    public long otherTeamID;

    /// <summary>Children 0, 1 and 2: the waiting, accepted and refused marks.</summary>
    public Node? States;
    public Label? HomeTeamName, AwayTeamName, GameDate, GameTime, RequestDate, RequestTime;
    public ClubLogo? HomeLogo, AwayLogo;
    public Node? ApproveButton, RejectButton;
    public bool hasNativeSize;

    /// <summary>
    /// User ids of the two clubs' managers, kept from SetData so that OnShown can draw logos that
    /// could not be drawn off-screen.
    /// </summary>
    private long homeUser, awayUser;

    public static Node Build(FriendlyMatchShowAllController controller)
    {
        var row = new FriendlyMatchTableRow { Controller = controller };
        // Both clubs take half the spare room whatever their names, so the columns line up under the heading.
        Node Club(string name, out ClubLogo? logo, out Label? label) =>
            Row(Logo(out logo, 28), Take(Styled.Body("").Named("Name").Grow(), out label)).Named(name).Spacing(8).Align(Align.Start, Align.Center).Width(0).Grow();

        // Hands out the node's label and returns the node itself, so a label can be captured in
        // the middle of a nested layout expression.
        Node Take(Node node, out Label? label)
        {
            label = node.Get<Label>();
            return node;
        }

        Node Figure(string name, out Label? label) => Take(Styled.Figure("", Theme.Type.Caption).Named(name), out label);
        Node Quiet(string name, out Label? label) => Take(Styled.Muted("").Named(name), out label);
        // The order here is a contract with SetData, which picks a mark by child index: 0 waiting,
        // 1 accepted, 2 refused.
        var states = Row(
                Styled.Tag(CommunityCalls.Text("Friendlies_Waiting"), Theme.Colors.Quiet, Theme.Colors.Coin).Named("Waiting"),
                Styled.Tag(CommunityCalls.Text("Friendlies_Accepted"), Theme.Colors.Action).Named("Accepted"),
                Styled.Tag(CommunityCalls.Text("Friendlies_Refused"), Theme.Colors.Danger).Named("Refused"))
            .Named("States").Align(Align.End, Align.Center).FitContent(horizontal: true, vertical: false);
        row.States = states;
        // The handlers are bound to the row, not to a request, and read its id fields when the
        // answer is sent, so they need no rewiring when SetData runs again.
        row.ApproveButton = RowButton("ApproveButton", MaterialIconKind.Check, Theme.Colors.Action, row.ApproveFriendlyMatchRequest);
        row.RejectButton = RowButton("RejectButton", MaterialIconKind.Close, Theme.Colors.Danger, row.RejectFriendlyMatchRequest);
        // The fixed widths 130, 130 and 150 repeat those of the heading in FriendliesPage.Body;
        // change them together or the columns drift from their captions.
        return Styled.ListRow(
                Club("HomeTeam", out row.HomeLogo, out row.HomeTeamName),
                Club("AwayTeam", out row.AwayLogo, out row.AwayTeamName),
                Column(Figure("GameDate", out row.GameDate), Quiet("GameTime", out row.GameTime)).Width(130),
                Column(Figure("RequestDate", out row.RequestDate), Quiet("RequestTime", out row.RequestTime)).Width(130),
                Row(states, row.ApproveButton, row.RejectButton).Named("Buttons").Spacing(6).Width(150).Align(Align.End, Align.Center))
            .Named("Request").Height(52).Add(row);
    }

    public long MyID() => id;

    public void SetData(FriendlyMatchItem item)
    {
        id = item.id;
        // A request just sent has a local id below zero, so the first one is named "Request -1"
        // until a reload.
        Node.Name = "Request " + item.id;
        foreach (var mark in States?.Children ?? [])
            mark.SetActive(false);
        ShowButtons(false);
        otherTeamID = 0;
        var state = FriendlyRowStates.Of(item, Controller?.Calls.Me()?.team_id);
        switch (state)
        {
            case FriendlyRowState.Waiting:
                States?.GetChild(0).SetActive(true);
                break;
            case FriendlyRowState.Incoming:
                otherTeamID = item.FromTeam?.id ?? 0;
                ShowButtons(true);
                break;
            case FriendlyRowState.Accepted:
                States?.GetChild(1).SetActive(true);
                break;
            case FriendlyRowState.Refused:
                States?.GetChild(2).SetActive(true);
                break;
        }

        SetText(HomeTeamName, item.FromTeam?.name ?? "");
        SetText(AwayTeamName, item.ToTeam?.name ?? "");
        (homeUser, awayUser) = (item.FromTeam?.user_id ?? 0, item.ToTeam?.user_id ?? 0);
        ShowLogos();
        // A missing match and a time of zero or less both become 0, which shows "Unknown" as the
        // date and leaves the time empty.
        var match = item.Match is { matchtime: > 0 } m ? m.matchtime : 0;
        SetText(GameDate, match > 0 ? CommunityDates.Date(match) : CommunityCalls.Text("Unknown"));
        SetText(GameTime, match > 0 ? CommunityDates.Time(match) : "");
        var sent = item.Friendlymatch?.time ?? 0;
        SetText(RequestDate, CommunityDates.Date(sent));
        SetText(RequestTime, CommunityDates.SentTime(sent));
    }

    public void ApproveFriendlyMatchRequest() => Answer("OK", "FriendlyMatchApprove", done => Controller!.ApproveFriendlyMatchRequest(id, done));

    public void RejectFriendlyMatchRequest() =>
        Answer("RejectFriendlyMatchRequest", "RejectSendFriendlyMatchRequest", done => Controller!.RejectFriendlyMatchRequest(otherTeamID, done));

    /// <summary>
    /// Cancel leaves the row as it was. After OK the buttons hide before sending, so the request
    /// can't be answered twice while the reply is pending; done(false) brings them back and
    /// done(true) keeps them hidden. The null check comes before the send delegate can run, which
    /// is what its callers' "Controller!" relies on.
    /// </summary>
    private void Answer(string title, string text, Action<Action<bool>> send)
    {
        if (Controller == null)
            return;
        Controller.Calls.Confirm(CommunityCalls.Text(title), CommunityCalls.Text(text), ok =>
        {
            if (!ok)
                return;
            ShowButtons(false);
            send(done => ShowButtons(!done));
        });
    }

    private void ShowButtons(bool shown)
    {
        ApproveButton?.SetActive(shown);
        RejectButton?.SetActive(shown);
    }

    protected override void OnShown() => ShowLogos();

    /// <summary>
    /// Runs from both SetData and OnShown because DrawLogo does nothing outside a scene; it also
    /// skips a logo already showing that user, so repeated calls don't redraw.
    /// </summary>
    private void ShowLogos()
    {
        DrawLogo(HomeLogo, homeUser);
        DrawLogo(AwayLogo, awayUser);
    }
}

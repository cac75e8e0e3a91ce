/*
 * Builds and fills a table row for one match. The static Build creates the nodes and ties their
 * labels and logos to a new row component; SetData later writes a match into them and remembers
 * both clubs' user ids. The logos are drawn from those ids, both after SetData and again when the
 * row is shown.
 */
using Zelvo.Core.Api.Matches;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Community.Common;
using Zelvo.Game.Emblems;
using Zelvo.Game.Toolkit;
using Zelvo.Game.Toolkit.Tables;
using static Zelvo.Engine.Building.Ui;
using static Zelvo.Game.Community.Common.CommunityParts;

namespace Zelvo.Game.Community.Profile;

/// <summary>One of the club's matches: its kind, both clubs with their logos, and the score once played.</summary>
public sealed class UserProfileMachDetailsRow : BaseTableRow<Match>
{
    public Label? MatchType, HomeTeamName, HomeScroe, AwayTeamName, AwayScore;
    public ClubLogo? HomeLogo, AwayLogo;
    public bool hasNativeSize;
    public long id;

    /// <summary>
    /// Kept from the last SetData so that OnShown can draw the logos without the match; 0 stands
    /// for a side that has no user.
    /// </summary>
    private long homeUser, awayUser;

    public static Node Build()
    {
        // The component is created before its nodes because the Logo calls below write straight
        // into its fields through out parameters.
        var row = new UserProfileMachDetailsRow { PlaySfx = false };
        var kind = Styled.Tag("", Theme.Colors.Quiet, Theme.Colors.Text).Named("MatchType");
        var home = Styled.Body("").Setup<Label>(l => l.Align = TextAlign.Right).Named("HomeTeamName").Grow();
        var away = Styled.Body("").Setup<Label>(l => l.Align = TextAlign.Left).Named("AwayTeamName").Grow();
        var homeGoals = Styled.Figure("").Named("HomeScroe").Centered().Width(24);
        var awayGoals = Styled.Figure("").Named("AwayScore").Centered().Width(24);
        // The score block is 64 wide and holds 24 + 8 + 24 = 56 of figures and colon; both club
        // sides grow into the space that is left.
        var node = Styled.ListRow(
                kind,
                Row(home, Logo(out row.HomeLogo, 26).Named("HomeLogo")).KeepDirection().Spacing(6).Grow(),
                Row(homeGoals, Styled.Figure(":").Centered().Width(8), awayGoals).KeepDirection().Width(64),
                Row(Logo(out row.AwayLogo, 26).Named("AwayLogo"), away).KeepDirection().Spacing(6).Grow())
            .Named("Match").KeepDirection().Height(40).Add(row);
        // A tag carries its label on a child named "Text", unlike the names and scores, whose
        // label sits on the node itself.
        row.MatchType = kind.FindDeep("Text")?.Get<Label>();
        (row.HomeTeamName, row.AwayTeamName) = (home.Get<Label>(), away.Get<Label>());
        (row.HomeScroe, row.AwayScore) = (homeGoals.Get<Label>(), awayGoals.Get<Label>());
        row.RowBackground = node.Get<Box>();
        return node;
    }

    public override long MyID() => id;

    public override void SetData(Match match)
    {
        id = match.id;
        Node.Name = "Match " + match.id;
        var home = match.Home?.user;
        var away = match.Away?.user;
        SetText(MatchType, CommunityCalls.Text(match.matchtype ?? ""));
        SetText(HomeTeamName, home?.teamname ?? "");
        SetText(AwayTeamName, away?.teamname ?? "");
        // Goals are null until there is a score, which leaves the field blank, whereas a real 0 is
        // written as "0".
        SetText(HomeScroe, match.goalshome is { } h ? UserProfileMainInfoView.Number(h) : "");
        SetText(AwayScore, match.goalsaway is { } a ? UserProfileMainInfoView.Number(a) : "");
        (homeUser, awayUser) = (home?.id ?? 0, away?.id ?? 0);
        // Has to follow the assignment of both user ids, or the row would draw the clubs of the
        // match it held before.
        ShowLogos();
    }

    protected override void OnShown() => ShowLogos();

    private void ShowLogos()
    {
        DrawLogo(HomeLogo, homeUser);
        DrawLogo(AwayLogo, awayUser);
    }
}

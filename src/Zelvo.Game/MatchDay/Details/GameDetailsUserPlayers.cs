/*
 * Each paint rebuilds both squad lists through Fill, home into Team1 and away into Team2. A click
 * on a row goes through OpenUserPlayerInfo to the PlayerInfo callback, which the owner of the page
 * supplies; until it is set, clicks do nothing.
 */
using System.Globalization;
using Zelvo.Core.Api.Matches;
using Zelvo.Core.Api.Players;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;
using static Zelvo.Game.Toolkit.Styled;

namespace Zelvo.Game.MatchDay.Details;

/// <summary>The players page: each side's squad, the starters first; a row opens that player's panel.</summary>
public sealed class GameDetailsUserPlayers : MatchSidesView
{
    public Toggle? teamToggle1;

    /// <summary>Opens the player information panel for a player.</summary>
    public Action<UserPlayer>? PlayerInfo;

    protected override void PaintTeams(MatchIndexData data)
    {
        Fill(Team1, data.Home?.Userplayer);
        Fill(Team2, data.Away?.Userplayer);
        if (teamToggle1 != null)
            teamToggle1.IsOn = true;
    }

    public void OpenUserPlayerInfo(UserPlayer player) => PlayerInfo?.Invoke(player);

    /// <summary>
    /// A null squad still empties the list, so rows of an earlier match do not linger.
    /// </summary>
    private void Fill(Node? list, UserPlayer[]? players)
    {
        if (list?.FindDeep("Rows") is not { } rows)
            return;
        foreach (var child in rows.Children.ToArray())
            child.Scene?.Destroy(child);
        // A location of "in" sorts as 0 and anything else, null included, as 1, then by shirt
        // number: in 9, out 1, in 4 become 4, 9, 1.
        foreach (var player in (players ?? []).OrderBy(p => p.location == "in" ? 0 : 1).ThenBy(p => p.shirtnumber))
        {
            var row = ListRow(Figure(player.shirtnumber.ToString(CultureInfo.InvariantCulture), Theme.Type.Body).Width(30),
                    Words(player.name ?? "", Theme.Type.Body, FontWeight.Medium, Theme.Colors.Text).Grow(),
                    Words(player.position ?? "", Theme.Type.Caption, FontWeight.Regular, Theme.Colors.Muted).Width(60))
                .Named("Player" + player.id).Add(new Button());
            row.Require<Button>().OnClick.Listen(() => OpenUserPlayerInfo(player));
            rows.Add(row);
        }
    }
}

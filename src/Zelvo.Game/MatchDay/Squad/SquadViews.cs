/*
 * Feeds report data into the squad page. The formation view builds its 40 cells on the first
 * playable report and afterwards just redraws them. The condition view picks the manager's side,
 * matches condition items to squad players by id and hands them to PlayerConditionUI. The face
 * view stores what it receives for others to read. The views receive their data through
 * OnObjectChange and ignore or drop data of another type.
 */
using System.Globalization;
using Zelvo.Core.Api.LiveReport;
using Zelvo.Core.Api.Players;
using Zelvo.Core.Helpers;
using Zelvo.Core.State;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.MatchDay.Live;
using Zelvo.Game.Shell.Framework;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Game.MatchDay.Squad;

/// <summary>The manager's starting eleven on the 8 by 5 grid of the pitch, by shirt number.</summary>
public sealed class MatchReportFormationView : BaseView<GameReportData>
{
    public MatchesReportController? m_Controller;
    public Node? grid;
    public Func<Node>? PlayerPositionPrefab;
    public bool isInit;
    /// <summary>
    /// Indexed as Cell computes: column 2, row 3 is 5 * 2 + 3 - 6 = 7. The entries are null until
    /// OnObjectChange has filled them, so ClearFormation and DrawFromation must not run earlier.
    /// </summary>
    public readonly Node[] formationPlayers = new Node[40];

    public override BaseController? Controller { get => m_Controller; set => m_Controller = value as MatchesReportController; }

    /// <summary>Column 1 to 8 (keeper's end first), row 1 to 5; null outside the grid.</summary>
    public static int? Cell(int placex, int placey) => placex is >= 1 and <= 8 && placey is >= 1 and <= 5 ? (5 * placex) + placey - 6 : null;

    public override void OnObjectChange(object? data)
    {
        // The cells need both the grid and the prefab; a report that arrives before they are set
        // is passed over and not kept for later.
        if (data is not GameReportData { IsPlayable: true } report || grid == null || PlayerPositionPrefab == null)
            return;
        // Whoever does not match the home team's user id is shown the away players.
        var home = report.matchInfo!.homeTeam?.user_id == InstanceManager.Instance?.me?.id;
        var players = (home ? report.matchInfo.homeUserPlayers : report.matchInfo.awayUserPlayers) ?? [];
        if (!isInit)
        {
            // Index 7 lands in column 7 / 5 = 1 and row 7 % 5 = 2, counted from zero, so it is
            // pinned at 1.5 / 8 = 0.1875 and 2.5 / 5 = 0.5. This order must stay in step with
            // Cell.
            for (var i = 0; i < 40; i++)
            {
                // Column by column from the keeper's end, five rows each; the pitch never mirrors.
                formationPlayers[i] = PlayerPositionPrefab().Pin(((i / 5) + 0.5f) / 8, ((i % 5) + 0.5f) / 5).Free();
                grid.Add(formationPlayers[i]);
            }

            // Set once the cells exist, so that later reports reuse them instead of adding another
            // 40 to the grid.
            isInit = true;
        }

        DrawFromation(players, home ? "home" : "away");
    }

    /// <summary>Every cell empty: no shirt, no number.</summary>
    public void ClearFormation()
    {
        foreach (var cell in formationPlayers)
        {
            cell.Find("Shirt")?.SetActive(false);
            if (cell.FindDeep("Number")?.Get<Label>() is { } label)
                label.Text = "";
        }
    }

    /// <summary>The players on the pitch in their cells, in the shirt of the given sprite.</summary>
    public void DrawFromation(UserPlayer[] players, string shirtSprite)
    {
        // Cells are reused between reports, so a player who has moved or gone off would otherwise
        // leave a shirt behind.
        ClearFormation();
        foreach (var player in players.Where(p => p.location == "in"))
        {
            // A missing coordinate counts as 0, which lies outside the grid, so that player is not
            // drawn.
            if (Cell(player.placex ?? 0, player.placey ?? 0) is not { } index)
                continue;
            var cell = formationPlayers[index];
            if (cell.Find("Shirt") is { } shirt)
            {
                shirt.SetActive(true);
                // If the sprite is not found, the shirt is still shown with the picture it already
                // had.
                if (shirt.Get<Image>() is { } image && MatchArt.Sprite(Engine.Assets, shirtSprite) is { } picture)
                    image.Picture = picture;
            }

            if (cell.FindDeep("Number")?.Get<Label>() is { } number)
                number.Text = player.shirtnumber.ToString(CultureInfo.InvariantCulture);
        }
    }
}

/// <summary>The manager's side's condition list, from the report's kick-off and final values.</summary>
public sealed class UserPlayerConditionView : BaseView<MatchPlayersCondition>
{
    public MatchesReportController? m_Controller;
    public PlayerConditionUI? playerConditionUI;
    public MatchPlayersConditionItem[]? myTeamCondition;

    public override BaseController? Controller { get => m_Controller; set => m_Controller = value as MatchesReportController; }

    public override void OnObjectChange(object? data)
    {
        if (data is not MatchPlayersCondition conditions || m_Controller == null || playerConditionUI == null)
            return;
        var side = m_Controller.GetMyTeamSide();
        // Side 2 leaves the list as it stands; 0 takes the home values and any other number the
        // away values.
        if (side == 2)
            return;
        // Stored before FillUI is called, because FillUI reads the items from this field and takes
        // just the side as argument.
        myTeamCondition = side == 0 ? conditions.Home : conditions.Away;
        FillUI(side);
    }

    /// <summary>One row per condition item whose player is in the side's squad, from kick-off to final value.</summary>
    public void FillUI(int side)
    {
        if (playerConditionUI == null)
            return;
        // The squad comes from the controller's report, not from the condition data. Without a
        // report the squad is empty, so the items find no player and the list stays empty.
        var info = m_Controller?.Report?.matchInfo;
        var squad = (side == 0 ? info?.homeUserPlayers : info?.awayUserPlayers) ?? [];
        // Clearing first lets a repeated update replace the rows instead of adding to them.
        playerConditionUI.Clear();
        foreach (var item in myTeamCondition ?? [])
        {
            if (!long.TryParse(item.userplayer_id, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id))
            {
                Log.Warning("Condition without a player id: " + item.userplayer_id);
                continue;
            }

            var player = squad.FirstOrDefault(p => p.id == id);
            if (player == null)
            {
                Log.Error("UserPlayer not find with id: " + id + " matchId: " + item.match_id);
                continue;
            }

            // The kick-off value comes from the squad player and the final one from the item. A
            // final value that does not parse falls back to the kick-off value, so the bar stands
            // still; the invariant culture reads "87.5" alike in every locale.
            var last = float.TryParse(item.cond, NumberStyles.Float, CultureInfo.InvariantCulture, out var end) ? end : player.cond;
            // A condition that rises during the match is logged, but the row is still added and
            // its bar moves upwards.
            if (player.cond < last)
                Log.Error("first cond < last cond    player_id:" + id);
            playerConditionUI.AddPlayer(id, player.shirtnumber, player.name ?? "", player.cond, last);
        }
    }
}

/// <summary>The stored faces of the match's players; the card popup looks them up.</summary>
public sealed class LiveReportUserPlayerFaceView : BaseView<UserPlayerFace[]>
{
    public MatchesReportController? m_Controller;
    public UserPlayerFace[]? Faces;

    public override BaseController? Controller { get => m_Controller; set => m_Controller = value as MatchesReportController; }

    /// <summary>
    /// Data of another type, or null, clears the faces held so far.
    /// </summary>
    public override void OnObjectChange(object? data) => Faces = data as UserPlayerFace[];
}

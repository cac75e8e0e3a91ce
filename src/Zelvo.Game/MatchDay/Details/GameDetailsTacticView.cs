using System.Globalization;
using Zelvo.Core.Api.Matches;
using Zelvo.Core.Api.Players;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.MatchDay.Squad;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Game.MatchDay.Details;

/// <summary>The line-ups page: each side's starting eleven on its pitch board; a toggle picks home or away.</summary>
public sealed class GameDetailsTacticView : MatchSidesView
{
    public Toggle? team1toggle;

    protected override void PaintTeams(MatchIndexData data)
    {
        DrawPlayerPositions(Team1, data.Home?.Userplayer, "home");
        DrawPlayerPositions(Team2, data.Away?.Userplayer, "away");
        if (team1toggle != null)
            team1toggle.IsOn = true;
    }

    /// <summary>The players on the pitch at their cells of the 8 by 5 board, in the side's shirt.</summary>
    private void DrawPlayerPositions(Node? board, UserPlayer[]? players, string shirt)
    {
        if (board?.Find("Grid") is not { } grid)
            return;
        foreach (var child in grid.Children.ToArray())
            child.Scene?.Destroy(child);
        foreach (var player in players?.Where(p => p.location == "in") ?? [])
        {
            if (MatchReportFormationView.Cell(player.placex ?? 0, player.placey ?? 0) is not { } i)
                continue;
            // The board is large: a full-size shirt with the number on it and the name under it.
            var cell = Node("Cell",
                    Node("Shirt", new Image { Picture = MatchArt.Sprite(Engine.Assets, shirt), PreserveAspect = true, HitTarget = false }).Size(40, 40).Pin(0.5f, 1f),
                    Zelvo.Game.Toolkit.Styled.Figure(player.shirtnumber.ToString(CultureInfo.InvariantCulture), Zelvo.Game.Toolkit.Theme.Type.Caption)
                        .Setup<Label>(l => { l.Align = TextAlign.Center; l.Color = Color.White; }).Named("Number").Size(40, 20).Pin(0.5f, 1f, 0, -12),
                    Zelvo.Game.Toolkit.Styled.Words(player.name ?? "", Zelvo.Game.Toolkit.Theme.Type.Smallest, FontWeight.Medium, Color.White)
                        .Setup<Label>(l => { l.Align = TextAlign.Center; l.MaxLines = 1; l.MinFontSize = Zelvo.Game.Toolkit.Theme.Type.Smallest - 2; }).Named("Name").Size(104, 16).Pin(0.5f, 0f))
                .Size(104, 60).Pin(((i / 5) + 0.5f) / 8, ((i % 5) + 0.5f) / 5).Free();
            grid.Add(cell);
        }
    }
}

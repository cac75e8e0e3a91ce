using Material.Icons;
using Zelvo.Core.Localization;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Toolkit.Tables;
using static Zelvo.Engine.Building.Ui;
using C = Zelvo.Game.Toolkit.Players.PlayerColumns;

namespace Zelvo.Game.Toolkit.Players;

/// <summary>
/// The look of a player table: a heading whose captions sort their columns (with an arrow), a scrolling list of
/// rows, and the empty notice in its place when no player is left.
/// </summary>
public static class PlayerTableLayout
{
    /// <param name="tail">The width of a closing cell the rows carry (an action button), kept free in the heading too.</param>
    public static Node Table(FilteredTable table, bool checkBoxes = false, float tail = 0)
    {
        var node = new Node("PlayerTable");
        table.TableRowObject = checkBoxes ? PlayerRowLayout.CheckBoxRow : PlayerRowLayout.PlayerRow;
        var grid = Column().Named("Grid").Spacing(6).Top(0).FitContent();
        table.Grid = grid;
        var view = new ScrollView { Content = grid, Horizontal = false };
        var empty = Styled.EmptyNotice(Texts.Get("TableNoPlayers") ?? "").Add(new UILocalize { key = "TableNoPlayers" }).Fill().Hidden();
        table.Nodata = empty;
        var heading = Styled.TableHeading(
            checkBoxes ? Gap(C.Check) : null,
            Caption("TablePosition", "PositionName", node, C.Position),
            Caption("TableNumber", "shirtnumber", node, C.Number),
            Caption("TableName", "name", node, 0),
            Caption("TablePower", "OveralPower", node, C.Power),
            Caption("TableFitness", "cond", node, C.Bars),
            Caption("TableForm", "form", node, C.Form),
            Caption("TableAge", "age", node, C.Age),
            Caption("TableTalent", "talent", node, C.Talent),
            Caption("TablePrice", "coin_price", node, C.Price),
            Caption("TableDate", "time", node, C.Date),
            Caption("TableCards", "YellowCardNum", node, C.Cards),
            Gap(C.Injury),
            tail > 0 ? Gap(tail) : null).Height(30);
        return node.Add(table, Column(heading, Stack(Node("Viewport", new Box { Color = Color.Clear }, view, grid), empty).Grow()).Spacing(6).Fill());
    }

    /// <summary>A column caption that sorts by the member path; width 0 takes the spare room.</summary>
    private static Node Caption(string key, string path, Node table, float width)
    {
        var label = Styled.Words(Texts.Get(key) ?? key, Theme.Type.Caption, FontWeight.Medium, Theme.Colors.Muted)
            .Add(new UILocalize { key = key }).Setup<Label>(l => { l.Align = width > 0 ? TextAlign.Center : TextAlign.Start; l.MinFontSize = Theme.Type.Smallest; }).GrowX();
        var arrow = Node("Arrow", new Icon { Kind = MaterialIconKind.ArrowUpBold, Color = Theme.Colors.Action }).Size(14, 14).Width(14).Hidden();
        var caption = Node("Sort " + path,
                new Box { Color = Color.Clear, CornerRadius = Theme.Corner.Tag },
                new Button { Colors = new ControlColors(Color.Clear, Theme.Colors.Hover, Theme.Colors.Quiet, Color.Clear) },
                new PlayerSortButton { key = path, tableObject = table, arrow = arrow },
                Row(label, arrow).Spacing(2).Align(Align.Center, Align.Center).Fill())
            .Height(28);
        return width > 0 ? caption.Width(width) : caption.GrowX();
    }
}

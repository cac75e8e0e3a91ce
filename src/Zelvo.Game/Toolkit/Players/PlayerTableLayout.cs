using Material.Icons;
using Zelvo.Core.Api.Common;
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
    public static Node Table<TPlayer>(FilteredTable<TPlayer> table, bool checkBoxes = false) where TPlayer : ServerObject, IPlayerRecord
    {
        var node = new Node("PlayerTable");
        table.TableRowObject = checkBoxes ? PlayerRowLayout.CheckBoxRow<TPlayer> : PlayerRowLayout.PlayerRow<TPlayer>;
        var grid = Column().Named("Grid").Spacing(6).Top(0).FitContent();
        table.Grid = grid;
        var view = new ScrollView { Content = grid, Horizontal = false };
        var empty = Styled.EmptyNotice(Texts.Get("TableNoPlayers") ?? "").Add(new UILocalize { key = "TableNoPlayers" }).Fill().Hidden();
        table.Nodata = empty;
        var heading = Styled.TableHeading(
            checkBoxes ? Gap(C.Check) : null,
            Caption<TPlayer>("TablePosition", "PositionName", node, C.Position),
            Caption<TPlayer>("TableNumber", "shirtnumber", node, C.Number),
            Caption<TPlayer>("TableName", "name", node, 0),
            Caption<TPlayer>("TablePower", "OveralPower", node, C.Power),
            Caption<TPlayer>("TableFitness", "cond", node, C.Bars),
            Caption<TPlayer>("TableForm", "form", node, C.Form),
            Caption<TPlayer>("TableAge", "age", node, C.Age),
            Caption<TPlayer>("TableTalent", "talent", node, C.Talent),
            Caption<TPlayer>("TablePrice", "coin_price", node, C.Price),
            Caption<TPlayer>("TableDate", "time", node, C.Date),
            Caption<TPlayer>("TableCards", "YellowCardNum", node, C.Cards),
            Gap(C.Injury)).Height(30);
        return node.Add(table, Column(heading, Stack(Node("Viewport", new Box { Color = Color.Clear }, view, grid), empty).Grow()).Spacing(6).Fill());
    }

    /// <summary>A column caption that sorts by the member path; width 0 takes the spare room.</summary>
    private static Node Caption<TPlayer>(string key, string path, Node table, float width) where TPlayer : ServerObject, IPlayerRecord
    {
        var label = Styled.Words(Texts.Get(key) ?? key, Theme.Type.Caption, FontWeight.Medium, Theme.Colors.Muted)
            .Add(new UILocalize { key = key }).Setup<Label>(l => { l.Align = TextAlign.Center; l.MinFontSize = Theme.Type.Smallest; }).GrowX();
        var arrow = Node("Arrow", new Icon { Kind = MaterialIconKind.MenuUp, Color = Theme.Colors.Action }).Size(12, 12).Hidden();
        var caption = Node("Sort " + path,
                new Box { Color = Color.Clear, CornerRadius = Theme.Corner.Tag },
                new Button { Colors = new ControlColors(Color.Clear, Theme.Colors.Hover, Theme.Colors.Quiet, Color.Clear) },
                new PlayerSortButton<TPlayer> { key = path, tableObject = table, arrow = arrow },
                Row(label).Fill(), arrow.Free().PinInReading(1, 0.5f, -7))
            .Height(28);
        return width > 0 ? caption.Width(width) : caption.GrowX();
    }
}

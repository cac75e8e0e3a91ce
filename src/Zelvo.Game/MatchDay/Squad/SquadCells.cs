/*
 * Builds the node trees that the squad views fill in later. The child names are part of the
 * contract: the formation view looks up "Shirt" and "Number" in a cell by name.
 */
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;
using static Zelvo.Game.Toolkit.Styled;

namespace Zelvo.Game.MatchDay.Squad;

/// <summary>The squad page's parts: a formation cell and a condition row.</summary>
public static class SquadCells
{
    /// <summary>
    /// The shirt starts hidden and the number blank, which is also the state ClearFormation
    /// restores for an unoccupied cell.
    /// </summary>
    public static Node Cell() => Node("Cell",
            Node("Shirt", new Image { PreserveAspect = true, HitTarget = false }).Size(20, 20).Pin(0.5f, 0.3f).Hidden(),
            Figure("", Theme.Type.Smallest).Setup<Label>(l => l.Align = TextAlign.Center).Named("Number").Size(30, 14).Pin(0.5f, 1f).Free())
        .Size(34, 30);

    public static Node ConditionRow()
    {
        // The component must be wired to its widgets and added to the returned node, since
        // PlayerConditionUI.AddPlayer fetches it from the node it gets and sets the values at
        // once.
        var row = new PlayerConditionRow();
        var number = Figure("", Theme.Type.Caption).Named("Number").Out(out Label numberLabel).Width(26);
        var name = Words("", Theme.Type.Caption, FontWeight.Medium, Theme.Colors.Text).Named("Name").Out(out Label nameLabel).Grow();
        var bar = FillBar.Make(Theme.Colors.Action, out var fill, 6).Width(110);
        (row.NumberLabel, row.NameLabel, row.ConditionProgressBar) = (numberLabel, nameLabel, fill);
        return ListRow(number, name, bar).Named("Player").Add(row).Height(32);
    }
}

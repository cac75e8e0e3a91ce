/*
 * Supplies the record, row, controller and page that the table tests share. Page builds the table
 * together with the chips and the sort header that point at it, and the table makes its rows from
 * ClubRowLayout. Each row takes its club in SetData and names its node after it, so tests find
 * rows by club name and read the visible order through Shown.
 */
using Zelvo.Core.Api.Common;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Toolkit;
using Zelvo.Game.Toolkit.Tables;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Tests.Game.Toolkit.Tables;

public sealed class Club : ServerObject
{
    public string name = "";
    public int founded;
    public string league = "";
    public Club? rival;
}

/// <summary>A row that shows a club's name and counts its paints.</summary>
public sealed class ClubRow : BaseTableRow<Club>
{
    /// <summary>
    /// Holds the id of the last club painted, so MyID changes when the row is reused for another
    /// club.
    /// </summary>
    public long shown;
    public Club? club;
    /// <summary>
    /// Goes up with each SetData, so a test can tell a row that was only moved or hidden from one
    /// painted again.
    /// </summary>
    public int paints;

    public override long MyID() => shown;

    /// <summary>
    /// Finds the label by its node name, so the layout must keep a child called Index; without one
    /// RowIndex is null.
    /// </summary>
    protected override void Awake() => RowIndex = Node.Find("Index")?.Get<Label>();

    public override void SetData(Club record)
    {
        shown = record.id;
        club = record;
        paints++;
        Node.Name = "Row " + record.name;
        // Inactive nodes are searched too, so a row hidden by a filter still gets its new text.
        if (Node.GetInChildren<Label>(includeInactive: true) is { } label)
            label.Text = record.name;
    }
}

/// <summary>
/// Counts draws begun and ended; while Started is ahead of Finished, a draw is still running.
/// </summary>
public sealed class CountingController : ITableController
{
    public int Started, Finished;
    public void TableStarted() => Started++;
    public void TableFinished() => Finished++;
}

public static class TableFixture
{
    public static Club[] Clubs(params (long id, string name, int founded, string league)[] rows) =>
        rows.Select(r => new Club { id = r.id, name = r.name, founded = r.founded, league = r.league }).ToArray();

    /// <summary>
    /// Passed to the table as a method, not as a node, so each call builds a separate row.
    /// </summary>
    public static Node ClubRowLayout() => Node("Row", new Box { Color = Theme.Colors.Row }, new ClubRow(),
        Styled.Body("").Named("Name").Fill(), Node("Index", new Label { FontSize = 12 }).Size(30, 20).Pin(1, 0.5f)).Height(36);

    /// <summary>A table with its row container, filter chips for two leagues and a sort header on the founding year.</summary>
    public static Node Page(out BaseFilteredTable<Club> table, Node? extra = null)
    {
        var t = new BaseFilteredTable<Club> { TableRowObject = ClubRowLayout };
        table = t;
        // The table's node is made before the header because the chips and the sort button hold a
        // reference to it.
        var tableNode = Node("Table", t, Node("Grid").Fill()).Size(500, 400);
        return Column(
                Row(Chip("North", "league", "North", tableNode), Chip("South", "league", "South", tableNode),
                    Node("Sort", new Box { Color = Theme.Colors.Quiet }, new Button(), new BaseSortButton<Club> { key = "founded", tableObject = tableNode },
                        Node("Arrow", new Box { Color = Theme.Colors.Text }).Size(10, 10).Hidden()).Width(100)).Spacing(8).Height(40),
                tableNode,
                extra)
            .Spacing(8).Fill();
    }

    /// <summary>
    /// Chips with the same address widen each other's result, as North and South do under league.
    /// </summary>
    private static Node Chip(string name, string address, string key, Node table) =>
        Node(name, new Box { Color = BaseFilterButton<Club>.OffColor }, new Button(),
            new BaseFilterButton<Club> { address = address, key = key, tableObject = table }).Width(100);

    /// <summary>The clubs' names in the container, top first, of the rows shown.</summary>
    public static string Shown(Node container) =>
        string.Join(",", container.Children.Where(c => c.ActiveSelf && !c.IsDestroying).Select(c => c.Require<ClubRow>().club!.name));
}

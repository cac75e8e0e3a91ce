using Zelvo.Core.Api.Facilities;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Toolkit.Tables;

namespace Zelvo.Game.Club.Staff;

/// <summary>The one level table that fills the six kind grids in turn.</summary>
public sealed class StaffListView : BaseFilteredTable<BaseStaff>
{
    /// <summary>
    /// Points the table at <paramref name="grid"/> and takes into its map the rows already there; rows still queued
    /// for that grid stay queued, so a second fill never draws them twice.
    /// </summary>
    public void Reset(Node grid)
    {
        Grid = grid;
        foreach (var dead in rowsDict.Entries.Where(e => e.Value is { IsAlive: false }).Select(e => e.Key).ToList())
            rowsDict.Remove(dead);
        foreach (var row in grid.Children.Select(c => c.Get<StaffRowTable>()).OfType<StaffRowTable>())
        {
            if (!row.Node.IsDestroying && !rowsDict.ContainsKey(row.MyID()))
                rowsDict[row.MyID()] = row;
        }
    }
}

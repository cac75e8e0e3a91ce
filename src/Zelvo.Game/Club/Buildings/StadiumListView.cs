using Zelvo.Core.Api.Facilities;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Toolkit.Tables;

namespace Zelvo.Game.Club.Buildings;

/// <summary>A list of stadium-part levels, best first, that one list fills part grid after part grid with.</summary>
public sealed class StadiumListView : BaseFilteredTable<BaseStadiumBuilding>
{
    public StadiumListView()
    {
        AutoSelectFirstRow = false;
        KeepDataOrder = true;
    }

    /// <summary>Binds the list to a grid; the rows already in it are reused by level id.</summary>
    public void Reset(Node grid) => Grid = grid;
}

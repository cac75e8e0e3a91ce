using Zelvo.Core.Api.Facilities;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Toolkit.Tables;

namespace Zelvo.Game.Club.Buildings;

/// <summary>A list of building levels, in catalogue order, that can be moved onto another grid between fills.</summary>
public sealed class BuildingListView : BaseFilteredTable<BaseBuilding>
{
    public BuildingListView()
    {
        AutoSelectFirstRow = false;
        KeepDataOrder = true;
    }

    /// <summary>Binds the list to a grid; the rows already in it are reused by level id.</summary>
    public void Reset(Node grid) => Grid = grid;
}

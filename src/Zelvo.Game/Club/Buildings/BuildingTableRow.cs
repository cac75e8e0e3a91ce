using Zelvo.Core.Api.Facilities;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Club.Buildings;

/// <summary>
/// One level of a building kind in a level list or map strip: the level it shows and whether it is the club's
/// current level. Its buy button asks the price prompt for exactly this level.
/// </summary>
public sealed class BuildingTableRow(BuildingsController buildingController) : Component
{
    public BuildingsController buildingController = buildingController;
    public UserBuilding.Type Building;
    public long id;
    public BaseBuilding? BuildingData;

    public long MyID => id;

    /// <summary>The row shows the club's current level of its kind.</summary>
    public bool isCenter => buildingController.GetCurrentBuildingId(Building) == id;

    /// <summary>Takes a level; the kind comes from the record's own class.</summary>
    public BuildingTableRow SetData(BaseBuilding level)
    {
        id = level.id;
        BuildingData = level;
        Building = BuildingKinds.KindOf(level);
        return this;
    }

    public void Buy()
    {
        if (BuildingData != null)
            buildingController.Buy(BuildingData);
    }
}

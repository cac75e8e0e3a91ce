using Zelvo.Core.Api.Facilities;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Club.Buildings;

/// <summary>
/// One level of a stadium part: the level it shows, whether it is the club's current one, and whether it lies below
/// it (greyed, nothing to press). Its buy button passes its own busy end to the purchase.
/// </summary>
public sealed class StadiumTableRow(BuildingsController buildingController) : Component
{
    public BuildingsController buildingController = buildingController;
    public StadiumSegment Segment;
    public long id;
    public BaseStadiumBuilding? BuildingData;

    public long MyID => id;

    public bool isCenter => buildingController.GetCurrentStadiumBuildingId(Segment) == id;

    /// <summary>A level below the club's current one; with no level owned nothing is grey.</summary>
    public bool Grey => BuildingUpgrades.IsGreyed(id, buildingController.GetCurrentStadiumBuildingId(Segment));

    public StadiumTableRow SetData(BaseStadiumBuilding level)
    {
        id = level.id;
        BuildingData = level;
        Segment = BuildingKinds.SegmentOf(level);
        return this;
    }

    public void Buy(Action? busy = null)
    {
        if (BuildingData != null)
            buildingController.Buy(BuildingData, busy);
        else
            busy?.Invoke();
    }
}
